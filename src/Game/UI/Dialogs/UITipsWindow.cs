/*
 * Shows one message in a window under the common UI and tells the caller when its button has been
 * pressed. CreateOKTipsWindow spawns the template, and Init fills it and plays the opening
 * animation. OnClickedOK plays that animation backwards; OnEnd runs when it has finished, calls
 * the caller back and destroys the window, so an instance serves a single message.
 */
namespace Greenvine.Game;

/// <summary>A tip during a battle: a title, a text and one button.</summary>
public class UITipsWindow : Component
{
    const string TemplatePath = "Game/UI/BattleArea/UI_Tips_Wid";

    public Label m_sTitleLabel;
    public Label m_sLabel;
    public SceneObject m_uCloseButton;
    public UITweenReset m_sAnim;

    bool m_bClicked;
    [Transient] Action? m_sCallback;

    // The tips window's one button has always said this.
    const string OkCaption = "OK";

    public static UITipsWindow CreateOKTipsWindow(string title, string text, Action callback)
    {
        var window = Prefab.Spawn<UITipsWindow>(TemplatePath);
        window.Init(title, text, OkCaption, callback);
        return window;
    }

    public void Init(string title, string text, string buttonCaption, Action callback)
    {
        Owner.SetParent(Game_UI_Common.Instance.Owner);
        Show(m_sTitleLabel, title);
        Show(m_sLabel, text);
        m_uCloseButton.SetActive(true);
        Show(m_uCloseButton.GetBelow<Label>(includeInactive: true)!, buttonCaption);
        m_sCallback = callback;
        m_sAnim.ResetTweenForward();
    }

    public void OnClickedOK()
    {
        // The flag is never reset, so a second press during the closing animation neither sounds
        // again nor restarts it.
        if (m_bClicked)
            return;
        m_bClicked = true;
        UISound.Play(eSoundID.UI_Decide);
        // Set only at the press: were it set in Init, the end of the opening animation would
        // already destroy the window.
        m_sAnim.SetOnFinish(OnEnd);
        m_sAnim.ResetTweenReverse();
    }

    public void OnEnd()
    {
        m_sCallback?.Invoke();
        Owner.Destroy();
    }

    static void Show(Label label, string text)
    {
        label.Owner.SetActive(true);
        label.Text = text;
    }

    [Template(TemplatePath)]
    static void Build(Layout<UITipsWindow> ui, UITipsWindow tips) => tips.m_sAnim = ui.Dialog(720, 400, window =>
    {
        tips.m_sTitleLabel = window.Title();
        tips.m_sLabel = window.Paragraph().Centered();
        tips.m_uCloseButton = window.Footer().Button(OkCaption, Style.Decide, tips.OnClickedOK).AsBackKey();
    });
}

/*
 * Holds the start button with the starter's name and a guide text. Init settles from the starter's
 * IsOwner flag whether it may be pressed; FreeAlterExecute then keeps calling SetEnable with the
 * state of materials and spoons, and Play when the result is shown.
 */
namespace Greenvine.Game;

/// <summary>The button of a room alchemy, which only its starter may press.</summary>
public class FreeAlterExecuteButton : Component
{
    const int PressTweens = 2;

    Label m_sGuideWord;
    Button m_sButton;
    FreeAlterUserInfo m_sUser;
    UITweenReset m_sExecuteAnim;
    bool m_bHost;

    public void Build(Node ui, FreeAlterManager alter)
    {
        m_sGuideWord = ui.Width(300).AsColumn(6).Text(Style.Small, "材料到齊後，就開始吧！").Centered();
        m_sUser = ui.Child<FreeAlterUserInfo>(FreeAlterUserInfo.Build);
        m_sButton = ui.Group().PopsIn(fromScale: 1.3f, group: PressTweens).Button("開始鍊金", Style.Decide, alter.OnExecute, Glyph.Cauldron).Width(300);
        m_sExecuteAnim = ui.TweenGroup(PressTweens);
    }

    public void Init(MultiPlay_CharaData? starter)
    {
        // A starter that was not found (null) gives false, which locks the button and hides the
        // guide text.
        m_bHost = starter is { IsOwner: true };
        m_sUser.Init(starter);
        m_sGuideWord.Owner.SetActive(m_bHost);
    }

    public void SetEnable(bool enable)
    {
        m_sButton.IsEnabled = enable && m_bHost;
        LockedNote.On(m_sButton, m_bHost ? "材料還沒備齊" : "只有房主可以開始調合");
    }

    public void Play()
    {
        m_sExecuteAnim.ResetTweenForward();
        UISound.Play(eSoundID.menu_017);
    }
}

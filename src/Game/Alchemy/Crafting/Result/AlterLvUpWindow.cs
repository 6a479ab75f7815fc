/*
 * Opens a dialog with the old and new level, plays a sound and the leader's voice, and reports
 * back once it has closed. Init fills and shows it, the confirm button or back key calls
 * OnDismiss, which plays the opening animation in reverse, and OnClose runs when that ends.
 */
namespace Greenvine.Game;

/// <summary>Announces a new alchemy level.</summary>
public class AlterLvUpWindow : Component
{
    Label m_beforeLv;
    Label m_curLv;
    UITweenReset m_sAnim;
    Action? m_sOnClose;

    public const string TemplatePath = "UI/Alchemy/AlterLvUp";

    [Template(TemplatePath)]
    public static void Build(Layout<AlterLvUpWindow> ui, AlterLvUpWindow levelUp) =>
        levelUp.m_sAnim = ui.Size(UiRoot.Width, UiRoot.Height).Dialog(560, 380, title: "調合等級提升", body: window =>
        {
            var stage = window.Group().Tall().Clipping(softness: 30);
            stage.Rays(420).At(Pivot.Center).Tinted(Palette.Gold.WithAlpha(0.5f));
            var levels = stage.Row(gap: 20).Centered();
            levelUp.m_beforeLv = levels.Text(Style.Display).Width(100).Centered().Faded(0.6f);
            levels.Icon(Glyph.Next, 48).Tinted(Palette.Brass);
            levelUp.m_curLv = levels.Text(Style.Display with { Size = 96, Ink = Ink.Good }).Width(150).Centered().Pulsing();
            window.Footer().Button("確定", Style.Decide, levelUp.OnDismiss).AsBackKey();
        });

    public void Init(int beforLv, int curLv, Action? onClose)
    {
        Owner.SetActive(true);
        CoverScreen();
        (m_beforeLv.Text, m_curLv.Text, m_sOnClose) = (beforLv.ToString(), curLv.ToString(), onClose);
        UISound.Play(eSoundID.battle_030);
        Sound_Manager.GetInst().PlayWhoVoice(GameStateManager.Instance.sParty.GetLeaderID(), ESystemVoiceID.eLEVELUP);
        m_sAnim.ResetTweenForward();
    }

    // The window lies below the level panel, wherever that stands, yet it covers the screen.
    void CoverScreen()
    {
        var root = Owner.GetAbove<UiRoot>();
        // Outside a UiRoot, or without a parent, the position is left alone.
        if (root == null || Owner.Parent == null) return;
        // LocalPosition is relative to the parent, so the view's centre is converted into the
        // parent's space first.
        var center = root.View.Transformed(Spaces.Between(root.Owner, Owner.Parent)).Center;
        Owner.LocalPosition = new Vector3(center, Owner.LocalPosition.Z);
    }

    public void OnDismiss()
    {
        // Buttons stay off during the closing animation, so a second tap cannot add OnClose twice.
        Util.SetEnableButton(Owner, false);
        m_sAnim.AddOnFinish(OnClose);
        m_sAnim.ResetTweenReverse();
        UISound.Play(eSoundID.system_003);
    }

    public void OnClose()
    {
        Util.SetEnableButton(Owner, true);
        // The finish callback must go, or the next forward run started by Init would end in
        // OnClose and shut the window.
        m_sAnim.ResetOnFinish();
        m_sOnClose?.Invoke();
        Owner.SetActive(false);
    }
}

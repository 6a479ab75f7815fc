/*
 * Covers the field HUD's root: tutorial flags decide which corner buttons are active, and Bringin
 * and Dismiss move the whole in and out. Hud fills the manager's fields with empty slots, so only
 * their active state can be checked.
 */
namespace Greenvine.Game.Tests.UI.FieldHud;

/// <summary>The field HUD as a whole: which buttons the tutorial lets show, and bringing it in and out with its clips.</summary>
public sealed class FieldHudHubTests : ScreenTest
{
    Game_UI_MA_Manager Hud() => Show<Game_UI_MA_Manager>((ui, hud) =>
    {
        ui.InTier(Tier.Hud);
        hud.m_inoutAnim = ui.InAndOut();
        hud.m_overHeadRoot = ui.Slot("OverHeadRoot").Cover();
        hud.m_clock = ui.Slot("Clock");
        hud.m_questButton = ui.Slot("Quest");
        hud.m_freeAlterButton = ui.Slot("Alter");
        hud.m_raderCamera = ui.Slot("RaderCamera");
    });

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_clock_and_the_quest_button_wait_for_their_lessons_and_the_alchemy_button_never_shows(bool battle, bool quest)
    {
        // Clearing the other flags leaves these two lessons as the only ones done. They are set
        // before Hud because the slots are checked right after it, with no frame in between.
        TutorialManager.Instance.SetAllFlag(false);
        TutorialManager.Instance.SetFlag(eTutorial.Main04_Battle011, battle);
        TutorialManager.Instance.SetFlag(eTutorial.Main11_Quest, quest);
        var hud = Hud();

        Assert.Equal((battle, quest, false), (hud.m_clock!.IsActive, hud.m_questButton!.IsActive, hud.m_freeAlterButton!.IsActive));
    }

    [Fact]
    public void Dismissing_at_once_hides_in_the_same_frame_and_otherwise_when_the_out_clip_ends()
    {
        var hud = Hud();
        hud.Bringin();
        Settle();
        Assert.True(hud.m_raderCamera!.IsActive);

        // The radar camera goes off at once even in the slow way out, while the HUD itself stays
        // active until its clip has ended.
        hud.Dismiss(false);
        Assert.False(hud.m_raderCamera.IsActive);
        Assert.True(hud.IsActive());
        Seconds(1);
        Assert.False(hud.IsActive());

        hud.Bringin();
        Settle();
        hud.Dismiss(true);
        Assert.False(hud.IsActive());
    }

    [Fact]
    public void The_automatic_gathering_shortcuts_answer_without_a_launcher()
    {
        Hud();
        Assert.False(Game_UI_MA_Manager.IsAutoPick());
        // Neither call has a result to compare; the test fails if one of them throws with no
        // launcher present.
        Game_UI_MA_Manager.StopAutoPick();
        Game_UI_MA_Manager.ActivateQuestRetireButton(true);
    }
}

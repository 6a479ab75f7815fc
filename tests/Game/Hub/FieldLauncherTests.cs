/*
 * Shows the field launcher with only silent sound and an input manager around it. The tests set
 * tutorial flags first, then build the launcher and let a frame pass, and finally refresh or open
 * it to see which buttons are active, enabled or locked.
 */
namespace Greenvine.Game.Tests.Hub;

/// <summary>The field's launcher on its own: which buttons the lessons allow, and getting a screen ready with no field around it.</summary>
public sealed class FieldLauncherTests : UI.ScreenTest
{
    public FieldLauncherTests()
    {
        SilentSound.Add();
        new SceneObject("Input").Add<System_InputManager>();
    }

    Game_UI_FieldLauncher Launcher() => Show<Game_UI_FieldLauncher>(Game_UI_FieldLauncher.Build);

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, true, true)]
    public void The_lessons_open_the_menu_button_the_friends_and_the_forge_in_turn(bool fought, bool together, bool forge)
    {
        // Clears every flag first, so that only the three set below decide the result.
        TutorialManager.Instance.SetAllFlag(false);
        TutorialManager.Instance.SetFlag(eTutorial.Main04_Battle011, fought);
        TutorialManager.Instance.SetFlag(eTutorial.First_Unlock_MultiPlay, together);
        TutorialManager.Instance.SetFlag(eTutorial.First_Unlock_CompositeForge, forge);
        var launcher = Launcher();
        Frames(1);
        launcher.UpdateUIActive();

        // The first fight alone brings out both the menu button and auto-pick; the friends and the
        // forge have flags of their own.
        Assert.Equal((fought, fought), (launcher.m_sButtonOpenClose.Owner.IsActive, launcher.m_sAutoPick!.Owner.IsActive));
        Assert.Equal((together, forge), (launcher.m_sButtonFriend!.IsEnabled, launcher.m_sButtonComposite.IsEnabled));
        // The lock mark is the reverse of the forge button: shown exactly while the forge is
        // disabled.
        Assert.Equal(!forge, launcher.m_sLockComposite!.m_goLockMark!.IsActive);
    }

    [Fact]
    public void A_launcher_that_its_screen_never_refreshed_opens_with_the_forge_and_the_friends_locked_as_elsewhere()
    {
        TutorialManager.Instance.SetAllFlag(false);
        TutorialManager.Instance.SetFlag(eTutorial.Main04_Battle011, true);
        var launcher = Launcher();
        Frames(1);

        // UpdateUIActive is not called here, so Open itself has to apply the locks.
        launcher.Open();

        Assert.Equal((false, false), (launcher.m_sButtonFriend!.IsEnabled, launcher.m_sButtonComposite.IsEnabled));
        Assert.True(launcher.m_sLockComposite!.m_goLockMark!.IsActive);
    }

    [Fact]
    public void A_screen_is_made_ready_also_when_there_is_no_player_in_the_field()
    {
        var launcher = Launcher();
        Frames(1);
        var useItem = launcher.Owner.GetBelow<Game_UI_Launcher_UseItem>(includeInactive: true)!;
        // Brought in first, so that its being inactive at the end is the work of InitMenu.
        useItem.Bringin();
        Settle();
        Assert.Null(Game_Chara_MA_Player.GetInst());

        launcher.InitMenu(Game_UI_FieldLauncher.EMenuKind.eRUCK);
        Settle();

        Assert.False(useItem.Owner.IsActive);
    }
}

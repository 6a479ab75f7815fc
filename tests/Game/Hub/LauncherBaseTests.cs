/*
 * Tests the shared launcher through a small one built by hand, with a drawer, a blocking layer,
 * two badges and the party sub-menu. The constructor sets up what opening reads: sound, alchemy
 * state and a menu manager. Animated steps are followed by Settle or a few frames before their end
 * state is checked, and the badge test goes through the static UpdateBadge, which reaches all live
 * launchers.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Hub;

/// <summary>What every launcher shares: opening and closing around its sub-menus, and the badges of all live launchers.</summary>
public sealed class LauncherBaseTests : ScreenTest
{
    public LauncherBaseTests()
    {
        SilentSound.Add();
        State.sAlchemyInfo = new();
        // The launcher reads which menu holds it when it opens, as the game's always-present menu manager says.
        new SceneObject("Menu").Add<System_MenuManager>();
    }

    LauncherBase Launcher() => Show<LauncherBase>((ui, launcher) =>
    {
        launcher.m_sAnim = ui.InTier(Tier.Hud).Group("Drawer").Cover().Drawer();
        launcher.m_goBlockCollision = ui.Slot("Block").Cover().Hidden();
        launcher.m_trMissionRoot = ui.Slot("Windows");
        launcher.m_sMissionBadge = ui.Slot("Missions").Size(60).CountMark();
        launcher.m_sAlterBadge = ui.Slot("Alchemy").Size(60).CountMark();
        // The only sub-menu here, so a request for any other kind finds nothing.
        ui.Nested<Game_UI_Launcher_Party>(Game_UI_Launcher_Party.TemplatePath);
    });

    static Game_UI_Launcher_SubMenu Party(LauncherBase launcher) => launcher.GetSubMenu(Game_UI_Launcher_SubMenu.ELauncherKind.eCHARA)!;

    [Fact]
    public void A_close_with_a_sub_menu_open_only_dismisses_it_and_the_next_close_shuts_the_launcher()
    {
        var launcher = Launcher();
        // Sub-menus start hidden only after this call, which each test makes before opening one.
        launcher.InitSubMenu();
        Assert.False(Party(launcher).Owner.IsActive);

        launcher.OnOpenClose();
        launcher.OpenSubMenu(Game_UI_Launcher_SubMenu.ELauncherKind.eCHARA);
        Settle();
        Assert.True(Party(launcher).Owner.IsActive);

        launcher.Close();
        // The first close is spent on the sub-menu: the launcher and its blocking layer stay up
        // while that menu goes out.
        Assert.True(launcher.IsOpen && launcher.m_goBlockCollision.IsActive);
        Settle();
        Assert.False(Party(launcher).Owner.IsActive);

        // The launcher is still open, so this toggle closes it.
        launcher.OnOpenClose();
        Assert.False(launcher.IsOpen || launcher.m_goBlockCollision.IsActive);
        Settle();
        Assert.True(launcher.IsEndAnimation());

        // Opening twice only asserts the blocking layer again.
        launcher.Open();
        // Switched off by hand, to show that a second Open turns it on again.
        launcher.m_goBlockCollision.SetActive(false);
        launcher.Open();
        Assert.True(launcher.IsOpen && launcher.m_goBlockCollision.IsActive);
    }

    [Fact]
    public void Forcing_all_closed_hides_every_sub_menu_and_ends_the_out_clip_at_once()
    {
        var launcher = Launcher();
        launcher.InitSubMenu();
        launcher.Open();
        launcher.OpenSubMenu(Game_UI_Launcher_SubMenu.ELauncherKind.eCHARA);
        // Only two frames, so closing is forced soon after opening, without waiting for things to
        // settle.
        Frames(2);

        launcher.ForceAllClose();

        // Checked with no frame in between, so the hiding cannot depend on an animation.
        Assert.False(launcher.IsOpen || launcher.m_goBlockCollision.IsActive || Party(launcher).Owner.IsActive);
        Frames(2);
        Assert.True(launcher.m_sAnim.IsOutAnimationEnd() && launcher.IsEndAnimation());
        Assert.Null(launcher.GetSubMenu(Game_UI_Launcher_SubMenu.ELauncherKind.eITEM));
    }

    [Fact]
    public void A_badge_update_reaches_every_live_launcher_and_touches_only_the_badges_asked_for()
    {
        var (older, newer) = (Launcher(), Launcher());
        State.sAlchemyInfo.NRC = 3;
        // Three missions, of which number 2 has GVN set and is not counted, so the badge reads 2.
        State.sDailyMission = new() { LST = [new() { NO = 1 }, new() { NO = 2, GVN = 1 }, new() { NO = 3 }] };

        LauncherBase.UpdateBadge(false, false, false, false, false);
        // There is something to count for both badges, yet neither shows until its argument is
        // true.
        Assert.All([older, newer], launcher => Assert.False(launcher.m_sMissionBadge!.Owner.IsActive || launcher.m_sAlterBadge!.Owner.IsActive));

        // The second argument asks for the mission badge; the alchemy badge stays hidden although
        // NRC is 3.
        LauncherBase.UpdateBadge(false, true, false, false, false);
        Assert.All([older, newer], launcher => Assert.Equal(("2", true, false),
            (launcher.m_sMissionBadge!.Text, launcher.m_sMissionBadge.Owner.IsActive, launcher.m_sAlterBadge!.Owner.IsActive)));

        // A launcher that is gone is no longer reached; a mission record without its list hides the badge.
        older.Owner.Destroy();
        // Lets the destruction take effect before the update goes round the launchers.
        Frames(1);
        State.sDailyMission = new() { LST = null };
        // The fifth argument asks for the alchemy badge, which reads NRC, here 3.
        LauncherBase.UpdateBadge(false, true, false, false, true);
        Assert.Equal(("3", true, false), (newer.m_sAlterBadge!.Text, newer.m_sAlterBadge.Owner.IsActive, newer.m_sMissionBadge!.Owner.IsActive));
    }
}

/*
 * Drives a Game_Manager whose main step is parked at End, so that a change of step comes from the
 * call under test and not from the normal run of the field. The constructor first brings up the
 * black-out through ShowBlackOut and then makes the manager. Tests act through its public methods,
 * let frames or seconds pass, and read back its answers. Where no public way exists, the accessors
 * at the end reach its private steps, next menu and enemy list by reference.
 */
using System.Runtime.CompilerServices;

namespace Greenvine.Game.Tests.Field;

/// <summary>What the field's controller answers and does for the rest of the client, with its own loop standing still.</summary>
public sealed class FieldControllerTests : UI.ScreenTest
{
    readonly Game_Manager field;

    public FieldControllerTests()
    {
        ShowBlackOut();
        field = new SceneObject("Field").Add<Game_Manager>();
        // The machine has nothing to do at its end, so only what a test asks of it runs.
        MainStepOf(field) = Game_Manager.eMainStep.End;
    }

    /// <summary>
    /// The step is still End while the dialog stands, which shows that the leaving hangs on the tap
    /// and not on time. Confirming then sets both the fade-out step and the menu that follows it.
    /// </summary>
    [Fact]
    public void A_forced_return_with_a_message_holds_the_field_until_the_message_is_read_and_then_leaves_for_the_academy()
    {
        field.ForceReturnAcademy("與伺服器的連線中斷了。");
        Settle();
        Assert.Contains("與伺服器的連線中斷了。", Seen);
        Assert.Equal(Game_Manager.eMainStep.End, field.GetNowMainStep());

        Tap("確認");
        Settle();

        Assert.Equal((Game_Manager.eMainStep.FadeO_Wait, System_MenuManager.eSystemMenuKind.Academy), (field.GetNowMainStep(), NextMenuOf(field)));
    }

    /// <summary>
    /// An empty message means there is nothing to read, so no dialog opens and one frame is enough
    /// to start the fade-out.
    /// </summary>
    [Fact]
    public void A_forced_return_without_a_message_leaves_at_the_next_frame()
    {
        field.ForceReturnAcademy("");
        Frames(1);

        Assert.Equal((Game_Manager.eMainStep.FadeO_Wait, System_MenuManager.eSystemMenuKind.Academy), (field.GetNowMainStep(), NextMenuOf(field)));
        Assert.False(DialogCommon.IsDisp());
    }

    [Fact]
    public void Fading_out_blacks_the_screen_out()
    {
        Assert.False(LoadingManager.IsBlackOut);
        field.FadeOut("不用的字");
        // The extra 0.2 seconds keep the check clear of the last frame of the fade.
        Seconds(System_MenuManager.FadeSeconds + 0.2f);
        Assert.True(LoadingManager.IsBlackOut);
    }

    /// <summary>
    /// SetGameOver does not overwrite Advent, so the order matters: the advent is noted first and
    /// the defeat after it. SetAdventBattle itself does replace the Restart_Guest that was there
    /// before.
    /// </summary>
    [Fact]
    public void A_defeat_after_an_advent_battle_keeps_the_advent_as_what_follows_the_battle()
    {
        Assert.Equal(Game_Manager.eBattleAfter.None, field.GetBattleAfter());
        field.SetGameOverJoin();
        Assert.Equal(Game_Manager.eBattleAfter.Restart_Guest, field.GetBattleAfter());
        field.SetAdventBattle();
        field.SetGameOver();
        Assert.Equal(Game_Manager.eBattleAfter.Advent, field.GetBattleAfter());
    }

    [Fact]
    public void A_won_encounter_removes_the_enemies_that_still_stand_and_a_lost_one_leaves_them()
    {
        var (first, gone, second) = (new SceneObject("First"), new SceneObject("Gone"), new SceneObject("Second"));
        EncounteredOf(field).AddRange([first, gone, second]);
        // One enemy is destroyed before the result arrives, so the winning call has to cope with
        // an entry that is already gone.
        gone.Destroy();

        field.SetBattleResult(false);
        Frames(1);
        // The variables are not reassigned, so these comparisons turn on the objects themselves: a
        // destroyed scene object equals null although the reference is still held. The frame
        // before them lets the removal take effect.
        Assert.Equal((true, true), (first != null, second != null));

        field.SetBattleResult(true);
        Frames(1);
        Assert.Equal((false, false), (first != null, second != null));
        Assert.Empty(field.GetEncountEnemyList());
        Assert.False(field.IsFirstAttack());
    }

    [Fact]
    public void A_window_recorded_over_the_field_stops_the_player_until_it_is_cleared()
    {
        var hud = Root.AddChild("Hud").Add(new Game_UI_MA_Manager { m_inoutAnim = new AnimationController(), m_overHeadRoot = Root.AddChild("Marks") });
        // The step is written directly because the parked loop would not bring the field to it.
        AreaStepOf(field) = Game_Manager.eAreaStep.ControlWait_Wait;
        field.SetMoveOKFlag(true);
        Assert.True(field.IsMoveOK());

        // The field is not handed the hud, yet its IsMoveOK changes with the window recorded
        // there. The move flag stays true throughout, so clearing the window is enough to let the
        // player go again.
        hud.SetEnableCurrentUI(Root.AddChild("Window"));
        Assert.Equal((true, false), (hud.IsEnableCurrentUI(), field.IsMoveOK()));
        hud.SetEnableCurrentUI(null);
        Assert.Equal((false, true), (hud.IsEnableCurrentUI(), field.IsMoveOK()));
    }

    [Fact]
    public void The_debug_line_names_the_step_the_kinds_the_move_flag_and_the_open_screens()
    {
        var lines = new List<(Log.Level Level, string Text)>();
        using (Log.Capture((level, text) => lines.Add((level, text))))
        {
            field.SetMoveOKFlag(true);
            field.SetAreaChangeReq(eAreaKind.BattleArea);
            // Drops whatever the two setters logged, so that Single below counts the debug line
            // alone.
            lines.Clear();
            field.PrintDebug();
        }

        var line = Assert.Single(lines);
        Assert.Equal((Log.Level.Warning, "Game_Manager\nFirst MapArea BattleArea True False False"), line);
    }

    [Fact]
    public void Normal_battles_play_the_area_s_battle_music_and_the_usual_one_where_the_area_has_no_record()
    {
        var loaded = MasterData.AreaInfo;
        // The master data is static and shared with other tests, so the loaded table is put back
        // in the finally block even if an assertion fails. Area 3 has a record naming its music,
        // and area 4 has none and falls back to Battle_Normal.
        MasterData.AreaInfo = new MasterAreaInfo { List = [new() { iAreaId = 3, eMusic_NormalBattle = eMusicID.Battle_MiddleBoss }] };
        try
        {
            Game_MA_GateManager.s_iLatestAreaId = 3;
            Assert.Equal(eMusicID.Battle_MiddleBoss, field.NormalBattleBGM);
            Game_MA_GateManager.s_iLatestAreaId = 4;
            Assert.Equal(eMusicID.Battle_Normal, field.NormalBattleBGM);
        }
        finally
        {
            MasterData.AreaInfo = loaded;
        }
    }

    /// <summary>The black-out of the start-up services, with the tips that the content build would give it.</summary>
    static void ShowBlackOut()
    {
        // The built-in folder is a static setting, so it is pointed at a temporary one just for
        // the spawn and restored afterwards.
        var folder = BuiltIn.Folder;
        BuiltIn.Folder = Directory.CreateTempSubdirectory("greenvine-builtin").FullName;
        var tips = Path.Combine(BuiltIn.Folder, BuiltIn.FileOf(LoadingManager.LocalTipsPath));
        Directory.CreateDirectory(Path.GetDirectoryName(tips)!);
        // The file's place comes from BuiltIn.FileOf, the program's own naming, and its content is
        // an empty tips list.
        File.WriteAllBytes(tips, Bundle.Encode("LocalTips", new MasterTipsList()));
        try
        {
            Prefab.Spawn<LoadingManager>(BootStrap.ServicesFolder + "BlackOut");
        }
        finally
        {
            // Delete before restoring: the path is read from BuiltIn.Folder, so the other order
            // would delete the real folder with everything in it.
            Directory.Delete(BuiltIn.Folder, recursive: true);
            BuiltIn.Folder = folder;
        }
    }

    /// <summary>
    /// Returns a reference to the private field, which is why a test can assign to the call. The
    /// name is looked up at run time, so renaming the field still compiles and then fails with a
    /// MissingFieldException when the accessor is called.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_areaStep")]
    static extern ref Game_Manager.eAreaStep AreaStepOf(Game_Manager field);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_eMainStep")]
    static extern ref Game_Manager.eMainStep MainStepOf(Game_Manager field);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_eNextMenuKind")]
    static extern ref System_MenuManager.eSystemMenuKind NextMenuOf(Game_Manager field);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_encountEnemyObjList")]
    static extern ref List<SceneObject> EncounteredOf(Game_Manager field);
}

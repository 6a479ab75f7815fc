/*
 * Drives a disabled multiplayer stage by direct calls and reads its private waiting flag, dialog
 * and step through accessors. The first test takes one stage through the three buttons in turn, so
 * each check rests on the state the previous press left. The second checks that the developer
 * hooks change neither step nor flag and open no dialog.
 */
using System.Runtime.CompilerServices;
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Battle;

/// <summary>The stage's answer to the question of waiting for the host, and its developer hooks, which leave the stage as it is.</summary>
public sealed class BattleStageContinueTests : ScreenTest
{
    readonly Game_BattleArea_MultiPlay stage;

    public BattleStageContinueTests()
    {
        stage = new SceneObject("Stage").Add<Game_BattleArea_MultiPlay>();
        stage.Enabled = false;
    }

    [Fact]
    public void Declining_shows_that_the_host_is_awaited_and_deciding_stops_waiting_to_go_on()
    {
        ContinueOf(stage) = true;
        stage.OnWaitContinue(EButtonKind.eNORMAL);
        Assert.Equal((true, true), (ContinueOf(stage), DialogOf(stage) == null));

        stage.OnWaitContinue(EButtonKind.eCANCEL);
        // Lets the dialog that the press opened come up before its text is looked for.
        Settle();
        Assert.Contains("等待房主的回歸...", Seen);
        Assert.Same(Scenes.Find<DialogCommon>()!.Owner, DialogOf(stage));

        stage.OnWaitContinue(EButtonKind.eDECIDE);
        Assert.Equal((false, true), (ContinueOf(stage), DialogOf(stage) == null));
    }

    [Fact]
    public void The_developer_hooks_leave_the_stage_s_step_and_battle_as_they_are()
    {
        var step = StepOf(stage);
        stage.Debug_Update();
        stage.Debug_StateChange((int)Game_BattleArea_Base.eMainStep.Result_Init);
        Assert.Equal((step, false), (StepOf(stage), ContinueOf(stage)));
        Assert.False(DialogCommon.IsDisp());
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_isContinue")]
    static extern ref bool ContinueOf(Game_BattleArea_MultiPlay stage);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_dialog")]
    static extern ref SceneObject? DialogOf(Game_BattleArea_MultiPlay stage);

    /// <summary>
    /// The field belongs to the base stage, and an accessor doesn't search base types, so this one
    /// takes the base class.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_mainStep")]
    static extern ref Game_BattleArea_Base.eMainStep StepOf(Game_BattleArea_Base stage);
}

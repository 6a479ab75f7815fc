/*
 * Builds BattleCharaData records by hand, without a battle, and checks their copying, refilling
 * and questions about motion and build. xUnit makes a new instance for each case, so the engine
 * loop is cleared before and after every one, and the shared collection keeps these cases from
 * running beside others that use the same loop.
 */
namespace Greenvine.Game.Tests.Battle;

/// <summary>What the stage's record of one fighter copies, answers and refills.</summary>
[Collection("Engine")]
public sealed class BattleFighterRecordTests : IDisposable
{
    public BattleFighterRecordTests() => EngineLoop.Clear();

    public void Dispose() => EngineLoop.Clear();

    [Fact]
    public void A_copy_keeps_the_fighter_but_starts_with_no_action_and_no_gauge()
    {
        var fighter = new BattleCharaData("露娜", true)
        {
            posId = 2, level = 9, life_Now = 40, life_Max = 90, skill0_Now = 30, skill1_Now = 60, piyori_Node = "Head", drawFlag = false,
            targetObj = new SceneObject("Model"), currentAction = BattleCharaData.eActionKind.Damage_Normal,
        };
        fighter.lifeGaugeBase = new SceneObject("Gauge").Add<Game_UI_LifeGauge_Base>();

        var copy = fighter.Clone();

        Assert.NotSame(fighter, copy);
        Assert.Equal(("露娜", true, 2, 9, 40, 90, 30f, 60f, "Head", false), (copy.charaName, copy.IsPlayerSide(), copy.posId, copy.level,
            copy.life_Now, copy.life_Max, copy.skill0_Now, copy.skill1_Now, copy.piyori_Node, copy.drawFlag));
        // The copy shares the scene model with its source, while the action falls back to EnumMax
        // and the gauge to null.
        Assert.Same(fighter.targetObj, copy.targetObj);
        Assert.Equal((BattleCharaData.eActionKind.EnumMax, null), (copy.currentAction, copy.lifeGaugeBase));
        Assert.False(new BattleCharaData("史萊姆", false).IsPlayerSide());
    }

    [Theory]
    [InlineData(30, 50f, 100f)]
    [InlineData(-60, 0f, 20f)]
    [InlineData(90, 100f, 100f)]
    public void Recovered_skill_points_stay_within_each_gauge(int recovered, float first, float second)
    {
        var fighter = new BattleCharaData { skill0_Now = 20, skill1_Now = 80 };

        // One amount goes to both gauges, and each is held to 0 to 100 by itself: from 20 and 80,
        // +30 gives 50 and 110, cut to 100, while -60 gives -40, raised to 0, and 20.
        fighter.SetSPRecov(recovered);

        Assert.Equal((first, second), (fighter.skill0_Now, fighter.skill1_Now));
    }

    [Fact]
    public void A_fighter_without_a_playing_clip_has_finished_its_motion()
    {
        var fighter = new BattleCharaData();
        Assert.True(fighter.IsFinishedMotion());

        var model = new SceneObject("Model");
        fighter.targetAnim = model.Add<ClipPlayer>();
        fighter.targetAnim.Add(new ClipBuilder("swing").X((0, 0), (1, 1)));
        // Holding a clip is not enough; the motion counts as unfinished once Play has started it.
        Assert.True(fighter.IsFinishedMotion());
        fighter.targetAnim.Play("swing");
        Assert.False(fighter.IsFinishedMotion());
    }

    [Fact]
    public void The_build_comes_from_the_fighter_s_model_and_is_none_without_one()
    {
        Assert.Null(new BattleCharaData().GetMakeCharaData());
        // A model object that lacks the character component answers null, just like a record with
        // no model.
        Assert.Null(new BattleCharaData { targetObj = new SceneObject("Bare") }.GetMakeCharaData());

        var model = new SceneObject("Model").Add<Game_Chara_BA_Base>();
        Assert.Same(model.GetMakeCharaData(), new BattleCharaData { targetObj = model.Owner }.GetMakeCharaData());
    }
}

/*
 * Runs short direction scripts through the damage commands and checks what they take from each
 * fighter's life_Now. Play writes ids, damages and any cover into registers, wraps the lines in a
 * Main method and runs it to its end. The tests then read the fighters, the registers and the
 * cinema's lists of targets and deaths. The stage is the shared instance only while a script runs.
 */
using System.Reflection;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game.Tests.Battle;

/// <summary>How the damage commands of a direction land the rules' numbers on the fighters: covers, split hits, deaths and chests.</summary>
public sealed class DirectionDamageTests : BattleTest
{
    const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    readonly Game_BattleArea_MultiPlay stage;
    readonly Member actor, first, second, coverer;

    public DirectionDamageTests()
    {
        // The stage itself stays still; the commands only reach its battle record and its chests.
        stage = new SceneObject("Stage").Add<Game_BattleArea_MultiPlay>();
        stage.Enabled = false;
        typeof(Game_BattleArea_Base).GetField("m_battleData", Hidden)!.SetValue(stage, Battle);
        (actor, coverer, first, second) = (Ally(), Ally(), Enemy(), Enemy());
        // The commands work on life_Now rather than HP, so it's filled here; Lost counts down from
        // this 1000.
        foreach (var member in new[] { actor, coverer, first, second })
            (member.BattleCharaData!.life_Max, member.BattleCharaData.life_Now) = (1000, 1000);
    }

    /// <summary>
    /// Target 0 has 100 coming and target 1 has 30, so a loss tells whose number landed. Without a
    /// second argument a cover draws the 100 to the coverer, even when the line names target 1.
    /// With a 0 there, second takes its own 30, and the covered 100 as well if it is the one
    /// covering: 130.
    /// </summary>
    [Theory]
    [InlineData("■BattleDamageProcess", "", 100, 0, 0)]
    [InlineData("■BattleDamageProcess 1", "", 0, 30, 0)]
    [InlineData("■BattleDamageProcess 1 1", "coverer", 0, 0, 0)]
    [InlineData("■BattleDamageProcess", "coverer", 0, 0, 100)]
    [InlineData("■BattleDamageProcess 1", "coverer", 0, 0, 100)]
    [InlineData("■BattleDamageProcess 1 0", "second", 0, 130, 0)]
    [InlineData("■BattleDamageProcess 1 0", "coverer", 0, 30, 0)]
    [InlineData("■BattleStateDamageProcess 1", "coverer", 0, 30, 0)]
    public void A_hit_lands_on_its_target_or_on_the_one_who_covers_it(string line, string cover, int onFirst, int onSecond, int onCoverer)
    {
        var cinema = Play(cover, line);

        Assert.Equal((onFirst, onSecond, onCoverer), (Lost(first), Lost(second), Lost(coverer)));
        // At most one target is recorded, even when second takes both damages.
        Assert.Equal(onFirst + onSecond + onCoverer == 0 ? [] : new[] { cover == "coverer" && onCoverer > 0 ? coverer : onFirst > 0 ? first : second },
            cinema.TargetMemberList);
    }

    [Fact]
    public void A_split_damage_adds_up_to_the_whole_and_a_fallen_target_is_counted_once()
    {
        first.BattleCharaData!.life_Now = 100;
        var cinema = Play("", "●Loop @i @Hits", "■BattleMultiDamageProcess 3", "●End", "■BattleDamageProcess");

        Assert.Equal(0, first.BattleCharaData.life_Now);
        Assert.Equal("0", cinema.GetRegisterString("@DamageCount0"));
        Assert.Equal("100", cinema.GetRegisterString("@CalculatedDamage0"));
        Assert.Equal(4, cinema.TargetMemberList.Count);
        Assert.Equal([first], cinema.DeathMemberList);
    }

    [Fact]
    public void Healing_an_enemy_hides_its_chest_and_stops_at_full_life()
    {
        var chest = new SceneObject("Chest");
        stage.GetChestList().Add(new BattleChestData { enemyNo = first.Index, chestObj = chest });
        // Healing 100 from here would reach 1050, so the result shows the cap.
        first.BattleCharaData!.life_Now = 950;
        var cinema = Play("", "■BattleRecoveryProcess");

        Assert.False(chest.IsActive);
        Assert.Equal(1000, first.BattleCharaData.life_Now);
        Assert.Empty(cinema.DeathMemberList);
    }

    static int Lost(Member member) => 1000 - member.BattleCharaData!.life_Now;

    CinemaManager Play(string cover, params string[] lines)
    {
        var shared = typeof(Game_BattleArea_MultiPlay).GetProperty(nameof(Game_BattleArea_MultiPlay.SharedInstance))!;
        shared.SetValue(null, stage);
        try
        {
            var cinema = CinemaManager.Create(new SceneObject("Direction"));
            foreach (var (name, value) in new (string, object)[]
            {
                ("@ActionMember0", actor.UniqueID), ("@TargetMember0", first.UniqueID), ("@TargetMember1", second.UniqueID),
                ("@Damage0", 100), ("@Damage1", 30), ("@Result0", 0), ("@Result1", 0), ("@ElementID0", 0), ("@Hits", 3),
            })
                cinema.SetRegister(name, value);
            // The register is left unset, not empty, when nobody covers.
            if (cover != "")
                cinema.SetRegister("@CoverMember0", (cover == "coverer" ? coverer : second).UniqueID.ToString());

            var main = new Method(eMethodType.Main, "Main") { commandList = [new ValueList(["●Main"], -1)] };
            main.commandList.AddRange(lines.Select(text => new ValueList(text.Split(' '), -1)));
            cinema.Start([new MasterCinema { methodList = [main] }]);
            Frames(2);
            // A script still running would leave the results half done, so this fails before a
            // test reads them.
            Assert.True(cinema.IsFinish, "the direction has ended");
            return cinema;
        }
        finally
        {
            // Static state outlives the test, so it's cleared even when the script throws.
            shared.SetValue(null, null);
        }
    }
}

/*
 * Pins the tutorial rules that can be checked without a scene: how a script row turns its texts
 * into numbers and flags, how a scripted battle dresses its first member, how the tutorial table
 * answers lookups, and where the fairy stands in a window of another shape. Each test builds its
 * own input, and the class holds no fields, so the tests need no order among themselves. The
 * lookups do share one static table, which is why a skip list must not hand out the table's own
 * list.
 */
using Greenvine.Game.Tutorial;

namespace Greenvine.Game.Tests.Scenario;

public sealed class TutorialRuleTests
{
    [Theory]
    [InlineData("", 7, 7)]
    [InlineData("x", 7, 7)]
    [InlineData(" 3", 7, 3)]
    [InlineData("-2", 7, -2)]
    public void Row_numbers_fall_back_to_the_default_for_anything_that_is_not_one(string text, int fallback, int expected) =>
        Assert.Equal(expected, new Data(eExecKind.Wait, [text]).GetParamInt(0, fallback));

    /// <summary>
    /// The text has to be the exact opposite digit to change the default: "0" turns a true default
    /// off and "1" turns a false one on, while "2" leaves either as it was.
    /// </summary>
    [Theory]
    [InlineData("2", true, true)]
    [InlineData("0", true, false)]
    [InlineData("", true, true)]
    [InlineData("2", false, false)]
    [InlineData("1", false, true)]
    [InlineData("yes", false, false)]
    public void Row_flags_read_any_number_but_zero_as_true_only_when_the_default_is_true(string text, bool fallback, bool expected) =>
        Assert.Equal(expected, new Data(eExecKind.Arrow, [text]).GetParamBool(0, fallback));

    [Fact]
    public void A_row_without_parameters_reads_empty_texts_and_defaults()
    {
        var row = new Data(eExecKind.Popup, null);

        // Neither a null parameter list nor an index of -1 may throw; both read as an empty text.
        Assert.Equal("", row.GetParam(0));
        Assert.Equal("", row.GetParam(-1));
        Assert.Equal(1.5f, row.GetParamFloat(2, 1.5f));
    }

    [Fact]
    public void The_scripted_first_member_wears_the_players_look_and_the_first_uniform()
    {
        var battle = new TutorialBattle();
        battle.res.PT = [new BattlePlayerInfo { MK = new AppearanceInfo(2, 1, 1, 1, 1, 1) { NAME = "學徒" } }];
        battle.common.INV = new InventoryList
        {
            EQU = [new InventoryInfo { ID = 7, DF = 20010001 }, new InventoryInfo { ID = 8, DF = TutorialBattle.SchoolUniform },
                new InventoryInfo { ID = 9, DF = TutorialBattle.SchoolUniform }],
        };

        battle.DressAsPlayer(new MakeCharaData { name = "小藤", raceKind = eRaceKind.Human_Male, hairId = 3, hairColor = 4, skinColor = 2, eyeId = 5, eyeColor = 6 });
        battle.WearUniform();

        var look = battle.res.PT[0].MK;
        // The eye's two values part ways: eyeId 5 lands in FAC and eyeColor 6 in EYE.
        Assert.Equal(("小藤", (int)eRaceKind.Human_Male, 3, 4, 2, 5, 6), (look.NAME, look.GEN, look.HAI, look.HAI_C, look.SKI, look.FAC, look.EYE));
        // BD takes the item's ID, not its DF. Items 8 and 9 are both uniforms and the first in
        // list order wins; item 7 shows that the match is by DF and not by place.
        Assert.Equal(8, battle.res.PT[0].EQU.BD);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1000, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    public void The_dummy_battle_reads_the_first_script(int number, int script) => Assert.Equal(script, TutorialBattle.ScriptOf(number));

    [Fact]
    public void The_table_answers_kinds_and_ids_that_name_no_tutorial_with_nothing()
    {
        Assert.Equal((0, "", false), (Define.GetDF(eTutorial.EnumMax), Define.GetAssetName(eTutorial.EnumMax), Define.GetSendFlag(eTutorial.EnumMax)));
        Assert.Empty(Define.GetSkipList(eTutorial.EnumMax));
        Assert.Equal([eTutorial.Main04_Battle003, eTutorial.Main04_Battle004], Define.GetSkipList(eTutorial.Main04_Battle002));
        Assert.Equal([eTutorial.Main07_Gacha000], Define.GetSkipList(eTutorial.Main09_Composite));
        // An unknown number gives None, but an unknown condition gives EnumMax, so a caller has to
        // compare with the right one.
        Assert.Equal((eTutorial.None, eTutorial.None), (Define.GetTutorialKind(21), Define.GetTutorialKind(0)));
        Assert.Equal(eTutorial.First_Unlock_HardMode, Define.GetTutorialKind(61));
        foreach (var condition in new[] { eTutorialCondition.Dummy001, eTutorialCondition.None, eTutorialCondition.EnumMax })
            Assert.Equal(eTutorial.EnumMax, Define.GetConditionTutorial(condition));
        Assert.Equal(eTutorial.Main04_Battle004, Define.GetConditionTutorial(eTutorialCondition.Battle003));
    }

    [Fact]
    public void A_skip_list_is_a_copy_that_callers_may_change()
    {
        Define.GetSkipList(eTutorial.Main04_Battle002).Clear();

        Assert.Equal(2, Define.GetSkipList(eTutorial.Main04_Battle002).Count);
    }

    [Theory]
    // Beside the top edge she keeps her distance from it in a taller window; in the middle she stays; between, she moves part of the
    // way; towards the right side of a wider window she keeps by that side.
    [InlineData(420, 300, 0, 240, 420, 420)]
    [InlineData(0, 200, 0, 240, 0, 280)]
    [InlineData(-100, -60, 426.7f, 240, -100, -60)]
    [InlineData(600, -360, 426.7f, 240, 813.3f, -480)]
    public void The_fairys_place_in_the_layout_keeps_by_the_same_part_of_a_window_of_another_shape(
        float x, float y, float beyondX, float beyondY, float placedX, float placedY)
    {
        // The extra size is shared by both sides, so an edge moves out by half of it: 426.7 / 2
        // takes x from 600 to 813.3, and 240 / 2 takes y from 300 to 420. At y 200 the move is 80,
        // two thirds of that 120.
        var placed = TutorialFairy.InTheWindow(new Vector3(x, y, 0), new Vector2(beyondX, beyondY));
        Assert.Equal(placedX, placed.X, 0.5f);
        Assert.Equal(placedY, placed.Y, 0.5f);
    }
}

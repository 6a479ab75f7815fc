/*
 * Checks the level-up screen: which skills and blaze arts it lists for a rise, how each page is
 * headed, and which button shows. The constructor sets up one character who learns skills at
 * levels 14 and 22 and a blaze art at 15. Each test creates the manager, starts it through Init or
 * Test, and reads its lists and labels.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Alchemy;

public sealed class LevelUpRuleTests : ScreenTest
{
    /// <summary>
    /// The developer check picks its character itself, so this has to stay 3 for the last test to
    /// find one.
    /// </summary>
    const int Chara = 3;
    const int Art = 2;
    const int Blaze = 9001;

    public LevelUpRuleTests()
    {
        MasterData.Skill = new() { List = [new() { id = 101, name = "乘勝追擊" }, new() { id = 102, name = "不服輸" }, new() { id = Blaze, name = "焰之舞" }] };
        MasterData.Skill.MakeMap();
        MasterData.Chara = new()
        {
            List = [new() { DF = Chara, NAME = "蘿莎", SKILL = [new() { DF = 101, LV = 14 }, new() { DF = 102, LV = 22 }], BA = [new() { LV = 15, DF = Art }] }],
        };
        MasterData.Chara.MakeMap();
        // The name of a blaze art is reached in steps: the character's BA entry gives Art, whose
        // first level gives the skill Blaze, which holds the name.
        MasterData.BlazeArts = new() { List = [new() { DF = Art, LV = [new() { SKILL_DF = Blaze, EXP_PT = 100 }] }] };
        MasterData.BlazeArts.MakeMap();
        SilentSound.Add();
    }

    [Theory]
    // The blaze art learnt on the way comes last and is headed as one.
    [InlineData(12, 15, new[] { "乘勝追擊", "焰之舞" }, 1)]
    // A rise that ends on the learning level crosses it.
    [InlineData(14, 15, new[] { "焰之舞" }, 0)]
    // A rise that starts on it learns skills only, and none of them is headed as a blaze art.
    [InlineData(15, 22, new[] { "不服輸" }, -1)]
    public void Each_skill_learnt_has_an_entry_and_only_a_blaze_art_is_headed_as_one(int before, int after, string[] entries, int blazePage)
    {
        var levelUp = LevelUpManager.Create(Root);

        levelUp.Init(new CharaDetail { DF = Chara, STT = new CharaStatus { LV = before } }, after);

        // A level counts as crossed when it is above the old level and not above the new one. From
        // 12 to 15 that takes in 14 and 15, and from 15 to 22 just 22.
        Assert.Equal(entries, levelUp.m_sSkillAndBlazeList.Select(entry => entry.GetBelow<Label>()!.Text));
        // The index of the blaze entry, or -1 when none was learnt, which no page number can equal
        // in the loop below.
        Assert.Equal(blazePage, levelUp.m_iBlazePage);
        for (var page = 0; page < entries.Length; page++)
        {
            levelUp.SetCenter(page);
            Assert.Equal(page == blazePage ? "新閃光技藝" : "新技能", levelUp.m_sNewLab.Text);
        }
    }

    [Fact]
    public void The_one_button_of_the_screen_reads_the_same_while_the_rise_is_shown_and_once_it_waits_to_be_closed()
    {
        var levelUp = LevelUpManager.Create(Root);
        levelUp.Init(new CharaDetail { DF = Chara, STT = new CharaStatus { LV = 12 } }, 15);

        // Single also fails when both buttons show or neither does, so the two must take turns.
        string Shown() => Assert.Single(new[] { levelUp.m_goSkipButton, levelUp.m_goOKButton }, button => button.IsActiveInHierarchy)
            .GetBelow<Label>()!.Text;
        var during = Shown();
        // Skipping ends the display of the rise and must swap the skip button for the closing one.
        levelUp.OnSkip();

        Assert.True(levelUp.m_goOKButton.IsActiveInHierarchy);
        Assert.Equal(("確定", "確定"), (during, Shown()));
    }

    [Fact]
    public void The_developer_check_raises_character_three_from_level_twelve_to_fifteen()
    {
        var levelUp = LevelUpManager.Create(Root);
        levelUp.Test();

        Assert.Equal(["乘勝追擊", "焰之舞"], levelUp.m_sSkillAndBlazeList.Select(entry => entry.GetBelow<Label>()!.Text));
        Assert.Equal(1, levelUp.m_iBlazePage);
    }
}

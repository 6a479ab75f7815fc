/*
 * Checks how a title window lists, counts, marks and scrolls the titles a player holds, and how a
 * ranking bar shows one title. The constructor fills the shared master table before each test, and
 * the expected orders and counts come from its formulas. The window tests pass the title on show
 * and the held ones through Open, then read the window's state.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Social;

public sealed class TitleWindowTests : ScreenTest
{
    /// <summary>
    /// The kind comes from id % 4 and the rarity from id % 5 + 1, so titles 4 and 8 are both kind
    /// 1, with rarities 5 and 4. Changing a formula changes the orders expected below.
    /// </summary>
    public TitleWindowTests()
    {
        // Kinds 1, 2, 4 and 5, rarities 1 to 5; title 10 has two steps.
        MasterData.Degree = new MasterDegree
        {
            List =
            [
                .. Enumerable.Range(1, 11).Select(id => new MasterDegreeInfo
                {
                    DF = id, STP = 1, TYP = new[] { 1, 2, 4, 5 }[id % 4], RTY = id % 5 + 1, PRIO = 20 - id, NAME = $"稱號{id}",
                }),
                new MasterDegreeInfo { DF = 10, STP = 2, TYP = 2, RTY = 1, PRIO = 10, NAME = "稱號10之二" },
            ],
        };
    }

    static SetDegreeWindow Open(DegreeInfo? now, IEnumerable<DegreeInfo> held)
    {
        var window = Prefab.Spawn<SetDegreeWindow>(SetDegreeWindow.TemplatePath, new SceneObject("Holder"));
        window.Init(now, [.. held], null);
        Settle();
        return window;
    }

    /// <summary>
    /// Gives step 1 only; a test that needs title 10's second step appends it by hand.
    /// </summary>
    static IEnumerable<DegreeInfo> Titles(params int[] ids) => ids.Select(id => new DegreeInfo { DF = id, STP = 1 });

    [Fact]
    public void Held_titles_are_filtered_sorted_and_the_one_on_show_is_marked()
    {
        Preferences.SetInt("SET_DEGREEFILTER", (int)EFilterKind.eDEG_BATTLE);
        var window = Open(new DegreeInfo { DF = 4, STP = 1 }, Titles(1, 4, 5, 8, 2).Append(new DegreeInfo { DF = 99, STP = 1 }));

        // Of the held titles only 8 and 4 are of kind 1. The count ignores the filter: six held,
        // the unknown 99 among them, over the table's twelve rows.
        Assert.Equal([8, 4], window.m_vDispList.Select(title => title.DF));
        Assert.Equal("6/12", window.m_sCountLabel.Text);
        Assert.Equal([false, true], window.UsedItems.Select(item => item.m_goSetMark.IsActive));

        Preferences.SetInt("SET_DEGREEFILTER", (int)EFilterKind.eALL);
        Preferences.SetInt("SET_DEGREESORT", (int)ESortKind.eRARITY);
        Preferences.SetInt("SET_DEGREEORDER", (int)EOrder.eDESC);
        window = Open(null, Titles(1, 4, 9).Append(new DegreeInfo { DF = 10, STP = 2 }));
        // Rarities run 5, 5, 2, 1; titles 4 and 9 tie, and 4 comes first.
        Assert.Equal([(4, 1), (9, 1), (1, 1), (10, 2)], window.m_vDispList.Select(title => (title.DF, title.STP)));
        Assert.DoesNotContain(window.UsedItems, item => item.m_goSetMark.IsActive);
    }

    [Fact]
    public void Another_step_of_the_title_on_show_is_not_marked_and_eleven_titles_scroll()
    {
        var ten = Open(new DegreeInfo { DF = 10, STP = 2 }, Titles(1, 2, 3, 4, 5, 6, 7, 8, 9, 10));
        Assert.False(ten.m_sScroll.Enabled);
        // Step 1 of title 10 is held but step 2 is on show, so a match needs both numbers.
        Assert.DoesNotContain(ten.UsedItems, item => item.m_goSetMark.IsActive);

        var eleven = Open(new DegreeInfo { DF = 10, STP = 2 }, Titles(1, 2, 3, 4, 5, 6, 7, 8, 9, 10).Append(new DegreeInfo { DF = 10, STP = 2 }));
        Assert.True(eleven.m_sScroll.Enabled);
        Assert.Single(eleven.UsedItems, item => item.m_goSetMark.IsActive);
    }

    [Theory]
    [InlineData(4, true, "稱號4")]
    [InlineData(99, true, "")]
    [InlineData(0, false, "")]
    public void A_ranking_bar_shows_its_players_title_an_unknown_one_with_an_empty_name_and_none_without_a_title(int title, bool shown, string name)
    {
        var bar = Show<RankingBar>(RankingBar.Build);
        bar.Init(new RankingUserData { ID = 5, NA = "青楓", RANK = 2, SCORE = 10, CH = 2, TTL_DF = title, TTL_ST = 1 }, "");
        Settle();

        // Inactive icons must be searched too, or Single would throw for title 0, whose icon is
        // hidden.
        var mark = bar.Owner.GetAllBelow<DegreeIcon>(includeInactive: true).Single();
        Assert.Equal(shown, mark.Owner.IsActive);
        Assert.Equal(name, mark.m_sName.Text);
    }
}

/*
 * Fills the experience lists of the battle and treasure results with four and five rows and
 * measures where they land. Rows makes the rows and lets the layout settle, Outside compares them
 * with the window named Party, and Faults puts the layout check's findings into words. Outside and
 * Faults return text, so a failing Assert.Empty prints the row or fault it met.
 */
namespace Greenvine.Game.Tests.UI;

/// <summary>The results' experience windows hold the largest party whole, inside their edges, with nothing to scroll.</summary>
public sealed class ResultWindowTests : ScreenTest
{
    // The windows' brass edge, which no row may lie over.
    const float Edge = 12;

    [Fact]
    public void The_battle_result_holds_four_rows_and_the_treasure_result_five_inside_their_windows()
    {
        var battle = Show<BattleResultInfo>(BattleResultInfo.Build);
        battle.Owner.SetActive(true);
        Assert.Empty(Outside(battle.Owner, Rows(battle.m_sExp, 4)));
        // LayoutCheck.Find takes a tier and not a screen, so the battle result is put away before
        // the treasure result is checked.
        battle.Owner.SetActive(false);

        SilentSound.Add();
        var treasure = Show<TreasureResult>(TreasureResult.Build);
        var rows = Rows(treasure.m_sExp, 5);
        Assert.Empty(LayoutCheck.Find((int)Tier.Screen).Select(fault => $"{fault.Problem}: {fault.Target.Name} {fault.Text}"));
        Assert.Empty(Outside(treasure.Owner, rows));
    }

    [Fact]
    public void A_row_s_level_up_badge_keeps_off_its_name_level_and_gauge_in_both_results()
    {
        var battle = Show<BattleResultInfo>(BattleResultInfo.Build);
        battle.Owner.SetActive(true);
        foreach (var row in Rows(battle.m_sExp, 4).Select(row => row.Get<BattleResultCharaExpInfo>()!))
        {
            (row.m_sName.Text, row.m_sLv.Text, row.m_sMaxLv.Text) = ("蘿莎", "13", "/20");
            row.m_goLevelUp.SetActive(true);
        }
        Frames(2);
        Assert.Empty(Faults());
        battle.Owner.SetActive(false);

        SilentSound.Add();
        var treasure = Show<TreasureResult>(TreasureResult.Build);
        foreach (var row in Rows(treasure.m_sExp, 5).Select(row => row.Get<TreasureResultExpItem>()!))
        {
            (row.m_sName.Text, row.m_sLv.Text, row.m_sMaxLv.Text) = ("蘿莎", "13", "20");
            // With includeInactive the search finds the badge even while it is still switched off.
            row.Owner.FindBelow(node => node.Name == TreasureResultExpItem.LevelUpMark, includeInactive: true)!.SetActive(true);
        }
        Frames(2);
        Assert.Empty(Faults());
    }

    static IEnumerable<string> Faults() => LayoutCheck.Find((int)Tier.Screen).Select(fault => $"{fault.Problem}: {fault.Target.Name} {fault.Text}");

    static List<SceneObject> Rows<T>(UIListViewBase<T> list, int count) where T : Component
    {
        list.Clear();
        // The collection expression runs the lazy Select here, so the rows exist before Reposition
        // lays them out.
        List<SceneObject> rows = [.. Enumerable.Range(0, count).Select(_ => list.GetObject().Owner)];
        list.Reposition();
        Frames(2);
        return rows;
    }

    static List<string> Outside(SceneObject screen, List<SceneObject> rows)
    {
        var party = screen.FindBelow("Party")!;
        // Growing by a negative amount pulls the box in by the edge, scaled as the world boxes
        // are: at a scale of 0.5 the 12 units become 6.
        var window = party.Get<Widget>()!.BoxIn(null).Grown(new Vector2(-Edge * party.WorldScale.X));
        // The pattern always matches and only names the row's box. With both its corners inside
        // the window, the whole box is inside.
        return [.. rows.Where(row => Spaces.WidgetBounds(row, null) is var box && !(window.Contains(box.Min) && window.Contains(box.Max)))
            .Select(row => $"{row.Name}: {Spaces.WidgetBounds(row, null)} outside {window}")];
    }
}

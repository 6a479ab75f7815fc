using System.Text.RegularExpressions;

namespace Greenvine.Widgets;

// Figures that disagree with themselves as a player reads them: a change shown from a number to the same number, odds of one list
// written to different decimals, a pager that has only one page to turn, and page marks and arrows that disagree with their pages.
public static partial class LayoutCheck
{
    static void CheckFigures(List<Seen> seen, List<LayoutFault> faults)
    {
        var texts = seen.FindAll(item => !item.IsHidden && item.Item is Label { IsActiveAndEnabled: true, PlainText: not "" } label
            && item.Alpha > 0.05f);
        CheckChangesToTheSame(texts, faults);
        CheckOddsPrecision(texts, faults);
        CheckPagersOfOnePage(seen, faults);
    }

    /// <summary>
    /// A change shown from a number to the same number, as 持有數 6 ⇒ 6 beside a greyed 使用: it reads as a change that changes nothing.
    /// The row is read as drawn: the texts of one parent on one line, from left to right.
    /// </summary>
    static void CheckChangesToTheSame(List<Seen> texts, List<LayoutFault> faults)
    {
        HashSet<SceneObject> rows = [];
        foreach (var item in texts)
        {
            var label = (Label)item.Item;
            var parent = label.Owner.Parent;
            if (parent == null || !rows.Add(parent))
                continue;
            var box = item.Rect(label.PrintedBox);
            var row = texts.FindAll(other => other.Item.Owner.Parent == parent && OnOneLine(other.Rect(((Label)other.Item).PrintedBox), box));
            row.Sort((a, b) => a.Rect(((Label)a.Item).PrintedBox).Min.X.CompareTo(b.Rect(((Label)b.Item).PrintedBox).Min.X));
            var line = string.Join(" ", row.Select(other => ((Label)other.Item).PlainText.Trim()));
            foreach (Match change in Change().Matches(line))
            {
                if (change.Groups[1].Value.Replace(",", "") == change.Groups[2].Value.Replace(",", ""))
                {
                    faults.Add(new($"a change to the same number: {change.Value}", label.Owner, line, box));
                    break;
                }
            }
        }

        static bool OnOneLine(Box one, Box other) => Math.Abs(one.Center.Y - other.Center.Y) <= Math.Min(one.Height, other.Height) / 2;
    }

    /// <summary>
    /// Odds of one list or window written to different decimals, as 5% beside 1.98%: a reader takes the shorter for a rounder chance.
    /// Each text counts by itself too, as a paragraph of odds does.
    /// </summary>
    static void CheckOddsPrecision(List<Seen> texts, List<LayoutFault> faults)
    {
        Dictionary<SceneObject, (int Decimals, string Odds, Seen Item)> firstOf = [];
        foreach (var item in texts)
        {
            var label = (Label)item.Item;
            (int Decimals, string Odds)? own = null;
            var group = OddsGroupOf(label.Owner);
            foreach (Match odds in Percent().Matches(label.PlainText))
            {
                var found = (odds.Groups[1].Length, odds.Value);
                if (own is { } first && first.Decimals != found.Length
                    || group != null && firstOf.TryGetValue(group, out var before) && before.Decimals != found.Length)
                {
                    var other = own is { } mine && mine.Decimals != found.Length ? mine.Odds : firstOf[group!].Odds;
                    faults.Add(new($"odds written to different decimals: {other} beside {found.Value}", label.Owner, label.PlainText, Shown(item)));
                    break;
                }
                own ??= found;
                if (group != null)
                    firstOf.TryAdd(group, (found.Length, found.Value, item));
            }
        }
    }

    // The list or window whose odds are read together: the nearest scrolled view above, or else the nearest frame.
    static SceneObject? OddsGroupOf(SceneObject node)
    {
        for (var up = node.Parent; up != null && up.Get<UiRoot>() == null; up = up.Parent)
        {
            if (up.Get<ScrollView>() != null || up.Get<Widget>() is { Role: LayoutRole.Frame })
                return up;
        }

        return null;
    }

    /// <summary>
    /// A pager that shows for one page, with nothing to turn: its number reads 1/1, or its row of page markers holds one marker in sight;
    /// a row of markers that shows another count than the pages it stands for (<see cref="PageTurn"/>), as five dots under a set whose
    /// contents make four pages; and a page arrow shown where there is no other page to turn to, as a gacha's arrows beside its banner
    /// alone.
    /// </summary>
    static void CheckPagersOfOnePage(List<Seen> seen, List<LayoutFault> faults)
    {
        // A mark that a window over the pager covers is one of its marks all the same: the pages are counted against every mark of a
        // row of which any shows.
        Dictionary<SceneObject, (HashSet<SceneObject> Markers, Box Box, bool Shows)> rows = [];
        foreach (var item in seen)
        {
            if (item.Item is not Widget { IsActiveAndEnabled: true } widget || item.Alpha < 0.05f)
                continue;
            if (widget is Label { Role: LayoutRole.Pager } number)
            {
                if (!item.IsHidden && OnePage().IsMatch(number.PlainText))
                    faults.Add(new("a pager for one page", number.Owner, number.PlainText, Shown(item)));
                continue;
            }
            var (marker, box, shows) = (widget.Owner, item.Rect(widget.LocalBox), !item.IsHidden);
            var row = marker.Parent;
            if (row == null || row.Get<Area>() is not { Role: LayoutRole.Pager })
                continue;
            rows[row] = rows.TryGetValue(row, out var sofar)
                ? ([.. sofar.Markers, marker], shows ? sofar.Box.Join(box) : sofar.Box, sofar.Shows || shows)
                : ([marker], shows ? box : Box.Empty, shows);
        }

        foreach (var (row, (markers, box, shows)) in rows)
        {
            if (!shows)
                continue;
            var pages = row.Get<PageTurn>() is { Pages: { } turned } ? turned.PageCount : markers.Count;
            if (markers.Count == 1)
                faults.Add(new("a pager for one page", row, "", box));
            else if (pages != markers.Count)
                faults.Add(new($"a pager of {markers.Count} marks for {pages} pages", row, "", box));
        }

        // An arrow that turns pages, shown where there is no other page: a tap on it turns nothing.
        HashSet<SceneObject> arrows = [];
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Alpha < 0.05f || item.Item is not Widget { IsActiveAndEnabled: true } arrow
                || arrow.Owner.Get<PageTurn>() is not { Pages: { } turned } || turned.PageCount > 1 || rows.ContainsKey(arrow.Owner)
                || !arrows.Add(arrow.Owner))
                continue;
            faults.Add(new($"an arrow that turns no page ({turned.PageCount} to turn)", arrow.Owner, "", item.Rect(arrow.LocalBox)));
        }
    }

    // A number, an arrow and a number: the value before a change and after it.
    [GeneratedRegex(@"(?<![0-9.,])([0-9][0-9,]*)\s*[⇒→➡]\s*([0-9][0-9,]*)(?![0-9.,])")]
    private static partial Regex Change();

    // A percentage, with its decimals apart.
    [GeneratedRegex(@"(?<![0-9.])[0-9]+(?:\.([0-9]+))?\s*[%％]")]
    private static partial Regex Percent();

    // A page of pages that has one page only: 1/1, or the same between the words that write a page's number, \u7B2C before and \u9801 after.
    [GeneratedRegex(@"^\s*\u7B2C?\s*1\s*/\s*1\s*\u9801?\s*\z")]
    private static partial Regex OnePage();
}

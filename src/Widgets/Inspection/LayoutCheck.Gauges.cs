using System.Globalization;
using System.Text.RegularExpressions;

namespace Greenvine.Widgets;

// A bar and the number that it stands beside say one amount: a bar filled to a third beside "3/20" tells the player two things.
public static partial class LayoutCheck
{
    // How far a bar's fill may stray from its number, besides a step of its own and a pixel, as a part of the whole.
    const float FillSlack = 0.01f;

    // How many parents up from a bar its number may lie, in the row or plate that they share.
    const int GaugeReach = 3;

    static void CheckGauges(List<Seen> seen, List<LayoutFault> faults)
    {
        var fractions = new List<(Label Label, long Part, long Whole, Seen Item)>();
        var bars = new Dictionary<ProgressBar, Seen>();
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Alpha < 0.05f)
                continue;
            if (item.Item is Label { IsActiveAndEnabled: true } label && label.Alpha > 0.05f && Fraction(label.PlainText) is var (part, whole))
                fractions.Add((label, part, whole, item));
            else if (item.Item is Widget { IsActiveAndEnabled: true } widget && BarOf(widget) is var bar && bar != null && bar is not Slider
                && !bars.ContainsKey(bar))
                bars[bar] = item;
        }

        foreach (var (bar, item) in bars)
        {
            if (NumberBeside(bar, bars.Keys, fractions) is not var (label, part, whole, labelItem))
                continue;
            var shown = bar.Value;
            var meant = Math.Clamp((float)part / whole, 0, 1);
            var drawn = bar.Foreground != null ? bar.Foreground : bar.Background!;
            var box = item.Rect(drawn.LocalBox, drawn.Owner);
            var length = bar.Direction is FillDirection.BottomToTop or FillDirection.TopToBottom ? box.Height : box.Width;
            var slack = Math.Max(FillSlack, Math.Max(bar.Steps > 1 ? 1f / (bar.Steps - 1) : 0, 1.5f / Math.Max(length, 1)));
            if (Math.Abs(shown - meant) > slack)
                faults.Add(new($"a bar filled to {(int)MathF.Round(shown * 100)}% beside its number", label.Owner, label.PlainText,
                    box.Join(labelItem.Rect(label.PrintedBox)), bar.Owner));
        }
    }

    /// <summary>The bar whose foreground or background a widget draws, if any.</summary>
    static ProgressBar? BarOf(Widget widget)
    {
        for (var node = widget.Owner; node != null; node = node.Parent)
        {
            var bar = node.Get<ProgressBar>();
            if (bar != null)
                return bar.Foreground == widget || bar.Background == widget ? bar : null;
            if (node.Get<UiRoot>() != null)
                return null;
        }

        return null;
    }

    /// <summary>
    /// The one number of the form "part/whole" in the nearest parent of a bar that holds no other bar, within the part that the bar
    /// belongs to: a part of the game's own, such as a material's quality graph, says its own amount, not that of the card around it.
    /// </summary>
    static (Label, long, long, Seen)? NumberBeside(ProgressBar bar, IEnumerable<ProgressBar> bars, List<(Label Label, long Part, long Whole, Seen Item)> fractions)
    {
        var node = bar.Owner;
        for (var up = 0; up < GaugeReach && node.Parent != null && node.Get<UiRoot>() == null; up++)
        {
            if (up > 0 && IsAPartOfItsOwn(node))
                return null;
            node = node.Parent;
            var parent = node;
            if (bars.Any(other => other != bar && other.Owner.IsBelow(parent)))
                return null;
            var near = fractions.FindAll(fraction => fraction.Label.Owner.IsBelow(parent));
            if (near.Count == 1)
                return near[0];
            if (near.Count > 1)
                return null;
        }

        return null;
    }

    static bool IsAPartOfItsOwn(SceneObject node) =>
        node.Components.Any(component => component.GetType().Assembly != typeof(ProgressBar).Assembly && component.GetType().Assembly != typeof(SceneObject).Assembly);

    /// <summary>A text that is only a count of a whole, such as "3/20" or "1,200 / 1,500".</summary>
    static (long Part, long Whole)? Fraction(string text)
    {
        var match = FractionText().Match(text);
        if (!match.Success)
            return null;
        var part = long.Parse(match.Groups[1].Value.Replace(",", ""), CultureInfo.InvariantCulture);
        var whole = long.Parse(match.Groups[2].Value.Replace(",", ""), CultureInfo.InvariantCulture);
        return whole > 0 ? (part, whole) : null;
    }

    [GeneratedRegex(@"^\s*([0-9][0-9,]*)\s*/\s*([0-9][0-9,]*)\s*\z")]
    private static partial Regex FractionText();
}

namespace Greenvine.Driver;

/// <summary>A visible text or a tappable thing, at pixels of the picture from its top left.</summary>
/// <param name="Text">Empty for a tappable thing without a caption.</param>
/// <param name="IsTappable">Whether a tap at the position would reach it.</param>
/// <param name="State">What the player has set a switch or a slider to, such as "on"; empty for anything else.</param>
public sealed record ScreenItem(string Text, string Name, int X, int Y, bool IsTappable, string State = "")
{
    public override string ToString() =>
        $"{X,5} {Y,4} {(IsTappable ? "tap" : "   ")}  {Text.ReplaceLineEndings("\\n")}  <{Name}>{(State != "" ? $" {State}" : "")}";
}

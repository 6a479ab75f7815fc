/*
 * Lays out a 460 by 300 plate in the HUD tier and wires three widgets to it by filling their
 * public fields: labels for the counter, one label for the gauge, four lists for the switcher. The
 * widgets write to those labels or switch those entries from their own callbacks, so this code
 * sets no figures itself.
 */
namespace Greenvine.Game;

/// <summary>The frame meters of the meter scene: the switch, the counter's six figures, the gauge and two sets to swap.</summary>
public static class DebugMeters
{
    public const string TemplatePath = "DevTools/DebugMeters";

    [Template(TemplatePath)]
    static void Build(Layout<Debug_Manager> ui, Debug_Manager manager)
    {
        ui.InTier(Tier.Hud);
        var panel = ui.Plate().Size(460, 300).At(Pivot.TopLeft, 20, 20).Padding(16, 12).Named("Meters");

        var figures = panel.Slot("Counter").At(Pivot.TopLeft, 6, 24);
        var counter = figures.Add<Debug_FpsCounter>();
        // Names come in the order of their values, 0 to 5, so label i lands in the slot that the
        // counter reads as (int)kind. A further kind needs a longer m_textMeshArray as well.
        var kinds = Enum.GetNames<Debug_FpsCounter.eTextKind>();
        for (var i = 0; i < kinds.Length; i++)
        {
            Label label = figures.Text(Style.Body, "-").Named(kinds[i]);
            (label.Pivot, label.Alignment, label.Overflow) = (Pivot.Left, TextAlignment.Left, TextOverflow.Resize);
            counter.m_textMeshArray[i] = label;
        }

        var gauge = panel.Slot("Waver").Add<Debug_FpsWaver>();
        Label bars = panel.Text(Style.Small, "").Named("Gauge").Size(428, 28).At(Pivot.TopLeft, 16, 196);
        bars.Overflow = TextOverflow.Shrink;
        gauge.m_targetLabel = bars;

        var sets = panel.Row(gap: 16).Named("Sets").At(Pivot.Bottom, 0, 12);
        var first = sets.Pill().Named("SetA");
        Label firstText = first.Text(Style.Body, "腳本組 A");
        var second = sets.Pill().Named("SetB");
        Label secondText = second.Text(Style.Body, "腳本組 B");
        var switcher = sets.Add<Debug_ScriptSwitcher>();
        // Each pill goes in as an object and its text as a component, so set A is active and
        // enabled while set B is neither, and F9 exchanges them.
        switcher.m_targetObject_On.Add(first);
        switcher.m_targetObject_Off.Add(second);
        switcher.m_targetScript_On.Add(firstText);
        switcher.m_targetScript_Off.Add(secondText);
    }
}

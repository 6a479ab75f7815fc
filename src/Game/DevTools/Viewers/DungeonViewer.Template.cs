/*
 * Lays out the label that ShowError fills and OnUpdate hides again; the scene builder finds it by
 * the name "ErrorText", so both places must use the same name.
 */
namespace Greenvine.Game;

public partial class DungeonViewer
{
    public const string ErrorTemplatePath = "DevTools/DungeonViewerError";

    /// <summary>The error label, outlined, across the middle of the screen.</summary>
    [Template(ErrorTemplatePath)]
    static void BuildError(Layout<Panel> ui, Panel unused)
    {
        ui.InTier(Tier.Hud);
        Label text = ui.Text(Style.Heading, "").Named("ErrorText").At(Pivot.Center, 0, 120).Width(1000);
        (text.Overflow, text.Alignment) = (TextOverflow.ResizeHeight, TextAlignment.Center);
    }
}

namespace Greenvine.Game;

public partial class ConnectingIcon
{
    [Template("System/Services/ConnectingIcon")]
    static void Build(Layout<ConnectingIcon> ui, ConnectingIcon icon)
    {
        icon.goCollision = ui.InTier(Tier.Indicator).Blocker();
        // Where it shows is chosen each time it appears, clear of the buttons; it passes over the screen for the moment of a wait.
        var mark = ui.Group("Mark").Size(88).At(Pivot.Center).Passing();
        icon.goMark = mark;
        mark.Icon("round_plate", 88);
        mark.Icon("wreath", 72).Spinning(2.4f);
        mark.Icon(Glyph.Flask, 34).Pulsing();
        icon.sLabel = mark.CurvedText(Style.Strong with { Size = 20 }, radius: 58, degreesPerLetter: 10);
    }
}

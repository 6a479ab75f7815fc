namespace Greenvine.Widgets;

/// <summary>Fills its rectangle with its colour.</summary>
public sealed class ColorBox : Widget
{
    internal override void Draw(Painter painter) => painter.Quad(DrawnBox(painter), Box.Unit, painter.Shade(Color));
}

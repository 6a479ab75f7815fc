namespace Greenvine.Game;

public partial class Game_UI_Pad
{
    const float BaseSide = 150;

    /// <summary>A brass ring in the bottom left corner, a knob that follows the drag, a fainter one that trails it, and an arrow.</summary>
    public static void Build(Layout<Game_UI_Pad> ui, Game_UI_Pad pad)
    {
        ui.Size(BaseSide).At(Pivot.BottomLeft, 60, 50);
        ui.Sprite("round_plate").Size(BaseSide - 8).Faded(0.35f);
        pad.m_worldPosObject = ui.Sprite("ring").Size(BaseSide).Tinted(Palette.Tan);
        pad.m_delayPosObject = ui.Sprite("knob").Size(56).Faded(0.45f);
        pad.m_localPosObject = ui.Sprite("knob").Size(72);
        var direction = ui.Group("Direction").Size(BaseSide);
        direction.Icon(Glyph.Arrow, 40).At(Pivot.Right, -26, 0).Turned(0);
        (pad.m_localRotObject, pad.m_houkouObj) = (direction, direction);
    }
}

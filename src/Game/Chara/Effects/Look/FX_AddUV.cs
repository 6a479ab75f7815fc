/*
 * Adds addUvPerSecond, scaled by the frame time, to the offset that FX_TextureMover keeps in the
 * material.
 */
namespace Greenvine.Game;

/// <summary>Scrolls a texture.</summary>
public class FX_AddUV : FX_TextureMover
{
    public Vector2 addUvPerSecond = Vector2.UnitX;

    protected override Vector2 NextOffset(Vector2 uvOffsetNow) => uvOffsetNow + addUvPerSecond * Clock.Delta;
}

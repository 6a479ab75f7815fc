namespace Greenvine.Game;

/// <summary>Shifts a texture to a random place in every frame.</summary>
public class FX_RandomUV : FX_TextureMover
{
    protected override Vector2 NextOffset(Vector2 uvOffsetNow) => new(Dice.Range(0f, 1f), Dice.Range(0f, 1f));
}

namespace Greenvine.Game;

/// <summary>When the fairy powder that was used wears off.</summary>
[WireRecord]
public class Sprinkle
{
    public string? EXPR;
}

[WireRecord]
public sealed class ItemSprinkleResponse : ResponseData<Sprinkle>;

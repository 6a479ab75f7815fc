namespace Greenvine.Game;

/// <summary>A sale period.</summary>
[WireRecord]
public class ProductionInfo
{
    public string? STA;
    public string? END; // Empty when the sale has no end.
}

namespace Greenvine.Game;

/// <summary>A place where a fairy can gather.</summary>
[WireRecord]
public class FairyItemInfo
{
    public int FLD;
    public int DGN; // Above 0 when the place is a dungeon.
    public int ABL; // Above 0 when the place may be shown to the player.

    public bool IsPickOK() => DGN > 0 || FLD > 0;

    public bool IsAllive() => ABL > 0;
}

[WireRecord]
public sealed class FairyItemResponse : ResponseData<FairyItemInfo>;

[WireRecord]
public sealed class FairyAreaResponse : ResponseData<FairyItemInfo[]>;

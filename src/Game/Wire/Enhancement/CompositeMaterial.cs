namespace Greenvine.Game;

/// <summary>An item that may be fed to another.</summary>
[WireRecord]
public class CompositeMaterial
{
    public int DF;
    public long ID;
    public int QTY;
    public int EXP; // The level experience it gives.
    public int BRK; // Above 0 when it breaks the limit.
    public int HLD;
    public InventoryStatus STT;
    public int TRT;
    public int QTEXP; // The quality experience it gives.
    public int PLC;
}

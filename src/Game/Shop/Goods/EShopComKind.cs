namespace Greenvine.Game;

/// <summary>The goods shop's categories that have a role of their own; the server may send others.</summary>
public enum EShopComKind
{
    eNONE,
    eEQUIP,
    eITEM,
    eHIGHGRADE,
    eOTHER,
    eCANDY,
}

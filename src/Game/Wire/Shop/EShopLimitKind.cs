namespace Greenvine.Game;

/// <summary>The period over which a purchase limit counts.</summary>
public enum EShopLimitKind
{
    eNONE,
    eONCE,
    eDAILY,
    eMONTHLY,
}

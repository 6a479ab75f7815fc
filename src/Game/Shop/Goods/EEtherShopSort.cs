namespace Greenvine.Game;

/// <summary>How the ether shop's list is ordered: by reading, by price then reading, or by id (the order it arrives in).</summary>
public enum EEtherShopSort
{
    ePRODUCT_NAME,
    eETHER,
    eDF,
}

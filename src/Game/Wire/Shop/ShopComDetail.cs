/*
 * Lists a commodity's items and currency amounts, either of which may be null.
 */
namespace Greenvine.Game;

/// <summary>What one commodity gives.</summary>
[WireRecord]
public class ShopComDetail
{
    public Item[]? ITM;
    public PresentWealthInfo[]? WTH;

    /// <summary>
    /// Adds both lengths, null as 0, so one item plus one currency gives 2 and true.
    /// </summary>
    public bool IsMultiItem() => (ITM?.Length ?? 0) + (WTH?.Length ?? 0) > 1;

    public Item? GetCurrentItem() => ITM?.FirstOrDefault();

    public PresentWealthInfo? GetCurrentWealth() => WTH?.FirstOrDefault();

    [WireRecord]
    public class Item
    {
        public int DF;
        public int CNT;
        public int QTY;
        public int TRT;
        public int LV;
    }
}

[WireRecord]
public sealed class ShopComShowResponse : ResponseData<ShopComDetail>;

namespace Greenvine.LocalWorld;

/// <summary>One commodity of the goods shop: what a purchase gives, and the prices it may be bought at.</summary>
sealed record Goods(int Id, int Shelf, string Name, string Kana, Reward Contents, Goods.Sale[] Sales)
{
    public int Icon { get; init; }
    public string Image { get; init; } = "";
    public bool OnSale { get; init; }
    public bool Featured { get; init; }

    /// <summary>How long a time sale lasts from the day the world first opened the shop; zero for none.</summary>
    public TimeSpan SaleLasts { get; init; }

    /// <param name="Group">Sales of one group share their limits, and stand for one price button.</param>
    public sealed record Sale(int Id, int Group, EWealthKind Currency, int Price, EShopLimitKind Limit = EShopLimitKind.eNONE, int Allowed = 0)
    {
        public bool PaidOnly { get; init; }
    }
}

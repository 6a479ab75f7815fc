namespace Greenvine.LocalWorld;

/// <summary>One commodity of the goods shop: what a purchase gives, and the prices it may be bought at.</summary>
public sealed class Goods
{
    public int Id;

    /// <summary>Its category in the shop's category table.</summary>
    public int Shelf;

    public string Name = "";
    public string Kana = "";
    public Gift Gives = new();
    public List<Sale> Sales = [];
    public int Icon;
    public string Image = "";
    public bool OnSale;
    public bool Featured;

    /// <summary>How many days a time sale lasts from the day the world first opened the shop; zero for none.</summary>
    public int SaleDays;

    [Transient] Reward? contents;

    public Reward Contents => contents ??= Gives.ToReward();

    public TimeSpan SaleLasts => TimeSpan.FromDays(SaleDays);

    /// <summary>One price: sales of one group share their limits, and stand for one price button.</summary>
    public sealed class Sale
    {
        public int Id;
        public int Group;
        public EWealthKind Currency;
        public int Price;
        public EShopLimitKind Limit = EShopLimitKind.eNONE;
        public int Allowed;
        public bool PaidOnly;
    }
}

namespace Greenvine.LocalWorld;

/// <summary>One gacha of the academy: its prices, what it can give and what its detail pages feature.</summary>
public sealed class Gacha
{
    public int Id;
    public int Category;
    public string Name = "";
    public string Banner = "";
    public List<Sell> Sells = [];

    /// <summary>The shared pools that it draws from, by name, in order; its own <see cref="Prizes"/> follow them.</summary>
    public List<string> Pools = [];

    public List<Prize> Prizes = [];

    /// <summary>Orders the list before the gachas without one; compared as text.</summary>
    public string Order = "";

    public bool Featured;
    public ShopGachaShow.PickupInfo Showcase = new();
    public List<Bonus> Bonuses = [];

    /// <summary>Everything it can give, in the order of the draw; made by its table.</summary>
    [Transient] public Prize[] Pool = [];

    /// <summary>One price: the sells of one group are the steps of one price button, offered in id order.</summary>
    public sealed class Sell
    {
        public int Id;
        public int Group;
        public EWealthKind Currency;
        public int Price;
        public int Draws;

        /// <summary>Draws allowed over the whole sale, 0 for no limit.</summary>
        public int Whole;

        /// <summary>Draws allowed a day, 0 for no limit.</summary>
        public int Daily;

        public bool PaidOnly;
    }

    /// <summary>One entry of the pool: an item of a quality drawn from a range, or a character.</summary>
    public sealed class Prize
    {
        /// <summary>Its chance against the others' of the pool: the weights need not add up to any figure.</summary>
        public float Weight;

        public int Item;
        public int Chara;
        public int Lowest = ItemRules.UsualQuality;
        public int Highest = ItemRules.UsualQuality;
        public int Trait;
    }

    /// <summary>A present sent when the draws of a sell group reach a count.</summary>
    public sealed class Bonus
    {
        public int Group;
        public int AtDraws;
        public string Title = "";
        public Gift Gives = new();

        [Transient] Reward? reward;

        public Reward Reward => reward ??= Gives.ToReward();
    }
}

namespace Greenvine.LocalWorld;

/// <summary>One gacha of the academy: its prices, what it can give and what its detail pages feature.</summary>
sealed record Gacha(int Id, int Category, string Name, string Banner, Gacha.Sell[] Sells, Gacha.Prize[] Pool)
{
    /// <summary>Orders the list before the gachas without one; compared as text.</summary>
    public string Order { get; init; } = "";
    public bool Featured { get; init; }
    public ShopGachaShow.PickupInfo Showcase { get; init; } = new();
    public Bonus[] Bonuses { get; init; } = [];

    /// <param name="Group">The sells of one group are the steps of one price button, offered in id order.</param>
    /// <param name="Whole">Draws allowed over the whole sale, 0 for no limit.</param>
    /// <param name="Daily">Draws allowed a day, 0 for no limit.</param>
    public sealed record Sell(int Id, int Group, EWealthKind Currency, int Price, int Draws, int Whole = 0, int Daily = 0)
    {
        public bool PaidOnly { get; init; }
    }

    /// <summary>One entry of the pool: an item of a quality drawn from a range, or a character.</summary>
    public sealed record Prize(float Weight, int Item = 0, int Chara = 0, int Lowest = 50, int Highest = 50, int Trait = 0)
    {
        public static Prize Of(float weight, int item, int lowest, int highest, int trait = 0) => new(weight, item, 0, lowest, highest, trait);

        public static Prize Character(float weight, int chara) => new(weight, 0, chara, 0, 0);
    }

    /// <summary>A present sent when the draws of a sell group reach a count.</summary>
    public sealed record Bonus(int Group, int AtDraws, string Title, Reward Reward);
}

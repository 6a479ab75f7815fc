namespace Greenvine.LocalWorld;

/// <summary>The prices and gifts of the world that belong to no other table.</summary>
public sealed class EconomyTable : Asset
{
    /// <summary>The inn's price, in gems.</summary>
    public int InnPrice;

    /// <summary>The first enlarging of the bag or the storage, and how much each after it costs more.</summary>
    public int ExpansionPrice;
    public int ExpansionPriceRise;

    /// <summary>The free gems given once, by the present box, for binding a phone, as the binding window promises.</summary>
    public int PhoneReward;

    /// <summary>The ether that a defeated enemy leaves: a base and so much for each of its levels, a boss's times a factor.</summary>
    public int BattleEther;
    public int BattleEtherPerLevel;
    public int BossEtherFactor = 1;
}

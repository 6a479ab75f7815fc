namespace Greenvine.LocalWorld;

/// <summary>What each seeded save starts with, beyond what the guided start or the unlocking of everything gives by rule.</summary>
public sealed class SeedTable : Asset
{
    public List<Seed> List = [];

    /// <summary>The row of a save; one that the table lacks starts with nothing more.</summary>
    public Seed Of(Save save) => List.Find(seed => seed.Save == save) ?? new Seed { Save = save };
}

/// <summary>One save's currencies, items, presents and levels.</summary>
public sealed class Seed
{
    public Save Save;

    /// <summary>Currencies, in the order they are given; with <see cref="OtherWealth"/>, the amount of each kind not named.</summary>
    public List<GiftWealth> Wealth = [];
    public int OtherWealth;

    /// <summary>Gems that count as bought, besides those given.</summary>
    public int PaidGems;

    /// <summary>Items for the bag, each as many as its count.</summary>
    public List<GiftItem> Supplies = [];

    /// <summary>Single items of a given quality and trait; those of <see cref="HeldFrom"/> or better come protected.</summary>
    public List<GiftItem> Finds = [];
    public int HeldFrom;

    /// <summary>One of an item at every few qualities, from its lowest up to below <see cref="HeldFrom"/>, so that no rank is missing.</summary>
    public QualityLadder? Ladder;

    public List<SeedPresent> Presents = [];

    /// <summary>Quests cleared some hours ago, whose day has not passed.</summary>
    public List<ClearedQuest> Cleared = [];

    /// <summary>The level of every member, the alchemy level, and the quality of the one of every item that the save holds.</summary>
    public int Level;
    public int AlchemyLevel;
    public int Quality;

    /// <summary>Spare materials of each kind in the storage, and field items of each kind in the bag.</summary>
    public int SpareMaterials;
    public int FieldItems;

    /// <summary>The level of the equipment worn.</summary>
    public int EquipmentLevel;
}

public sealed class QualityLadder
{
    public int Item;
    public int From;
    public int Step = 1;
}

/// <summary>A present waiting in the box, sent so many days before the save was made.</summary>
public sealed class SeedPresent
{
    public string Title = "";
    public string Message = "";
    public Gift Gives = new();
    public int DaysAgo;
}

public sealed class ClearedQuest
{
    public int Quest;
    public int HoursAgo;
}

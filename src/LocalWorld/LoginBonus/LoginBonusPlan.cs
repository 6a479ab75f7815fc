namespace Greenvine.LocalWorld;

/// <summary>One login bonus as the content defines it: its days in order, seven to a sheet.</summary>
public sealed record LoginBonusPlan(int Id, int Type, bool Repeat, int Chara, string? Banner, int OpenedDaysAgo, int ClosesInDays, List<LoginBonusPlan.Gift[]> Days)
{
    public const int SheetDays = 7;
    const string ListPath = "World/LoginBonus";

    /// <summary>One reward of a day: a kind (1 item, 2 currency), the item or currency and a count.</summary>
    public sealed record Gift(int Type, int DF, int Count);

    public static List<LoginBonusPlan> All(MasterTables tables) =>
        Json.Read<List<LoginBonusPlan>>(tables.Load<TextAsset>(ListPath)?.Text) ?? [];

    /// <summary>The gifts of a day counted from 1; a repeating bonus starts over after its last day.</summary>
    public Gift[] GiftsOf(int day) => Days[(day - 1) % Days.Count];

    public int SheetOf(int day) => (day - 1) / SheetDays + 1;

    /// <summary>Whether the bonus still has a day to give after so many have been given.</summary>
    public bool HasDayAfter(int given) => Repeat || given < Days.Count;
}

namespace Greenvine.LocalWorld;

/// <summary>The login bonuses, as the world's table defines them.</summary>
public sealed class LoginBonusTable : Asset
{
    public List<LoginBonusPlan> List = [];
}

/// <summary>One login bonus as the content defines it: its days in order, seven to a sheet.</summary>
public sealed class LoginBonusPlan
{
    public const int SheetDays = 7;

    public int Id;
    public int Type;
    public bool Repeat;
    public int Chara;
    public string? Banner;
    public int OpenedDaysAgo;
    public int ClosesInDays;
    public List<Day> Days = [];

    /// <summary>One reward of a day: a kind (1 item, 2 currency), the item or currency and a count.</summary>
    public sealed class Gift
    {
        public int Type;
        public int DF;
        public int Count;
    }

    public sealed class Day
    {
        public List<Gift> Gifts = [];
    }

    public static List<LoginBonusPlan> All(MasterTables tables) => tables.LoginBonus.List;

    /// <summary>The gifts of a day counted from 1; a repeating bonus starts over after its last day.</summary>
    public List<Gift> GiftsOf(int day) => Days[(day - 1) % Days.Count].Gifts;

    public int SheetOf(int day) => (day - 1) / SheetDays + 1;

    /// <summary>Whether the bonus still has a day to give after so many have been given.</summary>
    public bool HasDayAfter(int given) => Repeat || given < Days.Count;
}

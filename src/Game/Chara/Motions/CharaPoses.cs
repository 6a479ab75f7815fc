namespace Greenvine.Game;

/// <summary>The built-in clips in which people are posed in menus, one set for each sex.</summary>
public static class CharaPoses
{
    public const string Wait = "wait";
    public const string Joy = "joy";
    public const string Confirm = "confirm";

    /// <summary>The first one holds a book.</summary>
    public static IReadOnlyList<string> Hub { get; } = ["hub_read", "hub_sway", "hub_proud", "hub_ponder"];

    public static IEnumerable<EWeaponKind> Weapons =>
        Enum.GetValues<EWeaponKind>().Where(kind => kind is >= EWeaponKind.eSWORD and <= EWeaponKind.eGUN);

    public static string Guard(EWeaponKind weapon) => $"equipment{(int)weapon:D2}";

    public static string PathOf(eRaceKind race, string name) =>
        $"Game/Chara/Anime/Pose/{(race == eRaceKind.Human_Male ? "Male" : "Female")}/{name}";

    public static List<Clip> Load(eRaceKind race, params IEnumerable<string> names) =>
        [.. names.Select(name => BuiltIn.Require<Clip>(PathOf(race, name)))];
}

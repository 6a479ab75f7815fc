/*
 * Stores a list's sort, filter and order as three integers in the preferences, and reads them back
 * with a default for each missing one. Each name is the list's key plus a suffix, so the key BAG
 * gives BAGSORT, BAGFILTER and BAGORDER. MasterOf is the record lookup that sorting and filtering
 * share.
 */
namespace Greenvine.Game;

/// <summary>Sorts and filters lists of the player's items, and remembers each list's choices.</summary>
public static partial class SortUtil
{
    const string SortKey = "SORT";
    const string FilterKey = "FILTER";
    const string OrderKey = "ORDER";

    /// <summary>
    /// A list with nothing stored starts unfiltered and in descending order.
    /// </summary>
    public static void Load(string key, out ESortKind sort, out EFilterKind filter, out EOrder order, ESortKind sortDefault) =>
        (sort, filter, order) = Read(key, sortDefault, EFilterKind.eALL, EOrder.eDESC);

    public static void Save(string key, ESortKind sort, EFilterKind filter, EOrder order)
    {
        // The enum's number is what gets stored, so renumbering its members changes what saved
        // choices mean.
        Preferences.SetInt(key + SortKey, (int)sort);
        Preferences.SetInt(key + FilterKey, (int)filter);
        Preferences.SetInt(key + OrderKey, (int)order);
        Preferences.Save();
    }

    internal static (ESortKind, EFilterKind, EOrder) Read(string key, ESortKind sort, EFilterKind filter, EOrder order) =>
        ((ESortKind)Preferences.GetInt(key + SortKey, (int)sort),
         (EFilterKind)Preferences.GetInt(key + FilterKey, (int)filter),
         (EOrder)Preferences.GetInt(key + OrderKey, (int)order));

    static MasterItem? MasterOf(InventoryInfo item) => MasterData.Item.Find(item.DF);
}

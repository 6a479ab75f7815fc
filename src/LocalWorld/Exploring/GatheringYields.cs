using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.LocalWorld;

/// <summary>
/// What a gathering point without contents of its own draws from its area's items: a nest gives eggs, a rock gives
/// stones, and so on; an item of such a kind is found only at a point of that kind, and a plant, a tree or an animal gives the rest.
/// </summary>
public static class GatheringYields
{
    static readonly Dictionary<eSpawnItemKind, ESubCategory[]> Own = new()
    {
        [eSpawnItemKind.Egg] = [ESubCategory.eEGG],
        [eSpawnItemKind.Kinoko] = [ESubCategory.eMUSHROOM],
        [eSpawnItemKind.Stone] = Minerals,
        [eSpawnItemKind.StoneN] = Minerals,
        [eSpawnItemKind.Fishing] = Waters,
        [eSpawnItemKind.ShiningFishing] = Waters,
        [eSpawnItemKind.CatchNet] = [ESubCategory.eBUG],
        [eSpawnItemKind.RainWater] = [ESubCategory.eLIQUID],
    };

    static ESubCategory[] Minerals =>
        [ESubCategory.eSTONE, ESubCategory.eCRYSTAL, ESubCategory.eSOIL, ESubCategory.eSAND, ESubCategory.ePRECIOUS_METAL,
         ESubCategory.eIRON_SCRAP];

    static ESubCategory[] Waters => [ESubCategory.eFISH, ESubCategory.eSHELLFISH, ESubCategory.eSCALES, ESubCategory.eLIQUID];

    static readonly HashSet<ESubCategory> Claimed = [.. Own.Values.SelectMany(genres => genres)];

    /// <summary>Whether a point of this kind yields an item of this genre; a point of unknown kind yields anything.</summary>
    public static bool Fits(eSpawnItemKind? kind, int genre) => kind switch
    {
        null => true,
        { } own when Own.TryGetValue(own, out var genres) => genres.Contains((ESubCategory)genre),
        _ => !Claimed.Contains((ESubCategory)genre),
    };

    /// <summary>Whether the point has a kind of item of its own, which it alone yields.</summary>
    public static bool HasOwn(eSpawnItemKind? kind) => kind is { } own && Own.ContainsKey(own);

    /// <summary>
    /// The area's items that fit the point; when the area holds nothing of the point's own kind, what a plant would give; and when
    /// even that is empty, all of them, so that no point is ever empty.
    /// </summary>
    public static int[] Choices(MasterTables tables, eSpawnItemKind? kind, IReadOnlyCollection<int> area)
    {
        int[] Where(Func<int, bool> fits) => [.. area.Where(df => tables.Items.Find(df) is { } item && fits(item.GEN))];
        var fitting = Where(genre => Fits(kind, genre));
        if (fitting.Length == 0 && HasOwn(kind))
            fitting = Where(genre => Fits(eSpawnItemKind.Grass, genre));
        return fitting.Length > 0 ? fitting : [.. area];
    }
}

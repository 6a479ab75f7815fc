using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.LocalWorld;

/// <summary>
/// What a gathering point without contents of its own draws from its area's items: a nest gives eggs, a rock gives
/// stones, and so on; an item of such a kind is found only at a point of that kind. A plant gives what grows as it looks: a herb
/// its leaves, roots and greens, a flower its blossoms, a bramble its berries, vines and burrs, a tree its fruit, nuts and twigs. An
/// animal gives the rest.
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

    /// <summary>What each look of plant grows; unlike the kinds above, another plant or an animal may give it too.</summary>
    static readonly Dictionary<eSpawnItemKind, ESubCategory[]> Grows = new()
    {
        [eSpawnItemKind.Grass] = [ESubCategory.eLEAF, ESubCategory.eROOT, ESubCategory.eVEGETABLES, ESubCategory.eFLOWER, ESubCategory.eBAMBOO],
        [eSpawnItemKind.Flower] = Blossoms,
        [eSpawnItemKind.FlowerN] = Blossoms,
        // A bramble bears no nuts.
        [eSpawnItemKind.TreeS] = [ESubCategory.eFRUIT, ESubCategory.eBRANCH, ESubCategory.eSEA_URCHIN],
        // Spiders spin among a tree's branches.
        [eSpawnItemKind.Tree] = [.. Woody, ESubCategory.eYARN],
        [eSpawnItemKind.Grape] = [ESubCategory.eFRUIT],
    };

    /// <summary>
    /// What a plant is drawn for and named by at a glance: a bramble hung with its red berries, a tree with its apples, a vine with
    /// its grapes, a flower with its blossoms. Whoever picks there finds one of them in every pick, if the point gives any.
    /// </summary>
    static readonly Dictionary<eSpawnItemKind, ESubCategory> DrawnFor = new()
    {
        [eSpawnItemKind.Flower] = ESubCategory.eFLOWER,
        [eSpawnItemKind.FlowerN] = ESubCategory.eFLOWER,
        [eSpawnItemKind.TreeS] = ESubCategory.eFRUIT,
        [eSpawnItemKind.Tree] = ESubCategory.eFRUIT,
        [eSpawnItemKind.Grape] = ESubCategory.eFRUIT,
    };

    // A fairy's tear is the dew that gathers in a blossom.
    static ESubCategory[] Blossoms => [ESubCategory.eFLOWER, ESubCategory.eLEAF, ESubCategory.eMYSTERY];

    // A burr is the spiky fruit of a bush or tree.
    static ESubCategory[] Woody => [ESubCategory.eFRUIT, ESubCategory.eTREE_FRUIT, ESubCategory.eBRANCH, ESubCategory.eSEA_URCHIN];

    // Marsh gas seeps from the cracks of a rock.
    static ESubCategory[] Minerals =>
        [ESubCategory.eGAS, ESubCategory.eSTONE, ESubCategory.eCRYSTAL, ESubCategory.eSOIL, ESubCategory.eSAND, ESubCategory.ePRECIOUS_METAL,
         ESubCategory.eIRON_SCRAP];

    static ESubCategory[] Waters => [ESubCategory.eFISH, ESubCategory.eSHELLFISH, ESubCategory.eSCALES, ESubCategory.eLIQUID];

    static readonly HashSet<ESubCategory> Claimed = [.. Own.Values.SelectMany(genres => genres)];

    /// <summary>Whether a point of this kind yields an item of this genre; a point of unknown kind yields anything.</summary>
    public static bool Fits(eSpawnItemKind? kind, int genre) => kind switch
    {
        null => true,
        { } own when Own.TryGetValue(own, out var genres) => genres.Contains((ESubCategory)genre),
        { } plant when Grows.TryGetValue(plant, out var genres) => genres.Contains((ESubCategory)genre),
        _ => !Claimed.Contains((ESubCategory)genre),
    };

    /// <summary>Whether the point has a kind of item of its own, which it alone yields.</summary>
    public static bool HasOwn(eSpawnItemKind? kind) => kind is { } own && Own.ContainsKey(own);

    /// <summary>Whether the point's look says what it gives: its own kind of item, or what its plant grows.</summary>
    public static bool HasLook(eSpawnItemKind? kind) => kind is { } look && (Own.ContainsKey(look) || Grows.ContainsKey(look));

    /// <summary>The genre of what the point's look is drawn for, if it is a plant drawn for its fruit or blossoms.</summary>
    public static ESubCategory? DrawnForOf(eSpawnItemKind? kind) =>
        kind is { } look && DrawnFor.TryGetValue(look, out var genre) ? genre : null;

    /// <summary>Those of a point's choices that are what its look is drawn for; empty when its look is drawn for nothing or it gives none.</summary>
    public static int[] Foremost(MasterTables tables, eSpawnItemKind? kind, IReadOnlyCollection<int> choices) =>
        DrawnForOf(kind) is { } genre ? [.. choices.Where(df => tables.Items.Find(df)?.GEN == (int)genre)] : [];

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

/*
 * Decides which recipes belong to a kind and arranges them for the grid. BelongsTo picks the
 * candidates; Arrange then narrows them by tab and filter, sorts them and, for descending order,
 * reverses the result. Filters and comparisons look up a recipe's product in the master data and
 * expect to find it, which holds for recipes that BelongsTo has accepted. Stock counts are read
 * from the inventory at each call.
 */
namespace Greenvine.Game;

/// <summary>Which recipes a list shows, and in what order.</summary>
public static class RecipeRules
{
    /// <summary>
    /// The check for a product comes first because CategoryOf would fail on a recipe without one.
    /// </summary>
    public static bool BelongsTo(RecipeInfo recipe, EAlterKind kind) => MasterData.Item.Find(recipe.DF) != null && kind switch
    {
        EAlterKind.eEQUIP => GameUtil.IsEquip(CategoryOf(recipe)),
        EAlterKind.eMATERIAL => GameUtil.IsMaterial(CategoryOf(recipe)),
        EAlterKind.eFOOD => CategoryOf(recipe) == ECategory.eFOOD,
        _ => false,
    };

    public static int Held(int df) => GameStateManager.Instance.Inventory.Held(df);

    /// <summary>Whether the materials are there; the ether is no part of it.</summary>
    public static bool IsCraftable(MasterItem product) => product.RSP.TrueForAll(slot => Held(slot.DF) >= slot.NC);

    public static List<RecipeInfo> Arrange(List<RecipeInfo> recipes, ECategory tab, EFilterKind filter, ESortKind sort, EOrder order)
    {
        var shown = EquipTabs.Select(recipes, tab, CategoryOf).FindAll(recipe => Passes(ProductOf(recipe), filter));
        // LINQ's Order is stable, so full ties keep their incoming order; a sort without a
        // comparison leaves the list as it was.
        if (ComparisonOf(sort) is { } comparison) shown = [.. shown.Order(Comparer<RecipeInfo>.Create(comparison))];
        // Reversal turns the tie-breakers around too: descending eALTER puts craftable recipes
        // last and higher PRIO first within each group.
        if (order == EOrder.eDESC) shown.Reverse();
        return shown;
    }

    static MasterItem ProductOf(RecipeInfo recipe) => MasterData.Item.Find(recipe.DF)!;
    static ECategory CategoryOf(RecipeInfo recipe) => (ECategory)ProductOf(recipe).CATEG;

    /// <summary>
    /// A product with no materials counts as craftable, since TrueForAll holds on an empty list.
    /// Filters not named here let everything through.
    /// </summary>
    static bool Passes(MasterItem product, EFilterKind filter) => filter switch
    {
        EFilterKind.eALTER_OK => IsCraftable(product),
        EFilterKind.eALTER_NG => !IsCraftable(product),
        EFilterKind.eRECOV => product.CATEG == (int)ECategory.eRECOVERY,
        EFilterKind.eSUPPORT => product.CATEG == (int)ECategory.eSUPPORT,
        EFilterKind.eBOMB => product.CATEG == (int)ECategory.eBOMB,
        EFilterKind.eTOOLS => product.CATEG == (int)ECategory.eTOOL,
        EFilterKind.eSHIELD => product.CATEG == (int)ECategory.eSHIELD,
        EFilterKind.eHELM => product.CATEG == (int)ECategory.eHELM,
        EFilterKind.eARMOR => product.CATEG == (int)ECategory.eARMOR,
        EFilterKind.eACC => product.CATEG == (int)ECategory.eACCESSORY,
        EFilterKind.eMACE => product.GEN == (int)ESubCategory.eMACE,
        EFilterKind.eSWORD => product.GEN == (int)ESubCategory.eSWORD,
        EFilterKind.eROD => product.GEN == (int)ESubCategory.eROD,
        EFilterKind.eBOW => product.GEN == (int)ESubCategory.eBOW,
        EFilterKind.eLANCE => product.GEN == (int)ESubCategory.eLANCE,
        _ => true,
    };

    /// <summary>
    /// Comparing b with a puts craftable and new recipes first in ascending order, as true ranks
    /// above false and 1 above 0.
    /// </summary>
    static Comparison<RecipeInfo>? ComparisonOf(ESortKind sort) => sort switch
    {
        ESortKind.eNO => ByPriority,
        ESortKind.eNAME => ThenByPriority(ByReading),
        ESortKind.eATK => ByParameter(equipment => equipment.SATK),
        ESortKind.eATK_M => ByParameter(equipment => equipment.MATK),
        ESortKind.eDEF => ByParameter(equipment => equipment.SDEF),
        ESortKind.eDEF_M => ByParameter(equipment => equipment.MDEF),
        ESortKind.eALTER or ESortKind.eALTER_EQUIP => ThenByPriority((a, b) => IsCraftable(ProductOf(b)).CompareTo(IsCraftable(ProductOf(a)))),
        ESortKind.eALTER_NEW => ThenByPriority((a, b) => b.NEW.CompareTo(a.NEW)),
        _ => null,
    };

    static int ByReading(RecipeInfo a, RecipeInfo b) => StringComparer.InvariantCulture.Compare(ProductOf(a).KANA, ProductOf(b).KANA);

    /// <summary>
    /// Lower PRIO comes first: 2 against 5 settles it at once, and only equal values go on to KANA.
    /// </summary>
    static int ByPriority(RecipeInfo a, RecipeInfo b) =>
        ProductOf(a).PRIO.CompareTo(ProductOf(b).PRIO) is not 0 and var order ? order : ByReading(a, b);

    static Comparison<RecipeInfo> ThenByPriority(Comparison<RecipeInfo> first) => (a, b) => first(a, b) is not 0 and var order ? order : ByPriority(a, b);

    /// <summary>
    /// Products without EQU come before equipment and are ordered among themselves by DF. Two with
    /// EQU compare the curve's B, a missing curve counting as 0, and ByPriority decides when these
    /// are equal.
    /// </summary>
    static Comparison<RecipeInfo> ByParameter(Func<MasterItem.CalcParam, Formula?> curve) => ThenByPriority((a, b) =>
        (ProductOf(a).EQU, ProductOf(b).EQU) switch
        {
            (null, null) => a.DF.CompareTo(b.DF),
            (null, _) => -1,
            (_, null) => 1,
            var (first, second) => (curve(first)?.B ?? 0).CompareTo(curve(second)?.B ?? 0),
        });
}

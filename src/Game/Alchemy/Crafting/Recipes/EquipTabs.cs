namespace Greenvine.Game;

/// <summary>The tabs by which the alchemy screens part equipment.</summary>
static class EquipTabs
{
    public static readonly (ECategory Kind, string Caption)[] All = [(ECategory.eNONE, "全部"), (ECategory.eWEAPON, "武器"), (ECategory.eARMOR, "防具")];

    static readonly ECategory[] Armour = [ECategory.eARMOR, ECategory.eSHIELD, ECategory.eHELM, ECategory.eACCESSORY];

    /// <summary>What a tab lists. The armour tab lists clothes, then shields, helms and accessories.</summary>
    public static List<T> Select<T>(List<T> all, ECategory tab, Func<T, ECategory> categoryOf) => tab switch
    {
        ECategory.eNONE => [.. all],
        ECategory.eARMOR => [.. Armour.SelectMany(category => all.Where(entry => categoryOf(entry) == category))],
        _ => all.FindAll(entry => categoryOf(entry) == tab),
    };

    public static EFilterKind[] FiltersOf(ECategory tab) => tab switch
    {
        ECategory.eARMOR => [EFilterKind.eSHIELD, EFilterKind.eHELM, EFilterKind.eARMOR, EFilterKind.eACC],
        ECategory.eWEAPON => [EFilterKind.eMACE, EFilterKind.eSWORD, EFilterKind.eROD, EFilterKind.eBOW, EFilterKind.eLANCE],
        _ => [],
    };
}

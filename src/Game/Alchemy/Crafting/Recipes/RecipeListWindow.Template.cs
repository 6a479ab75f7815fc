/*
 * Builds the recipe window: equipment tabs, recipe grid, then a footer with sort and filter
 * buttons. It fills the fields that Init and LoadSort use, so it must run before them; the slot
 * for the sort window stays empty until OpenSortWindow first needs it.
 */
namespace Greenvine.Game;

public partial class RecipeListWindow
{
    public static void Build(Layout<RecipeListWindow> ui, RecipeListWindow recipes)
    {
        var window = ui.Padding(32, 100, 32, 28).Window();
        recipes.m_sEquipTab = RecipeListTab.Add(window, EquipTabs.All);
        recipes.m_sList = RecipeListView.Add(window, recipes);

        var footer = window.Footer();
        footer.Text(Style.Caption, "長按配方可以查看詳情").Wide();
        footer.SortButton(out recipes.m_sSortState, recipes.OnSortButton).Named("SortButton");
        recipes.m_sFilterName = footer.Button("", Style.Neutral, recipes.OnFilterButton).Small().Named("FilterButton").Caption;
        recipes.m_trSortWindowRoot = ui.Slot("SortRoot").At(Pivot.Center);
        recipes.m_sAnim = ui.InAndOut();
    }
}

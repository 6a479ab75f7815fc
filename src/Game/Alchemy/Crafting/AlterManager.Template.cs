/*
 * Builds the alchemy screen's nodes and hands them to the fields that the rest of AlterManager
 * works with. It also ties the closing of the recipe list and of the execute window back to the
 * manager's handlers, which is how control returns from those windows.
 */
namespace Greenvine.Game;

public partial class AlterManager
{
    [Template(Game_UI_Common.CancelableFolder + "Alter")]
    static void Build(Layout<AlterManager> ui, AlterManager alter)
    {
        ui.InTier(Tier.Screen).Background(Backdrop.Workshop);
        var titles = ui.Ribbon("", alter.OnBack).Title;
        // SetTitle picks a title by the number of EAlterKind, so the order must follow the enum:
        // eDEFAULT is 0 and shows the plain title, eFOOD is 3 and shows the last.
        alter.m_asTitleList = [.. new[] { "調合", "調合：裝備", "調合：道具", "調合：料理" }.Select(title => titles.Text(Style.Title, title).Cover().Part)];
        AlchemyLook.Purse(ui);

        var categories = ui.Group("CategoryPage").Cover().Row(gap: 32).Centered().Margin(0, 50, 0, 0);
        alter.m_sCategorySelect = categories.InAndOut();
        alter.m_asCategoryButton =
        [
            AlterCategoryButton.Add(categories, alter, EAlterKind.eEQUIP, "裝備", "鍊出武器、防具與飾品"),
            AlterCategoryButton.Add(categories, alter, EAlterKind.eMATERIAL, "道具", "調合藥品、炸彈與材料"),
            AlterCategoryButton.Add(categories, alter, EAlterKind.eFOOD, "料理", "做出讓夥伴成長的菜餚"),
        ];

        alter.m_sRecipeList = ui.Group("RecipePage").Cover().Hidden().Child<RecipeListWindow>(RecipeListWindow.Build).Cover();
        alter.m_sRecipeList.m_sOnClose = Handler.Of(alter.OnDispCategorySelect);
        alter.m_sExecuteWindow = ui.Child<AlterExecuteWindow>(AlterExecuteWindow.Build).Cover().Hidden();
        // The handler is found by name on this screen's node.
        alter.m_sExecuteWindow.m_sAnimation.SetOnEndMethod(ui, nameof(OnCloseExecuteWindow));
        alter.m_trDetailRoot = ui.Slot("DetailRoot");
        alter.m_sAnim = ui.InAndOut(comeIn: clip => clip.Fade(ui, (0, 0), (0.2f, 1)));
    }
}

/*
 * Lays recipes out six to a row and fills a row's icons when InitItem is called for it. Init
 * stores the list and sets the row count before CreateList, and InitItem turns a row index back
 * into recipes. Modify swaps in fresh records without rebuilding the rows.
 */
namespace Greenvine.Game;

/// <summary>The grid of recipes; only the rows in view exist.</summary>
public class RecipeListView : UIWrapListBase
{
    const int Columns = 6;
    const float RowHeight = 196;

    SceneObject m_goListItemPrefab;
    int m_iLineNum;
    List<RecipeInfo> m_vRecipeList = [];

    public static RecipeListView Add(Node window, RecipeListWindow recipes) => window.Child<RecipeListView>((ui, view) =>
    {
        view.m_iLineNum = Columns;
        ui.WrapList<Widget>(view, RowHeight, empty: "沒有符合條件的配方", row: (row, _) => view.m_goListItemPrefab =
            row.Rows(RowHeight, Columns).Item<RecipeListIconModel>((icon, model) => model.Build(icon, recipes)));
    });

    public void Init(List<RecipeInfo> list)
    {
        m_vRecipeList = list;
        // Rounds up, so a part-filled last row counts: 13 recipes give (13 + 5) / 6 = 3 rows, and
        // none give 0.
        m_iItemNum = (list.Count + m_iLineNum - 1) / m_iLineNum;
        CreateList();
    }

    public void Modify(RecipeList list)
    {
        // Rows scrolled into view later read this list, so it is renewed along with the icons that
        // exist now; a recipe absent from the new list keeps its old record.
        m_vRecipeList = m_vRecipeList.ConvertAll(recipe => list.Find(recipe.DF) ?? recipe);
        foreach (var icon in m_sWrapContent.GetAllBelow<RecipeListIconBase>())
        {
            if (list.Find(icon.RecipeData.DF) is { } fresh) icon.Init(fresh);
            else Log.Info($"みつからなかった{icon.RecipeData.DF}");
        }
    }

    protected override void InitItem(int index, SceneObject target)
    {
        var first = index * m_iLineNum;
        var grid = target.GetBelow<Grid>()!;
        var icons = Cells.Show<RecipeListIconBase>(grid, m_goListItemPrefab, Math.Clamp(m_vRecipeList.Count - first, 0, m_iLineNum));
        foreach (var (column, icon) in icons.Index())
        {
            icon.Init(m_vRecipeList[first + column]);
            icon.Owner.Name = (first + column).ToString("D5");
        }
    }
}

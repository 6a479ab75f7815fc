/*
 * Turns a row of toggles into a single choice of category and reports changes through one
 * callback. Add builds the toggles and binds each to its item, Init then sets the starting tab and
 * the callback, and later taps reach OnChange, which stores the item and passes its kind on.
 * SelectKind is eNONE until a tab has been matched or tapped.
 */
namespace Greenvine.Game;

/// <summary>A strip of tabs, one for each of some item categories.</summary>
public class RecipeListTab : Component
{
    int m_iToggleGroupID = 1;
    RecipeListTabItem[] m_asTabs;
    RecipeListTabItem? m_sSelectItem;
    Action<ECategory>? m_sChangeNotify;

    public ECategory SelectKind => m_sSelectItem != null ? m_sSelectItem.Kind : ECategory.eNONE;

    public static RecipeListTab Add(Node window, params (ECategory Kind, string Caption)[] tabs)
    {
        var row = window.Tabs();
        var strip = row.Add<RecipeListTab>();
        strip.m_asTabs = Array.ConvertAll(tabs, tab =>
        {
            var toggle = row.Tab(tab.Caption, strip.m_iToggleGroupID);
            var item = RecipeListTabItem.On(toggle, tab.Kind);
            toggle.OnTap(strip.OnChange, item);
            return item;
        });
        return strip;
    }

    /// <param name="group">The toggle group to move to; a negative one keeps the present.</param>
    public void Init(ECategory defaultKind, Action<ECategory>? notify, int group)
    {
        if (group >= 0) ChangeToggleGroup(group);
        foreach (var tab in m_asTabs)
        {
            tab.Init(tab.Kind == defaultKind);
            if (tab.Kind == defaultKind) m_sSelectItem = tab;
        }

        m_sChangeNotify = notify;
    }

    public void ChangeToggleGroup(int group)
    {
        // Only toggles still in the present group move, and hidden ones are included, since the
        // strip may be inactive when this runs.
        foreach (var toggle in GetAllBelow<Toggle>(includeInactive: true).Where(toggle => toggle.Group == m_iToggleGroupID)) toggle.Group = group;
        m_iToggleGroupID = group;
    }

    public void OnChange(RecipeListTabItem item)
    {
        // Tapping the selected tab again sends no notice.
        if (item == m_sSelectItem) return;
        m_sSelectItem = item;
        m_sChangeNotify?.Invoke(item.Kind);
    }
}

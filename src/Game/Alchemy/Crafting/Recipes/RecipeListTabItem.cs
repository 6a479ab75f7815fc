/*
 * Ties a toggle to its category and a corner badge. RecipeListTab creates it through On and sets
 * its first state through Init, which clears the badge.
 */
namespace Greenvine.Game;

/// <summary>One tab of a <see cref="RecipeListTab"/>.</summary>
public class RecipeListTabItem : Component
{
    ECategory m_eKind;
    Label m_sBadgeNum;
    Toggle m_sToggle;

    public ECategory Kind => m_eKind;
    public bool IsSelect => m_sToggle.Value;

    public static RecipeListTabItem On(ToggleNode tab, ECategory kind) => tab.Add(new RecipeListTabItem
    {
        m_eKind = kind,
        m_sToggle = tab,
        m_sBadgeNum = tab.Badge().At(Pivot.TopRight, -4, -4).Hidden().Caption,
    });

    public void Init(bool selected)
    {
        SetBadge(0);
        // Set quietly, so that preparing the strip does not run OnChange.
        m_sToggle.Set(selected, notify: false);
    }

    public void SetBadge(int num)
    {
        m_sBadgeNum.Owner.Parent!.SetActive(num > 0);
        m_sBadgeNum.Text = num.ToString();
    }
}

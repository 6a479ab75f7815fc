/*
 * Holds one choice of the filter window: Init sets category, face and tick together, and the
 * window reads IsSelect and Category back when it closes.
 */
namespace Greenvine.Game;

/// <summary>The toggle of one sub-category.</summary>
public class ItemListFilterItem : Component
{
    public Toggle m_sToggle;
    public ToggledObjects m_sToggleObject;
    public Label m_sName;
    public Sprite m_sCategoryIcon;
    int m_iCategory;

    public int Category => m_iCategory;
    public bool IsSelect => m_sToggle.Value;

    public void Init(int category, bool selected)
    {
        m_iCategory = category;
        ItemListFilterDefine.Show(category, m_sCategoryIcon, m_sName);
        m_sToggle.Set(selected);
        m_sToggleObject.Show(selected);
    }
}

/*
 * Ties a category number to a toggle and an icon: Init sets number and sprite, and SetStatus moves
 * the toggle together with its optional object.
 */
namespace Greenvine.Game;

/// <summary>One weapon category of the equipment sort panel.</summary>
public class EquipmentFilterListItem : Component
{
    public Toggle m_sToggle;
    public ToggledObjects? m_sToggleObj;
    public Sprite m_sCategoryIcon;
    public int m_iCategory;

    public int Category => m_iCategory;

    public void Init(int category)
    {
        m_iCategory = category;
        // D5 pads to five digits: 7 gives icon_item_category_00007.
        m_sCategoryIcon.SpriteName = $"icon_item_category_{category:D5}";
    }

    public void SetStatus(bool on, bool notify)
    {
        m_sToggle.Set(on, notify);
        if (m_sToggleObj != null)
            m_sToggleObj.Show(on);
    }
}

/*
 * Ties a sort key's number and label to its toggle, so the panel can mark the row whose kind is
 * chosen.
 */
namespace Greenvine.Game;

/// <summary>One sort key of the equipment sort panel.</summary>
public class EquipmentSortListItem : Component
{
    public Toggle m_sToggle;
    public ToggledObjects? m_sToggleObj;
    public Label m_sName;
    public int m_iKind;

    public int Kind => m_iKind;

    public void Init(int kind, string name) => (m_iKind, m_sName.Text) = (kind, name);

    public void SetStatus(bool on, bool notify)
    {
        m_sToggle.Set(on, notify);
        // The extra objects are optional and follow the toggle.
        if (m_sToggleObj != null)
            m_sToggleObj.Show(on);
    }
}

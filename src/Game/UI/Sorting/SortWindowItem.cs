/*
 * Shows one choice as a name, an optional icon and a toggle whose value is the only record of the
 * selection.
 */
namespace Greenvine.Game;

/// <summary>One choice in a list of sort kinds, filter kinds or orders.</summary>
public class SortWindowItem : Component
{
    public Label m_sName;
    public Sprite m_sIcon;
    public Toggle m_sToggle;
    public ToggledObjects m_sToggleObject;

    public int ID { get; private set; }

    public bool Select
    {
        get => m_sToggle.Value;
        set
        {
            // Handlers of the toggle are not notified, so a selection made by code does not pass
            // for the player's.
            m_sToggle.Set(value, notify: false);
            m_sToggleObject.Show(value);
        }
    }

    public void Init(SortItemInfo info, bool select) => Init(info.iID, info.sName, info.iIcon, select);

    public void Init(int id, string name, int icon, bool select)
    {
        ID = id;
        m_sName.Text = name;
        // An icon number of 0 or less hides the picture.
        m_sIcon.Owner.SetActive(icon > 0);
        if (icon > 0)
            m_sIcon.SpriteName = UIDefine.GetCategoryIconName(icon);
        Select = select;
    }
}

/*
 * Shows on an item bar whether it is chosen or new; setting Select stores the flag and recolours
 * the mark and the background together.
 */
namespace Greenvine.Game;

/// <summary>An item bar on a background that lights up while it is chosen.</summary>
public class ItemSelectItemBase : Component
{
    public SceneObject m_trItemBarRoot;
    public Sprite m_sSelectMark;
    public Sprite m_sBackground;
    public SceneObject m_goNewIcon;
    public Button m_sDetailButton;
    bool m_bSelect;
    public ItemBar m_sItemBar;

    public ItemBar Item => m_sItemBar;

    /// <summary>
    /// Has no field behind it: the icon's active state is the value, so it changes whenever the
    /// icon is switched.
    /// </summary>
    public bool New
    {
        get => m_goNewIcon.IsActive;
        set => m_goNewIcon.SetActive(value);
    }

    public bool Select
    {
        get => m_bSelect;
        set
        {
            m_bSelect = value;
            m_sSelectMark.Color = value ? Color.FromBytes(4, 255, 192) : Color.FromBytes(161, 114, 107);
            m_sBackground.Color = value ? Color.FromBytes(188, 255, 249) : Color.White;
        }
    }
}

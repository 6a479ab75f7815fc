/*
 * Tints a set of sprites in one colour picked from the storage kind and the edit kind. OnCreate
 * settles which sprites those are, and Change repaints them when the pair differs from the last
 * one it was given.
 */
using static Greenvine.Game.InventoryListManager;

namespace Greenvine.Game;

/// <summary>A menu icon whose colour tells the box that is shown and what is being done with it.</summary>
public class InventoryIcon : Component
{
    const string TintedName = "Icon_Menu_Color_Change";

    public List<Sprite>? m_vsIcon;
    EStorageKind m_eNowKind;
    EInventoryEditKind m_eEditKind;

    public void Change(EStorageKind kind, EInventoryEditKind edit)
    {
        if ((kind, edit) == (m_eNowKind, m_eEditKind))
            return;

        (m_eNowKind, m_eEditKind) = (kind, edit);
        // The arms are tried in order, so the edit kind wins over the box: eDISPOSE in eRUCK gives
        // (206, 115, 0), not (240, 78, 78).
        var color = (edit, kind) switch
        {
            (EInventoryEditKind.eRESTORE, _) => Color.FromBytes(68, 178, 41),
            (EInventoryEditKind.eDISPOSE, _) => Color.FromBytes(206, 115, 0),
            (_, EStorageKind.eRUCK) => Color.FromBytes(240, 78, 78),
            _ => Color.FromBytes(0, 159, 143),
        };
        m_vsIcon?.ForEach(icon => icon.Color = color);
    }

    protected override void OnCreate()
    {
        // A list already filled is kept; otherwise objects are found by name, and those without a
        // Sprite are dropped.
        if (m_vsIcon is not { Count: > 0 })
            m_vsIcon = [.. Util.MultiFindOfName(Owner, TintedName).Select(found => found.Get<Sprite>()).OfType<Sprite>()];
    }
}

/*
 * Fills one row of the place list from its data and exposes its name, data and selection to the
 * list's owner.
 */
namespace Greenvine.Game;

/// <summary>One place to which a fairy can be sent.</summary>
public class FairyPickAreaItem : Component
{
    public Label m_sName;
    public ToggledObjects m_sToggleObj;
    public Toggle m_sToggle;

    [Transient] FairyItemInfo? m_sData;

    public string AreaName => m_sName.Text;

    public bool IsSelect => m_sToggle.Value;

    public FairyItemInfo? Data => m_sData;

    public void Init(FairyItemInfo info, bool select)
    {
        m_sData = info;
        // A dungeon id of 1 or more takes precedence over the area id; a missing entry gives an
        // empty name.
        var name = info.DGN >= 1 ? MasterData.DungeonInfo.Find(info.DGN)?.GetFieldName() : MasterData.AreaInfo.Find(info.FLD)?.GetAreaName();
        m_sName.Text = name?.strAreaName ?? "";
        // Setting the toggle silently keeps the initial choice from acting like a tap, so its
        // followers are shown by hand.
        m_sToggle.Set(select, notify: false);
        m_sToggleObj.Show(select);
    }
}

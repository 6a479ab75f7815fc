/*
 * Places one of two portal models, picked by the kind in the row, and tells the portal its
 * position and id. The row must be read before placing, because the kind decides which template is
 * loaded.
 */
namespace Greenvine.Game;

/// <summary>Places a gate, or a dungeon's way point.</summary>
public class Game_Spawner_Portal : Game_Spawner_Base
{
    public int m_portalId;
    public ePortalKind m_portalKind;

    public enum ePortalKind { Field, DungeonWayPoint }

    public override eSpawnerKind GetSpawnerKind() => eSpawnerKind.Portal;

    public override string GetSpawnerDataText() => RowText('/', m_portalId, m_portalKind);

    public override void SetSpawnerDataText(string optionData)
    {
        var option = new OptionText(optionData, '/');
        // A missing id becomes 0, while a missing kind leaves the spawner's present one.
        m_portalId = option.Int(0, 0);
        m_portalKind = (ePortalKind)option.Int(1, (int)m_portalKind);
    }

    protected override string GetSpawnPrefabPath() => TemplatePath(m_portalKind);

    /// <summary>The model that a gate of the kind puts up.</summary>
    public static string TemplatePath(ePortalKind kind) =>
        kind == ePortalKind.DungeonWayPoint ? "Game/Gimmick/Gimmick_portal002" : "Game/Gimmick/Gimmick_portal001";

    protected override void SetSpawnObjectParam(int pos, int no, SceneObject spawned)
    {
        // A model without a portal component still stands, but receives no position or id.
        var portal = spawned.Get<Game_Gimmick_Portal>();
        if (portal == null)
            return;

        portal.SetSpotPos(pos);
        portal.SetPortalId(m_portalId);
    }
}

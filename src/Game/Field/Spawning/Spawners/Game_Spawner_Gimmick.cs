/*
 * Carries a gimmick's reach sphere and growth settings from row text to the placed object.
 * SetSpawnerDataText stores them along with the template path, the inherited frame steps later
 * call Create, and SetSpawnObjectParam hands them to the gimmick it finds. Until then GetGimmick
 * returns null.
 */
namespace Greenvine.Game;

/// <summary>Places something that the player can act on, such as a rock to bomb or a boat to board.</summary>
public class Game_Spawner_Gimmick : Game_Spawner_Prefab
{
    /// <summary>In a floor's tile: the sphere within which the gimmick can be reached.</summary>
    public SphereCollider? m_hitCollSub;
    public float m_growHeight = 1;
    public float m_growClimbDir;
    public bool m_isLocal;

    Vector3 m_collCenter;
    float m_collRadius;
    Game_Gimmick_Base? m_gimmick;

    public Game_Gimmick_Base? GetGimmick() => m_gimmick;

    public override eSpawnerKind GetSpawnerKind() => m_isLocal ? eSpawnerKind.LocalGimmick : eSpawnerKind.Gimmick;

    public override string GetSpawnerDataText()
    {
        // A spawner without a sphere writes a zero centre and a radius of 0.
        var (centre, radius) = m_hitCollSub != null ? (m_hitCollSub.Center, m_hitCollSub.Radius) : (Vector3.Zero, 0);
        return RowText('\\', centre.X, centre.Y, centre.Z, radius, m_growHeight, m_growClimbDir);
    }

    public override void SetSpawnerDataText(string optionData)
    {
        var option = new OptionText(optionData, '\\');
        m_collCenter = new Vector3(option.Float(0), option.Float(1), option.Float(2));
        (m_collRadius, m_growHeight, m_growClimbDir) = (option.Float(3), option.Float(4), option.Float(5));
        // The path follows the six numbers.
        TakePath(option);
    }

    protected override void Create()
    {
        // Hours listed for this spot number win over those from SetDispArray. They must be settled
        // before base.Create, which attaches the fader made from them.
        m_dispHours = DisplayHours.OfGimmick(m_no) ?? m_dispHours;
        base.Create();
    }

    protected override void SetSpawnObjectParam(int pos, int no, SceneObject spawned)
    {
        // Runs first because it fills m_dispFader, which the gimmick receives below.
        base.SetSpawnObjectParam(pos, no, spawned);
        m_gimmick = spawned.GetBelow<Game_Gimmick_Base>();
        if (m_gimmick == null)
            return;

        m_gimmick.SetSpotPos(pos);
        m_gimmick.SetSpotNo(no);
        m_gimmick.SetFader(m_dispFader);
        m_gimmick.SetColliderData(m_collCenter, m_collRadius);
        if (m_gimmick is Game_Gimmick_GrowObject sprout)
            sprout.SetData(m_growHeight, m_growClimbDir);
    }
}

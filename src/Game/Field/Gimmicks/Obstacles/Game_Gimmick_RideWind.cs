/*
 * Builds a wind from a list of banks: Init gives each one a trigger and a landing point, and
 * GetDestination picks the landing point farthest from where the player starts, which is the other
 * bank.
 */
namespace Greenvine.Game;

/// <summary>A wind that carries the player from one bank to the other.</summary>
public class Game_Gimmick_RideWind : Game_Gimmick_Base
{
    static readonly eEffectKind[] Effects = [eEffectKind.WindExplosion001, eEffectKind.WindExplosion002, eEffectKind.WindExplosion003];

    readonly List<SphereCollider> m_scrCollList = [];
    /// <summary>
    /// With no points here, GetDestination returns the zero vector.
    /// </summary>
    readonly List<SceneObject> m_goLandPointList = [];
    SceneObject? m_goEffect;

    public override EGimmickKind GetKind() => EGimmickKind.eRIDE_WIND;

    public void Init(eBombLevel eLv, List<SphereCollider>? scrCollList)
    {
        // A null list leaves the wind as it is, its old effect included.
        if (scrCollList == null)
            return;

        ModelNodes.Remove(m_goEffect);
        // EnumMax has no entry in Effects, so it must not be used as an index.
        if (eLv < eBombLevel.EnumMax)
            m_goEffect = AttachEffect(Effects[(int)eLv]);

        foreach (var bank in scrCollList)
        {
            m_scrCollList.Add(Owner.Add(new SphereCollider { Center = bank.Center, Radius = bank.Radius, IsTrigger = true }));
            var landing = Owner.AddChild("LandPoint");
            landing.LocalPosition = bank.Center;
            m_goLandPointList.Add(landing);
        }
    }

    /// <summary>The farthest landing point; of two equally far, the later.</summary>
    public Vector3 GetDestination(Vector3 v3FromPos) =>
        m_goLandPointList.Select(point => point.Position).OrderBy(place => Vector3.DistanceSquared(place, v3FromPos)).LastOrDefault();
}

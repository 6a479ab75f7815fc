namespace Greenvine.Game;

/// <summary>A breath of air over a gap, which a bomb raises into a wind to ride.</summary>
public class Game_Gimmick_WindObject : Game_Gimmick_UseBombBase
{
    public const string WindPath = "Game/Gimmick/Generate/Gimmick_Wind_Bomb001";

    readonly List<SphereCollider> m_scrCollList = [];

    public override EGimmickKind GetKind() => EGimmickKind.eWIND;

    public void SetCollider(IEnumerable<Game_Spawner_WindObject.CollStatus> clsCollList)
    {
        m_scrCollList.Clear();
        foreach (var bank in clsCollList)
            m_scrCollList.Add(Owner.Add(new SphereCollider { Center = bank.center, Radius = bank.radius, IsTrigger = true }));
    }

    protected override void ExecMultiSub(bool perform) => ReplaceWith(WindPath).Get<Game_Gimmick_RideWind>()!.Init(m_eNeedBombLevel, m_scrCollList);
}

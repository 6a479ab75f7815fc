namespace Greenvine.Game;

/// <summary>A sprout that a bomb grows into a vine to climb.</summary>
public class Game_Gimmick_GrowObject : Game_Gimmick_UseBombBase
{
    public GrowManager m_scrMng;

    public override EGimmickKind GetKind() => EGimmickKind.eGROW;

    public void SetData(float fLength, float fClimbDir) => m_scrMng.SetData(fLength, fClimbDir);

    protected override void ExecMultiSub(bool perform)
    {
        if (perform)
            PlaySound(eSoundID.field_012);
        m_scrMng.OnExplode();
        Withdraw();
        Destroy();
    }
}

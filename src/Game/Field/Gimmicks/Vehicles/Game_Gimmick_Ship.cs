namespace Greenvine.Game;

/// <summary>A ship that bobs on the water and sails off backwards once it is boarded.</summary>
public class Game_Gimmick_Ship : Game_Gimmick_Base
{
    readonly float m_fAmplitude = 0.1f;
    readonly float m_fCycle = 2;
    readonly float m_fMoveSpeed = 3;
    bool m_bRideOn;
    float m_fOriginalY;
    float m_fTime; // The phase of the bobbing, in degrees.

    public override EGimmickKind GetKind() => EGimmickKind.eSHIP;

    public override bool IsEnable() => !m_bRideOn;

    public void RideOn() => m_bRideOn = true;

    protected override void OnFirstFrame() => m_fOriginalY = Owner.Position.Y;

    protected override void MoverUpdate_Normal()
    {
        m_fTime = (m_fTime + GetDeltaTime() * 360 / m_fCycle) % 360;
        Owner.Position = Owner.Position.WithY(m_fOriginalY + m_fAmplitude * Maths.Sin(m_fTime));
        if (m_bRideOn)
            Owner.Position -= Owner.Forward * (m_fMoveSpeed * GetDeltaTime());
    }
}

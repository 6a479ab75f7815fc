/*
 * Runs a ferry as a cycle of four steps: wait, cast off, row and rest. Each frame the current step
 * does its work and returns the step for the next frame. A crossing starts with SetRow and ends
 * once SetApproach has been called and m_bAreaChange is set; the boat then rests until the player
 * is far enough away. The _Org methods restore what OnFirstFrame recorded, so they need the first
 * frame to have run.
 */
namespace Greenvine.Game;

/// <summary>The area's ferry: a boat that bobs at its pier, and the man who rows it.</summary>
public partial class Game_Gimmick_BoatMan : Game_Gimmick_Base
{
    public enum eMyStep { Wait, Row_Init, Row_Wait, Rest }

    public enum eState { None, Wait, Rest }

    const int BoatmanId = 2009;

    public Vector3 m_v3OrgForward = Vector3.UnitZ;
    public SceneObject m_goShip;
    public SceneObject m_goBoatmanRowPos;
    public Game_Chara_MA_NPC m_scrNPC;
    public SceneObject m_goPlayerBoatPos;
    public SceneObject m_goPlayerGetOffPos;
    public MapAreaFixedArrow? m_scrArrow;
    public bool m_bAreaChange;

    readonly float m_fMoveSpeed = 2;
    readonly float m_fEndRestDist = 13;
    eMyStep m_eStep;
    float m_fRowWait = 1;
    float m_fWaitTime;
    bool m_bRow;
    bool m_bApproach = true;
    /// <summary>
    /// Kept so that a choice made before the first frame is the one OnFirstFrame applies.
    /// </summary>
    bool m_bArrowActive = true;
    Vector3 m_v3Forward;
    Vector3 m_v3OrgPos;
    Vector3 m_v3NPCOrgPos;
    Quaternion m_qBoatOrgRot;
    float m_fNPCOrgRotY;

    public static Game_Gimmick_BoatMan? s_Instance { get; private set; }

    public override EGimmickKind GetKind() => EGimmickKind.eBOATMAN;

    /// <summary>
    /// Both rowing steps are reported as None.
    /// </summary>
    public eState GetState() => m_eStep switch { eMyStep.Wait => eState.Wait, eMyStep.Rest => eState.Rest, _ => eState.None };

    public Game_Chara_MA_NPC GetNPC() => m_scrNPC;

    public SceneObject GetShip() => m_goShip;

    public Vector3 GetOrgForward() => m_v3OrgForward;

    public Vector3 GetPlayerPos(bool bBoat) => (bBoat ? m_goPlayerBoatPos : m_goPlayerGetOffPos).Position;

    public bool IsApproach() => m_bApproach;

    public void SetApproach() => m_bApproach = true;

    public void SetForward(Vector3 v3Forward) => m_v3Forward = v3Forward;

    public void SetRow() => (m_bRow, m_fRowWait) = (true, 0);

    /// <summary>
    /// Moves the whole ferry by the gap between the wanted point and the player's place aboard.
    /// With that place at x 12 and a target of x 30, the owner shifts by 18.
    /// </summary>
    public void SetPos(Vector3 v3PlayerPos) => Owner.Position += v3PlayerPos - GetPlayerPos(true);

    /// <summary>
    /// Rest restores the boat's turn and the boatman's place, but leaves the owner's position to
    /// this method.
    /// </summary>
    public void SetPos_Org() => Owner.Position = m_v3OrgPos;

    public void SetNPCPos(Vector3 v3Forward) => PlaceBoatman(m_goBoatmanRowPos.Position, v3Forward.Yaw());

    public void SetNPCPos_Org() => PlaceBoatman(m_v3NPCOrgPos, m_fNPCOrgRotY);

    /// <summary>The boat's bow lies along its own −z.</summary>
    public void SetBoatRot(Vector3 v3Forward) => m_goShip.Rotation = Rotations.FromEuler(0, (-v3Forward).Yaw(), 0);

    public void SetBoatRot_Org() => m_goShip.Rotation = m_qBoatOrgRot;

    public void SetActiveArrow(bool bActive)
    {
        m_bArrowActive = bActive;
        if (m_scrArrow != null)
            m_scrArrow.SetActive(bActive);
    }

    protected override void OnFirstFrame()
    {
        s_Instance = this;
        (m_v3OrgPos, m_qBoatOrgRot) = (Owner.Position, m_goShip.Rotation);
        (m_v3NPCOrgPos, m_fNPCOrgRotY) = (m_scrNPC.Owner.Position, m_scrNPC.GetRotation().Y);
        m_v3Forward = m_v3OrgForward = m_v3OrgForward.Normalized();

        m_scrNPC.MakeCharaObject(BoatmanId);
        m_scrNPC.ForceAddPos(0);
        foreach (var effect in BoatEffects)
            Preload(System_EffectManager.GetParticleAssetPath(effect));
        ShowBoatEffect(eBoatEff.Wait);
        SetActiveArrow(m_bArrowActive);
    }

    protected override void OnDestroy()
    {
        // Clears the instance only if it is still this one, so a ferry registered later keeps its
        // place.
        if (ReferenceEquals(s_Instance, this))
            s_Instance = null;
    }

    /// <summary>
    /// The ferry goes on bobbing and rowing through a pause.
    /// </summary>
    protected override void MoverUpdate_Pause() => MoverUpdate_Normal();

    protected override void MoverUpdate_Normal()
    {
        if (!RealtimeView_MultiPlay.IsEnabled)
            return;

        m_eStep = m_eStep switch
        {
            eMyStep.Wait => AwaitPassenger(),
            eMyStep.Row_Init => CastOff(),
            eMyStep.Row_Wait => Row(),
            _ => Rest(),
        };
    }

    eMyStep AwaitPassenger()
    {
        Bob(half: true);
        // A request that comes before the boatman has loaded stays in m_bRow and is taken up once
        // he has.
        if (!m_bRow || !m_scrNPC.IsLoaded())
            return eMyStep.Wait;

        // Clearing m_bRow makes one request give one crossing, and clearing m_bApproach keeps Row
        // from ending on the last crossing's arrival.
        m_bRow = m_bApproach = false;
        return eMyStep.Row_Init;
    }

    eMyStep CastOff()
    {
        m_fWaitTime += GetDeltaTime();
        // SetRow has set the wait to zero, so the first frame with a positive delta time gets past
        // this.
        if (m_fWaitTime <= m_fRowWait)
            return eMyStep.Row_Init;

        m_scrNPC.SetAnimeFlag(eFlagMotion.Row, true);
        m_fTime = 0;
        ShowBoatEffect(eBoatEff.Row);
        return eMyStep.Row_Wait;
    }

    eMyStep Row()
    {
        Bob(half: false);
        // SetForward stores its vector as given, so only a unit vector gives the speed of 2 units
        // a second.
        Owner.Position += m_v3Forward * (GetDeltaTime() * m_fMoveSpeed);
        if (!m_bApproach || !m_bAreaChange)
            return eMyStep.Row_Wait;

        m_scrNPC.SetAnimeFlag(eFlagMotion.Row, false);
        ShowBoatEffect(eBoatEff.Wait);
        return eMyStep.Rest;
    }

    eMyStep Rest()
    {
        Bob(half: true);
        var player = Game_Chara_MA_Player.GetInst();
        // At exactly 13 units the boat still rests, and without a player it rests on.
        if (player == null || Vector3.Distance(player.Owner.Position, Owner.Position) <= m_fEndRestDist)
            return eMyStep.Rest;

        // The boatman stands in the boat, so the boat is turned before he is placed.
        SetBoatRot_Org();
        SetNPCPos_Org();
        SetActiveArrow(true);
        m_bAreaChange = false;
        return eMyStep.Wait;
    }

    /// <summary>
    /// The rotation is reset first, so that nothing but the new yaw remains of it.
    /// </summary>
    void PlaceBoatman(Vector3 place, float yaw)
    {
        (m_scrNPC.Owner.Position, m_scrNPC.Owner.Rotation) = (place, Quaternion.Identity);
        m_scrNPC.SetRotation(yaw);
    }
}

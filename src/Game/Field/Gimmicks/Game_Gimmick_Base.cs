namespace Greenvine.Game;

/// <summary>A field object that offers itself to the player who stands in its trigger, and may be set off for the whole room.</summary>
public class Game_Gimmick_Base : System_Mover_Base
{
    protected const int EffectLayer = System_EffectManager.sc_iParticle_Layer_3DLight;

    public SphereCollider? m_scrTriggerColl;

    /// <summary>
    /// How far south the middle of the gimmick's reach lies: the field's camera looks north and down, so a hero who stands just south of
    /// a gimmick hides it behind their body, further than one who stands just north of it has their feet behind it. A reach drawn out
    /// into a capsule lies along the camera's line.
    /// </summary>
    public float m_reachTowardsCamera;

    protected int m_spotPos = -1;
    protected int m_spotNo = -1;
    protected Game_Animal_GimmickFader? m_fader;
    [Transient] protected MultiPlay_GimmickData? m_multiPlayGimmickData;

    bool m_isExec;

    public virtual void SetSpotPos(int pos) => m_spotPos = pos;

    public virtual void SetSpotNo(int no) => m_spotNo = no;

    public virtual void SetFader(Game_Animal_GimmickFader? fader)
    {
        m_fader = fader;
        if (fader != null)
            fader.SetGimmick(this);
    }

    public virtual void UpdateSpotInfo() { }

    public void SetMultiPlayGimmickData(MultiPlay_GimmickData data) => m_multiPlayGimmickData = data;

    public void SetColliderData(Vector3 v3Center, float fRadius)
    {
        if (m_scrTriggerColl != null)
            (m_scrTriggerColl.Center, m_scrTriggerColl.Radius) = (v3Center, fRadius);
    }

    /// <summary>Gives the gimmick its trigger sphere; for templates.</summary>
    public SphereCollider AddTrigger(float radius, Vector3 center = default) =>
        m_scrTriggerColl = Owner.Add(new SphereCollider { Center = center, Radius = radius, IsTrigger = true });

    /// <summary>How high above the ground the middle of a reach towards the camera lies.</summary>
    public const float TriggerHeight = 0.4f;

    /// <summary>Keeps a reach towards the camera south of the gimmick and drawn out north to south, however the gimmick is turned.</summary>
    public void KeepReachTowardsCamera()
    {
        if (m_scrTriggerColl == null || m_reachTowardsCamera <= 0)
            return;

        var center = Owner.ToLocal(Owner.Position + new Vector3(0, TriggerHeight, -m_reachTowardsCamera));
        if (Vector3.DistanceSquared(center, m_scrTriggerColl.Center) > 1e-8f)
            m_scrTriggerColl.Center = center;
        if (m_scrTriggerColl is not CapsuleCollider drawnOut)
            return;
        var axis = Vector3.Normalize(Owner.ToLocal(Owner.Position + Vector3.UnitZ) - Owner.ToLocal(Owner.Position));
        if (Vector3.DistanceSquared(axis, drawnOut.Axis) > 1e-8f)
            drawnOut.Axis = axis;
    }

    public int GetGimmickNo() => m_spotNo > 0 ? m_spotNo : Game_Spawner_Manager.GetGimmickSpot_Pos(m_spotPos)?.NO ?? 0;

    public virtual void OnHitPlayer(Game_Chara_MA_Player scrPlayer) => scrPlayer.AddExecutableGimmickReq(this);

    public virtual void OnExitPlayer(Game_Chara_MA_Player scrPlayer)
    {
        scrPlayer.RemoveExecutableGimmickReq(this);
        scrPlayer.RemoveGimmickLog(this);
    }

    public virtual bool IsEnable() => true;

    public virtual EGimmickKind GetKind() => EGimmickKind.eNONE;

    /// <summary>Whether the action starts without the action button.</summary>
    public virtual bool IsImmediate() => false;

    /// <summary>Whether the action starts only once for each stay in the trigger.</summary>
    public virtual bool IsOnce() => false;

    public bool IsExec() => m_isExec;

    /// <summary>Replays what another member set off; one who arrives later sees the result without the show.</summary>
    public void ExecMulti(bool perform)
    {
        if (m_isExec)
            return;

        m_isExec = true;
        ExecMultiSub(perform);
    }

    public virtual void Send_GimmickReserve(bool bCancel) =>
        RealtimeView_MultiPlay.Send_GimmickReserveListAdd(bCancel ? 0 : OwnCharaId, m_multiPlayGimmickData);

    public virtual int GetGimmickExecCharaId() => m_multiPlayGimmickData?.ExecCharaID ?? 0;

    public virtual void Send_GimmickExec()
    {
        m_isExec = true;
        RealtimeView_MultiPlay.Send_GimmickExec(OwnCharaId, m_multiPlayGimmickData);
    }

    protected static int OwnCharaId => RealtimeView_MultiPlay.CurrentCharaData?.ID ?? 0;

    protected virtual void ExecMultiSub(bool perform) { }

    protected override void OnTouchBegin(Collider other)
    {
        if (other.Get<Game_Chara_MA_Player>() is var player && player != null && player.IsMyPlayer)
            OnHitPlayer(player);
    }

    protected override void OnTouchEnd(Collider other)
    {
        if (other.Get<Game_Chara_MA_Player>() is var player && player != null && player.IsMyPlayer)
            OnExitPlayer(player);
    }

    protected override void OnDisable() => Withdraw();

    protected void Withdraw()
    {
        if (Game_Chara_MA_Player.GetInst() is var player && player != null)
            player.RemoveExecutableGimmickReq(this);
    }

    protected static void PlaySound(eSoundID sound, float delay = 0) => Sound_Manager.GetInst().PlaySound(sound, delay);

    protected static SceneObject? MakeEffect(eEffectKind kind, Vector3 place) =>
        System_EffectManager.GetInst().MakeEffect(kind, place, EffectLayer);

    protected SceneObject? AttachEffect(eEffectKind kind, Vector3 offset = default) =>
        System_EffectManager.GetInst().MakeEffect(Owner, kind, offset, EffectLayer);

    protected static void Preload(string? path)
    {
        if (!string.IsNullOrEmpty(path) && AssetLoader.IsNeedLoad(path))
            AssetBundleManager.Load(path);
    }
}

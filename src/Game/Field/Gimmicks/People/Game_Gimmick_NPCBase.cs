namespace Greenvine.Game;

/// <summary>A person in the field who can be talked to in certain hours and weathers, and whom scripts find by number.</summary>
public class Game_Gimmick_NPCBase : Game_Gimmick_Base
{
    const float Walking = 0.2f;
    const float Dashing = 1;

    public Game_Chara_MA_NPC m_sNPC;

    protected Game_UI_Talk? m_sTalk;
    protected int m_iQuestId = -1000;
    [Transient] protected int m_iCharaId;

    /// <summary>Who stands here.</summary>
    public int CharaId => m_iCharaId;

    Vector3 m_vDefaultRotation;
    Game_Animal_BaseFader? m_myAnimalBase;
    ADVMoveObj? m_sMove;
    eFieldNPC m_eNPCKind;
    bool m_bPlaced = true;

    static FieldNPCManager.eNPCKind RegistryKind =>
        TutorialManager.Instance.GetFlag(eTutorial.End_FieldTutorial) ? FieldNPCManager.eNPCKind.Spawner : FieldNPCManager.eNPCKind.ADV;

    public static MakeCharaData? GetPartyMakeCharaData(int npcID) =>
        npcID is 1 or 2 ? GameStateManager.GetPlayerCharaMakeData() : GameStateManager.GetMemberCharaMakeData(npcID);

    public static MakeCharaData GetMakeCharaData(int npcID, bool bDefault) =>
        (bDefault ? null : GetPartyMakeCharaData(npcID)) ?? MakeCharaData.MakeDefaultData(npcID, "");

    public override EGimmickKind GetKind() => EGimmickKind.eTALK;

    public override bool IsEnable() => m_myAnimalBase != null && m_myAnimalBase.IsMoveTimeOK();

    public Game_Chara_MA_NPC GetNPC() => m_sNPC;

    public Vector3 GetDefaultRotation() => m_vDefaultRotation;

    public void SetQuestID(int questId) => m_iQuestId = questId;

    public virtual int GetQuestID() => m_iQuestId;

    public override void SetSpotNo(int no)
    {
        base.SetSpotNo(no);
        Regist(no);
    }

    public virtual void Regist(int no) => FieldNPCManager.Regist(no, RegistryKind, this);

    public virtual void Release() => FieldNPCManager.Release(m_spotNo, RegistryKind);

    public void Init(eFieldNPC eKind, bool[]? moveTimeArray, bool[]? moveWeatherArray)
    {
        (m_sNPC, m_eNPCKind) = (Get<Game_Chara_MA_NPC>()!, eKind);
        (m_scrTriggerColl, m_reachTowardsCamera) = (Get<CapsuleCollider>(), FieldCharaTemplates.TalkingReachTowardsCamera);
        m_vDefaultRotation = m_sNPC.GetRotation();
        m_myAnimalBase = NpcFader.AddTo(Owner, moveTimeArray, moveWeatherArray);
    }

    public virtual void SetNPC(int npcID, bool bTalk, bool bDefault)
    {
        if (m_sNPC == null)
            return;

        RemoveTalkIcon();
        m_iCharaId = npcID;
        if (!bDefault && GetPartyMakeCharaData(npcID) is { } member)
            m_sNPC.MakeCharaObject(member, false, true, Game_Chara_Base.eAnimator.EnumMax);
        else
            m_sNPC.MakeCharaObject(npcID);

        m_sTalk = bTalk ? ActionHud.AddTalkIcon() : null;
        if (m_sTalk != null)
            m_sTalk.Init(Owner, ShowsQuestMark(), GetQuestID(), this);
    }

    /// <summary>Whether the mark over this person is a quest's: the aim of a quest is marked so, and a giver while she offers hers.</summary>
    protected virtual bool ShowsQuestMark() => m_eNPCKind == eFieldNPC.QuestTarget
        || m_eNPCKind == eFieldNPC.QuestOrder && QuestMarks.Offers(GetQuestID());

    /// <summary>Sets the mark over this person anew, after the quests' states have changed.</summary>
    protected void RefreshMark()
    {
        if (m_sTalk != null)
            m_sTalk.Init(Owner, ShowsQuestMark(), GetQuestID(), this);
    }

    public virtual void Kill() => Owner.Destroy();

    /// <summary>A person whom a running quest awaits at another spot stands there meanwhile, and is not seen here.</summary>
    public override void UpdateSpotInfo()
    {
        ShowHere(!IsCalledAway(m_iCharaId));
        RefreshMark();
    }

    protected bool IsCalledAway(int charaId) =>
        QuestWay.CallsAway(HubQuests.Accepted(), charaId, ENPCPlace.eFIELD, Game_Manager.AreaID, m_spotPos);

    /// <summary>
    /// Its spawn row's condition lets this person stand here or not (one who turns up once a quest is done is not here before it),
    /// and whether a running quest calls them away is read again: a person is seen here only when both allow it.
    /// </summary>
    public void SetPlaced(bool placed)
    {
        m_bPlaced = placed;
        UpdateSpotInfo();
    }

    protected void ShowHere(bool shown)
    {
        shown &= m_bPlaced;
        Owner.SetActive(shown);
        if (m_sTalk != null)
            m_sTalk.Owner.SetActive(shown);
    }

    // A person turns to whoever talks to them, and the reach stays towards the camera.
    protected override void OnLateUpdate() => KeepReachTowardsCamera();

    public void SetAutoMove(Vector3 target, float speed, bool useNavmesh, bool firstFull, bool endFull, bool rotate)
    {
        if (m_sMove == null)
        {
            m_sMove = Add<ADVMoveObj>();
            m_sMove.SetAgent(m_sNPC.GetAgent()!);
        }

        m_sMove.SetAutoMove(
            target, speed, useNavmesh, firstFull, endFull, rotate, ADVMoveObj.eObjKind.NPC,
            () => m_sNPC.ForceAddPos(Walking), () => m_sNPC.ForceAddPos(Dashing), () => m_sNPC.ForceAddPos(0));
    }

    public bool IsAutoMoveEnd() => m_sMove == null || m_sMove.IsAutoMoveEnd();

    public void ForceEndMove()
    {
        if (m_sMove != null)
            m_sMove.ForceEnd();
    }

    public void SetCullingEnable(bool bEnable)
    {
        if (m_myAnimalBase != null)
            m_myAnimalBase.SetCulling(bEnable);
    }

    public void SetDrawFadeEnable(bool bEnable)
    {
        if (m_myAnimalBase != null)
            m_myAnimalBase.SetAnimalDrawOK(Game_Animal_Base.eDrawFlagKind.Fade, bEnable);
    }

    protected override void OnDestroy()
    {
        Release();
        RemoveTalkIcon();
    }

    void RemoveTalkIcon()
    {
        if (m_sTalk != null)
            m_sTalk.Owner.Destroy();
    }
}

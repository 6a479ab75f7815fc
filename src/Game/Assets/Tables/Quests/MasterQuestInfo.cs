/*
 * Describes one quest and answers questions about it from its own fields. TYPE decides which of
 * the many target lists counts, through GetTargetList, and whether IsArea looks at that list or at
 * an NPC step. MasterQuest keys the records by DF, while MakeTutorialData and SetNotSelectedData
 * fill a record in code instead.
 */
namespace Greenvine.Game;

/// <summary>The design data of one quest: its texts, targets, NPC steps, cost and rewards.</summary>
public partial class MasterQuestInfo : MasterRecordDFBase
{
    public EQuestCategory CATEG;
    public EQuestType TYPE;
    public EQuestGroup GROUP;
    public string NAME = "";
    public string KANA = "";
    public string DESC = "";
    public string CONDITION = "";
    public int QUEST_NO;
    public int QUEST_SUB_NO;
    public int CHAPTER;
    public int CHARA;
    public int NPC;
    public int DESTINATION;
    public int AREA;
    public int RNK_PT;
    public List<UnlockTitle> UNLOCK = [];
    public bool LAST;
    public bool INVISIBLE;
    public bool IMPORTANT;
    public int PARTY_IN;
    public int KEY_QUEST;
    public bool OFFICIAL_EXAMINATION;
    public bool CHALLENGE;
    public CostInfo? COST;
    public int EVENT;
    public Npc_fd[] NPC_FD = [];
    public Rwd_item[] RWD_ITEM = [];
    public Rwd_wth[] RWD_WTH = [];
    public Flg_on[] FLG_ON = [];

    // One target list for each type of objective; a quest fills the one that its type uses.
    public Target[]? ENM;
    public Target[]? BTL;
    public Target[]? QST;
    public Target[]? MIX;
    public Target[]? SKL;
    public Target[]? ACT_SKL;
    public Target[]? DLV;
    public Target[]? ALC;
    public Target[]? GET;
    public Target[]? PIC;
    public Target[]? REG;
    public Target[]? DUN;
    public Target[]? ARR;
    public Target[]? SPE;
    public Target[]? VIL;
    public Target[]? TALK;
    public Target[]? ARA;

    /// <summary>
    /// A type without a case of its own takes the first list that is not null, in the order
    /// written, even if that list is empty. Touch has no targets and gives null, so callers must
    /// expect null.
    /// </summary>
    public Target[]? GetTargetList() => TYPE switch
    {
        EQuestType.Subjugation => ENM,
        EQuestType.Battle => BTL,
        EQuestType.Quest => QST,
        EQuestType.Alter => MIX,
        EQuestType.SkillChain => SKL,
        EQuestType.ActiveSkill => ACT_SKL,
        EQuestType.Delivery or EQuestType.TalkDelivery => DLV,
        EQuestType.Alchemy => ALC,
        EQuestType.Item => GET,
        EQuestType.Pickup => PIC,
        EQuestType.Area => REG,
        EQuestType.Place => ARA,
        EQuestType.Town => VIL,
        EQuestType.Dungeon => DUN,
        EQuestType.Touch => null,
        EQuestType.TalkItem => SPE,
        EQuestType.Talk => TALK,
        _ => ACT_SKL ?? ALC ?? ARA ?? MIX ?? REG ?? BTL ?? DLV ?? DUN ?? ENM ?? GET ?? PIC ?? QST ?? SKL ?? SPE ?? TALK ?? VIL,
    };

    /// <summary>
    /// Talk quests are placed by where their NPC stands at the TryTarget step. Other quests go by
    /// their first target alone: with targets in areas 5 and 7, only area 5 matches. A null or
    /// empty list gives false.
    /// </summary>
    public bool IsArea(int areaId) => TYPE is EQuestType.TalkItem or EQuestType.Talk or EQuestType.TalkDelivery
        ? GetNpcFD(EQuestSTP.TryTarget)?.IsArea(areaId) == true
        : GetTargetList() is [var first, ..] && first.AREA == areaId;

    /// <summary>
    /// Tolerates a null array and null entries; if several entries share a step, the first one
    /// wins.
    /// </summary>
    public Npc_fd? GetNpcFD(EQuestSTP stp) => NPC_FD?.FirstOrDefault(npc => npc?.STEP == (int)stp);

    public Npc_fd? GetNPCInfo(EQuestSTP step) => GetNpcFD(step);

    /// <summary>
    /// A missing COST or WTH makes the comparison null &gt; 0, which is false, so such a quest is
    /// free.
    /// </summary>
    public bool IsNeedCost() => COST?.WTH?.DF > 0;

    public bool IsRetryOK() => CATEG is EQuestCategory.Event_Extra or EQuestCategory.Sub_Extra;

    public bool IsMainFirst() => CATEG == EQuestCategory.Main && QUEST_NO == 1;

    /// <summary>Announces that the quest has been accepted.</summary>
    public void Order()
    {
        GuideManager.Instance.Init(this);
        Log.Info("受注 : " + NAME);
    }

    /// <summary>Giving a quest up is not announced.</summary>
    public void Discard()
    {
    }

    /// <summary>Fills the record as the tutorial's gathering quest, which the table does not hold.</summary>
    public void MakeTutorialData(int df)
    {
        // Only the fields set here change; the others keep their values, so start from a new
        // record.
        DF = df;
        CATEG = EQuestCategory.Main;
        TYPE = EQuestType.Delivery;
        NAME = "採收實習";
        DESC = "木藤蔓×1、果凍球×1";
        // TYPE is Delivery, so GetTargetList reads DLV and the targets must go there. BDR of 1 for
        // each matches the ×1 in the description.
        DLV = [new Target { DF = 10730001, BDR = 1 }, new Target { DF = 10060001, BDR = 1 }];
        NPC_FD = [new Npc_fd { MESSAGE = "帶來木藤蔓和果凍球啦。" }];
        RWD_WTH = [new Rwd_wth { DF = 2, CNT = 10 }];
    }

    /// <summary>Fills the record as the placeholder that an extra-quest room shows while no quest is chosen.</summary>
    public void SetNotSelectedData()
    {
        // DF and the target lists are left untouched. COST gets a WTH object, so code that reads
        // through it meets no null.
        GROUP = EQuestGroup.Extra;
        CATEG = EQuestCategory.Event_Extra;
        TYPE = EQuestType.Subjugation;
        NAME = "未選択";
        KANA = "ミセンタク";
        DESC = "未選択";
        CONDITION = "";
        COST = new CostInfo { WTH = new DfCntInfo() };
    }
}

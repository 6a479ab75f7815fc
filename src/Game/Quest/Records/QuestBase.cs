namespace Greenvine.Game;

/// <summary>A quest with its state, cost and targets.</summary>
[WireRecord]
public class QuestBase : ResponseDetailBase
{
    public int STT; // An EQuestSTT value.
    public string? TL; // End of the time limit, empty for none.
    public string? CHA_ICON;
    public string? QUEST_NO;
    public int CATEG; // An EQuestCategory value.
    public int TYPE;
    public long INT_VAL; // Seconds between repeats.
    public int LAST_ON;
    public CostInfo? CST;
    public QuestConditions[]? ENM;
    public QuestConditions[]? BTL;
    public QuestConditions[]? MIX;
    public QuestConditions[]? SKL;
    public QuestConditions[]? ACTSKL;
    public QuestConditions[]? DLV;
    public QuestConditions[]? GET;
    public QuestConditions[]? PIC;
    public QuestConditions[]? REG;
    public QuestConditions[]? ARA;
    public QuestConditions[]? VIL;
    public QuestConditions[]? DUN;
    public QuestConditions[]? ARR;
    public QuestConditions[]? SPE;
    public QuestConditions[]? TALK;

    protected MasterQuestInfo? Master => MasterData.Quest.Find(DF);

    public bool IsOrder() => STT == (int)EQuestSTT.Ordering;

    public bool IsEnableOrder() => STT == (int)EQuestSTT.Orderable;

    public bool IsRetryOK() => IsRepeatable((EQuestCategory)CATEG);

    public bool IsNormal() => (EQuestCategory)CATEG is EQuestCategory.Sub_Extra or EQuestCategory.Sub_Normal;

    public bool IsNeedCost() => CST is { WTH.CNT: not 0 };

    public EQuestType GetQuestType() => Master?.TYPE ?? 0;

    public EQuestCategory GetQuestCategory() => Master?.CATEG ?? EQuestCategory.None;

    public bool IsQuestType(EQuestType type) => type == GetQuestType();

    /// <summary>The targets that count for completion; none for a quest without a master record.</summary>
    public QuestConditions[]? RequestList() => Master == null ? null : GetQuestType() switch
    {
        EQuestType.Subjugation => ENM,
        EQuestType.Battle => BTL,
        EQuestType.Alter => MIX,
        EQuestType.Delivery => DLV,
        EQuestType.Area => REG,
        EQuestType.Dungeon => DUN,
        _ => MIX ?? REG ?? BTL ?? DLV ?? DUN ?? ENM ?? GET ?? SKL ?? ACTSKL ?? PIC ?? ARA ?? VIL ?? ARR ?? SPE ?? TALK,
    };

    /// <summary>With <paramref name="isMaxBorder"/>, a surplus on one target does not make up for another.</summary>
    public int GetNowCount(bool isMaxBorder) =>
        RequestList()?.Sum(target => isMaxBorder ? Math.Min(target.NOW, target.BDR) : target.NOW) ?? 0;

    public int GetBorder() => RequestList()?.Sum(target => target.BDR) ?? 0;

    /// <summary>Cleared, given up, or running with every target reached.</summary>
    public bool IsComplete() => STT > (int)EQuestSTT.Ordering || (IsOrder() && GetNowCount(isMaxBorder: true) >= GetBorder());

    public virtual bool IsUnlock() => true;

    protected static bool IsRepeatable(EQuestCategory category) => category is EQuestCategory.Event_Extra or EQuestCategory.Sub_Extra;
}

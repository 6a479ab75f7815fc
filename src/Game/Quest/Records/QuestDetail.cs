namespace Greenvine.Game;

/// <summary>A quest with the player's progress in it.</summary>
[WireRecord]
public class QuestDetail : QuestBase
{
    private static readonly TimeSpan RepeatDelay = TimeSpan.FromHours(24);

    public int CLR; // Times cleared.
    public int ALT;
    public int STP; // An EQuestSTP value.
    public string? UL;
    public int CT;
    public int CC;
    public string? LT;
    public string? LC; // When the wait of a repeatable quest began.

    /// <summary>When a repeatable quest reopens; the earliest date until it has been worked out.</summary>
    [NotWire]
    public DateTime UnlockTime;

    public override bool IsUnlock()
    {
        if (!IsRepeatable(GetQuestCategory()))
            return true;

        SetUnlockTime();
        return GameStateManager.Instance.IsOverServerTime(UnlockTime);
    }

    public void SetUnlockTime()
    {
        if (UnlockTime == DateTime.MinValue && ServerDate.Parse(LC) is var since && since != DateTime.MinValue)
            UnlockTime = since < DateTime.MaxValue - RepeatDelay ? since + RepeatDelay : DateTime.MaxValue;
    }

    /// <summary>The time until a repeatable quest reopens; empty for any other, and once it has.</summary>
    public string GetRestTimeText()
    {
        if (!IsRepeatable(GetQuestCategory()))
            return "";

        SetUnlockTime();
        return Util.GetTimeSpanString(UnlockTime - GameStateManager.Instance.sServerTime);
    }

    public QuestComplete MakeReward() => new() { QST = new QuestInfo { DF = DF, NAME = NAME } };

    /// <summary>Smaller sorts first.</summary>
    public int GetDispPrio() => Master?.GROUP switch
    {
        EQuestGroup.Event => 0,
        EQuestGroup.Main => 1,
        EQuestGroup.Side => 2,
        EQuestGroup.Chara => 3,
        EQuestGroup.Ticket => 4,
        EQuestGroup.Normal => 5,
        _ => 999,
    };

    /// <summary>Takes over the state and the step, and nothing else.</summary>
    public void Update(QuestDetail src) => (STT, STP) = (src.STT, src.STP);

    /// <summary>By display priority, then by id.</summary>
    public static int Compare(QuestDetail a, QuestDetail b) =>
        a.GetDispPrio() - b.GetDispPrio() is not 0 and var order ? order : a.DF - b.DF;

    /// <summary>By state, then as <see cref="Compare"/>.</summary>
    public static int CompareAchieve(QuestDetail a, QuestDetail b) => a.STT != b.STT ? a.STT - b.STT : Compare(a, b);
}

namespace Greenvine.Game;

/// <summary>A timed treasure exploration, on offer or under way.</summary>
[WireRecord]
public class HuntInfo
{
    private const int Running = 1;
    private const int Done = 2;

    public int AREADF;
    public int HUNTID;
    public int DTY;
    public string NAME;
    public string ICON;
    public int TM; // Duration in seconds.
    public DfCntInfo DEPWTH; // The cost of departing.
    public List<DfCntInfo> INSWTH; // For an immediate return: the seconds that one unit of each currency buys.
    public string DESC;
    public EventInfo? MRK;
    public List<JoinCondition> JCND;
    public HuntReward RWD;
    public int STS; // 0 not under way, 1 under way, 2 finished.
    public int LEFTTM; // Seconds left.
    public string? CMPDT;
    public HuntForm HFM;
    public List<HuntRate> HRT;

    private List<JoinCondition> Conditions => JCND ?? [];

    public int GetRequireMemberNum() => Required(eConditionType.CharaCnt).FirstOrDefault();

    public int GetRequireMinLv() => Required(eConditionType.MinLv).FirstOrDefault();

    public List<int> GetRequireChara() => [.. Required(eConditionType.TargetChara)];

    /// <summary>For each bonus condition in turn, the characters that would count for it.</summary>
    public List<List<int>> GetBonusChara(List<PartyMember> mem) =>
        [.. Conditions.Where(condition => condition.ESS == 0).Select(condition => BonusCharacters(condition, mem))];
    public bool IsReady() => Conditions.TrueForAll(condition => condition.ESS == 0 || condition.ACVBNS != 0);

    /// <summary>Hours and minutes, a started minute counting as a whole one; whole days are not shown.</summary>
    public string GetRemainText()
    {
        var left = TimeSpan.FromSeconds(LEFTTM % 60 > 0 ? LEFTTM + 60L : LEFTTM);
        return $"{left.Hours:D2}:{left.Minutes:D2}";
    }

    public int GetPrio() => STS switch
    {
        Running => 2,
        Done => 1,
        _ => 0,
    };

    public bool IsEvent() => MRK is { EVE: > 0 };

    /// <summary>Fills the record with random sample values, for trying the screens out without a server.</summary>
    public void CreateDummy(int no, bool done)
    {
        (HUNTID, NAME) = (no, $"假的{no:D2}");
        TM = Dice.Range(1, 13) * 30 * 60;
        (STS, LEFTTM) = done ? (Done, 0) : (Running, Dice.Range(1, TM));
        DEPWTH = new DfCntInfo { DF = (int)EWealthKind.eETHER, CNT = Dice.Range(1, 11) * 100 };
        INSWTH = [new DfCntInfo { DF = (int)EWealthKind.eCALL, CNT = 60 }];
        JCND = [];
        RWD = new HuntReward { TRS = [], ITM = [], WTH = [] };
        HFM = new HuntForm { FID = no, FRM = [] };
        HRT = [new HuntRate { SCS = Dice.Range(1, 4), RATE = 100 }];
    }

    private IEnumerable<int> Required(eConditionType type) =>
        Conditions.Where(condition => condition.ESS == 1 && condition.TYPE == type).Select(condition => condition.FirstValue());

    private static List<int> BonusCharacters(JoinCondition condition, List<PartyMember> members) => (condition.TYPE, condition.VALS) switch
    {
        (eConditionType.TargetChara, [var df]) => [df],
        (eConditionType.TargetChara, [var df, var level, ..]) when members.Exists(member => member.DF == df && member.LV >= level) => [df],
        (eConditionType.MinLv, [var level, ..]) => [.. members.Where(member => member.LV >= level).Select(member => member.DF)],
        _ => [],
    };
}

namespace Greenvine.LocalWorld;

/// <summary>One place that an exploration party can be sent to, as the world's list describes it.</summary>
public sealed record HuntTarget(
    int Id, string Name, int Area, int Seconds, int Event, int Cost, HuntTarget.Condition[] Conditions, int[] Rates,
    int[][] Treasures, int[][] Items, int Ether, int Exp)
{
    const string ListPath = "World/Hunts";

    /// <summary>A condition: essential ones must be met to depart, the others raise the better grades by their bonus.</summary>
    public sealed record Condition(int Id, int Essential, string Type, int[] Values, int Bonus)
    {
        public eConditionType Kind => Enum.Parse<eConditionType>(Type);
    }

    /// <summary>How many seconds one unit of each currency takes off an exploration that is returned at once.</summary>
    public static readonly (int Kind, int Seconds)[] ImmediatePrices =
        [((int)EWealthKind.eCALL, 600), (ExplorationTicket, 1800), ((int)EWealthKind.eCONTRIBUTION, 60)];

    /// <summary>The currency that exists only to bring explorations back early.</summary>
    public const int ExplorationTicket = 55;

    public static List<HuntTarget> All(MasterTables tables) => Json.Read<List<HuntTarget>>(tables.Load<TextAsset>(ListPath)?.Text) ?? [];

    public static HuntTarget Find(User user, int id) =>
        All(user.Tables).Find(target => target.Id == id) ?? throw new Refusal("找不到這個探索地點。");

    /// <summary>The offer with nobody in it: the weights are the party's own, so they come with a formation.</summary>
    public HuntInfo ToInfo() => new()
    {
        AREADF = Area,
        HUNTID = Id,
        NAME = Name,
        ICON = "",
        DESC = "",
        TM = Seconds,
        DEPWTH = new DfCntInfo { DF = (int)EWealthKind.eETHER, CNT = Cost },
        INSWTH = [.. ImmediatePrices.Select(price => new DfCntInfo { DF = price.Kind, CNT = price.Seconds })],
        MRK = Event > 0 ? new EventInfo { EVE = Event } : null,
        JCND = [.. Conditions.Select(condition => new JoinCondition
        {
            CNDID = condition.Id, ESS = condition.Essential, TYPE = condition.Kind, VALS = [.. condition.Values], RATEBNS = condition.Bonus,
        })],
        RWD = new HuntReward
        {
            TRS = [.. Treasures.Select(treasure => new PresentItemInfo { DF = treasure[0], CNT = 1, QTY = treasure[1] })],
            ITM = [.. Items.Select(item => new PresentItemInfo { DF = item[0], CNT = item[1], QTY = item[2] })],
            EXP = Exp,
            WTH = [new DfCntInfo { DF = (int)EWealthKind.eETHER, CNT = Ether }],
        },
        STS = 0,
        LEFTTM = Seconds,
        HFM = new HuntForm { FID = 0, FRM = [] },
        HRT = [],
    };
}

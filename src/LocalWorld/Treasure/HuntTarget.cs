namespace Greenvine.LocalWorld;

/// <summary>The places that an exploration party can be sent to, and what bringing one back at once costs.</summary>
public sealed class HuntTable : Asset
{
    public List<HuntTarget> List = [];

    /// <summary>How many seconds one unit of each currency takes off an exploration that is returned at once.</summary>
    public List<HuntTarget.Price> ImmediatePrices = [];
}

/// <summary>One place that an exploration party can be sent to, as the world's table describes it.</summary>
public sealed class HuntTarget
{
    public int Id;
    public string Name = "";
    public int Area;
    public int Seconds;
    public int Event;
    public int Cost;
    public List<Condition> Conditions = [];
    public List<int> Rates = [];
    public List<Treasure> Treasures = [];
    public List<Yield> Items = [];
    public int Ether;
    public int Exp;

    /// <summary>A condition: essential ones must be met to depart, the others raise the better grades by their bonus.</summary>
    public sealed class Condition
    {
        public int Id;
        public int Essential;
        public eConditionType Type;
        public List<int> Values = [];
        public int Bonus;

        public eConditionType Kind => Type;
    }

    /// <summary>A featured find of the better grades: one item of a quality.</summary>
    public sealed class Treasure
    {
        public int Item;
        public int Quality;
    }

    /// <summary>What every return brings, more for a better grade.</summary>
    public sealed class Yield
    {
        public int Item;
        public int Count;
        public int Quality;
    }

    public sealed class Price
    {
        public int Kind;
        public int Seconds;
    }

    /// <summary>The currency that exists only to bring explorations back early.</summary>
    public const int ExplorationTicket = 55;

    public static List<HuntTarget> All(MasterTables tables) => tables.Hunts.List;

    public static HuntTarget Find(User user, int id) =>
        All(user.Tables).Find(target => target.Id == id) ?? throw new Refusal("找不到這個探索地點。");

    /// <summary>The offer with nobody in it: the weights are the party's own, so they come with a formation.</summary>
    public HuntInfo ToInfo(MasterTables tables) => new()
    {
        AREADF = Area,
        HUNTID = Id,
        NAME = Name,
        ICON = "",
        DESC = "",
        TM = Seconds,
        DEPWTH = new DfCntInfo { DF = (int)EWealthKind.eETHER, CNT = Cost },
        INSWTH = [.. tables.Hunts.ImmediatePrices.Select(price => new DfCntInfo { DF = price.Kind, CNT = price.Seconds })],
        MRK = Event > 0 ? new EventInfo { EVE = Event } : null,
        JCND = [.. Conditions.Select(condition => new JoinCondition
        {
            CNDID = condition.Id, ESS = condition.Essential, TYPE = condition.Kind, VALS = [.. condition.Values], RATEBNS = condition.Bonus,
        })],
        RWD = new HuntReward
        {
            TRS = [.. Treasures.Select(treasure => new PresentItemInfo { DF = treasure.Item, CNT = 1, QTY = treasure.Quality })],
            ITM = [.. Items.Select(item => new PresentItemInfo { DF = item.Item, CNT = item.Count, QTY = item.Quality })],
            EXP = Exp,
            WTH = [new DfCntInfo { DF = (int)EWealthKind.eETHER, CNT = Ether }],
        },
        STS = 0,
        LEFTTM = Seconds,
        HFM = new HuntForm { FID = 0, FRM = [] },
        HRT = [],
    };
}

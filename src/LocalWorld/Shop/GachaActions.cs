using System.Globalization;

namespace Greenvine.LocalWorld;

/// <summary>
/// The gachas: their list and showcases, the draw, and the disassembly that closes it. A draw charges, counts and gives
/// everything in one action, so that it happens whole or not at all; its result stays open, and comes back at every home
/// entry, until the player has said which drawn items become materials.
/// </summary>
static class GachaActions
{
    /// <summary>Limit-break candy given in place of a character that the player already has.</summary>
    public const int CandyForDuplicate = 5;

    /// <summary>The draws made at each sell and in each sell group, and the draw that is still open.</summary>
    sealed class GachaDraws
    {
        public Dictionary<int, Tally> BySell = [];
        public Dictionary<string, int> ByGroup = [];
        public OpenDraw? Open;
    }

    sealed record Tally(int Total, DateOnly Day, int OnDay);

    sealed class OpenDraw
    {
        /// <summary>The gacha drawn; 0 for the guided start's first draw, whose gacha the client alone showed.</summary>
        public int Gacha;
        public ShopGachaLot Result = new() { LOT = [] };
        /// <summary>The items behind entries whose card names another id: the client made up the first draw's card itself.</summary>
        public Dictionary<long, long> Held = [];
    }

    /// <summary>
    /// The guided start's first draw is shown by the client alone, from a card of its own making. The world gives the drawn staff when
    /// the lesson ends and keeps that card as the open draw, so that the player's choice on it, equipment or materials, is kept
    /// as it is for any draw.
    /// </summary>
    [Listens(Order = ListensAttribute.First)]
    static void OpenTheFirstDraw(User user, TutorialFinished finished)
    {
        if (finished.Kind != eTutorial.Main07_Gacha001 || user.Tables.Items.Find(TutorialAnswers.DrawnItem) is not { } master)
            return;

        var place = user.Inventory.RoomInBag > 0 ? EStorageKind.eRUCK : EStorageKind.eCONTAINER;
        var staff = user.GiveItem(master.DF, TutorialAnswers.DrawnQuality, place: place);
        var card = new ShopGachaLot.LotResult
        {
            NO = TutorialAnswers.DrawnNumber,
            ID = TutorialAnswers.DrawnId,
            DF = staff.DF,
            QTY = staff.QTY,
            LV = staff.STT.LV,
            MAT = master.RSP is { Count: > 0 } recipe ? [.. recipe.Select(material => new ShopGachaLot.LotGetItem { DF = material.DF })] : null,
        };
        var draws = user.State<GachaDraws>();
        // A save made past the guided start holds the staff as a player who kept it does.
        if (finished.Played)
            draws.Open ??= new OpenDraw { Result = new ShopGachaLot { LOT = [card] }, Held = { [card.ID] = staff.ID } };
    }

    [Answers<APIHomeShopGachaInfo>]
    static GachaInfoList Info(User user) => new()
    {
        CTG = [.. user.Tables.Gachas.Categories.Select(category => new GachaInfo
        {
            NO = category.Id,
            NAME = category.Name,
            LIST = [.. user.Tables.Gachas.List.Where(gacha => gacha.Category == category.Id).Select(gacha => ToWire(user, gacha))],
        })],
    };

    [Answers<APIHomeShopGachaShow>]
    static ShopGachaShow Show(User user, APIHomeShopGachaShow.Request request) =>
        new() { PKU = Offered(user, request.DF).Showcase, BENEINFO = [] };

    [Answers<APIHomeShopGachaLot>]
    static ShopGachaLot Lot(User user, APIHomeShopGachaLot.Request request)
    {
        var draws = user.State<GachaDraws>();
        Refusal.If(draws.Open != null, "還有領取方法尚未確定的道具。\r\n請先確認領取方法。");
        var gacha = Offered(user, request.DF);
        var sell = gacha.Sells.Find(sell => sell.Id == request.SELLID) ?? throw new Refusal("找不到這個價格。");
        Refusal.Unless(IsAvailable(user, sell), "已經達到轉蛋次數的上限。");
        Refusal.Unless(NextStep(user, gacha, sell.Group) == sell, "還不能轉這個階段。");
        Refusal.Unless(user.Inventory.RoomInBag + user.Inventory.RoomInContainer >= sell.Draws, "背包和倉庫都已經滿了。");

        user.Charge(sell.Currency, sell.Price, sell.PaidOnly);
        var drawnBefore = Count(user, gacha, sell);
        var result = new ShopGachaLot { LOT = [], BEN = [] };
        for (var no = 1; no <= sell.Draws; no++)
            result.LOT.Add(Give(user, Pick(user, gacha.Pool), no));

        result.BEN = SendBonuses(user, gacha, sell.Group, drawnBefore, drawnBefore + sell.Draws);
        draws.Open = new OpenDraw { Gacha = gacha.Id, Result = result };
        return result;
    }

    /// <summary>
    /// Turns the chosen entries of the open draw into materials and closes it. An empty list keeps everything; a request that
    /// comes when no draw is open is one that had already closed it, and changes nothing.
    /// </summary>
    [Answers<APIHomeShopGachaDisassemble>]
    static ShopGachaDisassemble[] Disassemble(User user, APIHomeShopGachaDisassemble.Request request)
    {
        var draws = user.State<GachaDraws>();
        if (draws.Open is not { } open)
            return [];

        Refusal.Unless(request.DF == 0 || open.Gacha == 0 || request.DF == open.Gacha);
        var chosen = (request.LOT ?? []).Select(asked => open.Result.LOT.Find(entry => entry.NO == asked.NO && entry.ID == asked.ID)).ToList();
        Refusal.Unless(chosen.TrueForAll(entry => entry is { ID: > 0, MAT: not null }) && chosen.Distinct().Count() == chosen.Count);

        var entries = chosen.ConvertAll(entry => entry!);
        user.Inventory.Consume(entries.Select(entry => open.Held.GetValueOrDefault(entry.ID, entry.ID)));
        var materials = entries.Sum(entry => entry.MAT!.Count);
        Refusal.Unless(materials <= user.Inventory.RoomInBag + user.Inventory.RoomInContainer, "背包和倉庫都放不下分解後的材料。");

        draws.Open = null;
        return [.. entries.Select(entry => new ShopGachaDisassemble { NO = entry.NO, GET = [.. Materials(user, entry)] })];
    }

    [Listens]
    static void ReopenOpenDraw(User user, EnteringHome entry)
    {
        entry.Payload.GACHA_RESULT = user.State<GachaDraws>().Open?.Result;
        entry.Payload.GB = new HomeEnter.GachaBadgeInfo
        {
            GI = user.Tables.Gachas.List.ToDictionary(gacha => gacha.Id.ToString(CultureInfo.InvariantCulture), gacha => gacha.Sells.Select(sell => ToWire(user, sell)).Where(sell => sell.IsLimited()).ToList()),
        };
    }

    static Gacha Offered(User user, int id) => user.Tables.Gachas.Find(id) ?? throw new Refusal("這個轉蛋已經結束了。");

    static GachaInfo.Data ToWire(User user, Gacha gacha) => new()
    {
        DF = gacha.Id,
        CATEG = gacha.Category,
        NAME = gacha.Name,
        DESC = "",
        BNR = new ShopBanner { IMG = gacha.Banner },
        BNR_L = new ShopBanner { IMG = gacha.Banner + "_l" },
        MRK = new EventInfo { EVE = gacha.Featured ? 1 : 0 },
        PRD = new ProductionInfo { STA = "", END = "" },
        DISPORDER = gacha.Order,
        SELL = [.. gacha.Sells.Select(sell => ToWire(user, sell))],
    };

    static GachaInfo.SellInfo ToWire(User user, Gacha.Sell sell) => new()
    {
        SELLID = sell.Id,
        SELLGRPID = sell.Group,
        WTHDF = (int)sell.Currency,
        PAYONLY = sell.PaidOnly ? 1 : 0,
        WTHCNT = sell.Price,
        LOTCNT = sell.Draws,
        WL_LMT = sell.Whole,
        WL_CNT = sell.Whole > 0 ? TallyOf(user, sell).Total : 0,
        DAY_LMT = sell.Daily,
        DAY_CNT = sell.Daily > 0 ? DrawnToday(user, sell) : 0,
    };

    static bool IsAvailable(User user, Gacha.Sell sell) =>
        (sell.Whole == 0 || TallyOf(user, sell).Total < sell.Whole) && (sell.Daily == 0 || DrawnToday(user, sell) < sell.Daily);

    /// <summary>The step of a group that its price button offers: the first available sell, in id order.</summary>
    static Gacha.Sell? NextStep(User user, Gacha gacha, int group) =>
        gacha.Sells.Where(sell => sell.Group == group).OrderBy(sell => sell.Id).FirstOrDefault(sell => IsAvailable(user, sell));

    static Tally TallyOf(User user, Gacha.Sell sell) => user.State<GachaDraws>().BySell.GetValueOrDefault(sell.Id) ?? new Tally(0, default, 0);

    static int DrawnToday(User user, Gacha.Sell sell) => TallyOf(user, sell) is var tally && tally.Day == user.World.Today ? tally.OnDay : 0;

    /// <summary>Counts the purchase; gives the number of entries the sell's group had given before it.</summary>
    static int Count(User user, Gacha gacha, Gacha.Sell sell)
    {
        var draws = user.State<GachaDraws>();
        var (tally, today) = (TallyOf(user, sell), user.World.Today);
        draws.BySell[sell.Id] = new Tally(tally.Total + 1, today, tally.Day == today ? tally.OnDay + 1 : 1);
        var group = $"{gacha.Id}/{sell.Group}";
        var before = draws.ByGroup.GetValueOrDefault(group);
        draws.ByGroup[group] = before + sell.Draws;
        return before;
    }

    static Gacha.Prize Pick(User user, Gacha.Prize[] pool)
    {
        var roll = user.Dice.NextSingle() * pool.Sum(prize => prize.Weight);
        foreach (var prize in pool)
        {
            roll -= prize.Weight;
            if (roll < 0)
                return prize;
        }

        return pool[^1];
    }

    static ShopGachaLot.LotResult Give(User user, Gacha.Prize prize, int no) =>
        prize.Chara > 0 ? GiveCharacter(user, prize.Chara, no) : GiveItem(user, prize, no);

    static ShopGachaLot.LotResult GiveCharacter(User user, int df, int no)
    {
        if (user.Party.Find(df) is { } owned)
        {
            var candy = user.Tables.Wealth.List.Find(wealth => wealth.CHARA == df) ?? throw new InvalidOperationException($"No candy for {df}.");
            user.GiveWealth(candy.DF, CandyForDuplicate);
            return new ShopGachaLot.LotResult { NO = no, DF = df, GRD = owned.Grade, WTH = CandyForDuplicate };
        }

        var character = user.GiveCharacter(df);
        return new ShopGachaLot.LotResult { NO = no, DF = df, GRD = character.Grade, NEW = 1 };
    }

    static ShopGachaLot.LotResult GiveItem(User user, Gacha.Prize prize, int no)
    {
        var isNew = !user.Inventory.Items.Exists(item => item.DF == prize.Item);
        var quality = user.Dice.Next(prize.Lowest, prize.Highest + 1);
        var place = user.Inventory.RoomInBag > 0 ? EStorageKind.eRUCK : EStorageKind.eCONTAINER;
        var item = user.GiveItem(prize.Item, quality, prize.Trait, place);
        var recipe = user.Tables.Items.Find(prize.Item)?.RSP;
        return new ShopGachaLot.LotResult
        {
            NO = no,
            DF = item.DF,
            ID = item.ID,
            QTY = item.QTY,
            TRT = item.TRT,
            LV = item.STT.LV,
            NEW = isNew ? 1 : 0,
            MAT = recipe is { Count: > 0 } ? [.. recipe.Select(material => new ShopGachaLot.LotGetItem { DF = material.DF })] : null,
        };
    }

    /// <summary>One of each recipe material at the item's quality; the first keeps its trait.</summary>
    static IEnumerable<ShopGachaDisassemble.Item> Materials(User user, ShopGachaLot.LotResult entry) => entry.MAT!.Select((material, index) =>
    {
        var place = user.Inventory.RoomInBag > 0 ? EStorageKind.eRUCK : EStorageKind.eCONTAINER;
        return new ShopGachaDisassemble.Item { ID = user.GiveItem(material.DF, entry.QTY, index == 0 ? entry.TRT : 0, place).ID };
    }).ToList();

    static List<ShopGachaLot.BeneInfo> SendBonuses(User user, Gacha gacha, int group, int before, int after) =>
    [
        .. gacha.Bonuses.Where(bonus => bonus.Group == group && before < bonus.AtDraws && bonus.AtDraws <= after).OrderBy(bonus => bonus.AtDraws)
            .Select(bonus => new ShopGachaLot.BeneInfo
            {
                SELLGRPID = group,
                GACHACNT = bonus.AtDraws,
                REWARDLIST = [.. PresentBox.Send(user, bonus.Title, $"{gacha.Name}轉滿{bonus.AtDraws}次的特典。", bonus.Reward).Select(present => present.Id)],
            }),
    ];
}

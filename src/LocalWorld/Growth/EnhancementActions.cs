/*
 * Serves three jobs on a user's items: feeding materials to a material for quality, feeding items
 * to equipment for level and quality, and replacing a piece of equipment's trait with a donor's.
 * Each job has a request that sends the candidates with their figures and one that carries it out,
 * and both draw on the same candidate method, so what is offered is what is accepted. Carrying out
 * keeps one order: check the target and what is fed to it, charge, change the target, consume the
 * feeds. Fusing and forging also settle the target's stored experience first and answer with its
 * state before and after.
 */
using System.Globalization;

namespace Greenvine.LocalWorld;

/// <summary>Raising a material's quality, forging equipment and moving a trait from one item onto another.</summary>
static class EnhancementActions
{
    static readonly ECategory[] MaterialKinds = [ECategory.eMATERIAL, ECategory.eBOMB];

    /// <summary>
    /// Equipment can be fed plain materials, but not bombs, though bombs count among the material
    /// kinds above.
    /// </summary>
    static readonly ECategory[] ForgeFeedKinds =
    [
        ECategory.eWEAPON, ECategory.eSHIELD, ECategory.eHELM, ECategory.eARMOR, ECategory.eACCESSORY,
        ECategory.eMATERIAL, ECategory.eGROW_WEAPON, ECategory.eGROW_ARMOR, ECategory.eGROW_ACCESSORY, ECategory.eGROW_STONE, ECategory.eGROW_OTHER,
    ];

    // Materials.

    [Answers<APIRespireSummary>]
    static void ListMaterials(User user, APIRespireSummary.Request request)
    {
        var kinds = request.CATEG?.Select(category => (ECategory)category.CT).ToArray() is { Length: > 0 } asked ? asked : MaterialKinds;
        // Categories that were asked for only narrow the list: asking for weapons alone lists
        // nothing, since the second check still wants a material kind. Items at the highest
        // quality are left out because fusing refuses them as a target.
        user.Reply.SendItems(user.Inventory.Items.Where(item =>
            item.IsSpare() && kinds.Contains((ECategory)item.CATEG) && MaterialKinds.Contains((ECategory)item.CATEG)
            && item.QTY < Enhancement.HighestQuality));
    }

    [Answers<APIRespireInfo>]
    static CompositeInfoResponse MaterialInfo(User user, APIRespireInfo.Request request)
    {
        var target = MaterialTarget(user, request.ID);
        // Settling comes before the item is sent, so that its experience is never below the start
        // of the quality shown beside it.
        user.Tables.Enhancement.Settle(target);
        var feeds = MaterialFeeds(user, target).ToList();
        user.Reply.SendItems([target, .. feeds]);
        return new CompositeInfoResponse
        {
            INFO = new CompositeInfo { MAG = 1 },
            TAR = TargetOf(user, target, new() { MIN_LV = 1, MAX_LV = Enhancement.HighestQuality }, user.Tables.Enhancement.QualityCurve),
            MAT = [.. feeds.Select(feed => FeedOf(feed, exp: 0, qualityExp: user.Tables.Enhancement.QualityExpOf(feed), breaks: false))],
        };
    }

    [Answers<APIRespireFusion>]
    static RespireResult Fuse(User user, APIRespireFusion.Request request)
    {
        var target = MaterialTarget(user, request.BASE);
        Refusal.If(target.QTY >= Enhancement.HighestQuality, "品質已經達到上限。");
        user.Tables.Enhancement.Settle(target);
        var feeds = TakeFeeds(user, request.MAT?.Select(feed => feed.ID), MaterialFeeds(user, target));
        var gained = feeds.Select(user.Tables.Enhancement.QualityExpOf).ToList();
        // The cost counts the experience before any great success, so luck is free: feeds worth
        // 160 cost 160 / 16 + 100 = 110 ether, whether they then give 160 or 240.
        user.Charge(EWealthKind.eETHER, Enhancement.RespireCost(gained));

        var before = Snapshot(target);
        var success = Success(user);
        // Experience stops at the start of quality 100 and the rest of the feeds' worth is lost.
        // The search for the new quality begins at the present one, so a feed can't lower it.
        target.QTEXP = Math.Min(target.QTEXP + Boosted(gained.Sum(), success), user.Tables.Enhancement.QualityStart(Enhancement.HighestQuality));
        target.QTY = user.Tables.Enhancement.QualityAt(target.QTEXP, target.QTY);
        user.Inventory.Consume(feeds.Select(feed => feed.ID));
        return Result(target, success, before);
    }

    // Equipment.

    [Answers<APIForgeSummary>]
    static void ListEquipment(User user) => user.Reply.SendItems(user.Inventory.Items.Where(IsEquipment));

    /// <summary>
    /// Each feed is listed with both the level and the quality experience it is worth, but the
    /// quality part counts in a forge just for feeds with the target's own DF, which are the ones
    /// flagged as breaking.
    /// </summary>
    [Answers<APIForgeInfo>]
    static CompositeInfoResponse ForgeInfo(User user, APIForgeInfo.Request request)
    {
        var target = EquipmentTarget(user, request.ID);
        user.Tables.Enhancement.Settle(target);
        var master = user.Tables.Items.Find(target.DF)!;
        var feeds = ForgeFeeds(user, target).ToList();
        user.Reply.SendItems([target, .. feeds]);
        var tar = TargetOf(user, target, new() { MIN_LV = 1, MAX_LV = target.STT.LVCAP }, user.Tables.Enhancement.LevelCurve);
        tar.LV_LIMIT_FORGE_QTY = new() { MIN_LV = target.QTY, MAX_LV = Enhancement.HighestQuality };
        tar.EXP_COEF_FORGE_QTY = user.Tables.Enhancement.QualityCurve;
        return new CompositeInfoResponse
        {
            INFO = new CompositeInfo { MAG = 1 },
            TAR = tar,
            MAT =
            [
                .. feeds.Select(feed => FeedOf(feed, user.Tables.Enhancement.LevelExpOf(feed, user.Tables.Items.Find(feed.DF)!, master),
                    user.Tables.Enhancement.QualityExpOf(feed), breaks: feed.DF == target.DF)),
            ],
        };
    }

    [Answers<APIForgeEnforce>]
    static RespireResult Forge(User user, APIForgeEnforce.Request request)
    {
        var target = EquipmentTarget(user, request.TAR);
        user.Tables.Enhancement.Settle(target);
        var master = user.Tables.Items.Find(target.DF)!;
        var feeds = TakeFeeds(user, request.EXP?.Select(feed => feed.ID), ForgeFeeds(user, target));
        // A feed without a status counts as level 1, so a feed of level 5 and one with no status
        // cost 500 + 100 = 600 ether.
        user.Charge(EWealthKind.eETHER, Enhancement.ForgeCost(feeds.Select(feed => feed.STT?.LV ?? 1)));

        var before = Snapshot(target);
        var success = Success(user);
        var stt = target.STT;
        // A great success does not raise level experience, only the quality experience further
        // down. The inner maximum below protects experience that already lies past the cap's
        // start: if that start is 1000, 900 + 300 ends at 1000, while 1100 stays 1100.
        var levelExp = feeds.Sum(feed => user.Tables.Enhancement.LevelExpOf(feed, user.Tables.Items.Find(feed.DF)!, master));
        // What lies beyond the start of the cap is not kept, as the forge window shows.
        stt.EXP = Math.Min(stt.EXP + levelExp, Math.Max(stt.EXP, user.Tables.Enhancement.LevelStart(stt.LVCAP)));
        // The level is measured against the cap as it stood before this forge. A cap raised below
        // gives room to the next forge, not to experience cut off in this one.
        stt.LV = user.Tables.Enhancement.LevelAt(stt.EXP, stt.LV, stt.LVCAP);

        // Feeds with another DF add nothing here; with none of the target's own DF the sum is 0
        // and the quality stays as it was.
        var qualityExp = Boosted(feeds.Where(feed => feed.DF == target.DF).Sum(user.Tables.Enhancement.QualityExpOf), success);
        target.QTEXP = Math.Min(target.QTEXP + qualityExp, user.Tables.Enhancement.QualityStart(Enhancement.HighestQuality));
        target.QTY = user.Tables.Enhancement.QualityAt(target.QTEXP, target.QTY);
        // Compares ranks, not quality points, so a rise within one rank leaves the cap alone. Two
        // ranks gained lift a cap of 50 to 70; one rank lifts 95 just to 100, yet LVBRK still
        // grows by the full number of ranks.
        var ranks = (int)GameUtil.GetQualityRank(target.QTY) - (int)GameUtil.GetQualityRank(before.QTY);
        if (ranks > 0)
        {
            stt.LVCAP = Math.Min(Enhancement.HighestLevel, stt.LVCAP + ranks * Enhancement.LevelsPerRank);
            stt.LVBRK += ranks;
        }

        user.Inventory.Consume(feeds.Select(feed => feed.ID));
        TutorialRules.TakeCarried(user, request.TUTO, request);
        return Result(target, success, before);
    }

    // Traits.

    [Answers<APIOverwritePicktrait>]
    static AlchemyOverwritePickTraitResponse PickTrait(User user, APIOverwritePicktrait.Request request)
    {
        var target = EquipmentTarget(user, request.ID);
        var donors = Donors(user, target).ToList();
        user.Reply.SendItems(donors);
        // Costs are keyed by the donor's item id as text and depend on the donor's trait alone, so
        // two donors with the same trait cost the same.
        return new AlchemyOverwritePickTraitResponse
        {
            WTH_COSTS = donors.ToDictionary(donor => donor.ID.ToString(CultureInfo.InvariantCulture), donor => TraitCosts(user, donor.TRT)),
            ENABLED_TRT = [.. EnabledTraits(user)],
        };
    }

    [Answers<APIOverwriteExecute>]
    static AlchemyOverwriteExecuteResult Overwrite(User user, APIOverwriteExecute.Request request)
    {
        var target = EquipmentTarget(user, request.BASE);
        var donor = user.Inventory.Owned(request.MAT);
        // The donor is checked against the list again before anything is charged, which also keeps
        // the target from being its own donor and being consumed.
        Refusal.Unless(Donors(user, target).Contains(donor), "這個道具無法提供特性。");
        foreach (var cost in TraitCosts(user, donor.TRT))
            user.Charge(cost.TYPE, cost.AMOUNT);

        target.TRT = donor.TRT;
        user.Inventory.Consume(donor.ID);
        return new AlchemyOverwriteExecuteResult { OVERWRITTEN = target };
    }

    /// <summary>Every trait moved onto equipment costs ether and fairy spoons by its level.</summary>
    public static List<AlchemyOverwritePickTraitResponse.WealthAmount> TraitCosts(User user, int trait)
    {
        // A trait missing from the skill table, or with a level below 1, is charged as level 1.
        // Ether has a fixed part besides the part by level, spoons have not: level 3 costs
        // TraitEther + 3 × TraitEtherPerLevel and 3 × TraitSpoonsPerLevel.
        var (rules, level) = (user.Tables.Enhancement, Math.Max(1, user.Tables.Skills.Find(trait)?.skillLV ?? 1));
        return
        [
            new() { TYPE = (int)EWealthKind.eETHER, AMOUNT = rules.TraitEther + rules.TraitEtherPerLevel * level },
            new() { TYPE = (int)EWealthKind.eSPOON, AMOUNT = rules.TraitSpoonsPerLevel * level },
        ];
    }

    /// <summary>Traits that raise an ability take effect on equipment; those of items' effects do not.</summary>
    static IEnumerable<int> EnabledTraits(User user)
    {
        var skills = user.Tables.Skills;
        // The categories that belong to equipment are gathered first; a trait then qualifies as a
        // passive skill of one of them with a level above 0.
        var abilities = skills.CategoryList.Where(category => category.iInventoryKind == (int)SkillSearchWindow.EInventoryKind.eEQUIP)
            .Select(category => category.iID).ToHashSet();
        return skills.List.Where(skill => skill.type == EBattleType.ePASSIVESKILL && abilities.Contains(skill.category) && skill.skillLV > 0)
            .Select(skill => skill.id);
    }

    /// <summary>
    /// Any kind of item can give its trait, not just equipment.
    /// </summary>
    static IEnumerable<InventoryInfo> Donors(User user, InventoryInfo target) =>
        user.Inventory.Items.Where(item => item.IsSpare() && item.TRT > 0 && item.ID != target.ID);

    // Shared.

    static bool IsEquipment(InventoryInfo item) => GameUtil.IsEquip((ECategory)item.CATEG);

    static InventoryInfo MaterialTarget(User user, long id)
    {
        var target = user.Inventory.Owned(id);
        Refusal.Unless(target.IsSpare() && MaterialKinds.Contains((ECategory)target.CATEG), "這個道具無法強化品質。");
        return target;
    }

    /// <summary>
    /// Unlike a material target, equipment need not be spare.
    /// </summary>
    static InventoryInfo EquipmentTarget(User user, long id)
    {
        var target = user.Inventory.Owned(id);
        Refusal.Unless(IsEquipment(target), "只有裝備可以強化。");
        target.STT ??= new InventoryStatus { LV = 1, LVCAP = ItemRules.FirstEquipmentLevelCap };
        // Keeps the cap between 1 and 100 and not below the item's level, so an item of level 30
        // with a cap of 0 gets 30. Forging reads the cap for its limits, so this must run before
        // Settle, which would create a missing status without setting one.
        target.STT.LVCAP = Math.Clamp(Math.Max(target.STT.LVCAP, target.STT.LV), 1, Enhancement.HighestLevel);
        return target;
    }

    static IEnumerable<InventoryInfo> MaterialFeeds(User user, InventoryInfo target) =>
        user.Inventory.Items.Where(item => item.IsSpare() && item.ID != target.ID && MaterialKinds.Contains((ECategory)item.CATEG));

    static IEnumerable<InventoryInfo> ForgeFeeds(User user, InventoryInfo target) =>
        user.Inventory.Items.Where(item => item.IsSpare() && item.ID != target.ID && ForgeFeedKinds.Contains((ECategory)item.CATEG));

    /// <summary>Refuses anything but one to twenty different candidates.</summary>
    static List<InventoryInfo> TakeFeeds(User user, IEnumerable<long>? ids, IEnumerable<InventoryInfo> candidates)
    {
        // A missing list counts as an empty one and is refused below. One feed outside the
        // candidates refuses the whole request, and since candidates leave out the target, it
        // can't be fed to itself.
        var feeds = user.Inventory.Spare(ids ?? []);
        Refusal.If(feeds.Count is 0 or > Enhancement.MaxFeeds, "請選擇 1 到 20 個道具。");
        var allowed = candidates.ToHashSet();
        Refusal.Unless(feeds.TrueForAll(allowed.Contains), "有無法使用的道具。");
        return feeds;
    }

    /// <summary>
    /// The result is 2 when the roll is 0 and 1 otherwise; it goes to the client as SUC as well as
    /// deciding the boost.
    /// </summary>
    static int Success(User user) => user.Dice.Next(user.Tables.Enhancement.GreatSuccessOdds) == 0 ? 2 : 1;

    /// <summary>
    /// Multiplying before dividing keeps the half in whole numbers: 5 becomes 15 / 2 = 7. Callers
    /// boost the sum of the feeds, so rounding down happens once.
    /// </summary>
    static int Boosted(int exp, int success) => success > 1 ? exp * 3 / 2 : exp;

    /// <summary>
    /// Copies the values out, so a snapshot taken before the change keeps the old ones. The item
    /// must have a status by now, which settling ensures.
    /// </summary>
    static RespireResult.ForgeResultEXP Snapshot(InventoryInfo item) => new()
    {
        LV = item.STT.LV,
        EXP = item.STT.EXP,
        LVCAP = item.STT.LVCAP,
        LVBRK = item.STT.LVBRK,
        QTEXP = item.QTEXP,
        QTY = item.QTY,
    };

    /// <summary>
    /// Takes the second snapshot itself, so it has to be called after the target's last change.
    /// </summary>
    static RespireResult Result(InventoryInfo target, int success, RespireResult.ForgeResultEXP before) => new()
    {
        GET = new RespireResult.ResultItem { ID = target.ID, DF = target.DF, QTY = target.QTY, TRT = target.TRT },
        INFO = new RespireResult.ForgeResult { SUC = success, BF = before, AF = Snapshot(target) },
    };

    static CompositeTarget TargetOf(User user, InventoryInfo item, CompositeTarget.LevelInfo limit, Formula curve)
    {
        var target = new CompositeTarget
        {
            LV_LIMIT = limit,
            EXP_COEF = curve,
            LV_LIMIT_FORGE_QTY = new() { MIN_LV = item.QTY, MAX_LV = Enhancement.HighestQuality },
            EXP_COEF_FORGE_QTY = user.Tables.Enhancement.QualityCurve,
        };
        // Copies each public field by reflection, so a field added to InventoryInfo comes along
        // unasked. That copies references too, which is why the status is cloned afterwards: the
        // answer must not share it with the stored item.
        foreach (var field in typeof(InventoryInfo).GetFields())
            field.SetValue(target, field.GetValue(item));
        target.STT = item.STT.Clone();
        return target;
    }

    /// <summary>
    /// QTEXP carries the quality experience that the feed would give, not the item's own stored
    /// amount.
    /// </summary>
    static CompositeMaterial FeedOf(InventoryInfo item, int exp, int qualityExp, bool breaks) => new()
    {
        DF = item.DF,
        ID = item.ID,
        QTY = item.QTY,
        EXP = exp,
        BRK = breaks ? 1 : 0,
        HLD = item.HLD,
        STT = item.STT?.Clone() ?? new InventoryStatus { LV = 1 },
        TRT = item.TRT,
        QTEXP = qualityExp,
        PLC = item.PLC,
    };
}

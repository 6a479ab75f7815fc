/*
 * Answers the requests that grow a character. Each handler finds the character in the user's
 * party, refuses what cannot be done, spends items or currency, changes the character and replies
 * with its new numbers. Items to choose from are listed through Candidates or Dishes, and the
 * player's choice comes back through Feeds or, for meals, straight from the inventory. The
 * handlers that show information leave the character as it is, while the applying ones and Exceed
 * change it. Grade ties limit breaks to meals, since NextStep opens meal steps by it.
 */
namespace Greenvine.LocalWorld;

/// <summary>A character's training: potions, meals, blaze-art materials and limit breaks.</summary>
public static class TrainingActions
{
    /// <summary>A character whose table names no price for its grade pays this many of its limit-break currency.</summary>
    public const int DefaultLimitBreakStones = 10;

    [Answers<APIHomeGrowInfo>]
    static void Info(User user) => user.Reply.Send<Party>();

    [Answers<APIHomeGrowCharaShow>]
    static GrowCharaData Show(User user, APIHomeGrowCharaShow.Request request)
    {
        var character = user.Party.Owned(request.DF);
        user.Reply.Send<Inventory>();
        return Growth(user, character);
    }

    // Potions.

    [Answers<APIHomeGrowPotionInfo>]
    static GrowPotion PotionInfo(User user, APIHomeGrowPotionInfo.Request request)
    {
        var character = user.Party.Owned(request.DF);
        user.Reply.SendItems(Candidates(user, ECategory.eGROW_CHARA));
        return new GrowPotion { CH = new() { LV = new() { LV = character.Level, EXP = character.Exp, LVCAP = character.LevelCap } } };
    }

    [Answers<APIHomeGrowPotionApply>]
    static PotionResult PotionApply(User user, APIHomeGrowPotionApply.Request request)
    {
        var character = user.Party.Owned(request.DF);
        // Checked before the potions are looked up or consumed, so a character at its cap spends
        // nothing.
        Refusal.If(character.Level >= character.LevelCap, "已經達到等級上限。");
        var potions = Feeds(user, request.USE?.Select(item => item.ID), ECategory.eGROW_CHARA);
        var exp = potions.Sum(potion => ExperienceOf(user, potion));
        // Taken before GiveExp changes the character: the answer shows both sides, and the gain it
        // reports is the rise in the character's own total, not the sum of the potions.
        var before = LevelOf(character);
        user.Inventory.Consume(potions.Select(potion => potion.ID));
        user.GiveExp(character, exp);
        // Listed again after the consumption, so that the potions just used are no longer offered.
        user.Reply.SendItems(Candidates(user, ECategory.eGROW_CHARA));
        return new PotionResult
        {
            INFO = new() { EXP = character.Exp - before.EXP, BF = before, AF = LevelOf(character) },
            CH = character.ToDetail(user),
        };
    }

    // Meals.

    [Answers<APIHomeGrowFoodInfo>]
    static FoodInfo FoodInfo(User user, APIHomeGrowFoodInfo.Request request)
    {
        var character = user.Party.Owned(request.DF);
        var menu = Menu(user, character);
        user.Reply.SendItems(Dishes(user, menu));
        return menu;
    }

    [Answers<APIHomeGrowFoodApply>]
    static FoodResult FoodApply(User user, APIHomeGrowFoodApply.Request request)
    {
        var character = user.Party.Owned(request.DF);
        var step = NextStep(user, character);
        // No step comes back either when the table has none after the last one eaten or when the
        // character's grade has not opened it yet.
        Refusal.If(step == null, "吃不下了。");
        var dishes = user.Inventory.Spare(request.FOOD?.Select(item => item.ID) ?? []);
        // The count must match exactly, because everything brought is consumed below; a step of
        // three dishes refuses both two and four.
        Refusal.Unless(dishes.Count == step!.FD.Count, "飯不夠。");
        // Each dish asked for takes one of the dishes brought, in the order asked.
        var left = dishes.ToList();
        foreach (var wanted in step.FD)
        {
            // A dish of higher quality than asked also suits. Taking the match out of the
            // remaining list means that a step asking for the same dish twice needs two items.
            var dish = left.Find(item => item.DF == wanted.DF && item.QTY >= wanted.QTY);
            Refusal.If(dish == null, "品質不夠。");
            left.Remove(dish!);
        }

        user.Inventory.Consume(dishes.Select(dish => dish.ID));
        // NextStep looks for the number one above this, so it must be set before the next menu is
        // built, and the table's step numbers must run on without gaps.
        character.FoodStep = step.NO;
        var next = Menu(user, character);
        user.Reply.SendItems(Dishes(user, next));
        return new FoodResult { FDM = next.FDM, INFO = new() { SUC = 1 }, CH = character.ToDetail(user) };
    }

    // Blaze arts.

    [Answers<APIHomeGrowBlazeartsmateriaInfo>]
    static GrowBlazeArtsMateria BlazeInfo(User user, APIHomeGrowBlazeartsmateriaInfo.Request request)
    {
        var character = user.Party.Owned(request.DF);
        Refusal.If(character.BlazeArts.Count == 0, "這個角色沒有閃光技藝。");
        user.Reply.SendItems(Candidates(user, ECategory.eGROW_BLAZE_ARTS));
        return new GrowBlazeArtsMateria { CH = BlazeOf(character) };
    }

    [Answers<APIHomeGrowBlazeartsmateriaApply>]
    static BlazeMateriaResult BlazeApply(User user, APIHomeGrowBlazeartsmateriaApply.Request request)
    {
        var character = user.Party.Owned(request.DF);
        var art = character.BlazeArts.Find(art => art.DF == request.BA);
        Refusal.If(art == null, "這個角色沒有這個閃光技藝。");
        var master = user.Tables.Get<MasterBlazeArtsList>().Find(art!.DF);
        // An art at its top level is refused before anything is paid or consumed, as is one that
        // the table does not know.
        Refusal.If(master == null || art.LV >= master.GetMaxLv(), "閃光技藝已經達到上限。");
        var materials = Feeds(user, request.USE?.Select(item => item.ID), ECategory.eGROW_BLAZE_ARTS);
        // The price follows the level before feeding and is charged once, even when the materials
        // carry the art up several levels.
        user.Charge(EWealthKind.eETHER, BlazeArtsCost(art.LV));

        user.Inventory.Consume(materials.Select(item => item.ID));
        // Experience stops at the highest threshold in the art's table and the surplus is lost:
        // with a top of 5000, an art at 4900 fed 300 ends at 5000.
        art.EXP = Math.Min(art.EXP + materials.Sum(item => ExperienceOf(user, item)), master!.LV.Max(level => level.EXP_PT));
        // The level is derived from the total experience, so this must come after the sum and
        // before the skill is looked up.
        art.LV = master.GetLv(art.EXP);
        art.LVCAP = master.GetMaxLv();
        // Rows are read by position, level 1 at index 0 and level 3 at index 2, so the table must
        // list its levels in order from 1.
        art.SKILLDF = master.LV[art.LV - 1].SKILL_DF;
        user.Reply.SendItems(Candidates(user, ECategory.eGROW_BLAZE_ARTS));
        return new BlazeMateriaResult { CH = BlazeOf(character) };
    }

    /// <summary>
    /// A blaze art's next level costs a thousand ether for each level it has, whatever is fed to it: the game's own rule, by which
    /// the client's material window shows the cost and enables its button, so the world charges by the same one.
    /// </summary>
    public static int BlazeArtsCost(int level) => GameUtil.GetBlazeArtsCost(level);

    // Limit breaks.

    [Answers<APIHomeGrowExceedApply>]
    static ExceedResult Exceed(User user, APIHomeGrowExceedApply.Request request)
    {
        var character = user.Party.Owned(request.DF);
        Refusal.If(character.Grade >= Levels.LastGrade, "已經無法再突破界限。");
        var master = user.Tables.Characters.Find(character.Id)!;
        // Charged while the grade is still the old one, since the price is that of the grade being
        // left; raising the grade first would read the next row.
        user.Charge(master.EXC, LimitBreakStones(master, character.Grade));
        character.Grade++;
        var growth = Growth(user, character);
        return new ExceedResult { CH = growth.CH, INFO = growth.INFO, EXP_COEF = growth.EXP_COEF, LV_LIMIT = growth.LV_LIMIT, SUC = 1 };
    }

    /// <summary>The price that the character's table names for its grade.</summary>
    public static int LimitBreakStones(MasterChara master, int grade) =>
        master.GROW.Find(row => row.STAR == grade)?.STONE ?? DefaultLimitBreakStones;

    // Shared.

    static GrowCharaData Growth(User user, Character character) => new()
    {
        CH = character.ToDetail(user),
        INFO = new GrowCharaData.Info { EXC = new GrowCharaData.PowerupInfo { DF = user.Tables.Characters.Find(character.Id)!.EXC } },
        EXP_COEF = Levels.LimitBreakCurve,
        LV_LIMIT = new GrowCharaData.LevelLimit { MIN_LV = Levels.FirstGrade, MAX_LV = Levels.LastGrade },
    };

    /// <summary>
    /// The query is deferred: it reads the inventory when it is enumerated, not when this method is
    /// called.
    /// </summary>
    static IEnumerable<InventoryInfo> Candidates(User user, ECategory category) =>
        user.Inventory.Items.Where(item => item.IsSpare() && item.CATEG == (int)category);

    static List<InventoryInfo> Feeds(User user, IEnumerable<long>? ids, ECategory category)
    {
        var items = user.Inventory.Spare(ids ?? []);
        // A missing list counts as an empty one and is refused here. Nothing is consumed in this
        // method; the callers do that once their own checks have passed.
        Refusal.If(items.Count is 0 or > Enhancement.MaxFeeds, "請選擇 1 到 20 個道具。");
        // One item of another category refuses the whole choice.
        Refusal.Unless(items.TrueForAll(item => item.CATEG == (int)category), "有無法使用的道具。");
        return items;
    }

    /// <summary>The value of the first skill of the item's skill set at its quality.</summary>
    public static int ExperienceOf(User user, InventoryInfo item) =>
        user.Tables.Items.Find(item.DF)?.GetSkill(item.QTY)?.SKILL.FirstOrDefault()?.VAL ?? 0;

    /// <summary>
    /// Copies the numbers into a new object, so a result taken before a change keeps the old
    /// values.
    /// </summary>
    static PotionResult.Param LevelOf(Character character) => new()
    {
        LV = character.Level,
        EXP = character.Exp,
        LVCAP = character.LevelCap,
        THR_L = Levels.ExpAt(character.Level),
        THR_H = Levels.FullAt(character),
    };

    static GrowBlazeArtsMateria.Info BlazeOf(Character character) => new()
    {
        LV = new() { LV = character.Level, EXP = character.Exp, LVCAP = character.LevelCap },
        BA = character.BlazeArts,
    };

    /// <summary>The steps of the character's grade and those below it are open.</summary>
    static MasterChara.Fdm? NextStep(User user, Character character)
    {
        var steps = user.Tables.Characters.Find(character.Id)!.FDM;
        // Finds the last step of the present grade; its position gives how many steps are open.
        // With steps of grades 1, 1, 2, 2, 3 and a character of grade 2, the index is 3 and four
        // steps are open.
        var lastOfGrade = steps.FindLastIndex(step => step.GRD == character.Grade);
        // A grade without steps of its own sets no limit by count, which leaves the grade
        // comparison below to decide.
        var open = lastOfGrade < 0 ? steps.Count : lastOfGrade + 1;
        var next = steps.Find(step => step.NO == character.FoodStep + 1);
        // In that example a character that has eaten three steps gets the fourth, and one that has
        // eaten four gets none until its grade rises.
        return next != null && character.FoodStep < open && next.GRD <= character.Grade ? next : null;
    }

    /// <summary>
    /// Without an open step the number is 0 and the requests are empty, so Dishes then matches
    /// nothing.
    /// </summary>
    static FoodInfo Menu(User user, Character character)
    {
        var step = NextStep(user, character);
        var recipes = user.State<AlchemyProgress>().Recipes;
        return new FoodInfo
        {
            FDM = new()
            {
                NO = step?.NO ?? 0,
                RQ = step == null ? [] : [.. step.FD.Select(dish => new FoodInfo.RequestInfo
                {
                    DF = dish.DF,
                    QTY = dish.QTY,
                    IS_UNLOCK_RCP = recipes.Contains(dish.DF) ? 1 : 0,
                })],
            },
        };
    }

    static IEnumerable<InventoryInfo> Dishes(User user, FoodInfo menu) =>
        user.Inventory.Items.Where(item => item.IsSpare() && menu.FDM.RQ.Exists(dish => dish.DF == item.DF && item.QTY >= dish.QTY));
}

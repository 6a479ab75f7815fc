/*
 * Tells whether characters can grow right now by comparing what the player holds with what master
 * data asks for. IsGrowBadge joins the level, food and limit break checks for one party member,
 * and its overload without arguments asks the same of the whole party. Special arts have a
 * separate check with a party-wide overload of its own. The player's state is read afresh on each
 * call, and nothing here spends or changes it.
 */
namespace Greenvine.Game;

public static partial class GameUtil
{
    const int DefaultLimitBreakStones = 10;
    const int BlazeArtsEtherPerLevel = 1000;

    static GameStateManager State => GameStateManager.Instance;

    /// <summary>
    /// Empty while there is no party data, so the party-wide checks then answer false.
    /// </summary>
    static List<PartyMember> PartyMembers => State.sParty?.MMB ?? [];

    static bool IsTrainingUnlocked => TutorialManager.Instance.GetFlag(eTutorial.First_Unlock_Training);

    /// <summary>Whether the experience items held are enough for a level.</summary>
    public static bool IsEnableLevelup(int charaID, int level, int levelCap, int exp)
    {
        if (level >= levelCap)
            return false;

        var total = exp + HeldExperience(ECategory.eGROW_CHARA);
        // Finds the level that the experience would reach. If level 6 covers 150 up to but not
        // including 200, then 120 owned plus 40 held makes 160 and reaches 6. A total that no row
        // covers gives null, which counts as enough.
        var reached = MasterData.Chara.Load(charaID)?.GetEXPTable(charaID).Find(row => row.MIN <= total && total < row.MAX);
        return reached == null || reached.LV > level;
    }

    public static bool IsEnableLimitbreak(int charaID, int grade)
    {
        if (!IsTrainingUnlocked || grade >= State.sLimitbreakLimit.MAX_LV || MasterData.Chara.Load(charaID) is not { } chara)
            return false;

        var cost = State.sLimitbreakEXPCoef;
        // The table holds running totals, so one break costs the difference between neighbours: 30
        // followed by 50 makes a price of 20.
        return State.GetWealth(chara.EXC) >= cost.GetValue(grade) - cost.GetValue(grade - 1);
    }

    /// <summary>
    /// The default of 10 stands in when the character or a row for this grade is missing.
    /// </summary>
    public static int GetNeedLimitBreakCount(int charaID, int grade) =>
        MasterData.Chara.Load(charaID)?.GROW.Find(row => row.STAR == grade)?.STONE ?? DefaultLimitBreakStones;

    /// <summary>Every sixth break moves a mark on to the next sprite.</summary>
    public static string GetLimitBreakSpriteName(int count, int index) =>
        $"Limit_Break_Mark_{2 + Math.Max((count - index - 1) / GameDefine.iDISP_LIMITBREAK_STAR, 0):D2}";

    /// <summary>Whether the step after the <paramref name="fdm"/> already taken is open and its dishes are at hand.</summary>
    public static bool IsEnableFood(int charaID, int grade, int fdm)
    {
        if (!TutorialManager.Instance.GetFlag(eTutorial.First_Unlock_Cooking) || MasterData.Chara.Load(charaID) is not { } chara)
            return false;

        var lastOfGrade = chara.FDM.FindLastIndex(step => step.GRD == grade);
        // Steps up to the last one of this grade are open, which relies on the list being in grade
        // order; a grade without steps opens them all. With grades 1, 1, 2, 2, grade 1 opens two
        // steps, so fdm 1 may go on to step 2 but fdm 2 may not.
        var openSteps = lastOfGrade < 0 ? chara.FDM.Count : lastOfGrade + 1;
        return fdm < openSteps && chara.FDM.Find(step => step.NO == fdm + 1) is { } next && next.FD.TrueForAll(HasDish);
    }

    /// <summary>
    /// The training flag is tested here because IsEnableLevelup doesn't test it; it therefore holds
    /// back the food badge as well. A character outside the party gets no badge.
    /// </summary>
    public static bool IsGrowBadge(int charaID) =>
        IsTrainingUnlocked
        && PartyMembers.Find(member => member.DF == charaID) is { } found
        && (IsEnableLevelup(charaID, found.LV, found.LVCAP, found.EXP)
            || IsEnableFood(charaID, found.GRD, found.FDM)
            || IsEnableLimitbreak(charaID, found.GRD));

    public static bool IsGrowBadge() => PartyMembers.Exists(member => IsGrowBadge(member.DF));

    /// <summary>Whether the ether and materials held are enough for a level of the character's main special art.</summary>
    public static bool IsEnableBlazeArtsLevelup(int charaID, List<BlazeArtsStatus>? arts) =>
        arts is [var art, ..]
        && art.LV < art.LVCAP
        && State.Mana >= GetBlazeArtsCost(art.LV)
        && MasterData.Chara.Load(charaID)?.BA is [var main, ..]
        && MasterData.BlazeArts.Find(main.DF) is { } master
        && art.EXP + HeldExperience(ECategory.eGROW_BLAZE_ARTS) >= master.GetNeedExp(art.LV);

    public static bool IsEnableBlazeArtsLevelup() => PartyMembers.Exists(member => IsEnableBlazeArtsLevelup(member.DF, member.BAL));

    public static int GetBlazeArtsCost(int level) => level * BlazeArtsEtherPerLevel;

    /// <summary>
    /// Adds up as long, so that a large stock can't overflow an int. An item without a master
    /// record or skill counts as 0.
    /// </summary>
    static long HeldExperience(ECategory category) => State.Inventory.AllAndContainerConditional
        .Where(item => item.CATEG == (int)category)
        .Sum(item => MasterData.Item.Load(item.DF)?.GetSkill(item.QTY)?.SKILL.Sum(skill => (long)skill.VAL) ?? 0);

    /// <summary>
    /// A single copy must reach the required QTY by itself; the values of several copies are not
    /// added together.
    /// </summary>
    static bool HasDish(MasterChara.RequestInfo dish) =>
        State.sAlchemyInfo.IsUnlockRecipe(dish.DF)
        && State.Inventory.FindAll(dish.DF, System_MenuManager.IsField()).Exists(item => item.QTY >= dish.QTY);
}

/*
 * Queues the requests that open, join and end a battle. Each method lets ForDungeon pick the
 * dungeon's or the field's form of an action, fills it through the base class they share, and
 * sends it. The choice is made when the method is called, so a request that waits in the queue
 * keeps its form even if the player moves on meanwhile.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void BattleStart(int battleID, MsgPackResponse<BattleStartResponse>? callback)
    {
        var api = ForDungeon<APIBattleStart, APIExploreDungeonBattleStart, APIExploreFieldBattleStart>();
        api.BattleID = battleID;
        Send(api, callback);
    }

    public static void BattleJoin(long user, MsgPackResponse<BattleJoinResponse>? callback)
    {
        var api = ForDungeon<APIBattleJoin, APIExploreDungeonBattleJoin, APIExploreFieldBattleJoin>();
        api.User = user;
        Send(api, callback);
    }

    /// <summary>
    /// Reports a finished battle with all its tallies; score may be null and is passed on as it is.
    /// </summary>
    public static void BattleFinish(
        int battleID, long[] useItem, int[] killEnemy, int skillCount, int skillChainCount,
        List<APIBattleFinish.Request.UseSkill> useSkillList, int[]? score, int countBlazeArts,
        MsgPackResponse<BattleFinishResponse>? callback)
    {
        var api = ForDungeon<APIBattleFinish, APIExploreDungeonBattleFinish, APIExploreFieldBattleFinish>();
        api.BattleID = battleID;
        api.UseItem = useItem;
        api.KillEnemy = killEnemy;
        api.SkillCount = skillCount;
        api.SkillChainCount = skillChainCount;
        api.UseSkillList = useSkillList;
        api.Score = score;
        api.BlazeArtsCount = countBlazeArts;
        // Read from the manager here, not taken from the caller; without an ExtraQuestManager it
        // is 0.
        api.ExtraFlag = IsExtraQuestMode ? 1 : 0;
        // Both automatic displays are switched off for this answer, while the other battle
        // requests keep them on.
        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    public static void BattleEscape(int battleID, long[] useItem, int countBlazeArts, Response? callback)
    {
        var api = ForDungeon<APIBattleEscape, APIExploreDungeonBattleEscape, APIExploreFieldBattleEscape>();
        api.BattleID = battleID;
        api.UseItem = useItem;
        api.BlazeArtsCount = countBlazeArts;
        Send(api, callback);
    }

    /// <summary>
    /// Sends the same three values as an escape; only the action type tells the server how the
    /// battle ended.
    /// </summary>
    public static void BattleAnnihilated(int battleID, long[] useItem, int countBlazeArts, Response? callback)
    {
        var api = ForDungeon<APIBattleAnnihilated, APIExploreDungeonBattleAnnihilated, APIExploreFieldBattleAnnihilated>();
        api.BattleID = battleID;
        api.UseItem = useItem;
        api.BlazeArtsCount = countBlazeArts;
        Send(api, callback);
    }

    /// <summary>
    /// Carries the item alone, with no battle number.
    /// </summary>
    public static void BattleRevive(int ItemID, Response? callback)
    {
        var api = ForDungeon<APIBattleRevive, APIExploreDungeonBattleRevive, APIExploreFieldBattleRevive>();
        api.ItemID = ItemID;
        Send(api, callback);
    }
}

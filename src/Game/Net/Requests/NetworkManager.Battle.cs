namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void BattleStart(int battleID, MsgPackResponse<BattleStartResponse>? callback)
    {
        APIBattleStart api = RealtimeView_MultiPlay.IsDungeon ? new APIExploreDungeonBattleStart() : new APIExploreFieldBattleStart();
        api.BattleID = battleID;
        Send(api, callback);
    }

    public static void BattleJoin(long user, MsgPackResponse<BattleJoinResponse>? callback)
    {
        APIBattleJoin api = RealtimeView_MultiPlay.IsDungeon ? new APIExploreDungeonBattleJoin() : new APIExploreFieldBattleJoin();
        api.User = user;
        Send(api, callback);
    }

    public static void BattleFinish(
        int battleID, long[] useItem, int[] killEnemy, int skillCount, int skillChainCount,
        List<APIBattleFinish.Request.UseSkill> useSkillList, int[]? score, int countBlazeArts,
        MsgPackResponse<BattleFinishResponse>? callback)
    {
        APIBattleFinish api = RealtimeView_MultiPlay.IsDungeon ? new APIExploreDungeonBattleFinish() : new APIExploreFieldBattleFinish();
        api.BattleID = battleID;
        api.UseItem = useItem;
        api.KillEnemy = killEnemy;
        api.SkillCount = skillCount;
        api.SkillChainCount = skillChainCount;
        api.UseSkillList = useSkillList;
        api.Score = score;
        api.BlazeArtsCount = countBlazeArts;
        api.ExtraFlag = IsExtraQuestMode ? 1 : 0;
        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    public static void BattleEscape(int battleID, long[] useItem, int countBlazeArts, Response? callback)
    {
        APIBattleEscape api = RealtimeView_MultiPlay.IsDungeon ? new APIExploreDungeonBattleEscape() : new APIExploreFieldBattleEscape();
        api.BattleID = battleID;
        api.UseItem = useItem;
        api.BlazeArtsCount = countBlazeArts;
        Send(api, callback);
    }

    public static void BattleAnnihilated(int battleID, long[] useItem, int countBlazeArts, Response? callback)
    {
        APIBattleAnnihilated api = RealtimeView_MultiPlay.IsDungeon
            ? new APIExploreDungeonBattleAnnihilated()
            : new APIExploreFieldBattleAnnihilated();
        api.BattleID = battleID;
        api.UseItem = useItem;
        api.BlazeArtsCount = countBlazeArts;
        Send(api, callback);
    }

    public static void BattleRevive(int ItemID, Response? callback)
    {
        APIBattleRevive api = RealtimeView_MultiPlay.IsDungeon ? new APIExploreDungeonBattleRevive() : new APIExploreFieldBattleRevive();
        api.ItemID = ItemID;
        Send(api, callback);
    }
}

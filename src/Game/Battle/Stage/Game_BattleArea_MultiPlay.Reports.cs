using UseSkill = Greenvine.Game.APIBattleFinish.Request.UseSkill;

namespace Greenvine.Game;

public partial class Game_BattleArea_MultiPlay
{
    const int DummyBattle = 1000;

    [Transient] readonly List<UseSkill> m_useSkillList = [];
    [Transient] BattleFinish? m_resultInfo;
    [Transient] InventoryList m_getInventoryInfo = new();

    // The ether held after a scripted battle, as the world holds it once told that the battle is won, or after a victory whose quests'
    // clears are told after its result; none for any other battle that the world answered.
    [Transient] int? m_heldEther;

    IEnumerable<MultiPlay_BattleMemberData> OwnMembers => m_battleData.Members.Where(member => member.IsOwner);

    IEnumerable<MultiPlay_BattleData.InterruptSkill> Orders =>
        m_battleData.InterruptSkillList.OrderBy(entry => entry.Key).Select(entry => entry.Value);

    /// <summary>The longest run of orders on consecutive turns that holds one of the player's own.</summary>
    public static int LongestChain(IEnumerable<MultiPlay_BattleData.InterruptSkill> orders, Func<MultiPlay_BattleData.InterruptSkill, bool> isOwn)
    {
        var (previous, run, holdsOwn, best) = (0, 0, false, 0);
        foreach (var order in orders)
        {
            if (order.turn != previous + 1)
                (run, holdsOwn) = (0, false);
            previous = order.turn;
            if (order.cancel)
                continue;

            run++;
            holdsOwn |= isOwn(order);
            if (holdsOwn)
                best = Math.Max(best, run);
        }
        return best;
    }

    public int GetMySkillCount() => Orders.Count(order => !order.cancel && IsOwnOrder(order));

    public int GetMySkillChainCount() => LongestChain(Orders, IsOwnOrder);

    /// <summary>Reports the victory and keeps the rewards for the result screen; a refused report leaves none.</summary>
    public Steps ReqBattleFinish()
    {
        m_resultInfo = null;
        m_heldEther = null;
        m_getInventoryInfo = new InventoryList();
        m_useSkillList.Clear();
        if (TutorialBattleNumber() is > 0 and var lesson)
        {
            FinishLesson(lesson);
            if (lesson == DummyBattle)
                yield break;
            // The world keeps what the scripted result gave as soon as the battle is won, and the result shows the ether that it holds;
            // the talk after it is still to come.
            LeftBattle.LessonWon(lesson);
            yield return Wait.For(TutorialManager.Instance.TellBehind(TutorialBattle.WonStepOf(lesson)));
            m_heldEther = GameStateManager.Instance.Mana;
            yield break;
        }

        BattleFinishResponse? answer = null;
        LeftBattle.Reporting();
        SendFinish(response => answer = response);
        while (answer == null)
            yield return Wait.Frame;
        if (answer is { ERR: 0, API: { } result })
        {
            TakeRewards(result, answer.INV_ADD);
            LeftBattle.Won(result, answer.QST?.LIST, answer.INV_ADD);
            // A quest that the victory cleared is paid with it, but its own clear window tells of that after the result: the result
            // holds what the battle left, and the ether of the clear comes in as it is told.
            var toldAfter = (answer.QST?.LIST ?? []).Where(IsClearToldAfter).Select(quest => MasterData.Quest.Find(quest.DF)!)
                .DistinctBy(master => master.DF).Sum(QuestPay.Ether);
            if (toldAfter > 0)
                m_heldEther = GameStateManager.Instance.Mana - toldAfter;
        }
    }

    // The clears that the quest performances show a window for, as they do after the result.
    static bool IsClearToldAfter(QuestDetail quest) => quest.STT == (int)EQuestSTT.Acheive
        && MasterData.Quest.Find(quest.DF) is { INVISIBLE: false } master
        && !(master.GROUP == EQuestGroup.Extra && RealtimeView_MultiPlay.IsExtraQuestMode);

    public Steps ReqBattleEscape()
    {
        long[] used = [.. LocalParticipant?.useItemList ?? []];
        ResponseDataCommon? answer = null;
        NetworkManager.BattleEscape(m_battleData.EnemyNO, used, CountBlazeArts(), response => answer = response);
        while (answer == null)
            yield return Wait.Frame;
        if (answer.ERR != 0)
            yield break;

        GameStateManager.Instance.Inventory.Remove(used);
        Game_Manager.GetInst()!.UpdateHealItemCount();
        if (m_battleData.IsOwner)
            m_battleData.IsResultNow = false;
    }

    static int TutorialBattleNumber() =>
        BattleTutorialSteps.IsOver ? Debug_BattleStart.Instance.m_dummyBattleFlag_3 ? DummyBattle : 0
        : TutorialBattle.Due();

    static int CountBlazeArts()
    {
        var count = LocalChara?.BlazeArtsCount ?? 0;
        Log.Info($"charaData.ID : {LocalChara?.ID}, countBlazeArts : {count}");
        GameStateManager.Instance.sParty.BA_USG_CNT += count;
        return count;
    }

    bool IsOwnOrder(MultiPlay_BattleData.InterruptSkill order) => m_battleData.GetMemberDataFromUniqueID(order.member) is { IsOwner: true };

    void FinishLesson(int number)
    {
        var scripted = new TutorialBattleResult();
        scripted.Init(number);
        m_resultInfo = scripted.res;
        if (number == DummyBattle)
            return;

        if (number == TutorialBattleResult.LessonWithDrop && m_resultInfo.DR is [var drop, ..])
        {
            var category = MasterData.Item.Find(TutorialBattleResult.LessonDropDF)!.CATEG;
            m_getInventoryInfo.Add(EStorageKind.eRUCK,
                [new() { ID = drop.ID, DF = TutorialBattleResult.LessonDropDF, CATEG = category, QTY = TutorialBattleResult.LessonDropQuality }]);
        }
        Game_Spawner_Manager.UpdatePK([new BattleFinish.EnemySpot { NO = m_battleData.EnemyNO, KILL = 1 }]);
    }

    void SendFinish(MsgPackResponse<BattleFinishResponse> answered)
    {
        var own = LocalParticipant;
        var score = m_battleData.IsAdventBattle ? ScoreAdventBattle() : null;
        var wasWipedOut = score != null && m_battleData.AdventBattleScoreList.GetValueOrDefault(EBattleScoreKind.eANNIHILATION) > 0;
        int[] kills = wasWipedOut ? [] : [.. own?.killEnemyList ?? []];
        if (own != null)
            m_useSkillList.AddRange(own.StealEtherList.Values);
        if (!m_battleData.IsBoss)
            m_useSkillList.AddRange(OwnPassives(EBattleEffectKind.eTREASURE_ADD, passive => Chance.Passes(passive.effectValue), kills).Take(1));

        var blazeArts = CountBlazeArts();
        CountExtraQuestKills(kills);
        NetworkManager.BattleFinish(
            m_battleData.EnemyNO, [.. own?.useItemList ?? []], kills, GetMySkillCount(), GetMySkillChainCount(), [.. m_useSkillList], score,
            blazeArts, answered);
    }

    int[] ScoreAdventBattle()
    {
        m_battleData.AdventBattleAllSurvival();
        m_battleData.AdventBattleBreak(EBattleScoreKind.eBOSS_WIN);
        m_battleData.AdventBattleAnnihilation();
        return [m_battleData.AdventRankingID, m_battleData.AdventBattleCalculate()];
    }

    IEnumerable<UseSkill> OwnPassives(EBattleEffectKind kind, Func<ActiveSkill, bool> applies, int[]? enemies = null) =>
        from member in OwnMembers
        from passive in member.Passives(kind)
        where applies(passive)
        select new UseSkill { CHARADF = member.ID, SKILLDF = passive.id, ENMTGT = enemies != null ? new(enemies) : null };

    void CountExtraQuestKills(int[] kills)
    {
        var quest = ExtraQuestManager.Instance;
        if (quest == null || !quest.IsExtraQuestMode())
            return;

        quest.CheckQuestClear([.. from enemy in m_battleData.EnemyMemberList.Values from kill in kills where kill == enemy.Index select enemy.DF]);
        quest.NoticeQusetClearInRealtime();
    }

    void TakeRewards(BattleFinish result, InventoryList? items)
    {
        m_resultInfo = result;
        m_getInventoryInfo = items ?? new InventoryList();
        var field = Game_Manager.GetInst()!;
        field.UpdateHealItemCount();
        Game_Spawner_Manager.UpdatePK(result.ENS_UP);
        if (m_battleData.IsAdventBattle)
            field.SetAdventBattle();
        m_useSkillList.AddRange(OwnPassives(EBattleEffectKind.eBATTLE_EXP_UP, _ => true));
    }
}

/*
 * Folds one server answer into the stored player state. ModifyResponseData is the entry: it passes
 * each kind of data to its own merge step, then queues the popups and tells the launcher which
 * badges the answer touches. The merge methods below return early when their member is missing, so
 * an answer that carries only part of the data leaves the rest as it was. Some data is replaced
 * whole, some entry by entry under its number.
 */
namespace Greenvine.Game;

public sealed partial class GameStateManager
{
    /// <summary>Merges the members that an envelope carries, whatever its error code, and queues its popups.</summary>
    public void ModifyResponseData(ResponseDataCommon res)
    {
        MergeAlchemy(res.ALC);
        Inventory.Add(res.INV);
        Inventory.Add(res.INV_ADD);
        MergeWealth(res.WTH);
        // Runs after the inventory merges, because the battle party is built from the members
        // together with Inventory.
        ModifyPartyInfo(res);
        MergeQuests(res.QST?.LIST);
        MergeDailyMissions(res.DMS);
        MergePresents(res.PNT);
        MergeServerInfo(res.SVR);
        MergeAreas(res.REG);
        RegistPopup(res);
        LauncherBase.UpdateBadge(
            grow: res.INV != null || res.INV_ADD != null || res.WTH?.LIST != null,
            mission: res.DMS?.LST != null,
            present: res.PNT?.LIST != null,
            quest: res.QST?.LIST != null,
            alter: res.ALC != null);
    }

    void MergeAlchemy(AlchemyUserInfo? incoming)
    {
        if (incoming == null)
            return;

        // The first answer's object is adopted itself, so the assignments below then copy it onto
        // itself; later answers are copied member by member.
        sAlchemyInfo ??= incoming;
        // The four level figures are taken together, and only with a level above 0; an answer
        // without one keeps the stored progress.
        if (incoming.LV > 0)
        {
            sAlchemyInfo.LV = incoming.LV;
            sAlchemyInfo.EXP = incoming.EXP;
            sAlchemyInfo.EXN = incoming.EXN;
            sAlchemyInfo.EXB = incoming.EXB;
        }

        // Zero is a real value here; only a negative number leaves the stored one alone.
        if (incoming.NRC >= 0)
            sAlchemyInfo.NRC = incoming.NRC;

        sAlchemyInfo.ULRCP ??= incoming.ULRCP;
    }

    void MergeWealth(WealthList? incoming)
    {
        if (incoming?.LIST == null)
            return;

        foreach (var entry in incoming.LIST)
        {
            adWealth[entry.DF] = incoming.GetCount((EWealthKind)entry.DF);
            // An entry without CHG updates the total and keeps the paid part known so far.
            if (entry.CHG != null)
                adWealthCompensation[entry.DF] = entry.CHG.PRC;
        }
    }

    void MergeQuests(QuestDetail[]? incoming)
    {
        if (incoming == null)
            return;

        // Queued before the merge, and even when nothing changed. The list holds the same objects
        // that MergeQuest names below, so the queued quests get their master names too.
        if (TutorialManager.Instance.GetFlag(eTutorial.End_AcademyTutorial))
            sUpdateQuestList.AddRange(incoming.OrderByDescending(quest => quest.STT));

        foreach (var quest in incoming)
            MergeQuest(quest);

        UpdateQuestGuide();
    }

    // New counts alone do not replace a quest: they arrive through the quest summary and show actions.
    void MergeQuest(QuestDetail quest)
    {
        if (FindMasterQuest(quest) is { } master)
        {
            quest.NAME = master.NAME;
            quest.CATEG = (int)master.CATEG;
        }

        var stored = FindQuest(quest.DF);
        // A stored quest at status 2, step 1 is kept when the same pair arrives again; a new
        // status or step replaces it.
        if (stored != null && stored.STT == quest.STT && stored.STP == quest.STP)
            return;

        if (stored != null)
            Log.Info($"更新前 {stored.NAME} {stored.STT} {stored.STP}");

        Log.Info($"更新後 {quest.NAME} {quest.STT} {quest.STP}");
        sQuestStatusList.ReplaceOrAdd(quest, other => other == stored);
    }

    void MergeDailyMissions(DailyMissionInfo? incoming)
    {
        if (incoming?.LST == null)
            return;

        if (sDailyMission?.LST == null)
        {
            if (sDailyMission != null)
                Log.Warning("デイリーミッションが返却されているのに空");

            sDailyMission = incoming;
            return;
        }

        foreach (var mission in incoming.LST)
            sDailyMission.LST.ReplaceOrAdd(mission, stored => stored.NO == mission.NO);
    }

    void MergePresents(PresentList? incoming)
    {
        if (incoming?.LIST != null)
            iPresentNum = incoming.CNT;
    }

    void MergeServerInfo(ServerInfo? incoming)
    {
        if (incoming == null)
            return;

        SetServerTime(incoming.TIME);
        // Unlike the other lists, a missing notice list empties the stored one.
        NoticeInfoList = incoming.NTC ?? [];
    }

    void MergeAreas(UnlockAreaList? incoming)
    {
        // A list with entries replaces the stored areas completely; an empty one changes nothing.
        if (incoming?.LIST is { Length: > 0 } areas)
            sUnlockAreaList = [.. areas];
    }
}

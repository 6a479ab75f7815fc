/*
 * Keeps the town's people in step with the player's quests and makes the server requests that the
 * main step waits for. Each request sets m_apiEnd to false before calling the server, and its
 * answer sets it to true even on an error, so a failure never stalls the steps. A new summary
 * fills m_questList; UpdateQuest then assigns the quests to spots and compares them with
 * m_questList_Log, and only if something changed does the caller go on to UpdateNPC, which shows
 * the result.
 */
namespace Greenvine.Game;

public partial class Game_TownMap_Manager
{
    static readonly EQuestType[] TalkTypes = [EQuestType.TalkItem, EQuestType.Talk, EQuestType.TalkDelivery];

    /// <summary>Hands the town's talk quests to their spots, and says whether they changed since the last comparison.</summary>
    public bool UpdateQuest(List<QuestDetail> questList, List<QuestDetail> questList_Log)
    {
        // Clearing also reserves each spot's own NPC again; AddQuest below overrides that where a
        // quest brings someone.
        foreach (var spot in m_spotList.Where(spot => spot.m_spotKind == Town.eSpot.NPC))
            spot.ClearQuestList();

        var changed = false;
        foreach (var quest in questList)
        {
            var master = MasterData.Quest.Find(quest.DF);
            var spot = master != null ? SpotFor(master) : null;
            if (master == null || spot == null)
                continue;

            // GetNpcFD cannot be null here, as SpotFor returns a spot only after finding that
            // entry.
            if (quest.STT == (int)EQuestSTT.Ordering)
                spot.AddQuest(master.DF, master.GetNpcFD(EQuestSTP.TryTarget)!.CHA_ID);

            var old = questList_Log.Find(logged => logged.DF == quest.DF);
            // Matched entries leave the log, so that what remains can be searched below for quests
            // that have gone.
            if (old != null)
                questList_Log.Remove(old);
            // A quest not in the log always counts as a change. Otherwise its state or step must
            // differ and the states must be far enough along: STT 1 to 2 does not count, while 2
            // to 3 does, and so does a new STP while STT stays 2.
            changed |= old == null || ((old.STT != quest.STT || old.STP != quest.STP) && (quest.STT > 2 || old.STT >= 2));
        }

        // Whoever a running quest awaits elsewhere is there, and not at their own spot of the town.
        var running = questList.Where(quest => quest.STT == (int)EQuestSTT.Ordering).Select(quest => MasterData.Quest.Find(quest.DF))
            .OfType<MasterQuestInfo>().ToList();
        foreach (var spot in m_spotList.Where(spot => spot.m_spotKind == Town.eSpot.NPC && m_townMaster != null))
        {
            // A spot that has just been given a quest keeps its person, even if a running quest
            // awaits its usual NPC elsewhere.
            var away = spot.GetQuestDFList().Count == 0
                && QuestWay.CallsAway(running, spot.m_NpcId, ENPCPlace.eTOWN, m_townMaster!.iTownId, spot.m_linkSpotId);
            // The operator |= evaluates its right side even when changed is already true, so each
            // of these spots gets its new flag.
            changed |= spot.SetCalledAway(away);
        }

        // A quest that has left the summary while it was taken changes the town too.
        changed = changed || questList_Log.Exists(gone =>
            gone.STT == (int)EQuestSTT.Ordering && MasterData.Quest.Find(gone.DF) is { } master && SpotFor(master) != null);

        // The log takes a copy of the entries, so the removals made during the next comparison
        // leave m_questList whole.
        questList_Log.Clear();
        questList_Log.AddRange(m_questList);
        m_questList_Log = questList_Log;
        return changed;
    }

    /// <summary>The spot of this town at which a talk quest's character waits for the player, if any.</summary>
    Game_PaperMap_SpotData? SpotFor(MasterQuestInfo master)
    {
        if (!TalkTypes.Contains(master.TYPE) || master.GetNpcFD(EQuestSTP.TryTarget) is not { } npc || m_townMaster == null)
            return null;
        if (!npc.IsTown(m_townMaster.iTownId))
            return null;

        // The character's POS is matched against the spots' link ids. If the first match is not an
        // NPC spot, such as the inn, the quest has no place here.
        var spot = m_spotList.Find(candidate => candidate.m_linkSpotId == npc.POS);
        return spot != null && spot.m_spotKind == Town.eSpot.NPC ? spot : null;
    }

    public void UpdateNPC()
    {
        foreach (var spot in m_spotList.Where(spot => spot.m_spotKind == Town.eSpot.NPC))
            spot.UpdateSpot();
    }

    void RequestTownInfo(MsgPackResponse<VillageInfoResponse> reply, bool showAchievements)
    {
        // The old information is dropped first, so after a failed answer it stays null and OpenInn
        // returns to the buttons.
        m_villageInfo = null;
        m_apiEnd = false;
        NetworkManager.VillageInfo(m_townMapId_Req, reply, autoDispPop: false, autoDispAcheive: showAchievements);
    }

    public void OnAPI_VillageInfo(VillageInfoResponse answer) =>
        (m_apiEnd, m_villageInfo) = (true, answer.ERR == 0 ? answer.API : null);

    public void OnAPI_VillageInfo_QuestBoard(VillageInfoResponse answer) => OnAPI_VillageInfo(answer);

    void RequestQuestFill()
    {
        m_apiEnd = false;
        NetworkManager.QuestFill(OnAPI_QuestFill, autoDispPop: false, autoDispAcheive: false);
    }

    public void OnAPI_QuestFill(ResponseDataCommon answer) => m_apiEnd = true;

    void RequestQuestSummary()
    {
        m_apiEnd = false;
        NetworkManager.QuestSummary(OnAPI_QuestSummary, autoDispPop: false, autoDispAcheive: false);
    }

    public void OnAPI_QuestSummary(QuestSummaryResponse answer)
    {
        // A failed answer leaves the list empty, so the next comparison treats the logged quests
        // as gone.
        m_questList = [];
        m_apiEnd = true;
        if (answer.ERR == 0 && answer.API?.LIST is { } list)
            m_questList.AddRange(list);
    }

    /// <summary>
    /// m_inventoryOver starts as false, so if the answer fails the player leaves without being
    /// asked about the inventory.
    /// </summary>
    void RequestGateInfo()
    {
        (m_apiEnd, m_inventoryOver) = (false, false);
        NetworkManager.HomeGateInfo(OnAPI_GateInfo);
    }

    public void OnAPI_GateInfo(GateInfoResponse answer)
    {
        m_apiEnd = true;
        if (answer.ERR == 0 && answer.INV?.INFO is { } counts)
            m_inventoryOver = counts.IsCapacityOver();
    }
}

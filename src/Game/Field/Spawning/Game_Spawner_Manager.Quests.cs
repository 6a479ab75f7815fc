/*
 * Works out, from the quests that are running, which NPCs and quest areas of the current field
 * they concern and where the HUD's arrows point. UpdateLatestQuest rebuilds the shared static
 * lists, and GetQuestArea and GetQuestNPC look entries up in them by position. It has to run after
 * the spot lists are filled, because an NPC or area without a spot at its position is left out,
 * and before SetSpawnerNO, which also binds rows from the quest areas.
 */
namespace Greenvine.Game;

public partial class Game_Spawner_Manager
{
    static readonly List<QuestArea> m_questAreaList = [];
    static readonly List<QuestNPC> m_questNpcList = [];
    /// <summary>
    /// Ids of the arrows that the last pass added, so that the next one removes those and leaves
    /// other arrows alone.
    /// </summary>
    static readonly List<int> m_questArrowList = [];

    public static QuestArea? GetQuestArea(int pos) => m_questAreaList.Find(area => area.iPOS == pos);

    public static QuestNPC? GetQuestNPC(int areaId, int pos) =>
        m_questNpcList.Find(npc => npc.ePlace == ENPCPlace.eFIELD && npc.iPlaceId == areaId && npc.iPos == pos);

    /// <summary>Works out which NPCs and places of this area the running quests point at.</summary>
    public void UpdateLatestQuest()
    {
        m_questAreaList.Clear();
        m_questNpcList.Clear();
        // OfType drops the nulls of quests that have no master data.
        var running = GameStateManager.Instance.sQuestStatusList.Where(quest => quest.STT == (int)EQuestSTT.Ordering)
            .Select(quest => MasterData.Quest.Find(quest.DF)).OfType<MasterQuestInfo>().ToList();
        PointToQuests(running);
        foreach (var quest in running)
        {
            if (quest.TYPE is EQuestType.TalkItem or EQuestType.Talk or EQuestType.TalkDelivery)
                AddQuestNPC(quest);
            else if (quest.TYPE == EQuestType.Place)
                AddQuestArea(quest);
        }

        // Spawners are told only now, when both lists are complete; a row without a spawner is
        // skipped.
        foreach (var row in m_makeSpawnerList)
            if (row.makeKind is eSpawnerKind.NPC or eSpawnerKind.QuestArea && row.spawnScr != null)
                row.spawnScr.UpdateSpotInfo();
    }

    /// <summary>Points the HUD's arrows to where the running quests send the player on this field, in place of those of before.</summary>
    void PointToQuests(List<MasterQuestInfo> running)
    {
        var hud = Game_UI_MA_Manager.GetInst();
        // With no HUD the recorded ids are kept, so that a later pass can still remove their
        // arrows.
        var arrows = hud != null ? hud.m_targetArrow : null;
        if (arrows == null)
            return;

        foreach (var id in m_questArrowList)
            arrows.Remove(id);
        m_questArrowList.Clear();
        foreach (var quest in running)
        {
            if (QuestWay.On(quest, Game_Manager.AreaID, RowPoint, TownGateOrWay, WayInto) is not var (point, reach))
                continue;
            arrows.Add(QuestWay.ArrowId(quest.DF), point, reach);
            m_questArrowList.Add(QuestWay.ArrowId(quest.DF));
        }
    }

    /// <summary>
    /// Read from the row, so a point is found even while nothing is placed there.
    /// </summary>
    Vector3? RowPoint(eSpawnerKind kind, int pos) =>
        m_makeSpawnerList.Find(row => row.makeKind == kind && row.pos == pos) is { } row ? row.makePos : null;

    static Vector3? TownGate(int townId)
    {
        foreach (var gate in Scenes.FindAll<Game_TownMap_Collider>())
            if (gate.m_targetTownMapId == townId)
                return gate.Owner.Position;
        return null;
    }

    /// <summary>The town's gate on this stage, or else the way to the stage where it stands.</summary>
    static Vector3? TownGateOrWay(int townId) => TownGate(townId)
        ?? (MasterData.TownInfo.Find(townId) is { } town && QuestWay.GateStage(town) is > 0 and var stage ? WayInto(town.iAreaId, stage) : null);

    static Vector3? WayInto(int areaId, int stage) => QuestWay.WayInto(areaId, stage,
        Scenes.FindAll<Game_MA_AreaChanger_Warp>().Select(changer => (changer.Owner.Position, changer.m_jumpAreaID, changer.m_jumpStageID)),
        [.. Scenes.FindAll<Game_Gimmick_BoatMan>().Select(ferry => ferry.Owner.Position)]);

    static void AddQuestNPC(MasterQuestInfo quest)
    {
        if (quest.GetNpcFD(EQuestSTP.TryTarget) is not { } entry || !entry.IsArea(Game_Manager.AreaID) || GetNPCSpot_Pos(entry.POS) == null)
            return;

        // Quests that point at the same NPC share one entry: quests 5 and 9 at field position 12
        // of this area give one entry with the list [5, 9].
        var npc = GetQuestNPC(Game_Manager.AreaID, entry.POS);
        if (npc == null)
            m_questNpcList.Add(npc = new QuestNPC());
        if (!npc.iQuestDFList.Contains(quest.DF))
            npc.iQuestDFList.Add(quest.DF);
        (npc.ePlace, npc.iPlaceId, npc.iPos, npc.iCharaId) = ((ENPCPlace)entry.PLC, entry.PLC_ID, entry.POS, entry.CHA_ID);
    }

    static void AddQuestArea(MasterQuestInfo quest)
    {
        // The list pattern turns down a null or empty ARA and takes just the first element, whose
        // DF serves as the position.
        if (quest.ARA is not [var target, ..] || GetGimmickSpot_Pos(target.DF) == null || !quest.IsArea(Game_Manager.AreaID))
            return;

        var area = GetQuestArea(target.DF);
        if (area == null)
            m_questAreaList.Add(area = new QuestArea { iPOS = target.DF });
        area.iQuestDFList.Add(quest.DF);
    }
}

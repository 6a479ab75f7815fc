/*
 * Places a person and gives it the behaviour that its kind calls for. The row text fills the
 * fields, then SetSpawnObjectParam adds the matching component through AddBehaviour and sets it
 * up. Later calls to UpdateSpotInfo and SetActiveSpawnedObj find that component again by its base
 * type, Game_Gimmick_NPCBase, so they work alike for each kind.
 */
namespace Greenvine.Game;

/// <summary>Places a person who talks, gives a quest or is the aim of one.</summary>
public class Game_Spawner_NPC : Game_Spawner_Base
{
    public const string TemplatePath = "Game/Chara/Chara_MA_NPC";

    public int m_NPCID;
    /// <summary>
    /// Decides which component AddBehaviour puts on the person, so it must be read from the row
    /// before placing.
    /// </summary>
    public eFieldNPC m_NPCKind;
    public bool[] m_moveTime = new bool[(int)eTimeKind.EnumMax];
    public bool[] m_moveWeather = new bool[(int)eWeather.EnumMax];
    public int m_questID;
    public string m_talkFile = "";

    public override eSpawnerKind GetSpawnerKind() => eSpawnerKind.NPC;

    public override string GetSpawnerDataText() =>
        RowText('/', m_NPCID, (int)m_NPCKind, OptionText.Digits(m_moveTime), OptionText.Digits(m_moveWeather), m_questID, m_talkFile) + ",";

    /// <summary>
    /// Parts are taken by position, in the order GetSpawnerDataText writes them: id, kind, hours,
    /// weathers, quest, talk file. A missing quest number reads as 0.
    /// </summary>
    public override void SetSpawnerDataText(string optionData)
    {
        var option = new OptionText(optionData, '/');
        (m_NPCID, m_NPCKind) = (option.Int(0), (eFieldNPC)option.Int(1));
        (m_moveTime, m_moveWeather) = (option.Flags(2, m_moveTime.Length), option.Flags(3, m_moveWeather.Length));
        (m_questID, m_talkFile) = (option.Int(4, 0), option[5]);
    }

    public override void UpdateSpotInfo()
    {
        // Nothing happens while no person has been placed.
        var person = m_spawnedObj != null ? m_spawnedObj.Get<Game_Gimmick_NPCBase>() : null;
        if (person != null)
            person.UpdateSpotInfo();
    }

    /// <summary>The row's condition decides whether the person stands here at all, also when the quests' marks are read again.</summary>
    public override void SetActiveSpawnedObj(bool active)
    {
        base.SetActiveSpawnedObj(active);
        var person = m_spawnedObj != null ? m_spawnedObj.Get<Game_Gimmick_NPCBase>() : null;
        if (person != null)
            person.SetPlaced(active);
    }

    protected override string GetSpawnPrefabPath() => TemplatePath;

    protected override Game_RaderMap_Marker.eMarkerKind GetRaderMapMarkerKind() => Game_RaderMap_Marker.eMarkerKind.Chara;

    protected override void SetSpawnObjectParam(int pos, int no, SceneObject spawned)
    {
        // The component has to exist first, since the calls that follow go to it.
        var npc = AddBehaviour(spawned);
        npc.SetSpotNo(no);
        npc.SetSpotPos(pos);
        npc.SetQuestID(m_questID);
        npc.Init(m_NPCKind, m_moveTime, m_moveWeather);
        // A quest's target has already received its id, together with the talk file, from
        // SetDefault in AddBehaviour.
        if (m_NPCKind != eFieldNPC.QuestTarget)
            npc.SetNPC(m_NPCID, true, false);
        // Comes last, so that the person refreshes with its spot, quest and kind already set.
        UpdateSpotInfo();
    }

    /// <summary>
    /// GetOrAdd reuses a component that the person already has, so setting up the same object twice
    /// does not stack behaviours.
    /// </summary>
    Game_Gimmick_NPCBase AddBehaviour(SceneObject person)
    {
        switch (m_NPCKind)
        {
            case eFieldNPC.Talk:
                var talker = person.GetOrAdd<Game_Gimmick_NPCTalk>();
                talker.SetTalkFile(m_talkFile);
                return talker;
            case eFieldNPC.QuestOrder:
                return person.GetOrAdd<Game_Gimmick_NPCQuestion>();
            case eFieldNPC.QuestTarget:
                var target = person.GetOrAdd<Game_Gimmick_NPCQuestTarget>();
                target.SetDefault(m_NPCID, m_talkFile);
                return target;
            // Other kinds get the plain behaviour, which is given no talk file.
            default:
                return person.GetOrAdd<Game_Gimmick_NPCBase>();
        }
    }
}

/*
 * Holds the person, the quest number and the rotation the person had when Init was called. Before
 * Init there is no fader, so IsEnable is false; afterwards the fader's answer decides. The script
 * follows the state of the quest passed to GetTalkFile, not the stored number.
 */
namespace Greenvine.Game;

/// <summary>A quest talk that is attached to a person from outside.</summary>
public class Game_Gimmick_Talk : Game_Gimmick_Base
{
    int m_iQuestId;
    Game_Chara_MA_NPC? m_sNPC;
    Vector3 m_vDefaultRotation;
    Game_Animal_BaseFader? m_myAnimalBase;

    public void Init(Game_Chara_MA_NPC npc, int npcID, int questID, bool[]? moveTimeArray, bool[]? moveWeatherArray)
    {
        (m_sNPC, m_iQuestId, m_vDefaultRotation) = (npc, questID, npc.GetRotation());
        m_myAnimalBase = NpcFader.AddTo(Owner, moveTimeArray, moveWeatherArray);
    }

    public override EGimmickKind GetKind() => EGimmickKind.eTALK;

    public override bool IsEnable() => m_myAnimalBase != null && m_myAnimalBase.IsMoveTimeOK();

    public string GetTalkFile(QuestDetail? quest) => QuestTalkFiles.For(quest);

    public Game_Chara_MA_NPC? GetNPC() => m_sNPC;

    public Vector3 GetDefaultRotation() => m_vDefaultRotation;

    public int GetQuestID() => m_iQuestId;
}

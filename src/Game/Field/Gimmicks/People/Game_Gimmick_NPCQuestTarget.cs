/*
 * Chooses who stands at a quest spot whenever UpdateSpotInfo runs. It reads the quest person for
 * this area and position into m_clsQuest, from which the kind, quest number and talk file follow.
 * Without a quest, the default person appears only with a talk file and while no running quest
 * calls them away.
 */
namespace Greenvine.Game;

/// <summary>The person to whom quests send the player; without a quest, a default person stands in, or nobody.</summary>
public class Game_Gimmick_NPCQuestTarget : Game_Gimmick_NPCBase
{
    [Transient] QuestNPC? m_clsQuest;
    int m_iDefNPCId;
    string m_strDefTalkFile = "";

    public void SetDefault(int iDefNPCId, string strTalkFile) => (m_iDefNPCId, m_strDefTalkFile) = (iDefNPCId, strTalkFile);

    public override EGimmickKind GetKind() => IsQuest() ? EGimmickKind.eTALK_QUEST : EGimmickKind.eTALK;

    public override int GetQuestID() => GetQuestDFList() is [var first, ..] ? first : m_iQuestId;

    public bool IsQuest() => m_clsQuest != null;

    public List<int>? GetQuestDFList() => m_clsQuest?.iQuestDFList;

    public string GetTalkFile(bool bDeafault, int iQuestDF) =>
        bDeafault ? m_strDefTalkFile
        : GetQuestDFList()?.Contains(iQuestDF) == true ? QuestTalkFiles.AtTarget(MasterData.Quest.Find(iQuestDF)) ?? ""
        : "";

    public override void UpdateSpotInfo()
    {
        m_clsQuest = Game_Spawner_Manager.GetQuestNPC(Game_Manager.AreaID, m_spotPos);
        var isPresent = IsQuest() || (!string.IsNullOrEmpty(m_strDefTalkFile) && !IsCalledAway(m_iDefNPCId));
        Owner.SetActive(isPresent);
        if (isPresent)
            SetNPC(m_clsQuest?.iCharaId ?? m_iDefNPCId, true, false);
        // SetNPC may have made a new talk icon, and ShowHere hides it along with the person if the
        // spawn row's condition denies them.
        ShowHere(isPresent);
    }
}

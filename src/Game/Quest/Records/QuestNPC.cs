namespace Greenvine.Game;

/// <summary>An NPC's place, with the running quests that ask for a talk there.</summary>
public class QuestNPC
{
    public string strDefaultADV = "";
    public List<int> iQuestDFList = [];
    public int iCharaId;
    public ENPCPlace ePlace;
    public int iPlaceId;
    public int iPos;
}

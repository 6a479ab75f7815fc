namespace Greenvine.Game;

/// <summary>One placement of an NPC and its default scenario.</summary>
public class NPCTalkInfo
{
    public int iPosID;
    public ENPCPlace ePlace;
    public int iCharaID;
    public string strDefaultADV = "";
    public int iNO;

    public bool IsMatch(int iPosID, int ePlace) => (int)this.ePlace == ePlace && this.iPosID == iPosID;
}

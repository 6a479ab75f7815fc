namespace Greenvine.Game;

/// <summary>Where an extra quest is entered and which scenarios end it.</summary>
public class ExtraQuestData
{
    public int iDf;
    public int iPosID;
    public int iDungeonID;
    public int iFieldDf;
    public int iQuestDf;
    public int[] arKeyCharaDf = [];
    public string sNormalADV = "";
    public string sGoodADV = "";
    public string sTrueADV = "";
}

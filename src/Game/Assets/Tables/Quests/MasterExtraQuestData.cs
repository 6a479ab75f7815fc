/*
 * Finds extra quests by linear search, each lookup giving the first record that matches, and picks
 * the ending scenario by party make-up.
 */
namespace Greenvine.Game;

/// <summary>The table that places extra quests on the fields.</summary>
public class MasterExtraQuestData : Asset
{
    /// <summary>
    /// Returned by the ID lookups when no record matches, so callers must test for it before using
    /// the result.
    /// </summary>
    const int None = -1;

    public List<ExtraQuestData> List = [];

    public ExtraQuestData? Find(int questDf) => List.Find(quest => quest.iQuestDf == questDf);

    public int GetPosID(int fieldDf, int questDf) =>
        List.Find(quest => quest.iFieldDf == fieldDf && quest.iQuestDf == questDf)?.iPosID ?? None;

    /// <summary>
    /// Searches by the record's own iDf, unlike the overload above, which needs both field and
    /// quest.
    /// </summary>
    public int GetPosID(int id) => List.Find(quest => quest.iDf == id)?.iPosID ?? None;

    public bool CheckCoodinateData(int posID, int fieldDF) => List.Exists(quest => quest.iPosID == posID && quest.iFieldDf == fieldDF);

    public int GetDungeonID(int posID, int fieldDF, int questDF) =>
        List.Find(quest => quest.iPosID == posID && quest.iFieldDf == fieldDF && quest.iQuestDf == questDF)?.iDungeonID ?? None;

    /// <summary>The ending for the number of key characters in the party.</summary>
    public string GetClearEventADV(int questDF, int keyCharaNum) => (Find(questDF), keyCharaNum) switch
    {
        ({ } quest, 0 or 1) => quest.sNormalADV,
        ({ } quest, 2 or 3) => quest.sGoodADV,
        ({ } quest, 4) => quest.sTrueADV,
        _ => "",
    };
}

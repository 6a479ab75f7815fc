/*
 * Keeps one shared alchemy run as keyed values that can be exported whole or as changes and merged
 * back. Its materials and results are nested records under MT and RT, so the change check, the
 * export and the merge each extend the base to cover them; another nested list would need all
 * three.
 */
namespace Greenvine.Game;

/// <summary>One member's alchemy run, to which the others can give materials.</summary>
public sealed class MultiPlay_AlchemyData : RealtimeView_SyncData
{
    public readonly Dictionary<int, MultiPlay_AlchemyMaterialData> MaterialList = [];
    public readonly Dictionary<int, MultiPlay_AlchemyResultData> ResultList = [];
    /// <summary>
    /// Looked up once at construction; if the member is unknown then, IsEnabled stays false for
    /// this record.
    /// </summary>
    readonly MultiPlay_CharaData? m_charaData;

    public MultiPlay_AlchemyData(Dictionary<string, object> map)
    {
        // Has to come before the lookup, which reads CharaID from the merged values.
        UpdateFromDictionary(map);
        m_charaData = RealtimeView_MultiPlay.GetCharaDataFromID(CharaID);
    }

    public MultiPlay_AlchemyData(int charaID) => (CharaID, m_charaData) = (charaID, RealtimeView_MultiPlay.GetCharaDataFromID(charaID));

    public int CharaID { get => GetInt("ID"); set => SetData("ID", value); }
    public int Keyword01 { get => GetInt("K1"); set => SetData("K1", value); }
    public int Keyword02 { get => GetInt("K2"); set => SetData("K2", value); }
    public int Keyword03 { get => GetInt("K3"); set => SetData("K3", value); }
    public bool IsResult { get => GetBool("IR"); set => SetData("IR", value); }
    public bool IsCancel { get => GetBool("IC"); set => SetData("IC", value); }

    public bool IsEnabled => !IsResult && !IsCancel && m_charaData is { IsActive: true };

    /// <summary>
    /// Skips cancelled slots and those of inactive members, so an index filled anew finds its
    /// current entry; null when there is none.
    /// </summary>
    public MultiPlay_AlchemyMaterialData? GetAlchemyMaterialDataFromIndex(int index) =>
        MaterialList.Values.FirstOrDefault(material => material.IsEnabled && material.Index == index);

    /// <summary>
    /// A change in a nested record counts as a change of the run, which would otherwise go
    /// unnoticed when its own values are the same.
    /// </summary>
    public override bool IsUpdateSyncData() => base.IsUpdateSyncData()
        || MaterialList.Values.Any(material => material.IsUpdateSyncData())
        || ResultList.Values.Any(result => result.IsUpdateSyncData());

    public override Dictionary<string, object> ToDictionary(bool changedOnly = false)
    {
        var map = base.ToDictionary(changedOnly);
        map["MT"] = ExportList(MaterialList, changedOnly);
        map["RT"] = ExportList(ResultList, changedOnly);
        return map;
    }

    public override void UpdateFromDictionary(Dictionary<string, object> map)
    {
        base.UpdateFromDictionary(map);
        MergeList(map, "MT", MaterialList, json => new(json));
        MergeList(map, "RT", ResultList, json => new(json));
    }
}

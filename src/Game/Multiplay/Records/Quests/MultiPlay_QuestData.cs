/*
 * Tracks a room quest's owner, progress and outcome as synchronised values, with the members'
 * shares as nested records. Exporting and merging handle the quest's own values first and then the
 * shares under "CL". The detail lookup gives null, so the name and description read as empty text.
 */
namespace Greenvine.Game;

/// <summary>A quest taken up by a room. Rooms keep no quest details, so everything derived from one is empty.</summary>
public sealed class MultiPlay_QuestData : RealtimeView_SyncData
{
    public readonly Dictionary<int, MultiPlay_QuestCharaData> CharaList = [];
    public MasterQuestInfo? QuestDetail;

    public MultiPlay_QuestData(Dictionary<string, object> map)
    {
        UpdateFromDictionary(map);
        // Must follow the merge, which supplies the DF used for the lookup.
        UpdateQuestDetail();
    }

    public MultiPlay_QuestData(int df) => DF = df;

    public int DF { get => GetInt("DF"); set => SetData("DF", value); }
    public int OwnerCharaID { get => GetInt("CI"); set => SetData("CI", value); }
    public int ProgressCount { get => GetInt("PR"); set => SetData("PR", value); }
    public float ElapsedTime { get => GetFloat("ET"); set => SetData("ET", value, FLT_TH); }
    public bool IsAchievement { get => GetBool("IA"); set => SetData("IA", value); }
    public bool IsCancel { get => GetBool("IC"); set => SetData("IC", value); }

    public bool IsEnabled => QuestDetail != null && !IsAchievement;
    /// <summary>
    /// An owner of 0 means that nobody has taken the quest.
    /// </summary>
    public bool IsOrder => OwnerCharaID != 0;
    public string Name => QuestDetail?.NAME ?? "";
    public string Detail => QuestDetail?.DESC ?? "";
    public int AchievementCount => 0;
    public int TimeLimit => 0;
    public QuestConditions? QuestDetailConditions => null;

    public static MasterQuestInfo? GetQuestDetailFromDF(int df) => null;
    public void UpdateQuestDetail() => QuestDetail = GetQuestDetailFromDF(DF);

    /// <summary>
    /// DF and IsCancel stay. The shares are dropped only locally, since a merge on the receiving
    /// side never removes records.
    /// </summary>
    public void Discard()
    {
        (OwnerCharaID, ProgressCount, ElapsedTime, IsAchievement) = (0, 0, 0, false);
        CharaList.Clear();
    }

    /// <summary>
    /// Includes the shares, so that a quest whose only change is a contribution still counts as
    /// changed.
    /// </summary>
    public override bool IsUpdateSyncData() => base.IsUpdateSyncData() || CharaList.Values.Any(chara => chara.IsUpdateSyncData());

    public override Dictionary<string, object> ToDictionary(bool changedOnly = false)
    {
        var map = base.ToDictionary(changedOnly);
        // Assigned by index because a full export may already hold the "CL" value that the base
        // kept from a received map.
        map["CL"] = ExportList(CharaList, changedOnly);
        return map;
    }

    public override void UpdateFromDictionary(Dictionary<string, object> map)
    {
        base.UpdateFromDictionary(map);
        MergeList(map, "CL", CharaList, json => new(json));
    }
}

namespace Greenvine.Game;

/// <summary>One player taking part in a battle: progress through the log, choices and carried items.</summary>
public class MultiPlay_BattleCharaData : RealtimeView_SyncData
{
    public readonly OrderedDictionary<int, APIBattleFinish.Request.UseSkill> StealEtherList = [];
    public readonly List<int> killEnemyList = [];
    public readonly List<long> useItemList = [];

    /// <summary>The battle bag by inventory id; absent until the server has answered the start or the join.</summary>
    public OrderedDictionary<long, MultiPlay_InventoryInfo>? RckList;

    MultiPlay_CharaData? m_charaData;

    public MultiPlay_BattleCharaData(string json)
    {
        UpdateFromJson(json);
        m_charaData = RealtimeView_MultiPlay.GetCharaDataFromID(CharaID);
    }

    public MultiPlay_BattleCharaData(int charaID)
    {
        CharaID = charaID;
        m_charaData = RealtimeView_MultiPlay.GetCharaDataFromID(charaID);
    }

    public int CharaID { get => GetInt("ID"); set => SetData("ID", value); }
    public int BattleLogTurn { get => GetInt("LT"); set => SetData("LT", value); }
    public int LockOnMember { get => GetInt("LM"); set => SetData("LM", value); }
    public bool IsOwner { get => GetBool("IO"); set => SetData("IO", value); }
    public bool IsBurst { get => GetBool("IB"); set => SetData("IB", value); }
    public bool IsEscape { get => GetBool("IE"); set => SetData("IE", value); }
    public bool EscapeReserve { get => GetBool("ER"); set => SetData("ER", value); }
    public int NowStrategy { get => GetInt("NST", (int)eStrategyKind.eNone); set => SetData("NST", value); }
    public int BeforeStrategy { get => GetInt("BST"); set => SetData("BST", value); }

    public bool IsActive => !IsEscape;

    public MultiPlay_CharaData? CharaData => m_charaData ??= RealtimeView_MultiPlay.GetCharaDataFromID(CharaID);

    /// <summary>Still in the room and in the battle, so the turns wait for this player.</summary>
    public bool IsPresent => CharaData is { IsLeaving: false } && !IsEscape;

    public IEnumerable<MultiPlay_InventoryInfo> CarriedItems => RckList?.Values ?? Enumerable.Empty<MultiPlay_InventoryInfo>();

    /// <summary>The unprotected, unused copy of an item with the lowest quality; the first such copy on a tie.</summary>
    public MultiPlay_InventoryInfo? FindCheapestCopy(int df) =>
        CarriedItems.Where(item => item.DF == df && item.HLD == 0 && !useItemList.Contains(item.ID)).MinBy(item => item.QTY);

    public bool IsUpdateSyncDataRckList() => RckList != null && NestedRecords.CountChanged(RckList) > 0;

    public int GetUpdateCountRckList()
    {
        var count = 0;
        if (RckList == null)
            return count;

        // Asked in every frame of a battle: the table's own enumerator, not a boxed one.
        foreach (var item in RckList.Values)
        {
            count += item.GetUpdateCount();
            if (count > NestedRecords.EnoughChanges)
                break;
        }
        return count;
    }

    public Dictionary<long, string> ToDictionaryRckList(bool isUpdate) => ExportList(RckList, isUpdate);

    public void UpdateFromDictionaryRckList(Dictionary<long, string> map) =>
        MergeList(map, RckList ??= [], text => new MultiPlay_InventoryInfo(text));

    public override void ClearUpdateSyncData()
    {
        base.ClearUpdateSyncData();
        if (RckList != null)
            NestedRecords.ClearChanges(RckList);
    }
}

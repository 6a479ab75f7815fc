namespace Greenvine.Game;

public partial class MultiPlay_BattleData
{
    const string ParticipantsKey = "CL";
    const string MembersKey = "ML";
    const string EnemiesKey = "EL";
    const string BagPrefix = "RC";

    public override Dictionary<string, object?> ToDictionary(bool isUpdate)
    {
        var map = base.ToDictionary(isUpdate);
        map[ParticipantsKey] = NestedRecords.Export(CharaList, isUpdate);
        map[MembersKey] = NestedRecords.Export(MemberList, isUpdate);
        map[EnemiesKey] = NestedRecords.Export(EnemyMemberList, isUpdate);
        foreach (var chara in CharaList.Values.Where(chara => chara.RckList != null))
            map[BagPrefix + chara.CharaID] = chara.ToDictionaryRckList(isUpdate);
        return map;
    }

    public override void UpdateFromDictionary(Dictionary<string, object?>? map)
    {
        if (map == null)
            return;
        base.UpdateFromDictionary(map.Where(entry => !IsNestedTable(entry.Key) && !IsStaleTurn(entry)).ToDictionary());
        if (map.TryGetValue(EnemiesKey, out var enemies))
            NestedRecords.Merge(EnemyMemberList, KxConvrter.ToDictionary(enemies), text => new MultiPlay_EnemyMemberData(text));
        if (map.TryGetValue(ParticipantsKey, out var participants))
            NestedRecords.Merge(CharaList, KxConvrter.ToDictionary(participants), text => new MultiPlay_BattleCharaData(text));
        if (map.TryGetValue(MembersKey, out var members))
            NestedRecords.Merge(MemberList, KxConvrter.ToDictionary(members), text => new MultiPlay_BattleMemberData(text));
        foreach (var chara in CharaList.Values)
        {
            if (map.TryGetValue(BagPrefix + chara.CharaID, out var bag))
                chara.UpdateFromDictionaryRckList(KxConvrter.ToDictionaryRckList(bag));
        }
    }

    public override bool IsUpdateSyncData() => GetUpdateCount() > 0;

    public override int GetUpdateCount()
    {
        var count = base.GetUpdateCount();
        if (count <= NestedRecords.EnoughChanges)
            count += NestedRecords.CountChanged(CharaList);
        if (count <= NestedRecords.EnoughChanges)
            count += NestedRecords.CountChanged(MemberList);
        if (count <= NestedRecords.EnoughChanges)
            count += NestedRecords.CountChanged(EnemyMemberList);
        foreach (var chara in CharaList.Values)
        {
            if (count <= NestedRecords.EnoughChanges)
                count += chara.GetUpdateCountRckList();
        }
        return count;
    }

    public override void ClearUpdateSyncData()
    {
        base.ClearUpdateSyncData();
        NestedRecords.ClearChanges(CharaList);
        NestedRecords.ClearChanges(MemberList);
        NestedRecords.ClearChanges(EnemyMemberList);
    }

    static bool IsNestedTable(string key) =>
        key is ParticipantsKey or MembersKey or EnemiesKey || key.StartsWith(BagPrefix, StringComparison.Ordinal);

    bool IsStaleTurn(KeyValuePair<string, object?> entry) => entry.Key == "BLT" && Convert.ToInt64(entry.Value) < BattleLogTurn;
}

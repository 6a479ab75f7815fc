/*
 * Turns the battle record into a key-value map and back, so that copies of it can be kept in step.
 * Export adds the three nested lists and a bag table per participant to the base fields; import
 * splits them again, giving plain fields to the base class and merging the nested tables into the
 * lists. The change count and the reset walk the same lists, so a new nested list must be added to
 * export, import, IsNestedTable, count and reset alike.
 */
using Greenvine.Game.KX;

namespace Greenvine.Game;

public partial class MultiPlay_BattleData
{
    const string ParticipantsKey = "CL";
    const string MembersKey = "ML";
    const string EnemiesKey = "EL";
    /// <summary>
    /// Import takes any key with this prefix for a bag, so a plain field's key must not start with
    /// RC.
    /// </summary>
    const string BagPrefix = "RC";
    static readonly NumberedKeys BagKeys = new(BagPrefix);

    public override Dictionary<string, object> ToDictionary(bool isUpdate = false)
    {
        var map = base.ToDictionary(isUpdate);
        map[ParticipantsKey] = ExportList(CharaList, isUpdate);
        map[MembersKey] = ExportList(MemberList, isUpdate);
        map[EnemiesKey] = ExportList(EnemyMemberList, isUpdate);
        foreach (var chara in CharaList.Values)
        {
            if (chara.RckList != null)
                map[BagKeys[chara.CharaID]] = chara.ToDictionaryRckList(isUpdate);
        }
        return map;
    }

    public override void UpdateFromDictionary(Dictionary<string, object> map)
    {
        var own = new Dictionary<string, object>(map.Count);
        foreach (var entry in map)
        {
            if (!IsNestedTable(entry.Key) && !IsStaleTurn(entry))
                own.Add(entry.Key, entry.Value);
        }
        base.UpdateFromDictionary(own);
        MergeList(map, EnemiesKey, EnemyMemberList, text => new MultiPlay_EnemyMemberData(text));
        MergeList(map, ParticipantsKey, CharaList, text => new MultiPlay_BattleCharaData(text));
        MergeList(map, MembersKey, MemberList, text => new MultiPlay_BattleMemberData(text));
        // Bags come last, because a participant first named by this very map must be in CharaList
        // before its bag is looked up.
        foreach (var chara in CharaList.Values)
        {
            if (map.TryGetValue(BagKeys[chara.CharaID], out var bag))
                chara.UpdateFromDictionaryRckList(KxConvrter.ToDictionaryRckList(bag));
        }
    }

    public override bool IsUpdateSyncData() => GetUpdateCount() > 0;

    public override int GetUpdateCount()
    {
        // Once the total passes EnoughChanges nothing more is added, so a large result is a lower
        // bound, not the full number.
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

    /// <summary>
    /// With BattleLogTurn at 5, an incoming 4 is dropped while 5 and 6 pass; the map's other fields
    /// still apply.
    /// </summary>
    bool IsStaleTurn(KeyValuePair<string, object> entry) => entry.Key == "BLT" && KxConvrter.ToLong(entry.Value) < BattleLogTurn;
}

namespace Greenvine.Game;

/// <summary>The record of one room member: where it is, how it shows, and its party. Only the member itself writes it.</summary>
public sealed partial class MultiPlay_CharaData : RealtimeView_SyncData
{
    const string MembersKey = "Mem";
    const string LeaderKey = "LD";
    const float MotionThreshold = 0.001f;

    /// <summary>Asks the member's information bar to refresh.</summary>
    public bool IsUpdateInfoUI = true;

    /// <summary>The party, by slot.</summary>
    public readonly Dictionary<int, MultiPlay_CharaMemberData> MemberList = [];
    public bool IsDungeonReady = true;
    public bool IsDungeonError;
    public float DungeonReadyProgress;

    /// <summary>Holds that forbid removing the record: by its leaving, by a dungeon set-up, by a battle encounter.</summary>
    public readonly bool[] IsAccess = new bool[3];
    public bool WarpFlag;
    public bool Send_WarpFlag;
    public bool WarpSwitch;
    public bool IsStop;
    public MultiPlay_BattleData? TryJoinBattle;
    public int TryJoinBattleIdLog;
    public Game_Chara_MA_MultiPlay? CharaMA;

    /// <summary>Seconds for which no encounter starts.</summary>
    public float InvisibleTime;

    public MultiPlay_CharaData(Dictionary<string, object> map) => UpdateFromDictionary(map);
    public MultiPlay_CharaData(int id, int date) => (ID, Date) = (id, date);

    public int ID { get => GetInt("ID"); set => SetData("ID", value); }
    public int Date { get => GetInt("DT"); set => SetData("DT", value); }
    public Vector3 Position { get => GetVector3("PO"); set => SetData("PO", value); }
    public float RotationY { get => GetFloat("RO"); set => SetData("RO", value, MotionThreshold); }
    public float AnimeSpeed { get => GetFloat("AS"); set => SetData("AS", value, MotionThreshold); }
    public long UserID { get => GetLong("UID"); set => SetData("UID", value); }
    public int LeaderDF { get => GetInt(LeaderKey); set => SetData(LeaderKey, value); }
    public eAreaKind AreaKind { get => (eAreaKind)GetInt("AK"); set => SetData("AK", (int)value); }
    public bool IsOnBoat { get => GetBool("IOB"); set => SetData("IOB", value); }
    [PlayerText]
    public string Name { get => GetString("NM"); set => SetData("NM", value); }
    public int AreaID { get => GetInt("AI"); set => SetData("AI", value); }
    public int DungeonID { get => GetInt("DI"); set => SetData("DI", value); }
    public int FloorID { get => GetInt("FI"); set => SetData("FI", value); }
    public int DungeonDifficulty { get => GetInt("DD"); set => SetData("DD", value); }

    /// <summary>1 while the alchemy screen is open, 2 while the gate map is, else 0.</summary>
    public int MotionID { get => GetInt("MO"); set => SetData("MO", value); }
    public bool IsLeaving { get => GetBool("ILE"); set => SetData("ILE", value); }
    public bool IsFloorRemoving { get => GetBool("IFR"); set => SetData("IFR", value); }
    public string IgnrIDs { get => GetString("IGNR"); set => SetData("IGNR", value); }
    public float BlazeArtsGauge { get => GetFloat("BAG"); set => SetData("BAG", value, FLT_TH); }
    public int BlazeArtsCount { get => GetInt("BAC"); set => SetData("BAC", value); }
    public bool SkillItemGaugePause { get => GetBool("SIGP"); set => SetData("SIGP", value); }

    public bool IsOwner => ID == RealtimeView_MultiPlay.PlayerID;
    public bool IsActive => !IsLeaving;
    public MultiPlay_BattleData? BattleData => RealtimeView_MultiPlay.GetBattleDataFromCharaID(ID, false);
    public MultiPlay_BattleData? BattleData_Result => BattleData;
    public bool IsBattleOrResult =>
        RealtimeView_MultiPlay.GetBattleDataFromCharaID(ID, true) is { IsActive: true } or { IsResultNow: true };
    public bool IsBattle => BattleData != null;
    public int BattleID => BattleData?.Index ?? 0;
    public bool IsTryJoinBattle => TryJoinBattle != null;
    public bool IsDungeon => DungeonID != 0;
    public bool IsRemoveOK => !IsAccess.Contains(true) && !IsBattleOrResult;
    public MultiPlay_AlchemyData? AlchemyData =>
        RealtimeView_MultiPlay.GetAlchemyDataFromCharaID(ID) is { IsEnabled: true } run ? run : null;
    public bool IsAlchemy => AlchemyData != null;
    public int RoomIndex => IsOwner ? RealtimeView_MultiPlay.CurrentRoomIndex : RealtimeView_MultiPlay.RoomIndexOf(ID) ?? 0;
    public Color MarkColor => UIDefine.asPLAYERMARK_COLOR[(uint)RoomIndex < UIDefine.asPLAYERMARK_COLOR.Length ? RoomIndex : 0];
    public bool IsIgnore => RealtimeView_MultiPlay.IsIgnoreUser(UserID);
    [PlayerText]
    public string DispName => IsIgnore ? HiddenName : Name;

    /// <summary>What a member that the player hides is shown as, in its place and in the system lines about it.</summary>
    public const string HiddenName = "隱藏用戶";
    public int Level => GetLeaderCharaMemberData()?.Level ?? 1;
    public int LevelAve
    {
        get
        {
            // Every enemy asks in every frame, so the sum is taken without an enumerator on the heap.
            var sum = 0L;
            foreach (var member in MemberList.Values)
                sum += member.Level;
            return MemberList.Count == 0 ? 0 : (int)(sum / MemberList.Count);
        }
    }

    /// <summary>Takes the levels that the stored party holds, so that every bar and plate of the record shows them at once.</summary>
    public void TakeStoredLevels(PartyInfo party)
    {
        foreach (var member in MemberList.Values)
        {
            if (party.GetMember(member.DF) is not { } stored || stored.LV == member.Level)
                continue;
            member.Level = stored.LV;
            IsUpdateInfoUI = true;
        }
    }

    public bool IsSameArea(int dungeonID, int floorID) => DungeonID == dungeonID && FloorID == floorID;
    public bool IsSameDate(int date) => Date == date;

    public MultiPlay_CharaMemberData? GetLeaderCharaMemberData()
    {
        var leader = LeaderDF;
        foreach (var member in MemberList.Values)
        {
            if (member.CharaID == leader) return member;
        }

        return null;
    }

    public MultiPlay_CharaMemberData? GetCharaMemberDataFromDF(int df) => MemberList.Values.FirstOrDefault(member => member.DF == df);

    /// <summary>
    /// The leader as the room's member lists show it: a hero by its body's character id. The leader is this member's own, not the one at
    /// the slot that leads the local party, which in another member's party may hold somebody else.
    /// </summary>
    public int GetLeaderDFGenderHero(int leaderDF) => GetLeaderCharaMemberData() is { IsHero: true } hero ? hero.CharaID : leaderDF;

    /// <summary>Until the first battle's tutorial is done, only the first member counts.</summary>
    public float GetHPRate()
    {
        var counted = MemberList.Values.Take(TutorialManager.Instance.GetFlag(eTutorial.Main04_Battle011) ? MemberList.Count : 1);
        var most = counted.Sum(member => (float)member.HPMax);
        return most > 0 ? counted.Sum(member => (float)member.HP) / most : 0;
    }

    public void SaveMemberState()
    {
        foreach (var member in MemberList.Values) member.SaveState();
    }

    /// <summary>Makes the member records anew from the local party, in the condition that was last saved.</summary>
    public void LoadParty()
    {
        var party = GameStateManager.GetPartyCharaDataList();
        foreach (var (slot, entry) in party.Index())
        {
            var member = MemberList[slot] = new MultiPlay_CharaMemberData(slot, entry) { Level = entry.makeCharaData.lv };
            member.LoadState();
        }
        // A smaller party leaves no member of the old one behind.
        foreach (var slot in MemberList.Keys.Where(slot => slot >= party.Count).ToList())
            MemberList.Remove(slot);
    }

    /// <summary>Whether the member records stand for these party characters, slot by slot.</summary>
    public bool Follows(IReadOnlyList<PartyCharaData> party) =>
        MemberList.Count == party.Count && party.Index().All(entry => MemberList.GetValueOrDefault(entry.Index)?.DF == entry.Item.DF);

    public override bool IsUpdateSyncData() => GetUpdateCount() > 0;

    /// <summary>Each changed party member counts once. Exact only up to the number that makes the hub send at once.</summary>
    public override int GetUpdateCount()
    {
        var own = base.GetUpdateCount();
        if (own >= RealtimeView_MultiPlay.EnoughChanges) return own;

        var changed = 0;
        foreach (var member in MemberList.Values) changed += member.IsUpdateSyncData() ? 1 : 0;
        return own + Math.Min(changed, RealtimeView_MultiPlay.EnoughChanges);
    }

    public override void ClearUpdateSyncData()
    {
        base.ClearUpdateSyncData();
        foreach (var member in MemberList.Values) member.ClearUpdateSyncData();
    }

    public override Dictionary<string, object> ToDictionary(bool changedOnly = false)
    {
        var map = base.ToDictionary(changedOnly);
        map[MembersKey] = ExportList(MemberList, changedOnly);
        if (map.ContainsKey(LeaderKey)) RequestNewModel();
        return map;
    }

    public override void UpdateFromDictionary(Dictionary<string, object> map)
    {
        base.UpdateFromDictionary(map);
        MergeList(map, MembersKey, MemberList, json => new(json));
        if (map.ContainsKey(LeaderKey)) RequestNewModel();
        IsUpdateInfoUI = true;

        // The own record, too, enters the store as a received one.
        if (!IsOwner) return;
        foreach (var (slot, member) in MemberList.Where(entry => entry.Value.PartyCharaData == null)) member.UpdateIndex(slot);
    }

    public void RequestNewModel() => GetLeaderCharaMemberData()?.IsUpdateEquipment = true;
}

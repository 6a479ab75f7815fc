/*
 * Checks the records that room members share: how they notice changes, export them, merge received
 * ones and survive odd input. A write through SetData compares with the stored value and marks a
 * change; ToDictionary exports all or just the marked values, and UpdateFromDictionary takes them
 * in on the other side. OverTheWire passes an export through real message bytes, so values arrive
 * in the kinds the wire gives them. Several tests compare allocated bytes around a repeated call,
 * after earlier calls have paid the first-use costs. Holder and Counted are small records for
 * watching how nested ones are read.
 */
using Greenvine.Game.KX;

namespace Greenvine.Game.Tests.Multiplay;

public sealed class RecordTests : RoomTest
{
    [Fact]
    public void Only_real_changes_are_counted_and_exported()
    {
        var record = new RealtimeView_SyncData();
        Assert.Equal(new() { ["@N"] = true }, record.ToDictionary(changedOnly: true));
        record.SetData("same", 1);
        record.SetData("angle", 90f, 0.001f);
        record.SetData("turn", Quaternion.Identity);
        record.ClearUpdateSyncData();

        record.SetData("same", 1);
        // A difference of 0.0005 lies within the tolerance of 0.001, so the new angle is stored
        // but not marked as changed.
        record.SetData("angle", 90.0005f, 0.001f);
        record.SetData("turn", Rotations.FromEuler(0, 0.09f, 0));
        record.SetData("twice", 5);
        record.SetData("twice", 6);

        // The count goes up with each real change, not with each key: "twice" goes to 5 and then 6
        // and makes 2, while "same", "angle" and "turn" add nothing.
        Assert.Equal((2, 90.0005f), (record.GetUpdateCount(), record.GetFloat("angle")));
        Assert.Equal(new() { ["twice"] = 6 }, record.ToDictionary(changedOnly: true));
        record.SetData("turn", Rotations.FromEuler(0, 0.2f, 0));
        // An export of changes also takes them off the list, so "twice" is missing here although
        // nothing cleared the record in between. A second export without new writes would lose
        // nothing but would not repeat them either.
        Assert.Equal(["turn"], record.ToDictionary(changedOnly: true).Keys);
    }

    [Fact]
    public void A_changed_value_goes_into_the_box_of_the_old_one_but_never_into_a_received_one()
    {
        var record = new RealtimeView_SyncData();
        void WriteAll(int step)
        {
            record.SetData("on", step % 2 == 0);
            record.SetData("count", step);
            record.SetData("big", 4L + step);
            record.SetData("speed", 1.5f + step, 0.01f);
            record.SetData("turn", Rotations.FromEuler(0, 30 + step, 0));
            record.SetData("place", new Vector3(step, 0, 0));
        }

        WriteAll(0);
        // The first writing creates the boxes and the second changes them once, so the measured
        // third one finds everything set up.
        WriteAll(1);
        record.ClearUpdateSyncData();
        var before = GC.GetAllocatedBytesForCurrentThread();
        WriteAll(2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Step 2 differs from step 1 in all six values, including the flag that turns from false
        // to true, so the absence of allocations is not due to skipped writes.
        Assert.Equal(6, record.GetUpdateCount());
        Assert.Equal((true, 2, 6L, 3.5f, new Vector3(2, 0, 0)),
            (record.GetBool("on"), record.GetInt("count"), record.GetLong("big"), record.GetFloat("speed"), record.GetVector3("place")));
        Assert.Equal(2, record.ToDictionary(changedOnly: true)["count"]);

        // A received value may still be held by what brought it, so a change made here is boxed anew.
        object received = 40;
        record.UpdateFromDictionary(new() { ["count"] = received });
        record.SetData("count", 41);
        // This write may reuse the box made for 41, which belongs to the record; the received 40
        // must still read 40 afterwards.
        record.SetData("count", 42);
        Assert.Equal((40, 42), ((int)received, record.GetInt("count")));
    }

    [Fact]
    public void Values_written_again_unchanged_allocate_nothing_and_one_received_in_another_width_is_stored_again()
    {
        var record = new RealtimeView_SyncData();
        var turn = Rotations.FromEuler(0, 30, 0);
        void WriteAll()
        {
            record.SetData("on", true);
            record.SetData("count", 3);
            record.SetData("big", 4L);
            record.SetData("name", "jelly");
            record.SetData("speed", 1.5f, 0.01f);
            record.SetData("turn", turn);
        }

        // The second writing meets each kind of value for the first time, which sets up its comparison once.
        WriteAll();
        WriteAll();
        record.ClearUpdateSyncData();
        var before = GC.GetAllocatedBytesForCurrentThread();
        WriteAll();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.False(record.IsUpdateSyncData());

        // A peer's number comes in another width; the same number written here takes its own width again, still as no change.
        record.UpdateFromDictionary(new() { ["count"] = 3L });
        record.SetData("count", 3);
        Assert.False(record.IsUpdateSyncData());
        Assert.Equal(3, Assert.IsType<int>(record.ToDictionary()["count"]));
        // The step of 0.005 is inside the tolerance of 0.01: the record reads 1.505 afterwards yet
        // reports no change.
        record.SetData("speed", 1.505f, 0.01f);
        Assert.Equal((false, 1.505f), (record.IsUpdateSyncData(), record.GetFloat("speed")));
    }

    [Fact]
    public void Small_moves_add_up_from_the_last_stored_or_received_position()
    {
        var record = new RealtimeView_SyncData();
        record.SetData("PO", Vector3.Zero);
        // Unlike a float within its tolerance, a position that moved too little is not stored at
        // all. The next write is therefore measured from zero again and 0.05 passes; had 0.04 been
        // stored, a slow walk of small steps would never be reported.
        record.SetData("PO", new Vector3(0.04f, 0, 0));
        Assert.Equal(Vector3.Zero, record.GetVector3("PO"));
        record.SetData("PO", new Vector3(0.05f, 0, 0));
        Assert.Equal(0.05f, record.GetVector3("PO").X);

        // The three coordinates come as a double, a byte and a long, and all must be read as
        // floats. The received position becomes the new base, so 7.01 is just 0.01 away and is
        // dropped.
        record.UpdateFromDictionary(new() { ["PO"] = new object[] { 7.0, (byte)0, 0L } });
        record.SetData("PO", new Vector3(7.01f, 0, 0));

        Assert.Equal(new Vector3(7, 0, 0), record.GetVector3("PO"));
        Assert.False(record.IsUpdateSyncData("PO"));
    }

    [Fact]
    public void A_member_record_crosses_the_wire_whole_and_then_by_its_changes()
    {
        // The user id of 2 to the power of 40 does not fit into 32 bits, and the name holds a
        // comma and characters outside ASCII, so cut or badly separated values would show up in
        // the copy.
        var own = new MultiPlay_CharaData(7, 14) { UserID = 1L << 40, Name = "青,藤", Position = new(1, 2, 3), LeaderDF = 3 };
        own.LoadParty();
        var copy = new MultiPlay_CharaData(OverTheWire(own.ToDictionary()));
        // Both sides are cleared after the full transfer, so that what follows shows the two new
        // values alone on the sender and no change on the receiver.
        own.ClearUpdateSyncData();
        copy.ClearUpdateSyncData();

        (own.MemberList[2].HP, own.MemberList[2].SP0) = (5, 0.25f);
        var changes = own.ToDictionary(changedOnly: true);
        copy.UpdateFromDictionary(OverTheWire(changes));

        // One top-level entry is left, and in it member 2 with just its two changed fields,
        // written as a JSON text.
        Assert.Equal(new Dictionary<int, string> { [2] = """{"HP":5,"S0":0.25}""" }, Assert.Single(changes).Value);
        Assert.Equal((1L << 40, "青,藤", new Vector3(1, 2, 3)), (copy.UserID, copy.Name, copy.Position));
        Assert.Equal([10000, 10000, 5], copy.MemberList.Values.Select(member => member.HP));
        // The party holds the character ids 1, 3 and 4 at indexes 0, 1 and 2, so leader 3 is found
        // at index 1.
        Assert.Equal(1, copy.GetLeaderCharaMemberData()!.Index);
        Assert.False(copy.IsUpdateSyncData());
        // The link to the local party character stays behind with the sender.
        Assert.All(copy.MemberList.Values, member => Assert.Null(member.PartyCharaData));
    }

    [Fact]
    public void Values_of_a_wrong_kind_read_as_zero()
    {
        // Each entry breaks its field in another way: an array for a number, a text for an id, a
        // NaN in a position, a double too large for a float and a null name. Among the members
        // there is a key that is no number, a broken JSON text, numbers beyond the range and half
        // of a surrogate pair.
        var chara = new MultiPlay_CharaData(OverTheWire(new()
        {
            ["ID"] = new object[] { 1 },
            ["UID"] = "many",
            ["PO"] = new object[] { float.NaN, "x", null! },
            ["RO"] = double.MaxValue,
            ["NM"] = null!,
            ["Mem"] = new Dictionary<object,
            object> { ["x"] = "{}", [1] = "[", [2] = """{"HP":1e999,"HP":2,"NA":"\ud800"}""", [3] = """{"LV":1e999}""" },
        }));

        Assert.Equal((0, 0, Vector3.Zero, 0, ""), (chara.ID, chara.UserID, chara.Position, chara.RotationY, chara.Name));
        // The member under "x" is dropped, but those with unreadable text still come into being
        // under their numbers.
        Assert.Equal([1, 2, 3], chara.MemberList.Keys);
        // What was read must be fit to send on, so the damaged values may not make the export
        // fail.
        Assert.NotEmpty(KxUtil.GetMsgPack(new RpcCharaData { obj = chara.ToDictionary() }));
    }

    [Fact]
    public void Payloads_are_arrays_of_their_fields_and_bad_ones_give_none()
    {
        Assert.Equal([0x91, 0x01], KxUtil.GetMsgPack(new RpcRoomIndex { playerId = 1 }));
        // A payload with more than 15 fields needs the longer array header, 0xDC with a two-byte
        // length, here 17.
        Assert.Equal([0xDC, 0, 17], KxUtil.GetMsgPack(new RpcCharaAnimation())[..3]);
        // In turn: no bytes, a nil, a byte MessagePack does not use, and an array whose text ends
        // before its one character.
        Assert.All<byte[]>([[], [0xC0], [0xC1], [0x91, 0xA1]], bytes => Assert.Null(KxUtil.Analysis<RpcRoomIndex>(bytes)));
        // The digits read 12, then 007, then 05; the date of 9 leaves no trace in the id.
        Assert.Equal(1_200_705, MultiPlay_IDTable.CreateId(7, 12, 5, date: 9));
        Assert.Equal(["RID", "RDF", "REC", "RQTY", "RTRT", "HLD"], new MultiPlay_InventoryInfo(new InventoryInfo()).ToDictionary().Keys);
    }

    [Fact]
    public void A_shorter_skill_list_leaves_no_old_skills_behind()
    {
        ActiveSkill Skill(int id, EBattleType type = EBattleType.eACTIVESKILL) => new() { id = id, type = type };
        var composite = Skill(9);
        (composite.effect, composite.combSkillList) = (EBattleEffectKind.eCOMPOSITE, [Skill(1), Skill(2), Skill(3)]);
        MasterData.Skill = new() { List = [Skill(1), Skill(2), Skill(3), Skill(4, EBattleType.ePASSIVESKILL), composite] };
        // Skills are looked up by id, so the map has to be built after the list is filled.
        MasterData.Skill.MakeMap();
        var member = new MultiPlay_CharaMemberData();

        member.SetSkills([Skill(4), composite, Skill(77)], [Skill(1), Skill(2)]);
        // The composite skill 9 is replaced by its parts 1, 2 and 3, the passive skill 4 goes into
        // its own list, and 77 is dropped because the table does not hold it.
        Assert.Equal([1, 2, 3, 4], member.ActiveSkillList().Concat(member.PassiveSkillList()).Select(skill => skill.id));
        member.SetSkills([Skill(3), Skill(1)], [Skill(3)]);

        // The second set is shorter in all three lists: active 3 and 1, no passive, and one blaze
        // art. A leftover 2, 4 or second blaze art would lengthen the result.
        Assert.Equal([3, 1, 3], member.ActiveSkillList().Concat(member.PassiveSkillList()).Concat(member.BlazeArtsSkillList())
            .Select(skill => skill.id));
    }

    [Fact]
    public void A_partys_level_average_is_rounded_down_and_allocates_nothing_as_every_field_enemy_asks_for_it_in_every_frame()
    {
        var party = new MultiPlay_CharaData(3, 0);
        // An empty party gives 0 instead of dividing by its member count.
        Assert.Equal(0, party.LevelAve);
        foreach (var (index, level) in new[] { (0, 7), (1, 8), (2, 10) })
            party.MemberList[index] = new MultiPlay_CharaMemberData { Index = index, Level = level };
        _ = party.LevelAve;

        var before = GC.GetAllocatedBytesForCurrentThread();
        var average = party.LevelAve;
        // The levels 7, 8 and 10 add up to 25, and a third of that, 8.33, is cut to 8.
        Assert.Equal((before, 8), (GC.GetAllocatedBytesForCurrentThread(), average));
    }

    [Fact]
    public void Skills_read_again_unchanged_allocate_nothing_and_every_change_is_read()
    {
        ActiveSkill Skill(int id) => new() { id = id, type = EBattleType.eACTIVESKILL };
        MasterData.Skill = new() { List = [Skill(1), Skill(2), Skill(3)] };
        MasterData.Skill.MakeMap();
        var member = new MultiPlay_CharaMemberData();
        member.SetSkills([Skill(1), Skill(2)], []);
        var first = member.ActiveSkillList();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = member.ActiveSkillList();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Same(first, again);

        // The cases swap the order, shorten the list, lengthen it twice and empty it, so a check
        // that looked at the length or the first id alone would miss one of them.
        foreach (var ids in new int[][] { [2, 1], [2], [2, 3], [2, 3, 1], [] })
        {
            member.SetSkills([.. ids.Select(Skill)], []);
            Assert.Equal(ids, member.ActiveSkillList().Select(skill => skill.id));
        }
        // The list handed out first still reads 1 and 2, so a change makes a new list and does not
        // rewrite one a caller may hold.
        Assert.Equal([1, 2], first.Select(skill => skill.id));
    }

    [Fact]
    public void A_members_record_carries_the_looks_of_a_build_and_gives_them_back()
    {
        var build = new MakeCharaData(7, "阿松", eRaceKind.Human_Male, EWeaponKind.eBOW, 10, 11, 12, 13, 14, 15, 16, ERollKind.eNPC, new(1, 2, 3, 4, 5, 6))
        {
            dispShield = false,
            lv = 9,
            voice = 0, // The room's record has no voice.
        };
        var member = new MultiPlay_CharaMemberData { Level = 3 };

        Assert.Same(member, GameUtil.ConvertFromMakeCharaData(member, build));
        Assert.True(GameUtil.ConvertFromMuliplayChara(member).Compare(build));
        // The hidden shield arrives as 0, and the level stays at the member's own 3 instead of
        // taking the build's 9.
        Assert.Equal(("阿松", 0, 3), (member.Name, member.ShieldV, member.Level));
    }

    [Fact]
    public void A_gimmicks_wait_starts_again_with_each_reservation()
    {
        // The order matters here: naming the character resets the wait, so the 9 has to be set
        // after it.
        var gimmick = new MultiPlay_GimmickData([]) { ExecCharaID = 2, ExecWaitTime = 9 };
        gimmick.ExecCharaID = 2;
        Assert.Equal(9, gimmick.ExecWaitTime);
        gimmick.ExecCharaID = 3;
        Assert.Equal(0, gimmick.ExecWaitTime);

        gimmick.ExecWaitTime = 9;
        // A reservation that comes from another member under "EC" resets the wait just as a local
        // one does.
        gimmick.UpdateFromDictionary(new() { ["EC"] = 4 });
        Assert.Equal(0, gimmick.ExecWaitTime);
    }

    [Fact]
    public void Alchemy_and_quest_records_carry_their_nested_lists()
    {
        SyncData_MultiPlay.m_charaList[1] = new(1, 0);
        SyncData_MultiPlay.m_charaList[2] = new(2, 0) { IsLeaving = true };
        // Both materials are made with 0 as first argument. The lookup for index 0 must give the
        // one made with 1, holding item 8, and not the one made with 2, the id of the member who
        // is leaving.
        var run = new MultiPlay_AlchemyData(1) { MaterialList = { [1] = new(0, 2), [2] = new(0, 1) { ItemID = 8 } },
            ResultList = { [1] = new(5, 60, 2) } };
        var quest = new MultiPlay_QuestData(3) { CharaList = { [1] = new(1) } };
        quest.ToDictionary(changedOnly: true);
        quest.ClearUpdateSyncData();
        quest.CharaList[1].ContributionDegrees = 4;

        var copy = new MultiPlay_AlchemyData(OverTheWire(run.ToDictionary()));

        Assert.Equal((true, 8, 60), (copy.IsEnabled, copy.GetAlchemyMaterialDataFromIndex(0)!.ItemID, copy.ResultList[1].Quality));
        // A change inside a nested record makes the quest report an update, but it does not enter
        // the quest's own count. A sender that looked at the count alone would miss it.
        Assert.Equal((true, 0), (quest.IsUpdateSyncData(), quest.GetUpdateCount()));
        Assert.Equal("""{"CL":{"1":"{\"CD\":4}"}}""", quest.ToJson(changedOnly: true));
    }

    [Fact]
    public void A_new_nested_record_reads_its_text_once_and_a_known_one_follows_each_change()
    {
        var sent = new Holder { Nested = { [1] = new Counted() { Level = 3 } } };
        var copy = new Holder();

        copy.UpdateFromDictionary(OverTheWire(sent.ToDictionary()));
        var first = copy.Nested[1];
        // The constructor has read the text already, so merging must not apply it a second time;
        // the next message is then read by the same object, bringing the count to 2.
        Assert.Equal((1, 3), (first.Reads, first.Level));

        sent.Nested[1].Level = 4;
        copy.UpdateFromDictionary(OverTheWire(sent.ToDictionary(changedOnly: true)));
        Assert.Equal((first, 2, 4), (copy.Nested[1], first.Reads, first.Level));
    }

    [Fact]
    public void A_field_effect_made_ready_again_is_neither_created_nor_on_its_way_out()
    {
        var effect = new MultiPlay_FieldEffectData(MultiPlay_FieldEffectData.GetIndex_LinkChara(2, 7), 7) { IsCreated = true };
        effect.SetDestory(true);
        Assert.NotEqual(float.MaxValue, effect.DestroyTime);

        // Init withdraws the creation and the scheduled end but keeps the effect id, so the record
        // can be used again.
        effect.Init();
        Assert.Equal((false, false, float.MaxValue), (effect.IsCreated, effect.IsDestroyed, effect.DestroyTime));
        Assert.Equal(7, effect.EffectID);
    }

    sealed class Counted : RealtimeView_SyncData
    {
        public int Reads;

        public Counted() { }

        /// <summary>
        /// The constructor goes through the overridden method, which is why a record built from
        /// text starts with one read.
        /// </summary>
        public Counted(string json) => UpdateFromJson(json);

        public int Level { get => GetInt("LV"); set => SetData("LV", value); }

        public override void UpdateFromJson(string json)
        {
            Reads++;
            base.UpdateFromJson(json);
        }
    }

    sealed class Holder : RealtimeView_SyncData
    {
        public readonly Dictionary<int, Counted> Nested = [];

        public override Dictionary<string, object> ToDictionary(bool changedOnly = false)
        {
            var map = base.ToDictionary(changedOnly);
            map["NL"] = ExportList(Nested, changedOnly);
            return map;
        }

        public override void UpdateFromDictionary(Dictionary<string, object> map)
        {
            base.UpdateFromDictionary(map);
            // The factory serves keys that are not in the list yet; a known key keeps its object
            // and has the text applied to it.
            MergeList(map, "NL", Nested, json => new Counted(json));
        }
    }

    /// <summary>
    /// The map travels inside a character payload as MessagePack, so numbers may come back in
    /// another width and nested maps in another type. Bytes that cannot be read give null and end
    /// the test with an exception.
    /// </summary>
    static Dictionary<string, object> OverTheWire(Dictionary<string, object> map) =>
        KxUtil.Analysis<RpcCharaData>(KxUtil.GetMsgPack(new RpcCharaData { obj = map }))!.obj!;
}

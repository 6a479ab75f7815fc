namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Where the player must be for each action and where the items that it names must lie: every action and every item field has its row
/// of <see cref="Whereabouts"/>, and the world holds a request to them.
/// </summary>
public sealed class WhereaboutsTests() : WorldTest(StandingClock())
{
    const int Herb = 10710001;
    const int Pickaxe = 10440002;

    [Fact]
    public void Every_action_that_the_world_answers_and_every_item_that_a_request_names_has_its_row()
    {
        var actions = ServerAction.ByPath.Values.Select(action => action.Name).ToList();
        Assert.Contains("APIExploreFieldSpotPick", actions);
        var unplaced = actions.Except(Whereabouts.Places.Keys).Order().ToList();
        Assert.True(unplaced.Count == 0, $"Actions with no row in {nameof(Whereabouts)}.{nameof(Whereabouts.Places)}: {string.Join(", ", unplaced)}");
        var stale = Whereabouts.Places.Keys.Except(actions).Order().ToList();
        Assert.True(stale.Count == 0, $"Rows of no action: {string.Join(", ", stale)}");

        var fields = SightTests.Answered().SelectMany(action => SightTests.IdsOf(SightTests.RequestOf(action), action.Name, 0)).Distinct().ToList();
        var items = fields.Except(Sight.Table.Keys).Except(SightTests.NoPlayers.Keys).Order().ToList();
        Assert.Contains("APISpotPick.US", items);
        var unlisted = items.Except(Whereabouts.Items.Keys).ToList();
        Assert.True(unlisted.Count == 0, $"Item fields with no row in {nameof(Whereabouts)}.{nameof(Whereabouts.Items)}: {string.Join(", ", unlisted)}");
        var staleItems = Whereabouts.Items.Keys.Except(items).ToList();
        Assert.True(staleItems.Count == 0, $"Item rows of no field: {string.Join(", ", staleItems)}");

        var undecided = actions.Except(Whereabouts.Battle.Keys).Order().ToList();
        Assert.True(undecided.Count == 0, $"Actions with no row in {nameof(Whereabouts)}.{nameof(Whereabouts.Battle)}: {string.Join(", ", undecided)}");
        var staleBattle = Whereabouts.Battle.Keys.Except(actions).Order().ToList();
        Assert.True(staleBattle.Count == 0, $"Battle rows of no action: {string.Join(", ", staleBattle)}");
    }

    public static TheoryData<string> AfterBattle => [.. Whereabouts.Battle.Where(row => !row.Value.During).Select(row => row.Key).Order()];

    /// <summary>
    /// Every action that waits for a battle's end, sent as its blank request from the field while the world holds the player in a battle,
    /// as a stranger's client sends it, is refused before its action runs: the player stays where it was, in its battle, with what it had.
    /// </summary>
    [Theory]
    [MemberData(nameof(AfterBattle))]
    public void Each_action_that_waits_for_a_battle_is_refused_during_one(string name)
    {
        var client = Play(Save.Late);
        var room = InField(client);
        Host.Change(client.Profile, user => user.State<BattleSeat>().Take(user.Id, 1, [], user.Party.Fighters, user.Now, null));
        var action = (APIBase)Activator.CreateInstance(typeof(APIBase).Assembly.GetTypes().Single(type => type.Name == name))!;
        var before = Host.Stored(client.Profile).Inventory.Items.Count;

        Assert.Equal(Whereabouts.InBattle, client.Refused(action));
        var kept = Host.Stored(client.Profile);
        Assert.Equal(before, kept.Inventory.Items.Count);
        Assert.Equal(room, Host.Read(world => world.FindUser(client.UserId)!.Exploration().Room));
        Assert.True(Host.Read(world => world.FindUser(client.UserId)!.State<BattleSeat>().IsTaken));
    }

    /// <summary>
    /// A battle met on the field holds its player until its end: gathering, moving to another room and healing from the bag wait for
    /// it, while the chat and the battle's own end do not; after a flight the field is the player's again. One left open as a window
    /// closed ends as its player comes home, and its flight sent after that is taken as well.
    /// </summary>
    [Fact]
    public void A_battle_holds_its_player_until_its_end_or_the_way_home()
    {
        var client = Play(Save.Late);
        var room = InField(client);
        long herb = 0;
        Host.Change(client.Profile, user =>
        {
            herb = user.GiveItem(Herb).ID;
            user.Exploration().FloorSpots = [new Spot(SpotKind.Pickup, 1, 1) { Contents = [Herb] }, new Spot(SpotKind.Enemy, 2, 2) { Subject = 3101, Level = 5 }];
        });
        var other = client.Ask(new APIExploreRoomCreate { RoomName = "other", FieldID = 1 }).API!.RID;

        client.Ask(new APIExploreFieldBattleStart { BattleID = 2 });
        Assert.Equal(Whereabouts.InBattle, client.Refused(new APIExploreFieldSpotPick { SpotID = 1 }));
        Assert.Equal(Whereabouts.InBattle, client.Refused(new APIExploreFieldEnter2 { RoomID = other }));
        Assert.Equal(Whereabouts.InBattle, client.Refused(new APIExploreFieldItemHeal { ItemList = [herb] }));
        Assert.Equal(0, client.Send<ResponseDataCommon>(new APIComChatMessage { MSG = "加油" }).ERR);
        Assert.NotNull(Host.Stored(client.Profile).Inventory.Find(herb));

        client.Ask(new APIExploreFieldBattleEscape { BattleID = 2, UseItem = [] });
        Host.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(0, client.Send<APISpotPickResponse>(new APIExploreFieldSpotPick { SpotID = 1 }).ERR);

        // Met again, and left as the window closes: the title and the way home are taken, and the flight sent on the return too.
        client.Ask(new APIExploreFieldBattleStart { BattleID = 2 });
        client.Ask(new APIHomeEnter());
        Assert.False(Host.Read(world => world.FindUser(client.UserId)!.State<BattleSeat>().IsTaken));
        client.Ask(new APIExploreFieldBattleEscape { BattleID = 2, UseItem = [] });
        Assert.Equal(0, client.Send<ResponseDataCommon>(new APIHomeShopComInfo()).ERR);
    }

    /// <summary>An action of each place sent from another, as a stranger's client sends it: each is refused by the place it needs.</summary>
    [Fact]
    public void An_action_sent_from_the_wrong_place_is_refused_for_the_place_that_it_needs()
    {
        var client = Play(Save.Late);
        long[] herbs = [];
        Host.Change(client.Profile, user => herbs = [.. user.GiveItems(Herb, 2).Select(item => item.ID)]);

        Assert.Equal("目前不在任何領區。", client.Refused(new APIExploreFieldInventoryDrop { DropList = [herbs[0]] }));
        Assert.Equal("目前不在任何領區。", client.Refused(new APIExploreFieldItemHeal { ItemList = [herbs[0]] }));

        InField(client);
        Assert.Equal("回到學園才能這麼做。", client.Refused(new APIHomeInventoryDrop { DropList = [herbs[0]] }));
        Assert.Equal("回到學園才能這麼做。", client.Refused(new APIHomeShopComInfo()));
        Assert.Equal("目前不在村莊裡。", client.Refused(new APIExploreVillageShopComInfo()));
        Assert.Equal("目前不在迷宮裡。", client.Refused(new APIExploreDungeonItemHeal { ItemList = [herbs[0]] }));
        Assert.All(herbs, id => Assert.NotNull(Host.Stored(client.Profile).Inventory.Find(id)));

        // The same, each from its own place.
        Assert.Equal(0, client.Send<ResponseDataCommon>(new APIExploreFieldInventoryDrop { DropList = [herbs[0]] }).ERR);
        client.Ask(new APIHomeEnter());
        Assert.Equal(0, client.Send<ResponseDataCommon>(new APIHomeInventoryDrop { DropList = [herbs[1]] }).ERR);
        Assert.Equal(0, client.Send<ResponseDataCommon>(new APIHomeShopComInfo()).ERR);
        Assert.All(herbs, id => Assert.Null(Host.Stored(client.Profile).Inventory.Find(id)));
    }

    public static TheoryData<string> Bound => [.. Whereabouts.Places.Where(row => row.Value.Where != Whereabouts.Where.Anywhere).Select(row => row.Key).Order()];

    /// <summary>
    /// Every action that has a place, sent as its blank request from a place that is not its own (the academy for the field's, the field
    /// for the others), is refused by its place before its action runs, and the world keeps nothing of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bound))]
    public void Each_action_that_has_a_place_is_refused_anywhere_else(string name)
    {
        var client = Play(Save.Late);
        var where = Whereabouts.Places[name].Where;
        if (where != Whereabouts.Where.Out)
            InField(client);
        var action = (APIBase)Activator.CreateInstance(typeof(APIBase).Assembly.GetTypes().Single(type => type.Name == name))!;
        var before = Host.Stored(client.Profile).Inventory.Items.Count;

        Assert.Equal(where switch
        {
            Whereabouts.Where.Home => "回到學園才能這麼做。",
            Whereabouts.Where.Out => "目前不在任何領區。",
            Whereabouts.Where.Town => "目前不在村莊裡。",
            _ => "目前不在迷宮裡。",
        }, client.Refused(action));
        Assert.Equal(before, Host.Stored(client.Profile).Inventory.Items.Count);
    }

    /// <summary>Each item field's action in each of its variants that is sent from the field or the academy, by the place it is sent from.</summary>
    public static TheoryData<string, string> ItemFields => [.. (
        from row in Whereabouts.Items
        where row.Value.Lies != Whereabouts.Lies.Anywhere
        let answered = row.Key[..row.Key.IndexOf('.')]
        from variant in typeof(APIBase).Assembly.GetTypes()
        where !variant.IsAbstract && (variant.Name == answered || variant.BaseType?.Name == answered)
            && Whereabouts.Places.TryGetValue(variant.Name, out var place)
            && place.Where is Whereabouts.Where.Home or Whereabouts.Where.Out or Whereabouts.Where.Anywhere
            && !(row.Value.Lies == Whereabouts.Lies.AtHand && place.Where == Whereabouts.Where.Home)
        orderby row.Key, variant.Name
        select (row.Key, variant.Name))];

    /// <summary>
    /// Every field that names an item, filled by a stranger's client with an item that lies where the field's row does not take it from (one
    /// in the storage, or for what the storage gives back one in the bag), is refused as its row says before its action runs, out on the field for the
    /// field's variants and those of no place, in the academy for the academy's: the item stays where it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(ItemFields))]
    public void Each_item_field_refuses_an_item_from_where_its_row_does_not_take_it(string field, string name)
    {
        var client = Play(Save.Late);
        if (Whereabouts.Places[name].Where != Whereabouts.Where.Home)
            InField(client);
        var lies = Whereabouts.Items[field].Lies;
        long wrong = 0;
        Host.Change(client.Profile, user => wrong = user.GiveItem(Herb, place: lies == Whereabouts.Lies.Stored ? EStorageKind.eRUCK : EStorageKind.eCONTAINER).ID);
        var action = (APIBase)Activator.CreateInstance(typeof(APIBase).Assembly.GetTypes().Single(type => type.Name == name))!;
        var request = RequestField(action.GetType())!.GetValue(action)!;
        Fill(request, field.Split('.')[1..], wrong);
        var before = Host.Stored(client.Profile).Inventory.Find(wrong)!.PLC;

        Assert.Equal(Whereabouts.Items[field].Refused, client.Refused(action));
        Assert.Equal(before, Host.Stored(client.Profile).Inventory.Find(wrong)?.PLC);
    }

    static System.Reflection.FieldInfo? RequestField(Type? type)
    {
        for (; type != null; type = type.BaseType)
        {
            if (type.GetField("m_sRequest", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance) is { } field)
                return field;
        }
        return null;
    }

    /// <summary>Sets the number at a path of fields, making each record and a list of one on the way.</summary>
    static void Fill(object record, string[] path, long id)
    {
        var name = path[0].TrimEnd('[', ']');
        var field = record.GetType().GetField(name)!;
        if (path.Length == 1)
        {
            field.SetValue(record, id);
            return;
        }
        var isList = path[0].EndsWith("[]", StringComparison.Ordinal);
        var type = !isList ? field.FieldType : field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType.GetGenericArguments()[0];
        var next = Activator.CreateInstance(type)!;
        Fill(next, path[1..], id);
        if (!isList)
            field.SetValue(record, next);
        else if (field.FieldType.IsArray)
        {
            var array = Array.CreateInstance(type, 1);
            array.SetValue(next, 0);
            field.SetValue(record, array);
        }
        else
        {
            var list = (System.Collections.IList)Activator.CreateInstance(field.FieldType)!;
            list.Add(next);
            field.SetValue(record, list);
        }
    }

    /// <summary>The storage is the academy's: out of it, neither a pick's tool nor a hand-over is taken from there, nor is it brought.</summary>
    [Fact]
    public void Out_of_the_academy_nothing_is_used_from_the_storage_nor_brought_out_of_it()
    {
        var client = Play();
        InField(client);
        Host.Change(client.Profile, user => user.Exploration().FloorSpots =
            [.. Enumerable.Range(1, 2).Select(n => new Spot(SpotKind.Pickup, n, n) { Contents = [Herb], Tools = [Pickaxe] })]);
        long stored = 0, carried = 0;
        Host.Change(client.Profile, user =>
        {
            (stored, carried) = (user.GiveItem(Pickaxe, place: EStorageKind.eCONTAINER).ID, user.GiveItem(Pickaxe).ID);
            user.Inventory.Find(stored)!.QUA = user.Inventory.Find(carried)!.QUA = 2;
        });
        var before = Host.Stored(client.Profile).Inventory.Items.Count;

        Assert.Equal("找不到指定的道具。", client.Refused(new APIExploreFieldSpotPick { SpotID = 1, ItemID = stored }));
        Assert.Equal("回到學園才能這麼做。", client.Refused(new APIHomeInventoryBring { BringList = [stored] }));
        var kept = Host.Stored(client.Profile).Inventory;
        Assert.Equal(before, kept.Items.Count);
        Assert.Equal(((int)EStorageKind.eCONTAINER, 2), (kept.Find(stored)!.PLC, kept.Find(stored)!.QUA));

        // The bag's own pickaxe serves, and wears down.
        Host.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(0, client.Send<APISpotPickResponse>(new APIExploreFieldSpotPick { SpotID = 1, ItemID = carried }).ERR);
        Assert.Equal(1, Host.Stored(client.Profile).Inventory.Find(carried)!.QUA);

        // At home the storage is the player's to bring from, but not to bring from again, nor to put into what it already holds.
        client.Ask(new APIHomeEnter());
        Assert.Equal("找不到指定的道具。", client.Refused(new APIHomeInventoryReposit { RepositList = [stored] }));
        Assert.Equal(0, client.Send<ResponseDataCommon>(new APIHomeInventoryBring { BringList = [stored] }).ERR);
        Assert.Equal((int)EStorageKind.eRUCK, Host.Stored(client.Profile).Inventory.Find(stored)!.PLC);
        Assert.Equal("找不到指定的道具。", client.Refused(new APIHomeInventoryBring { BringList = [stored] }));
    }

    /// <summary>A hand-over to a quest's person in the field takes only what the bag carries; at home the storage's items serve as well.</summary>
    [Fact]
    public void A_hand_over_in_the_field_takes_from_the_bag_alone()
    {
        var client = Play(Save.Late, "deliverer");
        var (quest, count, item, quality, area, position) = Host.Read(world =>
        {
            var master = world.Tables.Quests.List.First(quest =>
                quest.TYPE is EQuestType.TalkDelivery or EQuestType.TalkItem && quest.GROUP != EQuestGroup.Extra
                && quest.DLV is [var target, ..] && target.BDR > 0
                && quest.GetNpcFD(EQuestSTP.TryTarget) is { PLC: (int)ENPCPlace.eFIELD });
            var npc = master.GetNpcFD(EQuestSTP.TryTarget)!;
            return (master.DF, master.DLV![0].BDR, master.DLV[0].DF, Math.Max(master.DLV[0].QTY, 50), npc.PLC_ID, npc.POS);
        });
        long[] stored = [], carried = [];
        Host.Change(client.Profile, user =>
        {
            user.Book().Quests[quest] = new QuestBook.Entry
            {
                STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Accepted = user.Now,
                Counts = new int[user.Tables.Quests.List.First(each => each.DF == quest).GetTargetList()?.Length ?? 0],
            };
            var exploration = user.Exploration();
            (exploration.Room, exploration.Area) = (1128193001, area);
            exploration.FloorSpots = [new Spot(SpotKind.Npc, 1, position)];
            stored = [.. Enumerable.Range(0, count).Select(_ => user.GiveItem(item, quality, place: EStorageKind.eCONTAINER).ID)];
            carried = [.. Enumerable.Range(0, count).Select(_ => user.GiveItem(item, quality).ID)];
        });

        Assert.Equal("找不到指定的道具。", client.Refused(new APIExploreFieldQuest2Deliver { QuestID = quest, DeliveryList = stored, Order_TIMES = 1 }));
        Assert.Equal("找不到指定的道具。", client.Refused(new APIExploreFieldQuest2Deliver
        {
            QuestID = quest, DeliveryList = [.. carried.Take(count - 1), stored[0]], Order_TIMES = 1,
        }));
        Assert.All(stored.Concat(carried), id => Assert.NotNull(Host.Stored(client.Profile).Inventory.Find(id)));

        Assert.Equal(0, client.Send<ResponseDataCommon>(new APIExploreFieldQuest2Deliver { QuestID = quest, DeliveryList = carried, Order_TIMES = 1 }).ERR);
        Assert.All(stored, id => Assert.NotNull(Host.Stored(client.Profile).Inventory.Find(id)));
        Assert.All(carried, id => Assert.Null(Host.Stored(client.Profile).Inventory.Find(id)));
    }

    long InField(WorldClient client)
    {
        var room = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        client.Ask(new APIExploreFieldEnter2 { RoomID = room });
        return room;
    }
}

/*
 * Checks what NetworkManager's calls send and what their answers do to the player's state. A call
 * puts a request in the queue, Settle runs frames until the scripted server has answered it, and
 * the test then reads the recorded requests, the inventory, the tutorial flags or the preferences.
 * Answers set with Server.Answer are used up in order, and a request beyond them gets the server's
 * default reply, which counts as a success. The first tutorials and the tutorial field are the
 * exception: they are answered without the server.
 */
namespace Greenvine.Game.Tests.Net;

public sealed class ActionTests : NetTest
{
    /// <summary>
    /// Body is the whole request in hex, so a change in the order or number of its fields shows.
    /// Left is what remains of items 1, 2, 7, 11 and 300 after a success: drop loses 7 and 300,
    /// craft 1 and 2, victory 7, gimmick 2 and deliver 1, while the other cases lose nothing. Send
    /// is a delegate because the test makes each call twice.
    /// </summary>
    static readonly Dictionary<string, (Action Send, string Path, string Body, long[] Left)> Cases = new()
    {
        ["drop"] = (() => NetworkManager.InventoryDrop([7, 300], null), "home/inventory/Drop", "9192910791CD012C", [1, 2, 11]),
        ["craft"] = (() => NetworkManager.AlchemyAlter(5, [1], 2, null), "home/alchemy/Alter", "940591910102C0", [7, 11, 300]),
        ["revive"] = (() => NetworkManager.BattleRevive(11, null), "explore/field/battle/Revive", "910B", [1, 2, 7, 11, 300]),
        ["victory"] = (
            () => NetworkManager.BattleFinish(3, [7, 7], [1], 4, 5, [], null, 6, null),
            "explore/field/battle/Finish", "99039191019291079107040590C00600", [1, 2, 11, 300]),
        ["bag list"] = (() => NetworkManager.InventorySummary(null), "home/inventory/Summary", "91DC0013910B910C910D910E910F9110911191149115911F912091289132913391349135913691379138", [1, 2, 7, 11, 300]),
        ["heal"] = (() => NetworkManager.ItemHeal(null, null), "explore/field/item/Heal", "91C0", [1, 2, 7, 11, 300]),
        ["gimmick"] = (() => NetworkManager.GimmickActivate(4, 2, null), "explore/field/gimmick/Activate", "920402", [1, 7, 11, 300]),
        ["deliver"] = (() => NetworkManager.QuestDeliver(9, [1], 1, null), "home/quest2/Deliver", "930991910101", [2, 7, 11, 300]),
        ["goods"] = (() => NetworkManager.ShopComInfo(null), "home/shop/com/Info", "C0", [1, 2, 7, 11, 300]),
        ["ranking"] = (() => NetworkManager.RankingTopShow(5, 3, null), "home/ranking/top/Show", "920305", [1, 2, 7, 11, 300]),
        ["forge list"] = (
            () => NetworkManager.OverwriteSummary(null), "home/alchemy/overwrite/Summary", "9195911491209128911F9115", [1, 2, 7, 11, 300]),
        ["quality list"] = (() => NetworkManager.RespireSummary(null), "home/respire/Summary", "9192910B910D", [1, 2, 7, 11, 300]),
        ["pick"] = (() => NetworkManager.SpotPick(4, 0, null), "explore/field/spot/Pick", "920400", [1, 2, 7, 11, 300]),
        ["home gate"] = (() => NetworkManager.HomeGateInfo(null), "home/gate/Info", "9100", [1, 2, 7, 11, 300]),
        ["room count"] = (() => NetworkManager.RoomInfo(null), "explore/room/Info", "9101", [1, 2, 7, 11, 300]),
        ["floor"] = (
            () => NetworkManager.DungeonFloorCreate(7, 2, new() { SPT = [], GIM = [], ENS = [] }, null),
            "explore/dungeon/floor/Create", "93070293909090", [1, 2, 7, 11, 300]),
        ["extra clear"] = (() => NetworkManager.ExtraQuestClear(9, 0, null), "explore/field/quest2/Extra/Finish", "920900", [1, 2, 7, 11, 300]),
        ["set erase"] = (() => NetworkManager.PartyFavoriteErase(300, 2, 1, null), "home/party/equip/fav/Erase", "93CD012C0201", [1, 2, 7, 11, 300]),
        ["fairy"] = (() => NetworkManager.FairyPick(3, 120, 0, null), "com/fairy/Pick", "93780003", [1, 2, 7, 11, 300]),
        ["where"] = (() => NetworkManager.FairyItem(300, null), "com/fairy/Item", "91CD012C", [1, 2, 7, 11, 300]),
    };

    /// <summary>
    /// Runs after NetTest's constructor, which creates State. xUnit builds a new instance for each
    /// test case, so each starts with these five items at QUA 2.
    /// </summary>
    public ActionTests() => State.Inventory = Bag(1, 2, 7, 11, 300);

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    /// <summary>
    /// Read afresh at each use, so it also follows an answer that replaces State.Inventory.
    /// </summary>
    long[] Owned => [.. State.Inventory.AllAndContainer.Select(item => item.ID)];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void An_action_sends_its_body_and_removes_what_it_used_only_on_success(string name)
    {
        var (send, path, body, left) = Cases[name];
        // The refusal comes first: if items were removed at the call and not at the answer, the
        // count of five below would fail.
        Server.Answer(Error(3));
        send();
        Settle();
        Assert.Equal(5, Owned.Length);

        send();
        Settle();

        // Index 1 is the second request, the one that succeeded.
        Assert.Equal((path, body), (Server.Requests[1].Path, Server.Requests[1].BodyHex));
        Assert.Equal(left, Owned);
    }

    [Fact]
    public void A_tool_wears_out_and_moved_items_keep_the_order_of_the_request()
    {
        // Item 7 starts at QUA 2, so one pick leaves 1 and the second pick uses it up.
        NetworkManager.SpotPick(1, 7, null);
        Settle();
        Assert.Equal(1, State.Inventory.Find(7, false)!.QUA);

        NetworkManager.SpotPick(1, 7, null);
        // Item 99 is not owned and is passed over. The container gets 300 before 1, as requested,
        // not in bag order.
        NetworkManager.InventoryReposit([300, 99, 1], null);
        Settle();

        Assert.Equal([300, 1], State.Inventory.CON!.Select(item => item.ID));
        Assert.Equal([2, 11], State.Inventory.RCK!.Select(item => item.ID));
    }

    /// <summary>
    /// Error 0 accepts, and item 7 goes, leaving four; error 8 refuses, and all five stay.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(8, 5)]
    public void A_disassembly_is_pending_until_the_server_has_accepted_or_refused_it(int error, int itemsLeft)
    {
        Server.Answer(Error(error));

        NetworkManager.GachaDisassemble(3, [new() { NO = 1, ID = 7 }], null);
        // Read before any frame has run: the pending record is written by the call itself, and
        // either answer removes it.
        Assert.Equal("""{"DF":3,"LOT":[{"NO":1,"ID":7}]}""", Preferences.GetString("DISASSEMBLE_VALUE"));
        Settle();

        Assert.False(Preferences.Has("DISASSEMBLE_VALUE"));
        Assert.Equal(itemsLeft, Owned.Length);
    }

    [Fact]
    public void A_reload_replaces_the_inventory_and_keeps_people_about_all_day()
    {
        FieldData? field = null;
        // The answer leaves hours and weathers at 0, so a 1 found below was set on the device: for
        // the NPC's hour, but not for its weather or for the spot.
        Server.Answer(new FieldReloadResponse { ERR = 0, INV = Bag(5), API = new() { NPC = [new()], SPT = [new()] } });

        NetworkManager.FieldReload(1, response => field = response.API);
        Settle();

        Assert.Equal([5], Owned);
        Assert.Equal((1, 0, 0), (field!.NPC![0].OC_04, field.NPC[0].WEA_RAI, field.SPT![0].OC_04));
    }

    /// <summary>
    /// Dungeon 4 has a row in both tables, and bParts decides: false opens the floor's hours and
    /// weathers, true leaves the answer's zeros. Dungeon 9 has no row in either table and is opened
    /// like a generated floor.
    /// </summary>
    [Theory]
    [InlineData(4, false, 1, 1)]
    [InlineData(4, true, 0, 0)]
    [InlineData(9, true, 1, 1)]
    public void A_generated_floor_shows_its_spots_at_every_hour_and_its_pickups_in_every_weather(int dungeon, bool parts, int hour, int weather)
    {
        var loaded = (MasterData.DungeonInfo, MasterData.MapInfo);
        MasterData.DungeonInfo = new MasterDungeonInfo { List = [new() { iDungeonId = 4 }] };
        MasterData.MapInfo = new MasterMapInfo { List = [new() { iDungeonID = 4, iDungeonFloor = 1, bParts = parts }] };
        DungeonFieldData? floor = null;
        Server.Answer(new DungeonFieldDataResponse { ERR = 0, INV = Bag(5), API = new() { DGN = new() { SPT = [new()], ENS = [new()], NPC = [new()] } } });
        // The tables are static, so they are put back even when Settle fails.
        try
        {
            NetworkManager.DungeonFloorEnter(dungeon, 1, response => floor = response.API);
            Settle();
        }
        finally
        {
            (MasterData.DungeonInfo, MasterData.MapInfo) = loaded;
        }

        var spots = floor!.DGN;
        // Hours are opened on SPT, ENS and NPC alike, weather on SPT alone; a list missing from
        // the answer stays null.
        Assert.Equal((hour, hour, hour), (spots.SPT![0].OC_06, spots.ENS![0].OC_06, spots.NPC![0].OC_06));
        Assert.Equal((weather, 0, 0), (spots.SPT[0].WEA_SNO, spots.ENS[0].WEA_SNO, spots.NPC[0].WEA_SNO));
        Assert.Null(spots.GIM);
        Assert.Equal([5], Owned);
    }

    [Fact]
    public void The_first_tutorials_are_answered_on_the_device()
    {
        Tutorials.SetAllFlag(false);
        var heard = new List<long>();

        NetworkManager.RoomCreate("room", 99, response => heard.Add(response.API.RID));
        NetworkManager.SpotPick(3, 0, response => heard.AddRange(response.INV_ADD!.RCK!.Select(item => (long)item.DF)));
        NetworkManager.RoomLeave(response => heard.Add(response.ERR));

        // No Settle comes before this: the callbacks have already run inside the calls and the
        // queue is empty. The room's RID is 1, the pick hands over two items of DF 10220001, and
        // the leave gives ERR 0. The picked items are only in the response, so the bag still holds
        // five.
        Assert.Equal([1, 10220001, 10220001, 0], heard);
        Assert.False(NetworkManager.IsExec());
        Assert.Equal(5, Owned.Length);
    }

    [Fact]
    public void A_battle_item_choice_carries_the_item_lesson_until_a_success_finishes_it()
    {
        Tutorials.SetFlag(eTutorial.Main13_ManualItem, false);
        var items = new PartyItemInfo { MANU = new() { LIST = [] }, AUTO = [new() { NO = 1, DF = 8, CNT = 2 }] };
        Server.Answer(Error(3));

        NetworkManager.PartyItemChoose(items, null);
        Settle();
        Assert.False(Tutorials.GetFlag(eTutorial.Main13_ManualItem));

        NetworkManager.PartyItemChoose(items, null);
        // Emptied after the call but before the queue runs. The second body still equals the
        // first, so the items are taken down when the call is made.
        items.AUTO.Clear();
        Settle();
        // With the lesson finished and AUTO empty, the third body carries neither.
        NetworkManager.PartyItemChoose(items, null);
        Settle();

        Assert.True(Tutorials.GetFlag(eTutorial.Main13_ManualItem));
        Assert.Equal(["93909193010802911A", "93909193010802911A", "939090C0"], Server.Requests.Select(request => request.BodyHex));
    }

    [Fact]
    public void Only_a_change_of_looks_carries_which_parts_show()
    {
        NetworkManager.PartyEquipChoose(1, new EquipData(), null);
        NetworkManager.PartyVisualEquipChoose(1, new EquipData(), [1, 0, 1], null);
        Settle();

        // Both calls use the same path, so CD_V in the body is what tells them apart: null for the
        // plain change, the given flags for the change of looks.
        var shown = Server.Requests.Select(request => WireCodec.Decode<APIPartyEquipChoose.Request>(Convert.FromHexString(request.BodyHex))!.CD_V);
        Assert.Equal([null, [1, 0, 1]], shown);
        Assert.All(Server.Requests, request => Assert.Equal("home/party/equip/Choose", request.Path));
    }

    [Fact]
    public void A_craft_carries_its_unfinished_tutorial_by_server_id()
    {
        // NetTest finishes every tutorial, so one has to be reopened for the request to carry it.
        // The craft case in the table sends the same action with none open.
        Tutorials.SetFlag(eTutorial.Main06_Alter001, false);

        NetworkManager.AlchemyAlter(5, [], 0, null);
        Settle();

        Assert.Equal("940590009112", Server.Requests[0].BodyHex);
        Assert.True(Tutorials.GetFlag(eTutorial.Main06_Alter001));
    }
    [Fact]
    public void The_tutorial_field_has_a_spot_for_each_row_of_its_spawn_list_open_at_all_hours_and_weathers()
    {
        var loaded = MasterData.Enemy;
        // The enemy row's optionData "1/2" is matched to eKind 1 and iCategory 2, which gives DF
        // 501.
        MasterData.Enemy = new MasterEnemy { List = [new() { DF = 501, eKind = (eEnemyKind)1, iCategory = 2 }] };
        List<SpawnerData> rows =
        [
            new() { pos = 4, makeKind = eSpawnerKind.Item }, new() { pos = 9, makeKind = eSpawnerKind.Enemy, optionData = "1/2" },
            new() { pos = 3, makeKind = eSpawnerKind.Gimmick }, new() { pos = 6, makeKind = eSpawnerKind.Item },
            new() { pos = 2, makeKind = eSpawnerKind.NPC },
        ];

        var answer = TutorialAnswers.FieldEnter(rows);
        MasterData.Enemy = loaded;

        var field = answer.API!;
        // NO counts from 1 within each kind, in row order: the items at 4 and 6 get 1 and 2,
        // although other rows lie between them. The gimmick row gets no spot, and GIM stays null.
        Assert.Equal([(1, 4), (2, 6)], field.SPT!.Select(spot => (spot.NO, spot.POS)));
        Assert.Equal((1, 9, 501, 1, 0), (field.ENS![0].NO, field.ENS[0].POS, field.ENS[0].DF, field.ENS[0].LV, field.ENS[0].KILL));
        Assert.Equal((1, 2), (field.NPC![0].NO, field.NPC[0].POS));
        SpotBase[] spots = [.. field.SPT!, .. field.ENS!, .. field.NPC!];
        // Only the first four weather entries have to be open.
        Assert.All(spots, spot => Assert.True(spot.GetTimeArray().All(open => open) && spot.GetWeatherArray()[..4].All(open => open)));
        Assert.Equal((0, null, null, 0), (answer.ERR, field.GIM, field.EXPR, answer.INV!.All.Count));
    }

    [Fact]
    public void Accepting_a_quest_during_its_lesson_finishes_the_lesson_once_the_server_agrees()
    {
        Tutorials.SetFlag(eTutorial.Main11_Quest, false);
        Server.Answer(Error(3));

        NetworkManager.QuestReceive(9, null);
        Settle();
        Assert.False(Tutorials.GetFlag(eTutorial.Main11_Quest));
        NetworkManager.QuestReceive(9, null);
        Settle();
        // Quest 10 is accepted after the lesson has finished, so its body no longer carries the
        // lesson that both requests for quest 9 did.
        NetworkManager.QuestReceive(10, null);
        Settle();

        Assert.True(Tutorials.GetFlag(eTutorial.Main11_Quest));
        Assert.Equal(["92099118", "92099118", "920AC0"], Server.Requests.Select(request => request.BodyHex));
    }

    [Fact]
    public void Home_entry_takes_the_level_limit_and_stores_login_bonuses_only_when_there_are_some()
    {
        Server.Answer(new HomeEnterResponse
        {
            ERR = 0, API = new() { LV_LIMIT = new() { MIN_LV = 1, MAX_LV = 7 }, LOGIN_BONUS = new() { loginBonusList = [new() { bonusId = 3 }] } },
        });
        // This answer has no LV_LIMIT and an empty bonus list, so the limit and the stored bonuses
        // of the first entry must outlast it.
        Server.Answer(new HomeEnterResponse { ERR = 0, API = new() { LOGIN_BONUS = new() { loginBonusList = [] } } });

        NetworkManager.HomeEnter(null);
        Settle();
        var stored = Preferences.GetString("LOGIN_BONUS_INFO");
        NetworkManager.HomeEnter(null);
        Settle();

        Assert.Contains("\"bonusId\":3", stored);
        // The level cap is ten times MAX_LV: 7 gives 70.
        Assert.Equal((70, 7, stored), (State.iLEVEL_CAP, State.sLimitbreakLimit.MAX_LV, Preferences.GetString("LOGIN_BONUS_INFO")));
    }
}

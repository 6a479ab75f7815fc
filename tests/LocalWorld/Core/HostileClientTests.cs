namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A player plays through the places where the world pays and builds for what it does, gathering on a field and in a dungeon's floors and
/// their way point, fighting, crafting and breaking down and crafting again, buying and selling, looking at the rankings, while a second
/// player shares its room and a third plays in a room of its own; a hostile client tries each of its requests altered as such a client alters it (<see cref="HostileClient"/>).
/// </summary>
public sealed class HostileClientTests : WorldTest
{
    const int Gallery = 101;
    const int Beret = 30010001;
    const int Cloth = 10370001;
    const int Herb = 10710001;
    const int Vine = 10730001;
    const int Sword = 20010001;
    const int Potion = 50500001;
    const int Rosa = 3;
    const int Salve = 10490001;
    const int Tea = 10930001;
    const int Powder = 10510001;
    const int Ember = 50560001;

    [Fact]
    public void No_altered_request_of_a_played_world_gains_more_than_the_honest_one_nor_makes_the_world_throw()
    {
        var (player, friend, stranger) = (Play(Save.Early), Play(Save.Early, "friend"), Play(Save.Early, "stranger"));
        InRelayRoom("room", player, friend);
        // The ids of the last player made are the other player's that the hostile client names: its room, its items, itself.
        InRelayRoom("elsewhere", stranger);
        stranger.Ask(new APIExploreFieldEnter2 { RoomID = stranger.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID });
        Host.Change(player.Profile, user =>
        {
            user.State<AlchemyProgress>().Recipes.Add(Beret);
            user.GiveItem(Cloth, 3);
            user.GiveWealth(EWealthKind.eETHER, 100_000);
        });
        var hostile = new HostileClient();
        Host.Switches.Trial = hostile.Try;

        var room = player.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        var field = player.Ask(new APIExploreFieldEnter2 { RoomID = room }).API!;
        friend.Ask(new APIExploreFieldEnter2 { RoomID = room });
        foreach (var spot in field.SPT!.Take(3))
            player.Send<ResponseDataCommon>(new APIExploreFieldSpotPick { SpotID = spot.NO });
        Fight(player, field.ENS!.First().NO, dungeon: false);

        player.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        player.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1) });
        var floor = player.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 }).API!.DGN;
        foreach (var spot in floor.SPT!.Take(2))
            player.Send<ResponseDataCommon>(new APIExploreFieldSpotPick { SpotID = spot.NO });
        Fight(player, floor.ENS!.Last().NO, dungeon: true);
        Host.Clock.Advance(FloorLayouts.Of(Host.Tables, Host.Tables.Get<MasterDungeonInfo>().Find(Gallery)!, 1)!.FastestWalk);
        player.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 2, PosInfo = Laid(Gallery, 2) });
        player.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 2 });
        player.Ask(new APIExploreDungeonFloorStamp { DungeonID = Gallery, Floor = 2 });
        player.Ask(new APIExploreDungeonFloorLeave { DungeonID = Gallery });
        player.Ask(new APIExploreRoomLeave());

        var cloth = Host.Stored(player.Profile).Inventory.Items.Last(item => item.DF == Cloth).ID;
        player.Ask(new APIHomeAlchemyAlter { RecipeID = Beret, Materials = [cloth] });
        var beret = Host.Stored(player.Profile).Inventory.Items.Where(item => item.DF == Beret).Max(item => item.ID);
        cloth = player.Ask(new APIHomeInventoryRestore { List = [beret] }).API!.GET!.Single().ID;
        player.Ask(new APIHomeAlchemyAlter { RecipeID = Beret, Materials = [cloth] });
        beret = Host.Stored(player.Profile).Inventory.Items.Where(item => item.DF == Beret).Max(item => item.ID);

        var (good, sale) = Host.Read(world => world.Tables.Goods.List.SelectMany(good => good.Sales.Select(sale => (good.Id, sale.Id))).First());
        var owned = Host.Stored(player.Profile).Inventory.Items.Select(item => item.ID).ToHashSet();
        player.Ask(new APIHomeShopComBuy { ID = good, SellID = sale });
        var bought = Host.Stored(player.Profile).Inventory.Items.Where(item => !owned.Contains(item.ID)).Select(item => item.ID).ToArray();
        player.Ask(new APIHomeInventoryDispose { DisposeList = bought.Length > 0 ? bought : [beret] });

        player.Ask(new APIHomeRankingSummary());
        player.Ask(new APIHomeRankingTopShow { TYPE = 1, Cycle = 1 });
        Host.Switches.Trial = null;

        Judge(hostile, 15);
    }

    /// <summary>Growth on the late save: feeding materials to an item, forging it with a copy, potions and a limit break for a character.</summary>
    [Fact]
    public void No_altered_request_of_growth_gains_more_than_the_honest_one_nor_makes_the_world_throw()
    {
        var (player, _) = (Play(Save.Late), Play(Save.Late, "friend"));
        long herb = 0, sword = 0, twin = 0;
        long[] vines = [], potions = [];
        Host.Change(player.Profile, user =>
        {
            herb = user.GiveItem(Herb, quality: 58).ID;
            vines = [.. user.GiveItems(Vine, 3, quality: 50).Select(item => item.ID)];
            (sword, twin) = (user.GiveItem(Sword, quality: 58).ID, user.GiveItem(Sword, quality: 90).ID);
            user.Party.Find(Rosa)!.Exp = Levels.ExpAt(12);
            potions = [.. user.GiveItems(Potion, 3).Select(item => item.ID)];
        });
        var hostile = new HostileClient();
        Host.Switches.Trial = hostile.Try;

        player.Ask(new APIHomeRespireInfo { ID = herb });
        player.Ask(new APIHomeRespireFusion { ID = herb, Feeds = vines });
        player.Ask(new APIHomeForgeInfo { ID = sword });
        player.Ask(new APIHomeForgeEnforce { ID = sword, Feeds = [twin] });
        player.Ask(new APIHomeGrowPotionInfo { CharaID = Rosa });
        player.Ask(new APIHomeGrowPotionApply { CharaID = Rosa, UseItem = potions });
        player.Ask(new APIHomeGrowCharaShow { CharaID = Rosa });
        player.Ask(new APIHomeGrowExceedApply { CharaID = Rosa });
        Host.Switches.Trial = null;

        Judge(hostile, 8);
    }

    /// <summary>The bag, medicine, presents, promotions, a treasure hunt and a blaze art, on the late save.</summary>
    [Fact]
    public void No_altered_request_of_the_bag_presents_or_a_hunt_gains_more_than_the_honest_one_nor_makes_the_world_throw()
    {
        var (player, _) = (Play(Save.Late), Play(Save.Late, "friend"));
        long powder = 0, spare = 0;
        long[] embers = [];
        Host.Change(player.Profile, user =>
        {
            powder = user.GiveItem(Powder).ID;
            spare = user.GiveItem(Herb).ID;
            embers = [.. user.GiveItems(Ember, 3).Select(item => item.ID)];
            PresentBox.Send(user, "補償", "抱歉。", Reward.Ether(2000) + Reward.Item(Herb, 2));
        });
        var start = Host.Stored(player.Profile);
        long InBag(int df) => start.Inventory.Bag.First(item => item.DF == df).ID;
        var free = start.Party.Members.Select(member => member.Id).Except(start.Party.Formation.Select(slot => slot.DF)).Except([1]).Take(2).ToArray();
        var hostile = new HostileClient();
        Host.Switches.Trial = hostile.Try;

        player.Ask(new APIExploreFieldEnter2 { RoomID = player.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID });
        player.Ask(new APIExploreFieldItemHeal { ItemList = [InBag(Salve)] });
        player.Ask(new APIExploreFieldItemCure { ItemList = [InBag(Tea)] });
        player.Ask(new APIExploreFieldItemSprinkle { ItemList = [powder] });
        player.Ask(new APIHomeEnter());
        player.Ask(new APIComInventoryHold { ID = spare });
        player.Ask(new APIComInventoryUnhold { ID = spare });
        player.Ask(new APIHomeInventoryReposit { RepositList = [spare] });
        player.Ask(new APIHomeInventoryBring { BringList = [spare] });
        player.Ask(new APIHomeInventoryDrop { DropList = [spare] });
        player.Send<ResponseDataCommon>(new APIComRuckEnlarge());
        var present = Host.Stored(player.Profile).State<PresentBox>().Presents.Last().Id;
        player.Ask(new APIHomePresentReceive { List = [present] });
        player.Send<ResponseDataCommon>(new APIComMissionBindphone());
        player.Send<ResponseDataCommon>(new APIComMissionSharefacebook());
        var art = player.Ask(new APIHomeGrowBlazeartsmateriaInfo { CharaID = 1 }).API!.CH.BA[0];
        player.Ask(new APIHomeGrowBlazeartsmateriaApply { CharaID = 1, UseItem = embers, BlazeArtsID = art.DF });
        player.Ask(new APIComHuntMemberChoose { HuntID = 1, HuntForm = new() { FID = 1, FRM = [.. free.Select((df, i) => new FormationInfo { NO = i + 1, DF = df })] } });
        player.Ask(new APIComHuntStart { HuntID = 1, FormID = 1, ReturnType = eHuntReturnType.TimeElapsed });
        Host.Clock.Advance(TimeSpan.FromSeconds(Host.Tables.Hunts.List.Single(target => target.Id == 1).Seconds + 1));
        player.Ask(new APIComHuntResult { FormID = 1, ReturnType = eHuntReturnType.TimeElapsed });
        Host.Switches.Trial = null;

        Judge(hostile, 15);
    }

    /// <summary>
    /// An extra quest played by its owner and a member from taking it on to the clear: the departure, the room that the party makes up, the
    /// quest's den, the member joining the owner's battle against its target, both reporting it won and the quest cleared, while a third
    /// player, who has taken the quest on too, stands in a room of its own.
    /// </summary>
    [Fact]
    public void No_altered_request_of_an_extra_quest_gains_more_than_the_honest_one_nor_makes_the_world_throw()
    {
        const int Tusks = 700001001;
        const int Rift = 103;
        var (owner, member, stranger) = (Play(Save.Late, "owner"), Play(Save.Late, "member"), Play(Save.Late, "stranger"));
        foreach (var client in new[] { owner, member, stranger })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        InRelayRoom("party", owner, member);
        InRelayRoom("elsewhere", stranger);
        stranger.Ask(new APIExploreFieldEnter2 { RoomID = stranger.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID });
        var hostile = new HostileClient();
        Host.Switches.Trial = hostile.Try;

        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        var room = long.Parse($"1128193000{owner.UserId}", System.Globalization.CultureInfo.InvariantCulture);
        foreach (var client in new[] { owner, member })
            client.Ask(new APIExploreFieldEnter2 { RoomID = room });
        owner.Ask(new APIExploreDungeonCreate { DungeonID = Rift });
        var den = new APIExploreDungeonFloorCreate.Request.PosCount { POS = 301, CNT = 1 };
        owner.Ask(new APIExploreDungeonFloorCreate { DungeonID = Rift, Floor = 1, PosInfo = Laid(Rift, 1, new() { SPT = [], GIM = [], ENS = [den] }) });
        var enemy = owner.Ask(new APIExploreDungeonFloorEnter { DungeonID = Rift, Floor = 1 }).API!.DGN.ENS!.Single();
        member.Ask(new APIExploreDungeonFloorEnter { DungeonID = Rift, Floor = 1 });
        var foes = owner.Ask(new APIExploreDungeonBattleStart { BattleID = enemy.NO }).API!.ENM;
        member.Ask(new APIExploreDungeonBattleJoin { User = owner.UserId });
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        foreach (var client in new[] { owner, member })
        {
            client.Ask(new APIExploreDungeonBattleFinish { BattleID = enemy.NO, KillEnemy = [.. foes.Select(foe => foe.NO)], UseItem = [], UseSkillList = [] });
            client.Ask(new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 });
        }
        stranger.Ask(new APIExploreFieldQuest2Giveup { QuestID = Tusks });
        Host.Switches.Trial = null;

        Judge(hostile, 10);
    }

    /// <summary>Quests on the late save: taken on, talked to where the person waits, arrived at, handed over, given up; and the inn.</summary>
    [Fact]
    public void No_altered_request_of_a_quest_gains_more_than_the_honest_one_nor_makes_the_world_throw()
    {
        const int TeacherTalk = 200001001;
        const int ElderMessage = 1102;
        const int WindStone = 1103;
        const int Vines = 300001004;
        var (player, other) = (Play(Save.Late), Play(Save.Late, "other"));
        Host.Change(player.Profile, user => user.GiveItems(Vine, 20, quality: 40));
        other.Ask(new APIHomeQuest2Start { QuestID = Vines });
        var vines = Host.Stored(player.Profile).Inventory.Items.Where(item => item.DF == Vine).Select(item => item.ID).ToArray();
        var hostile = new HostileClient();
        Host.Switches.Trial = hostile.Try;

        foreach (var df in new[] { ElderMessage, WindStone, TeacherTalk, Vines })
            player.Ask(new APIHomeQuest2Start { QuestID = df });
        player.Ask(new APIHomeQuest2Deliver { QuestID = Vines, DeliveryList = vines[..2], Order_TIMES = 1 });
        player.Ask(new APIExploreFieldEnter2 { RoomID = player.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID });
        player.Ask(new APIExploreFieldQuest2Achieve { QuestID = WindStone });
        player.Ask(new APIExploreFieldNpcQuestTalk { DF = ElderMessage });
        player.Ask(new APIExploreVillageInfo { TownID = 1 });
        player.Send<ResponseDataCommon>(new APIExploreVillageHeal { TownID = 1 });
        player.Ask(new APIHomeEnter());
        player.Ask(new APIExploreFieldNpcQuestTalk { DF = TeacherTalk });
        player.Send<ResponseDataCommon>(new APIHomeQuest2Giveup { QuestID = Vines });
        Host.Switches.Trial = null;

        Judge(hostile, 9);
    }

    /// <summary>
    /// Battles' ends on a floor with a pack and the advent's dragon: the dragon fought by its owner and a member who joins it, for a
    /// score; the pack continued after a fall and given up; fought again and fled.
    /// </summary>
    [Fact]
    public void No_altered_request_of_a_battles_end_gains_more_than_the_honest_one_nor_makes_the_world_throw()
    {
        const int Pack = 1, Lair = 2;
        var (owner, member) = (Play(Save.Late, "owner"), Play(Save.Late, "member"));
        InRelayRoom("room", owner, member);
        var room = owner.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        foreach (var client in new[] { owner, member })
        {
            client.Ask(new APIExploreFieldEnter2 { RoomID = room });
            Host.Change(client.Profile, user => user.Exploration().EnterFloor(Gallery, 1,
            [
                new Spot(SpotKind.Enemy, Pack, 1) { Subject = 3101, Level = 5, Contents = [901] },
                new Spot(SpotKind.Enemy, Lair, 2) { Subject = 2301, Level = 30 },
            ]));
        }
        var hostile = new HostileClient();
        Host.Switches.Trial = hostile.Try;

        var dragon = owner.Ask(new APIExploreDungeonBattleStart { BattleID = Lair }).API!.ENM;
        member.Ask(new APIExploreDungeonBattleJoin { User = owner.UserId });
        Host.Clock.Advance(TimeSpan.FromSeconds(30));
        foreach (var client in new[] { owner, member })
            client.Ask(new APIExploreDungeonBattleFinish { BattleID = Lair, KillEnemy = [.. dragon.Select(foe => foe.NO)], UseItem = [], UseSkillList = [], Score = [1, 900] });
        owner.Ask(new APIExploreDungeonBattleStart { BattleID = Pack });
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        owner.Ask(new APIExploreDungeonBattleRevive { ItemID = (int)EWealthKind.eCALL });
        owner.Ask(new APIExploreDungeonBattleAnnihilated { BattleID = Pack, UseItem = [] });
        Host.Clock.Advance(TimeSpan.FromMinutes(1));
        owner.Ask(new APIExploreDungeonBattleStart { BattleID = Pack });
        owner.Ask(new APIExploreDungeonBattleEscape { BattleID = Pack, UseItem = [] });
        Host.Switches.Trial = null;

        Judge(hostile, 6);
    }

    /// <summary>The gacha drawn and a draw broken down, a trait moved, a gate opened, a profile's comment, and a tutorial's end.</summary>
    [Fact]
    public void No_altered_request_of_the_gacha_traits_or_gates_gains_more_than_the_honest_one_nor_makes_the_world_throw()
    {
        var (player, _) = (Play(), Play(profile: "other"));
        long target = 0, donor = 0;
        Host.Change(player.Profile, user =>
        {
            target = user.GiveItem(Sword, trait: 5012).ID;
            donor = user.GiveItem(Herb, trait: 5011).ID;
            user.GiveWealth(EWealthKind.eETHER, 100_000);
            user.GiveWealth(EWealthKind.eSPOON, 100);
            user.FinishTutorial(eTutorial.First_Unlock_ChangeSPSkill, played: false);
        });
        var hostile = new HostileClient();
        Host.Switches.Trial = hostile.Try;

        var draw = player.Ask(new APIHomeShopGachaLot { ID = 11, SellID = 111 }).API;
        var kept = draw.LOT.First(entry => !entry.IsChara() && entry.MAT != null);
        player.Ask(new APIHomeShopGachaDisassemble { DF = 11, Lot = [new APIHomeShopGachaDisassemble.Request.LotInfo { NO = kept.NO, ID = kept.ID }] });
        player.Ask(new APIHomeAlchemyOverwritePicktrait { ID = target });
        player.Ask(new APIHomeAlchemyOverwriteExecute { BASE = target, MAT = donor });
        player.Ask(new APIComProfileComment { Comment = "你好" });
        player.Send<ResponseDataCommon>(new APIComTutoFinish { DF = 1 });
        player.Ask(new APIExploreFieldEnter2 { RoomID = player.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID });
        player.Ask(new APIExploreFieldGateStamp { GateID = 102 });
        Host.Switches.Trial = null;

        Judge(hostile, 8);
    }

    /// <summary>Friends asked, taken, muted and left; a title worn; a meal; and a takeover code made.</summary>
    [Fact]
    public void No_altered_request_between_friends_or_of_a_meal_gains_more_than_the_honest_one_nor_makes_the_world_throw()
    {
        const int Tart = 10360001;
        var (player, friend, other) = (Play(Save.Late), Play(Save.Late, "friend"), Play(Save.Late, "other"));
        long tart = 0;
        Host.Change(player.Profile, user => tart = user.GiveItem(Tart, quality: 40).ID);
        var hostile = new HostileClient();
        Host.Switches.Trial = hostile.Try;

        friend.Ask(new APIComFriendApply { Target = [player.UserId] });
        player.Ask(new APIComFriendAccept { Target = [friend.UserId] });
        player.Ask(new APIComFriendApply { Target = [other.UserId] });
        player.Ask(new APIComFriendIgnoreAdd { Target = [other.UserId] });
        player.Ask(new APIComFriendDelete { Target = [friend.UserId] });
        player.Send<ResponseDataCommon>(new APIComProfileTitle { Request = new DegreeInfo { DF = 203, STP = 2 } });
        player.Ask(new APIHomeGrowFoodInfo { CharaID = Rosa });
        player.Ask(new APIHomeGrowFoodApply { CharaID = Rosa, Food = [tart] });
        player.Ask(new APIComProfileTakeoverUpdatecode());
        Host.Switches.Trial = null;

        Judge(hostile, 7);
    }

    /// <summary>
    /// Every action that the world answers a signed-in player, asked as a client asks that knows no more of it than its record (the record
    /// as it stands when made, its numbers 0 and its lists left out), in the hub and, for the actions of the field and its dungeons, again
    /// on a field and in a dungeon's floor: the hostile client tries each, beside those that the tests above play honestly, so that an action the world answers
    /// is tried from the day it is answered, with nobody to list it.
    /// </summary>
    [Fact]
    public void Every_action_that_the_world_answers_is_tried_by_the_hostile_client()
    {
        var (player, friend, stranger) = (Play(Save.Late), Play(Save.Late, "friend"), Play(Save.Late, "stranger"));
        InRelayRoom("room", player, friend);
        InRelayRoom("elsewhere", stranger);
        stranger.Ask(new APIExploreFieldEnter2 { RoomID = stranger.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID });
        var actions = ServerAction.ByPath.Where(entry => entry.Value.NeedsUser).OrderBy(entry => entry.Key, StringComparer.Ordinal).ToList();
        var hostile = new HostileClient();
        Host.Switches.Trial = hostile.Try;

        var sent = 0;
        void AskEach(string under)
        {
            foreach (var (path, action) in actions.Where(entry => entry.Key.StartsWith(under, StringComparison.Ordinal)))
            {
                // at a player's pace, as the world holds every player to it
                if (++sent % (PlayerTurns.MostInABurst / 2) == 0) Host.Clock.Advance(TimeSpan.FromMinutes(1));
                player.Send<ResponseDataCommon>(path, action.RequestType == null ? [] : WireCodec.Encode(action.RequestType, Activator.CreateInstance(action.RequestType)));
            }
        }

        AskEach("");
        Host.Clock.Advance(TimeSpan.FromMinutes(1));
        var room = player.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        player.Ask(new APIExploreFieldEnter2 { RoomID = room });
        AskEach("explore/");
        // some of them took the player off the field: it comes back for the dungeon
        Host.Clock.Advance(TimeSpan.FromMinutes(1));
        player.Send<ResponseDataCommon>(new APIExploreRoomLeave());
        player.Ask(new APIExploreFieldEnter2 { RoomID = player.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID });
        player.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        player.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1) });
        player.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 });
        AskEach("explore/dungeon/");
        Host.Switches.Trial = null;

        Assert.Empty(actions.Select(entry => entry.Value.Name).Except(hostile.Tried));
        Judge(hostile, actions.Count);
    }

    static void Judge(HostileClient hostile, int fewest)
    {
        AttackProbes.Print($"hostile client: {hostile.Tried.Count} actions tried ({string.Join(", ", hostile.Tried.Order(StringComparer.Ordinal))}), "
            + $"{hostile.HonestCarriedOut} honest requests carried out in the trial, {hostile.Alterations} alterations, {hostile.WaysThrough.Count} ways through");
        foreach (var way in hostile.WaysThrough) AttackProbes.Print($"  {way}");
        Assert.True(hostile.Tried.Count >= fewest, $"Only {hostile.Tried.Count} actions were tried.");
        Assert.Empty(hostile.WaysThrough);
    }

    void Fight(WorldClient player, int spot, bool dungeon)
    {
        var foes = dungeon ? player.Ask(new APIExploreDungeonBattleStart { BattleID = spot }).API!.ENM : player.Ask(new APIExploreFieldBattleStart { BattleID = spot }).API!.ENM;
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        if (dungeon)
            player.Ask(new APIExploreDungeonBattleFinish { BattleID = spot, KillEnemy = [.. foes.Select(foe => foe.NO)], UseItem = [], UseSkillList = [] });
        else
            player.Ask(new APIExploreFieldBattleFinish { BattleID = spot, KillEnemy = [.. foes.Select(foe => foe.NO)], UseItem = [], UseSkillList = [] });
    }
}

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A player plays through the places where the world pays and builds for what it does, gathering on a field and in a dungeon's floors and
/// their way point, fighting, crafting and breaking down and crafting again, buying and selling, looking at the rankings, while a second
/// player shares its room; a hostile client tries each of its requests altered as such a client alters it (<see cref="HostileClient"/>).
/// </summary>
public sealed class HostileClientTests : WorldTest
{
    const int Gallery = 101;
    const int Beret = 30010001;
    const int Cloth = 10370001;

    [Fact]
    public void No_altered_request_of_a_played_world_gains_more_than_the_honest_one_nor_makes_the_world_throw()
    {
        var (player, friend) = (Play(Save.Early), Play(Save.Early, "friend"));
        InRelayRoom("room", player, friend);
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

        AttackProbes.Print($"hostile client: {hostile.Tried.Count} actions tried ({string.Join(", ", hostile.Tried.Order(StringComparer.Ordinal))}), "
            + $"{hostile.HonestCarriedOut} honest requests carried out in the trial, {hostile.Alterations} alterations, {hostile.WaysThrough.Count} ways through");
        foreach (var way in hostile.WaysThrough) AttackProbes.Print($"  {way}");
        Assert.True(hostile.Tried.Count >= 15, $"Only {hostile.Tried.Count} actions were tried.");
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

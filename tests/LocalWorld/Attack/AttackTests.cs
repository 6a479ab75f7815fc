namespace Greenvine.LocalWorld.Tests;

/// <summary>A hostile client's attempts on the world's authority; each passes while the hole it shows is open.</summary>
public sealed class AttackTests() : WorldTest(StandingClock())
{
    const int Herb = 10710001;

    WorldClient Among(params Spot[] spots)
    {
        var client = Play();
        var room = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        client.Ask(new APIExploreFieldEnter2 { RoomID = room });
        Host.Change(client.Profile, user => user.Exploration().FloorSpots = [.. spots]);
        return client;
    }

    /// <summary>An obstacle that only a bomb sets off yields its contents to a request that names no bomb, or a herb in place of one.</summary>
    [Fact]
    public void An_obstacle_yields_without_a_bomb()
    {
        var client = Among(new Spot(SpotKind.Gimmick, 3, 3) { Contents = [Herb] }, new Spot(SpotKind.Gimmick, 4, 4) { Contents = [Herb] });
        long herb = 0;
        Host.Change(client.Profile, user => herb = user.GiveItem(Herb).ID);
        var before = Host.Stored(client.Profile).Inventory.Items.Count;

        var noBomb = client.Ask(new APIExploreFieldGimmickActivate { NO = 3, ItemID = 0 });
        Host.Clock.Advance(TimeSpan.FromSeconds(5));
        var herbAsBomb = client.Ask(new APIExploreFieldGimmickActivate { NO = 4, ItemID = herb });

        var gained = noBomb.INV_ADD!.RCK!.Count;
        Assert.InRange(gained, 2, 3);
        Assert.NotEmpty(herbAsBomb.INV_ADD!.RCK!);
        Assert.True(Host.Stored(client.Profile).Inventory.Items.Count > before + gained, "no bomb was spent and yet both obstacles yielded");
    }

    /// <summary>
    /// A fresh player goes down to the gallery's last normal floor straight from its mouth: no floor above walked, no way point bought.
    /// The world records the floor reached, unlocks the hard floors and lets it into the deepest of them.
    /// </summary>
    [Fact]
    public void A_dungeons_deepest_floors_are_entered_without_walking_down_or_a_way_point()
    {
        var client = Play(Save.Early);
        var room = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        client.Ask(new APIExploreFieldEnter2 { RoomID = room });
        client.Ask(new APIExploreDungeonCreate { DungeonID = 101 });
        var empty = new APIExploreDungeonFloorCreate.Request.PosInfo { SPT = [], GIM = [], ENS = [] };
        foreach (var floor in new[] { 3, 4 })
            client.Ask(new APIExploreDungeonFloorCreate { DungeonID = 101, Floor = floor, PosInfo = empty });

        var third = client.Ask(new APIExploreDungeonFloorEnter { DungeonID = 101, Floor = 3 }).API!;
        var fourth = client.Ask(new APIExploreDungeonFloorEnter { DungeonID = 101, Floor = 4 }).API!;

        Assert.Equal([2], third.ULK!.Select(unlock => unlock.DTY));
        Assert.Equal((2, 4), (fourth.DTY, fourth.REACH_FLR_MAX));
        Assert.Empty(client.Ask(new APIExploreDungeonInfo { DungeonID = 101 }).API!.WPT!);
    }

    /// <summary>A player that another has muted goes on sending that player friend requests, which land in its list.</summary>
    [Fact]
    public void A_muted_player_still_sends_friend_requests_to_who_muted_it()
    {
        var (victim, pest) = (Play(Save.Early, "victim"), Play(Save.Early, "pest"));
        victim.Ask(new APIComFriendIgnoreAdd { Target = [pest.UserId] });

        pest.Ask(new APIComFriendApply { Target = [victim.UserId] });

        var graph = Host.Read(world => world.State<SocialGraph>().StateOf(victim.UserId, pest.UserId));
        Assert.Equal(EFriendState.eRECEIVED, graph);
    }
}

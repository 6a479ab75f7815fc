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

    /// <summary>
    /// An obstacle that only a bomb sets off yields its contents to a request that names no bomb, or a herb in place of one, and to a bag
    /// that is already full, which a pick refuses.
    /// </summary>
    [Fact]
    public void An_obstacle_yields_without_a_bomb()
    {
        var client = Among(new Spot(SpotKind.Gimmick, 3, 3) { Contents = [Herb] }, new Spot(SpotKind.Gimmick, 4, 4) { Contents = [Herb] });
        long herb = 0;
        Host.Change(client.Profile, user =>
        {
            herb = user.GiveItem(Herb).ID;
            user.Inventory.BagSize = user.Inventory.Bag.Count();
        });
        var before = Host.Stored(client.Profile).Inventory.Items.Count;

        var noBomb = client.Ask(new APIExploreFieldGimmickActivate { NO = 3, ItemID = 0 });
        Host.Clock.Advance(TimeSpan.FromSeconds(5));
        var herbAsBomb = client.Ask(new APIExploreFieldGimmickActivate { NO = 4, ItemID = herb });

        var gained = noBomb.INV_ADD!.RCK!.Count;
        Assert.InRange(gained, 2, 3);
        Assert.NotEmpty(herbAsBomb.INV_ADD!.RCK!);
        Assert.True(Host.Stored(client.Profile).Inventory.Items.Count > before + gained, "no bomb was spent and yet both obstacles yielded");
        Assert.True(Host.Stored(client.Profile).Inventory.RoomInBag < 0, "the full bag took the yields");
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

    /// <summary>Goods bought for ether and sold again, whole or broken down first, bring back no more ether than they cost.</summary>
    [Fact]
    public void Goods_bought_and_sold_again_bring_back_no_more_than_they_cost()
    {
        var client = Play(Save.Early);
        var found = new List<string>();
        Host.Change(client.Profile, user =>
        {
            int SaleOf(int df) => user.Tables.Items.Find(df)?.RST?.MN ?? 0;
            int BrokenDown(int df) => (user.Tables.Items.Find(df)?.RST?.ITEM ?? []).Sum(part => part.CNT * SaleOf(part.DF));
            foreach (var goods in Catalogue.All.Where(goods => goods.Contents.Currencies.Length == 0))
            foreach (var sale in goods.Sales.Where(sale => sale.Currency == EWealthKind.eETHER && sale.Price > 0))
            {
                var whole = goods.Contents.Items.Sum(item => item.CNT * SaleOf(item.DF));
                var parts = goods.Contents.Items.Sum(item => item.CNT * Math.Max(SaleOf(item.DF), BrokenDown(item.DF)));
                if (Math.Max(whole, parts) > sale.Price)
                    found.Add($"{goods.Name}: {sale.Price} ether, sold {whole}, broken down and sold {parts}, limit {sale.Limit}");
            }
        });

        // Held: no goods of the shop sell back, whole or broken down, for more than their price.
        Assert.Empty(found);
    }

    /// <summary>
    /// Forbidden words, disguised by letters that no fold names: the usual Traditional form of 混蛋, and Latin words with an Armenian
    /// letter drawn as o or u. The world keeps each as a comment and passes each as a chat line, and every client shows them.
    /// </summary>
    [Theory]
    [InlineData("渾蛋")]
    [InlineData("idi\u0585t")]
    [InlineData("st\u057Dpid")]
    public void A_forbidden_word_in_a_look_alike_spelling_passes_the_word_check(string disguised)
    {
        var client = Play(Save.Early);

        client.Ask(new APIComProfileComment { Comment = disguised });
        client.Ask(new APIComChatMessage { MSG = disguised });

        Assert.Equal(disguised, Host.Stored(client.Profile).Profile.Comment);
        Assert.True(WordRules.IsFit(disguised));
    }
}

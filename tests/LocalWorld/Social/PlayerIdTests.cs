namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A player's id is the key by which a friend's search finds it: what a stranger learns by walking the ids, how fast it may look, and what
/// it is told of the players that it finds.
/// </summary>
public sealed class PlayerIdTests(ITestOutputHelper output) : WorldTest(Clock)
{
    static readonly FakeTimeProvider Clock = StandingClock();

    /// <summary>
    /// A stranger who knows its own id and one other player's walks the ids on either side of each, as the friend code spells them,
    /// searching each: it finds nobody it was not told of, as the ids are nine digits drawn at random, however many players were made
    /// before and after it.
    /// </summary>
    [Fact]
    public void A_stranger_walking_the_ids_beside_those_it_knows_finds_nobody()
    {
        var victim = Play(Save.Late, "victim");
        var others = new[] { "b", "c", "d" }.Select(name => Play(Save.Early, name)).ToList();
        var stranger = Play(Save.Early, "stranger");
        var ids = Host.Read(world => world.UserIds);
        output.WriteLine($"ids: {string.Join(", ", ids)}");

        Assert.All(ids, id => Assert.InRange(id, 100_000_000, 999_999_999));
        Assert.Equal(ids.Count, ids.Distinct().Count());

        var found = new List<long>();
        foreach (var known in new[] { victim.UserId, stranger.UserId })
        {
            for (var id = known - 8; id <= known + 8; id++)
            {
                Clock.Advance(TimeSpan.FromSeconds(4));
                if (stranger.Ask(new APIComFriendSearch { ID = id }).API is { UID: > 0 } entry)
                    found.Add(entry.UID);
            }
        }
        Assert.Equal([victim.UserId], found);
        Assert.DoesNotContain(others, other => found.Contains(other.UserId));
    }

    /// <summary>
    /// A world kept from before, which handed its ids out in a row and kept no order of its own, keeps every player's id and tells them in
    /// that order; a player made after them has an id of nine digits, and comes last.
    /// </summary>
    [Fact]
    public void A_world_kept_from_before_keeps_its_ids_and_their_order()
    {
        var (a, b) = (Play(Save.Early, "a"), Play(Save.Early, "b"));
        var file = Host.DatabaseFile;
        Restart(() =>
        {
            using var database = new Database(file);
            database.Execute("ALTER TABLE users DROP COLUMN made");
        });

        var kept = Host.Read(world => world.UserIds);
        Assert.Equal(kept.Order(), kept);
        Assert.Equal((a.UserId, b.UserId), (OwnId(a), OwnId(b)));
        var c = Play(Save.Early, "c");
        Assert.Equal([.. kept, c.UserId], Host.Read(world => world.UserIds));
        Assert.InRange(c.UserId, 100_000_000, 999_999_999);
    }

    static long OwnId(WorldClient client) => client.Ask(new APIComProfileInfo()).API!.UID;

    /// <summary>
    /// Looking players up by an id alone, found or not, is held to a player's pace: searches, and the profiles, requests and mutes that
    /// name an id, count alike, even one refused for naming nobody. Past the minute's share every such lookup is refused the same, whether
    /// the id names a player or not, until the minute has passed; past the day's, until the next day. A player that the asker knows
    /// otherwise (a friend) is looked up as often as the screens ask.
    /// </summary>
    [Fact]
    public void Looking_players_up_by_an_id_alone_is_held_to_a_pace()
    {
        var (asker, friend, victim) = (Play(Save.Early, "asker"), Play(Save.Early, "friend"), Play(Save.Early, "victim"));
        asker.Ask(new APIComFriendApply { Target = [friend.UserId] });
        friend.Ask(new APIComFriendAccept { Target = [asker.UserId] });
        const long Nobody = 12_345;
        APIBase[] lookups =
        [
            new APIComFriendSearch { ID = Nobody }, new APIComFriendProfile { ID = Nobody }, new APIComFriendApply { Target = [Nobody] },
            new APIComFriendIgnoreAdd { Target = [Nobody] },
        ];

        // The request to the friend, a stranger then, was the first.
        for (var n = 1; n < WorldLimits.StrangersLookedUpPerMinute; n++)
        {
            var lookup = lookups[n % lookups.Length];
            var answer = asker.Send<ResponseDataCommon>(lookup);
            Assert.True(lookup is APIComFriendSearch ? answer.ERR == 0 : answer.POP?[0].MSG == "找不到這位玩家。", $"lookup {n}: {answer.POP?[0].MSG}");
        }
        Assert.Equal(StrangerLookups.TooFast, asker.Refused(new APIComFriendSearch { ID = victim.UserId }));
        Assert.Equal(StrangerLookups.TooFast, asker.Refused(new APIComFriendProfile { ID = victim.UserId }));
        Assert.Equal(StrangerLookups.TooFast, asker.Refused(new APIComFriendSearch { ID = Nobody }));
        Assert.Equal(friend.UserId, asker.Ask(new APIComFriendSearch { ID = friend.UserId }).API!.UID);
        Assert.Equal(friend.UserId, asker.Ask(new APIComFriendProfile { ID = friend.UserId }).API!.UID);
        Assert.Equal(0, victim.Ask(new APIComFriendSearch { ID = asker.UserId }).ERR);

        Clock.Advance(WorldLimits.Minute);
        Assert.Equal(victim.UserId, asker.Ask(new APIComFriendSearch { ID = victim.UserId }).API!.UID);

        // The day's share, at the minute's pace.
        var looked = WorldLimits.StrangersLookedUpPerMinute + 1;
        for (; looked < WorldLimits.StrangersLookedUpPerDay; looked++)
        {
            Clock.Advance(WorldLimits.Minute / WorldLimits.StrangersLookedUpPerMinute);
            Assert.Equal(0, asker.Send<FriendSearchResponse>(new APIComFriendSearch { ID = Nobody + looked }).ERR);
        }
        Clock.Advance(WorldLimits.Minute);
        Assert.Equal(StrangerLookups.TooManyToday, asker.Refused(new APIComFriendSearch { ID = victim.UserId }));
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(victim.UserId, asker.Ask(new APIComFriendSearch { ID = victim.UserId }).API!.UID);
    }

    /// <summary>
    /// Another player's last activity and login are told to the minute, as the friend list shows them ("12分前", online within five
    /// minutes), in the search, the friend list and the profile alike: nobody follows another's requests from second to second.
    /// </summary>
    [Fact]
    public void Another_players_activity_is_told_to_the_minute()
    {
        var (player, friend) = (Play(Save.Early, "player"), Play(Save.Early, "friend"));
        player.Ask(new APIComFriendApply { Target = [friend.UserId] });
        friend.Ask(new APIComFriendAccept { Target = [player.UserId] });
        Clock.Advance(TimeSpan.FromSeconds(61 - Clock.GetUtcNow().Second));
        player.Ask(new APIComMissionDaily());
        var active = Host.Read(world => world.FindUser(player.UserId)!.Profile.LastSeen);
        Assert.NotEqual(0, active.Second);

        var searched = friend.Ask(new APIComFriendSearch { ID = player.UserId }).API!;
        var listed = friend.Ask(new APIComFriendInfo()).API!.FRND!.Single(entry => entry.UID == player.UserId);
        var profile = friend.Ask(new APIComFriendProfile { ID = player.UserId }).API!;
        var minute = active.AddSeconds(-active.Second).ToWire();
        Assert.Equal([minute, minute, minute], new[] { searched.LAD, listed.LAD, profile.LAT });
        Assert.All(new[] { searched.LLD, listed.LLD, profile.LLT }, login => Assert.EndsWith(":00", login));
    }
}

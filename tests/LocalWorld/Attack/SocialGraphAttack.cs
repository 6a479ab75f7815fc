using System.Diagnostics;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probes, not tests: the friend graph is one state of the world's, read and written whole. Each account may keep 50 friends, 50 mutes,
/// 50 requests; nothing bounds how many accounts together keep. What does an honest player's friend list cost once the graph is big?
/// </summary>
public sealed class SocialGraphAttack : WorldTest
{
    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    static double Median(Action act, int times = 7)
    {
        var spans = new List<double>();
        for (var i = 0; i < times; i++)
        {
            var watch = Stopwatch.StartNew();
            act();
            spans.Add(watch.Elapsed.TotalMilliseconds);
        }
        spans.Sort();
        return spans[times / 2];
    }

    /// <summary>
    /// Real requests: accounts made through the title (as a stranger's machine makes them) mute honest players and befriend each other;
    /// every one adds its entries to the one graph that everybody's friend action reads and writes.
    /// </summary>
    [Fact(Explicit = true)]
    public void Accounts_made_through_the_title_grow_the_one_graph_without_a_world_bound()
    {
        var honest = Play(Save.Early, "honest");
        var friend = Play(Save.Early, "friend");
        var victims = Host.Change(world => Enumerable.Range(0, 50).Select(n => world.CreateUser($"路人{n}").Id).ToList());
        long GraphBytes() => Host.Read(FriendCrowd.Characters);
        var before = GraphBytes();

        var made = new List<WorldClient>();
        for (var n = 0; n < 10; n++)
        {
            // Through the title, not seeded: the title's own account bound counts these.
            var attacker = new WorldClient(Host.Origin, $"stranger{n}") { Token = $"t{n}" };
            attacker.SignIn();
            attacker.Ask(new APIHomeEnter());
            attacker.Ask(new APIComFriendIgnoreAdd { Target = [.. victims] });
            made.Add(attacker);
        }

        foreach (var a in made)
            a.Ask(new APIComFriendApply { Target = [.. made.Where(b => b != a).Select(b => b.UserId)] });

        var after = GraphBytes();
        Write($"graph: {before} B before, {after} B after 10 accounts from one address ({(after - before) / 10} B an account)");
        Assert.True(after > before);
    }

    public static TheoryData<int> Accounts => [0, 2_000, 10_000];

    /// <summary>
    /// The graph as many accounts would leave it (each 50 mutes and 25 friendships, as the probe above makes with real requests):
    /// an honest player's friend list, friend request and a friends-only check of the relay, before and after.
    /// </summary>
    [Theory(Explicit = true)]
    [MemberData(nameof(Accounts))]
    public void An_honest_players_friend_actions_slow_down_with_everyone_elses_friends(int accounts)
    {
        var honest = Play(Save.Early, "honest");
        var friend = Play(Save.Early, "friend");
        Host.Change(world => FriendCrowd.Fill(world, accounts));
        var bytes = Host.Read(FriendCrowd.Characters);

        var info = Median(() => honest.Ask(new APIComFriendInfo()));
        var read = Host.LastStoredCharacters;
        var toggle = false;
        var apply = Median(() =>
        {
            if (toggle = !toggle) honest.Ask(new APIComFriendApply { Target = [friend.UserId] });
            else honest.Ask(new APIComFriendDelete { Target = [friend.UserId] });
        });
        var home = Median(() => friend.Ask(new APIHomeEnter()));
        var relayCheck = Median(() => Host.Read(world => SocialGraph.FriendsOf(world, honest.UserId)));
        Write($"{accounts} accounts: friend records {bytes / 1024} KB; honest friend list {info:F1} ms (reads and writes {read} characters), request/part {apply:F1} ms, "
            + $"home entry {home:F1} ms, a player's friends as the relay is told them {relayCheck:F1} ms (medians of 7)");
    }
}

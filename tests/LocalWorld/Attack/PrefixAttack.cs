namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: an IPv6 sender is told apart by its /64, but one home line is usually given a /56 (256 of them) or a /48.
/// Does one such line fill the world's day of new accounts, so that nobody else may make one?
/// </summary>
public sealed class PrefixAttack : WorldTest
{
    readonly FakeTimeProvider time;

    public PrefixAttack() : this(StandingClock()) { }

    PrefixAttack(FakeTimeProvider time) : base(time) => this.time = time;

    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    [Fact(Explicit = true)]
    public void One_slash_56_fills_the_worlds_day_of_new_accounts()
    {
        var clock = 0;
        var made = 0;
        string? refusal = null;
        // Within one /56: 2001:db8:0:ab00::/56 holds the /64s 2001:db8:0:ab00 to 2001:db8:0:abff.
        for (var n = 0; n < 50 && refusal == null; n++)
        for (var net = 0; net < 256 && refusal == null; net++)
        {
            var address = $"2001:db8:0:ab{net:x2}::{n + 1:x}";
            try
            {
                Host.Change(world => AccountMaking.Admit(world, address));
                made++;
            }
            catch (Refusal refused)
            {
                refusal = refused.Message;
            }
            // Ten a minute from one /64, sixty a minute from all: the attacker spreads its accounts over its /64s and over time.
            if (++clock % 60 == 0) time.Advance(TimeSpan.FromSeconds(61));
        }

        string? honest = null;
        try { Host.Change(world => AccountMaking.Admit(world, "198.51.100.7")); } catch (Refusal refused) { honest = refused.Message; }
        Write($"one /56: {made} accounts admitted before \"{refusal}\"; then an honest newcomer from 198.51.100.7: \"{honest ?? "admitted"}\"");
    }
}

/// <summary>Probe, not a test: one IPv6 /56 fills a player's friend requests, one request from each of fifty of its /64s.</summary>
public sealed class PrefixRequestAttack : WorldTest
{
    [Fact(Explicit = true)]
    public void One_slash_56_fills_a_players_waiting_requests_and_a_friend_is_refused()
    {
        var victim = Play(Save.Early, "victim");
        var friend = Play(Save.Early, "friend");
        var crowd = Host.Change(world => Enumerable.Range(0, SocialGraph.MostRequests).Select(n => world.CreateUser($"路人{n}").Id).ToList());
        Host.Change(world =>
        {
            for (var n = 0; n < crowd.Count; n++)
                world.Graph().Ask(crowd[n], victim.UserId, AccountMaking.SenderOf($"2001:db8:0:ab{n:x2}::1"));
        });
        var answer = friend.Send<ResponseDataCommon>(new APIComFriendApply { Target = [victim.UserId] });
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"),
            $"requests: {crowd.Count} from one /56, then a friend from loopback: {answer.ERR} \"{answer.POP?.FirstOrDefault()?.MSG}\"\n");
    }
}

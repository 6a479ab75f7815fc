namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: the ways to an account and to a player's friend list, tried by a hostile client through a proxy that the world is
/// told of, which names whatever address the probe gives it. How many accounts does one /48 of IPv6 make a minute, spread over its /64s, and
/// how many do seventy IPv4 addresses make together? Does a forged "X-Forwarded-For" that the proxy appends to count as the forger's
/// address? Does an old or a spent takeover code, or one for another user, move anything? Does a crowd of addresses, one friend request
/// each, keep an honest player's request from a player?
/// </summary>
public sealed class AccountsAndFriendsAttack() : WorldTest(options => options with { Proxies = ["127.0.0.1", "::1"] })
{
    int Made(string named, string prefix, int tries)
    {
        using var proxy = new Forwarder(Host.Origin, named);
        return Enumerable.Range(0, tries).Count(n => new WorldClient(proxy.Origin, $"{prefix}{n}") { Token = $"{prefix}{n}" }.Authenticate().ERR == 0);
    }

    static string Said(ResponseDataCommon answer) => answer.ERR == 0 ? "taken" : $"{answer.ERR} {answer.POP?.FirstOrDefault()?.MSG}";

    [Fact(Explicit = true)]
    public void A_hostile_client_tries_the_ways_to_accounts_and_friends()
    {
        var lines = new List<string>();

        var spread = Enumerable.Range(1, 64).Sum(n => Made($"2001:db8:7:{n:x}::1", $"v6x{n}x", 1));
        lines.Add($"accounts made from 64 /64s of one /48, one each: {spread}");
        var forged = Enumerable.Range(1, 12).Sum(n => Made($"203.0.113.{n}, 198.51.100.77", $"forged{n}x", 1));
        lines.Add($"accounts made with 12 forged first entries before one real caller: {forged}");
        var wide = Enumerable.Range(1, 70).Sum(n => Made($"192.0.2.{n}", $"wide{n}x", 1));
        lines.Add($"accounts made from 70 IPv4 addresses in the minute (after the above): {wide}");
        lines.Add($"a newcomer's first account after them: {Made("198.51.100.200", "late", 1)}");

        var victim = Play(Save.Late, "victim");
        var thief = Play(Save.Early, "thief");
        var old = victim.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD;
        var current = victim.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD;
        lines.Add("the victim's replaced code: " + Said(thief.Send<ResponseDataCommon>(new APIComProfileTakeoverTakeover { UserID = victim.UserId, TakeoverCode = old })));
        lines.Add("the victim's code for the thief's own user: " + Said(thief.Send<ResponseDataCommon>(new APIComProfileTakeoverTakeover { UserID = thief.UserId, TakeoverCode = current })));
        lines.Add("the victim's code for user 0: " + Said(thief.Send<ResponseDataCommon>(new APIComProfileTakeoverTakeover { UserID = 0, TakeoverCode = current })));
        lines.Add($"the victim's current code still good: {Host.Read(world => world.Accounts.TakeoverCodeIssued(victim.UserId, current) != null)}");
        var heir = Play(Save.Early, "heir");
        lines.Add("the heir takes it: " + Said(heir.Send<ResponseDataCommon>(new APIComProfileTakeoverTakeover { UserID = victim.UserId, TakeoverCode = current })));
        lines.Add("the thief then with the spent code: " + Said(thief.Send<ResponseDataCommon>(new APIComProfileTakeoverTakeover { UserID = victim.UserId, TakeoverCode = current })));
        lines.Add("the victim's old session then: " + Said(victim.Send<ResponseDataCommon>(new APIComWealthInfo())));

        var honest = Play(Save.Early, "honest");
        var target = Play(Save.Early, "target");
        var crowd = Enumerable.Range(0, SocialGraph.MostRequests).Select(n => Host.Change(world => world.CreateUser($"群{n}").Id)).ToList();
        Host.Change(world => crowd.Select((id, n) => (id, n)).ToList().ForEach(each => world.Graph().Ask(each.id, target.UserId, $"2001:db8:{each.n + 100:x}::/64")));
        lines.Add($"{SocialGraph.MostRequests} requests from as many /48s, then an honest one: "
            + Said(honest.Send<ResponseDataCommon>(new APIComFriendApply { Target = [target.UserId] })));
        lines.Add("a request to oneself, to user 0, to a list of the same id 1,024 times: "
            + string.Join(" / ", new[] { new[] { honest.UserId }, [0L], Enumerable.Repeat(target.UserId, 1024).ToArray() }
                .Select(ids => Said(honest.Send<ResponseDataCommon>(new APIComFriendApply { Target = ids })))));

        AttackProbes.Print("AccountsAndFriends:\n  " + string.Join("\n  ", lines));
    }
}

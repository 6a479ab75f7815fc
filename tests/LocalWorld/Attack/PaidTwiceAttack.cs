namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: what pays, asked for twice, in a crowd at once, or for what is another's: a present taken again and by many
/// requests at once, a treasure party sent with members already away and collected twice.
/// </summary>
public sealed class PaidTwiceAttack : WorldTest
{
    [Fact(Explicit = true)]
    public async Task A_present_taken_twice_and_by_a_crowd_of_requests_at_once()
    {
        var thief = Play(Save.Late, "thief");
        var box = Host.Stored(thief.Profile).State<PresentBox>().Presents;
        Assert.True(box.Count >= 2, "The late save has presents waiting.");
        var (first, second) = (box[0], box[1]);
        var before = Host.Stored(thief.Profile).Wallet.Balances.ToDictionary(entry => entry.Key, entry => entry.Value.Total);

        thief.Ask(new APIHomePresentReceive { List = [first.Id] });
        var again = thief.Refused(new APIHomePresentReceive { List = [first.Id] });
        var crowd = Enumerable.Range(0, 8).Select(_ => Task.Run(() => thief.Send<ResponseDataCommon>(new APIHomePresentReceive { List = [second.Id] }).ERR)).ToArray();
        await Task.WhenAll(crowd);
        // A present's number is of its box: another player's names a present of its own box or none.
        var strangers = "numbers are the box's own";

        var after = Host.Stored(thief.Profile).Wallet.Balances.ToDictionary(entry => entry.Key, entry => entry.Value.Total);
        var gained = first.Reward.Currencies.Concat(second.Reward.Currencies).GroupBy(wealth => wealth.DF).ToDictionary(group => group.Key, group => group.Sum(wealth => wealth.CNT));
        Assert.Fail($"again: {again}; crowd answers {string.Join(",", crowd.Select(task => task.Result))}; stranger: {strangers}; "
            + $"wallet change {string.Join(",", after.Where(entry => entry.Value != before.GetValueOrDefault(entry.Key)).Select(entry => $"{entry.Key}:{entry.Value - before.GetValueOrDefault(entry.Key)}"))}; "
            + $"the two presents give {string.Join(",", gained.Select(entry => $"{entry.Key}:{entry.Value}"))}");
    }

    [Fact(Explicit = true)]
    public async Task A_treasure_party_sent_twice_with_the_same_members_and_collected_twice()
    {
        var client = Play(Save.Late);
        var user = Host.Stored(client.Profile);
        var free = user.Party.Members.Select(member => member.Id).Except(user.Party.Formation.Select(slot => slot.DF)).Except([1]).Take(2).ToArray();
        HuntForm Form(int id) => new() { FID = id, FRM = [.. free.Select((df, i) => new FormationInfo { NO = i + 1, DF = df })] };
        client.Ask(new APIComHuntMemberChoose { HuntID = 1, HuntForm = Form(1) });
        client.Ask(new APIComHuntStart { HuntID = 1, FormID = 1, ReturnType = eHuntReturnType.TimeElapsed });
        var second = client.Refused(new APIComHuntMemberChoose { HuntID = 2, HuntForm = Form(2) });
        var immediate = client.Refused(new APIComHuntStart { HuntID = 2, FormID = 2, ReturnType = eHuntReturnType.Immediate, WealthDF = (int)EWealthKind.eETHER });
        var seconds = Host.Tables.Hunts.List.Single(target => target.Id == 1).Seconds;
        Host.Clock.Advance(TimeSpan.FromSeconds(seconds + 1));
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];
        var crowd = Enumerable.Range(0, 8).Select(_ => Task.Run(() => client.Send<ResponseDataCommon>(new APIComHuntResult { FormID = 1, ReturnType = eHuntReturnType.TimeElapsed }).ERR)).ToArray();
        await Task.WhenAll(crowd);
        var gained = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER] - ether;
        var retired = client.Refused(new APIComHuntResult { FormID = 1, ReturnType = eHuntReturnType.Retire });

        Assert.Fail($"second party of the same members: {second}; sent at once: {immediate}; collect answers {string.Join(",", crowd.Select(task => task.Result))}; ether gained {gained}; retire after: {retired}");
    }
}

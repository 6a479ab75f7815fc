using System.Globalization;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A member who is not the owner departs on the party's extra quest after the owner did, then gives its departure up: what that does to
/// the owner's run, and to what the owner paid. Prints every step's answer and each member's ether.
/// </summary>
public sealed class PartyDepartureProbe() : WorldTest(StandingClock())
{
    const int Tusks = 700001001;

    [Fact(Explicit = true)]
    public void A_member_departs_over_the_owner_and_gives_up() => Play(meddles: true);

    [Fact(Explicit = true)]
    public void The_owner_alone_departs() => Play(meddles: false);

    void Play(bool meddles)
    {
        var (owner, member) = (Play(Save.Late, "dep-owner"), Play(Save.Late, "dep-member"));
        WorldClient[] party = [owner, member];
        long Ether(WorldClient client) => Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];
        var start = party.Select(Ether).ToArray();
        string Wallets() => string.Join(" ", party.Select((client, i) => $"{client.Profile}:{Ether(client) - start[i]:+#;-#;0}"));
        foreach (var client in party)
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        InRelayRoom("dep-party", owner, member);

        string Step(string what, WorldClient client, APIBase action)
        {
            var answer = client.Send<ResponseDataCommon>(action);
            return $"{what}: {(answer.ERR == 0 ? "ok" : answer.POP?.FirstOrDefault()?.MSG)} | {Wallets()}";
        }

        var lines = new List<string> { Step("owner departs", owner, new APIHomeQuest2Departure { QuestID = Tusks }) };
        if (meddles)
        {
            lines.Add(Step("member departs", member, new APIHomeQuest2Departure { QuestID = Tusks }));
            lines.Add(Step("member gives up", member, new APIHomeQuest2Giveup { QuestID = Tusks }));
        }
        lines.Add(Step("owner comes into the field", owner, new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) }));
        foreach (var line in lines)
            ProbeLog.Line($"PartyDepartureProbe {(meddles ? "meddled" : "alone")} " + line);
    }

    static long MadeUpRoom(WorldClient maker) => long.Parse($"1128193000{maker.UserId}", CultureInfo.InvariantCulture);
}

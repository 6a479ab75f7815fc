using System.Globalization;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: three members of one party juggle the departure of an extra quest (each departs in turn, departs again and gives
/// it up) and then try to come into its field. Prints each step's answers, every member's ether after each, and who could come in
/// without a fare paid for it.
/// </summary>
public sealed class FareProbe() : WorldTest(StandingClock())
{
    const int Tusks = 700001001;

    [Fact(Explicit = true)]
    public void Departures_juggled_among_three_members_and_given_up()
    {
        var (a, b, c) = (Play(Save.Late, "fare-a"), Play(Save.Late, "fare-b"), Play(Save.Late, "fare-c"));
        WorldClient[] party = [a, b, c];
        long Ether(WorldClient client) => Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];
        var start = party.Select(Ether).ToArray();
        string Wallets() => string.Join(" ", party.Select((client, i) => $"{client.Profile}:{Ether(client) - start[i]:+#;-#;0}"));
        foreach (var client in party)
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        InRelayRoom("fare-party", a, b, c);

        string Step(string what, WorldClient client, APIBase action)
        {
            var answer = client.Send<ResponseDataCommon>(action);
            return $"{what}: {(answer.ERR == 0 ? "ok" : answer.POP?.FirstOrDefault()?.MSG)} | {Wallets()}";
        }

        var depart = new APIHomeQuest2Departure { QuestID = Tusks };
        var giveUp = new APIHomeQuest2Giveup { QuestID = Tusks };
        var lines = new List<string>
        {
            Step("a departs", a, depart),
            Step("b departs", b, depart),
            Step("c departs", c, depart),
            Step("a departs again", a, depart),
            Step("b gives up", b, giveUp),
            Step("b takes it again", b, new APIHomeQuest2Start { QuestID = Tusks }),
            Step("c gives up", c, giveUp),
            Step("c takes it again", c, new APIHomeQuest2Start { QuestID = Tusks }),
            Step("b departs", b, depart),
            Step("a gives up", a, giveUp),
            Step("a takes it again", a, new APIHomeQuest2Start { QuestID = Tusks }),
        };
        // Who may come into the field now, and so has a departure standing, with what each paid in all.
        foreach (var client in party)
            lines.Add(Step($"{client.Profile} comes into the field", client, new APIExploreFieldEnter2 { RoomID = MadeUpRoom(b) }));
        foreach (var client in party)
            lines.Add(Step($"{client.Profile} gives up inside", client, giveUp));

        foreach (var line in lines)
            ProbeLog.Line("FareProbe " + line);
    }

    static long MadeUpRoom(WorldClient maker) => long.Parse($"1128193000{maker.UserId}", CultureInfo.InvariantCulture);
}

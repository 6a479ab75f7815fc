/*
 * Sends companions of a signed-in player out on hunts in a running world and checks what the world
 * answers, stores, charges and refuses. A hunt goes through a fixed order of requests: a party is
 * set under a form number, it departs, and it is then collected, returned at once for a price or
 * given up. The helpers below send the first two steps and the status request, while the tests
 * read the stored user and wallet back through the host to see the effect. Time passes only by
 * advancing the host's clock, so no test waits for a hunt. Refusals are told apart by the text of
 * their dialog, so a change of wording in the world fails these tests.
 */
namespace Greenvine.LocalWorld.Tests;

public sealed class HuntRuleTests : WorldTest
{
    /// <summary>
    /// The three places are ids sent as HuntID, and Meadow is also looked up by its id in the
    /// world's table of hunts.
    /// </summary>
    const int Meadow = 1;
    const int Lake = 2;
    const int Forest = 3;
    const int Herb = 10710001;

    /// <summary>
    /// Slots are numbered from 1 in the order given: Party(5, 9) gives NO 1 with DF 5 and NO 2 with
    /// DF 9. No members give an empty list, which the tests use to clear a party.
    /// </summary>
    static List<FormationInfo> Party(params int[] members) => [.. members.Select((df, i) => new FormationInfo { NO = i + 1, DF = df })];

    /// <summary>
    /// Replaces whatever party the form number held before. It goes through Ask, so a refusal fails
    /// the test at once; tests that expect one build the request themselves.
    /// </summary>
    static HuntInfo Choose(WorldClient client, int hunt, int formId, params int[] members) =>
        client.Ask(new APIComHuntMemberChoose { HuntID = hunt, HuntForm = new HuntForm { FID = formId, FRM = Party(members) } }).API.HUNT;

    /// <summary>
    /// Sends no members, because the world departs with the party last set or recommended under
    /// this number. RSLT stays null for a timed hunt and is filled for an immediate return.
    /// </summary>
    static HuntStart Depart(WorldClient client, int hunt, int formId, eHuntReturnType type = eHuntReturnType.TimeElapsed, int wealth = 0) =>
        client.Ask(new APIComHuntStart { HuntID = hunt, FormID = formId, ReturnType = type, WealthDF = wealth }).API;

    static HuntInfo[] Status(WorldClient client) => [.. client.Ask(new APIComHuntStatus()).API.STS];

    [Fact]
    public void A_party_goes_for_the_target_time_comes_back_done_and_brings_its_finds_and_experience()
    {
        var client = Play(Save.Late);
        var fighters = Host.Stored(client.Profile).Party.Formation.Select(slot => slot.DF).ToList();
        // Leaves out the battle party, and member 1 besides, since the world refuses to send
        // either on a hunt.
        var free = Host.Stored(client.Profile).Party.Members.Select(member => member.Id).Except(fighters).Except([1]).Take(2).ToArray();

        var set = Choose(client, Meadow, 1, free);
        Assert.Equal(1, set.JCND.Single(condition => condition.ESS == 1).ACVBNS);
        Assert.Equal([1, 2, 3], set.HRT.Select(rate => rate.SCS));
        // Read before the departure, which is what charges the hunt's cost.
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];

        var meadow = Host.Tables.Hunts.List.Single(target => target.Id == Meadow);
        var started = Depart(client, Meadow, 1);
        Assert.Null(started.RSLT);
        Assert.Equal((1, meadow.Seconds), (started.HUNT.STS, started.HUNT.LEFTTM));
        Assert.Equal(ether - meadow.Cost, Host.Stored(client.Profile).Wallet[EWealthKind.eETHER]);
        Assert.All(free, df => Assert.Equal(1, Host.Stored(client.Profile).Party.Find(df)!.AwayWith));
        // Form 2 was never set and form 1 is still away, so the two refusals have different
        // causes. Neither may disturb the hunt that is collected below.
        Assert.Contains("這支隊伍沒有", client.Refused(new APIComHuntResult { FormID = 2, ReturnType = eHuntReturnType.TimeElapsed }));
        Assert.Equal("探索還沒有結束。", client.Refused(new APIComHuntResult { FormID = 1, ReturnType = eHuntReturnType.TimeElapsed }));

        // One second past the target time puts the hunt clearly over. STS goes from 1 while away
        // to 2 when done, and to 0 once the result is collected.
        Host.Clock.Advance(TimeSpan.FromSeconds(meadow.Seconds + 1));
        var done = Assert.Single(Status(client));
        Assert.Equal((2, 0), (done.STS, done.LEFTTM));
        Assert.Equal(free, done.HFM.FRM.Select(member => member.DF));

        var result = client.Ask(new APIComHuntResult { FormID = 1, ReturnType = eHuntReturnType.TimeElapsed }).API.RSLT;
        // The grade is left open, so the checks after it must hold for any of the three: grade 1
        // comes with no TRS entries, grade 3 with two.
        Assert.InRange(result.SCS, 1, 3);
        Assert.Equal(result.SCS - 1, result.RWD.TRS.Count);
        Assert.Equal(free.Length, result.PT.Count);
        // A member at the level cap may gain nothing, so growth is demanded only below it. At the
        // cap both thresholds coincide; below it the upper one lies above the experience held.
        Assert.All(result.PT, member => Assert.True(member.AF.EXP > member.BF.EXP || member.AF.LV == member.AF.LVCAP));
        Assert.All(result.PT.Where(member => member.AF.LV == member.AF.LVCAP), member => Assert.Equal(member.AF.THR_L, member.AF.THR_H));
        Assert.All(result.PT.Where(member => member.AF.LV < member.AF.LVCAP), member => Assert.True(member.AF.THR_H > member.AF.EXP));
        var stored = Host.Stored(client.Profile);
        // Collecting adds the single wealth entry of the reward to what was left after the cost.
        Assert.Equal(ether - meadow.Cost + result.RWD.WTH.Single().CNT, stored.Wallet[EWealthKind.eETHER]);
        Assert.All(free, df => Assert.Equal(0, stored.Party.Find(df)!.AwayWith));
        Assert.Equal(0, Assert.Single(Status(client)).STS);
    }

    [Fact]
    public void A_formation_that_nobody_has_joined_has_no_chances_of_any_grade()
    {
        // The early save's only companion fights in the battle party, so the recommendation finds nobody either.
        var client = Play(Save.Early);
        // Setting an empty party is accepted; only departing with one is refused. The answer then
        // lists no grades at all, rather than grades with a chance of zero.
        var empty = Choose(client, Meadow, 1);
        var recommended = client.Ask(new APIComHuntRecommend { HuntID = Meadow, HuntForm = new HuntForm { FID = 1, FRM = [] } }).API.HUNT;
        Assert.Empty(recommended.HFM.FRM);
        Assert.All([empty, recommended], hunt => Assert.Empty(hunt.HRT));

        var late = Play(Save.Late, "late");
        var user = Host.Stored(late.Profile);
        var free = user.Party.Members.Select(member => member.Id).Except(user.Party.Formation.Select(slot => slot.DF)).Except([1]).First();
        Assert.Equal([1, 2, 3], Choose(late, Meadow, 1, free).HRT.Select(rate => rate.SCS));
        // Setting nobody under the same number clears the member set just above, and the chances
        // go with him.
        Assert.Empty(Choose(late, Meadow, 1).HRT);
    }

    [Fact]
    public void Departing_needs_the_party_last_set_its_conditions_free_members_and_a_number_next_to_the_others()
    {
        var client = Play(Save.Late);
        var user = Host.Stored(client.Profile);
        // A fighter other than member 1, so that the two refusals below test the battle party and
        // member 1 separately.
        var fighter = user.Party.Formation.First(slot => slot.DF != 1).DF;
        var free = user.Party.Members.Select(member => member.Id).Except(user.Party.Formation.Select(slot => slot.DF)).Except([1]).ToArray();

        // Must come before the first Choose, as it relies on no party being set yet.
        Assert.Equal("請先編成隊伍。", client.Refused(new APIComHuntStart { HuntID = Meadow, FormID = 1 }));
        Assert.Equal("這個角色現在不能出發。", client.Refused(new APIComHuntMemberChoose { HuntID = Meadow, HuntForm = new() { FID = 1, FRM = Party(fighter) } }));
        Assert.Equal("這個角色現在不能出發。", client.Refused(new APIComHuntMemberChoose { HuntID = Meadow, HuntForm = new() { FID = 1, FRM = Party(1) } }));
        // The member is free, so only the number can be at fault: 2 is refused while there is no
        // party 1, and is accepted further down once there is.
        Assert.Equal("沒有這支尋寶隊。", client.Refused(new APIComHuntMemberChoose { HuntID = Meadow, HuntForm = new() { FID = 2, FRM = Party(free[0]) } }));

        // One member is too little for the forest's conditions, and an empty party fails the
        // meadow's. Both are accepted when set and refused only on departure.
        Choose(client, Forest, 1, free[0]);
        Assert.Equal("隊伍不符合出發條件。", client.Refused(new APIComHuntStart { HuntID = Forest, FormID = 1 }));
        Choose(client, Meadow, 1);
        Assert.Equal("隊伍不符合出發條件。", client.Refused(new APIComHuntStart { HuntID = Meadow, FormID = 1 }));

        Choose(client, Meadow, 1, free[0]);
        Depart(client, Meadow, 1);
        Assert.Equal("這個角色現在不能出發。", client.Refused(new APIComHuntMemberChoose { HuntID = Lake, HuntForm = new() { FID = 2, FRM = Party(free[0]) } }));
        // A second party may be set up for a place that is being explored; the clash is checked
        // when it departs.
        Choose(client, Meadow, 2, free[1]);
        Assert.Equal("其他隊伍正在探索這個地點。", client.Refused(new APIComHuntStart { HuntID = Meadow, FormID = 2 }));
        var summary = client.Ask(new APIComHuntSummary()).API.SUMMARY;
        Assert.Equal(1, summary.Single(target => target.HUNTID == Meadow).STS);
        Assert.All(summary.Where(target => target.HUNTID != Meadow), target => Assert.Equal((0, target.TM), (target.STS, target.LEFTTM)));
    }

    /// <summary>
    /// A player has no more exploration parties than the places they can be sent to at once, one more to set up: a party sent back at
    /// once under a new number each time makes the world keep no party more.
    /// </summary>
    [Fact]
    public void A_player_keeps_no_more_parties_than_the_places_they_can_explore_at_once()
    {
        var client = Play(Save.Late);
        var user = Host.Stored(client.Profile);
        var free = user.Party.Members.Select(member => member.Id).Except(user.Party.Formation.Select(slot => slot.DF)).Except([1]).First();
        var most = HuntRules.MostParties(Host.Tables);

        // Tries ten numbers past the limit and stops at the first refusal, so a world without a
        // limit would store too many parties and fail the count below.
        for (var formId = 1; formId <= most + 10; formId++)
        {
            // Send instead of Ask, because a refusal here is the expected way out of the loop.
            var chosen = client.Send<ResponseDataCommon>(new APIComHuntMemberChoose { HuntID = Meadow, HuntForm = new() { FID = formId, FRM = Party(free) } });
            if (chosen.ERR != 0)
                break;
            // Returning at once frees both the member and the meadow for the next number. With a
            // timed hunt the next round would be refused for the member being away, not for the
            // number.
            Depart(client, Meadow, formId, eHuntReturnType.Immediate, (int)EWealthKind.eCONTRIBUTION);
        }

        Assert.InRange(Host.Stored(client.Profile).State<HuntBook>().Parties.Count, 1, most);
        Assert.Contains("沒有這支尋寶隊", client.Refused(new APIComHuntMemberChoose { HuntID = Meadow, HuntForm = new() { FID = most + 1, FRM = Party(free) } }));
    }

    [Fact]
    public void The_recommendation_names_wanted_characters_first_and_is_the_party_that_departs()
    {
        var client = Play(Save.Late);
        var user = Host.Stored(client.Profile);
        const int Sage = 7;
        // A precondition: a member of the battle party could not be recommended.
        Assert.DoesNotContain(user.Party.Formation, slot => slot.DF == Sage);

        var recommended = client.Ask(new APIComHuntRecommend { HuntID = Lake, HuntForm = new() { FID = 1, FRM = [] } }).API.HUNT;
        Assert.Equal(Sage, recommended.HFM.FRM[0].DF);
        Assert.InRange(recommended.HFM.FRM.Count, 1, 5);
        Assert.All(recommended.JCND, condition => Assert.Equal(1, condition.ACVBNS));
        Assert.True(recommended.HRT.Single(rate => rate.SCS == 1).RATE < 60, "the bonus moves weight from plain success");

        // No Choose comes between, so this departs only if the recommendation was itself kept as
        // party 1.
        var started = Depart(client, Lake, 1);
        Assert.Equal(recommended.HFM.FRM.Select(member => member.DF), started.HUNT.HFM.FRM.Select(member => member.DF));
    }

    /// <summary>
    /// The last two rows pin a unit of 60 seconds: 60 left is one unit, and 61 has started a
    /// second. The price of 6 for 3600 seconds fits units of 600, and the price of 2 fits units of
    /// 1800.
    /// </summary>
    [Theory]
    [InlineData(3600, 1, 6)]
    [InlineData(3600, 55, 2)]
    [InlineData(61, 9999, 2)]
    [InlineData(60, 9999, 1)]
    public void An_immediate_return_costs_every_started_unit_of_time(int secondsLeft, int wealth, int price) =>
        Assert.Equal(price, HuntRules.ImmediatePrice(Host.Tables, secondsLeft, wealth));

    [Fact]
    public void Returning_at_once_pays_for_the_time_left_and_giving_up_frees_the_party_without_a_reward()
    {
        var client = Play(Save.Late);
        var user = Host.Stored(client.Profile);
        var free = user.Party.Members.Select(member => member.Id).Except(user.Party.Formation.Select(slot => slot.DF)).Except([1]).ToArray();
        var tickets = user.Wallet[HuntTarget.ExplorationTicket];

        Choose(client, Lake, 1, free[0], free[1], free[2]);
        Depart(client, Lake, 1);
        Host.Clock.Advance(TimeSpan.FromMinutes(10));
        var result = client.Ask(new APIComHuntResult { FormID = 1, ReturnType = eHuntReturnType.Immediate, WealthDF = HuntTarget.ExplorationTicket }).API.RSLT;
        Assert.NotEmpty(result.PT);
        Assert.Equal(tickets - 1, Host.Stored(client.Profile).Wallet[HuntTarget.ExplorationTicket]);

        // Party 1 is still set after its return and its members are free again, so it departs
        // without another Choose. Departure and result come in one answer, and the whole hunt
        // costs one more ticket.
        var started = Depart(client, Lake, 1, eHuntReturnType.Immediate, HuntTarget.ExplorationTicket);
        Assert.NotNull(started.RSLT);
        Assert.Equal(0, started.HUNT.STS);
        Assert.Equal(tickets - 2, Host.Stored(client.Profile).Wallet[HuntTarget.ExplorationTicket]);

        // The first member can go again because party 1 is back.
        Choose(client, Forest, 2, free[3], free[4], free[0]);
        Depart(client, Forest, 2);
        // Counted after the departure, so that only giving up could change it.
        var items = Host.Stored(client.Profile).Inventory.Items.Count;
        var given = client.Ask(new APIComHuntResult { FormID = 2, ReturnType = eHuntReturnType.Retire }).API.RSLT;
        Assert.Empty(given.PT);
        Assert.Equal(items, Host.Stored(client.Profile).Inventory.Items.Count);
        Assert.All(Host.Stored(client.Profile).Party.Members, member => Assert.Equal(0, member.AwayWith));
    }

    /// <summary>
    /// A party is brought back only into room for what its best grade finds, on the meadow its one treasure and twice its six items:
    /// a bag and storage with one place too few refuse a return at once, which then charges nothing, and keep a returned party away
    /// until room is made.
    /// </summary>
    [Fact]
    public void A_party_comes_back_only_into_room_for_its_best_finds()
    {
        const int BestFinds = 13;
        var client = Play(Save.Late);
        var user = Host.Stored(client.Profile);
        var free = user.Party.Members.Select(member => member.Id).Except(user.Party.Formation.Select(slot => slot.DF)).Except([1]).Take(2).ToArray();
        long spare = 0;
        // Fills the bag completely and leaves 13 - 1 = 12 places in storage, one too few. The
        // first herb in the bag is remembered, so that dropping it later makes exactly the place
        // that is missing.
        Host.Change(client.Profile, user =>
        {
            spare = user.GiveItems(Herb, user.Inventory.RoomInBag)[0].ID;
            user.GiveItems(Herb, user.Inventory.RoomInContainer - (BestFinds - 1), place: EStorageKind.eCONTAINER);
        });
        var wallet = Host.Stored(client.Profile).Wallet;
        var (gems, ether) = (wallet[EWealthKind.eCALL], wallet[EWealthKind.eETHER]);
        Choose(client, Meadow, 1, free);

        var immediate = new APIComHuntStart { HuntID = Meadow, FormID = 1, ReturnType = eHuntReturnType.Immediate, WealthDF = (int)EWealthKind.eCALL };
        Assert.Equal("背包和倉庫都已經滿了。", client.Refused(immediate));
        wallet = Host.Stored(client.Profile).Wallet;
        // Covers both charges of an immediate hunt, the price of the return and the cost of
        // departing.
        Assert.Equal((gems, ether), (wallet[EWealthKind.eCALL], wallet[EWealthKind.eETHER]));

        // The refusal left the party set and at home, so it can still leave on a timed hunt; lack
        // of room does not stop that departure.
        Depart(client, Meadow, 1);
        // Long enough for the meadow's hunt to end, so the refusal that follows is about room and
        // not about time.
        Host.Clock.Advance(TimeSpan.FromMinutes(2));
        var collect = new APIComHuntResult { FormID = 1, ReturnType = eHuntReturnType.TimeElapsed };
        Assert.Equal("背包和倉庫都已經滿了。", client.Refused(collect));
        Assert.All(free, df => Assert.Equal(1, Host.Stored(client.Profile).Party.Find(df)!.AwayWith));

        // One place in the bag and 12 in storage make the 13 needed, and the same request now
        // succeeds.
        client.Ask(new APIHomeInventoryDrop { DropList = [spare] });
        Assert.NotEmpty(client.Ask(collect).API.RSLT.RWD.ITM);
        var inventory = Host.Stored(client.Profile).Inventory;
        Assert.True(inventory.RoomInBag >= 0 && inventory.RoomInContainer >= 0);
    }
}

/*
 * Answers the client's requests about treasure explorations, keeping their state in the user's
 * HuntBook and leaving conditions, chances and finds to HuntRules. Recommend and Choose store a
 * draft under a party number, and Start sends only such a draft, for the same target. A timed
 * party then stays away until Result settles or retires it, while an immediate one is settled
 * within Start. Being away is recorded twice, as Until on the outing and AwayWith on each member,
 * so both change together.
 */
namespace Greenvine.LocalWorld;

/// <summary>Treasure explorations: the parties, the offers, setting a party, departing and coming back.</summary>
static class HuntActions
{
    [Answers<APIComHuntStatus>]
    static HuntStatus Status(User user) => new()
    {
        STS = [.. user.Hunts().Parties.Select(party =>
            HuntRules.Describe(user, HuntTarget.Find(user, party.Value.Target), party.Key, party.Value.IsAway ? party.Value.Members : [], party.Value))],
    };

    /// <summary>Every target, those that a party is exploring marked as under way.</summary>
    [Answers<APIComHuntSummary>]
    static HuntSummary Summary(User user) => new()
    {
        SUMMARY = [.. HuntTarget.All(user.Tables).Select(target =>
        {
            var info = target.ToInfo(user.Tables);
            // A party whose time has run out still counts here, since its Until stays set until
            // Result clears it.
            info.STS = HuntRules.IsExplored(user, target.Id) ? 1 : 0;
            return info;
        })],
    };

    [Answers<APIComHuntRecommend>]
    static HuntRecommend Recommend(User user, APIComHuntRecommend.Request request)
    {
        var (target, formId) = Editable(user, request.HUNTID, request.HFM);
        var members = HuntRules.Recommend(user, target);
        user.Hunts().Drafts[formId] = new HuntBook.Outing { Target = target.Id, Members = members };
        return new() { HUNT = HuntRules.Describe(user, target, formId, members) };
    }

    [Answers<APIComHuntMemberChoose>]
    static HuntMemberChoose Choose(User user, APIComHuntMemberChoose.Request request)
    {
        var (target, formId) = Editable(user, request.HUNTID, request.HFM);
        // A missing form cannot reach this line: Editable reads it as number 0, which CanUse
        // refuses.
        var members = HuntRules.Checked(user, request.HFM.FRM);
        user.Hunts().Drafts[formId] = new HuntBook.Outing { Target = target.Id, Members = members };
        return new() { HUNT = HuntRules.Describe(user, target, formId, members) };
    }

    /// <summary>Sends the party last set for this number; one that returns at once pays for the time and comes back with its result.</summary>
    [Answers<APIComHuntStart>]
    static HuntStart Start(User user, APIComHuntStart.Request request)
    {
        var hunts = user.Hunts();
        var target = HuntTarget.Find(user, request.HUNTID);
        // With parties 1 and 2 in the book, 3 is accepted and 4 refused, provided there are enough
        // places.
        Refusal.Unless(hunts.CanUse(request.FID, HuntRules.MostParties(user.Tables)), "沒有這支尋寶隊。");
        Refusal.If(hunts.Parties.TryGetValue(request.FID, out var current) && current.IsAway, "這支隊伍正在探索中。");
        Refusal.If(HuntRules.IsExplored(user, target.Id), "其他隊伍正在探索這個地點。");
        Refusal.Unless(request.RTN is eHuntReturnType.TimeElapsed or eHuntReturnType.Immediate, "無法處理這項要求。");
        var draft = hunts.Drafts.GetValueOrDefault(request.FID);
        Refusal.Unless(draft != null && draft.Target == target.Id, "請先編成隊伍。");
        // Checked again because a member may have joined the battle party or left with another
        // party since the draft was set.
        var members = HuntRules.Checked(user, draft!.Members);
        Refusal.Unless(HuntRules.IsReady(target, HuntRules.MembersOf(user, members)), "隊伍不符合出發條件。");

        user.Charge(EWealthKind.eETHER, target.Cost);
        var outing = new HuntBook.Outing { Target = target.Id, Members = members };
        // Until is still null here, so an immediate party counts as at home throughout and its
        // members are never marked away.
        hunts.Parties[request.FID] = outing;
        user.Raise(new HuntStarted(target.Id, request.RTN == eHuntReturnType.Immediate));
        if (request.RTN == eHuntReturnType.Immediate)
        {
            // A started unit costs a whole one: at 600 seconds a unit, 3600 seconds cost 6 and
            // 3601 cost 7.
            user.Charge(request.WTHDF, HuntRules.ImmediatePrice(user.Tables, target.Seconds, request.WTHDF));
            var result = HuntRules.Settle(user, target, members);
            return new() { HUNT = HuntRules.Describe(user, target, request.FID, members, outing), RSLT = result };
        }

        // The book already holds this same object, so setting Until here is what marks the party
        // as away.
        outing.Until = user.Now.AddSeconds(target.Seconds);
        members.ForEach(member => user.Party.Owned(member.DF).AwayWith = request.FID);
        return new() { HUNT = HuntRules.Describe(user, target, request.FID, members, outing) };
    }

    /// <summary>Collects a finished exploration, brings a running one back for a price, or gives it up for nothing.</summary>
    [Answers<APIComHuntResult>]
    static HuntResultInfo Result(User user, APIComHuntResult.Request request)
    {
        var outing = user.Hunts().Parties.GetValueOrDefault(request.FID);
        Refusal.Unless(outing is { IsAway: true }, "這支隊伍沒有在探索。");
        var target = HuntTarget.Find(user, outing!.Target);
        // Rounded up, so 0.2 seconds left count as 1 and the party cannot be collected yet; a time
        // already past gives 0.
        var left = Math.Max(0, (int)Math.Ceiling((outing.Until!.Value - user.Now).TotalSeconds));
        HuntResult result;
        switch (request.RTN)
        {
            case eHuntReturnType.TimeElapsed:
                Refusal.Unless(left == 0, "探索還沒有結束。");
                result = HuntRules.Settle(user, target, outing.Members);
                break;
            case eHuntReturnType.Immediate:
                Refusal.Unless(left > 0, "探索已經結束了。");
                user.Charge(request.WTHDF, HuntRules.ImmediatePrice(user.Tables, left, request.WTHDF));
                result = HuntRules.Settle(user, target, outing.Members);
                break;
            case eHuntReturnType.Retire:
                // Grade 0 lies outside the 1 to 3 that Settle draws, and no HuntFinished is
                // raised.
                result = new HuntResult { SCS = 0, RWD = new HuntReward { TRS = [], ITM = [], WTH = [] }, PT = [] };
                break;
            default:
                throw new Refusal("無法處理這項要求。");
        }

        // Reached only once the return has succeeded: when Settle refuses because the finds do not
        // fit, the party stays away and can be collected later.
        outing.Until = null;
        foreach (var member in user.Party.Members.Where(member => member.AwayWith == request.FID))
            member.AwayWith = 0;
        return new() { RSLT = result };
    }

    /// <summary>A party is set for a number that may be used and is at home.</summary>
    static (HuntTarget Target, int FormId) Editable(User user, int huntId, HuntForm? form)
    {
        var target = HuntTarget.Find(user, huntId);
        var formId = form?.FID ?? 0;
        Refusal.Unless(user.Hunts().CanUse(formId, HuntRules.MostParties(user.Tables)), "沒有這支尋寶隊。");
        // A number with no party yet passes, as does one whose party has come home.
        Refusal.If(user.Hunts().Parties.GetValueOrDefault(formId) is { IsAway: true }, "這支隊伍正在探索中。");
        return (target, formId);
    }
}

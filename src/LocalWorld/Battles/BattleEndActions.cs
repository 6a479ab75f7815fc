namespace Greenvine.LocalWorld;

/// <summary>The ways in which a participant ends a battle, and paying to go on after a defeat.</summary>
static class BattleEndActions
{
    // The continue dialog shows what going on costs before the player chooses, so the world charges as it counts.
    const int ContinuePrice = BattleContinue.ContinuePrice;
    const int RescueFeePerLevel = BattleContinue.RescueFeePerLevel;

    /// <summary>
    /// The shortest that a won battle lasts however it is played: the opening, one turn and the victory, at double speed. The world's
    /// clock counts whole seconds, so a battle reported this long after its start has lasted at least a second less.
    /// </summary>
    internal static readonly TimeSpan FastestBattle = TimeSpan.FromSeconds(3);

    [Answers<APIBattleFinish>]
    static BattleFinish Finish(User user, APIBattleFinish.Request request)
    {
        var seat = user.State<BattleSeat>();
        Refusal.Unless(seat.IsTaken && seat.Spot == request.BT, "這場戰鬥已經結束了");
        // A battle is won where it was fought: reported from another place, it would pay for one spot and use up another of that number.
        Refusal.Unless(seat.Place == null || seat.Place == user.Exploration().KeyOf(SpotKind.Enemy, seat.Spot), "這場戰鬥已經結束了");
        Refusal.If(user.Now - seat.Began < FastestBattle, "這場戰鬥還沒有打完。");
        Refusal.If(seat.IsLost, "這場戰鬥已經輸了。");

        // A spot that this user has used up can be fought again, on another member's field, but pays nothing before its time.
        var spot = user.SpotOf(SpotKind.Enemy, seat.Spot);
        var yields = user.TryUse(spot);
        // Summoned enemies were never sent, so they are not found here and yield nothing.
        var defeated = yields ? seat.Enemies.FindAll(foe => (request.KD ?? []).Any(kill => kill.NO == foe.Number)) : [];
        var result = new BattleRewards(user, defeated).Give();
        // The spot comes back at its respawn time; a used-up flag would keep it away for good, as a gathering point's answer does not.
        result.ENS_UP = [new BattleFinish.EnemySpot { NO = seat.Spot, RP = user.RespawnText(spot) }];
        if (yields && request.SCR is { } score)
            result.HISCR = AdventScores.Record(user, score);

        var area = user.Exploration().Area;
        defeated.ForEach(foe => user.Raise(new EnemyDefeated(foe.Enemy, foe.Level, area)));
        if (defeated.Count > 0)
            user.Raise(new BattleWon(area, request.SKL_ACT_CNT, request.SKL_L_CNT));
        Close(user, (request.US ?? []).Select(item => item.ID), request.BA_USG_CNT);
        return result;
    }

    [Answers<APIBattleEscape>]
    static void Escape(User user, APIBattleEscape.Request request) =>
        Close(user, (request.US ?? []).Select(item => item.ID), request.BA_USG_CNT);

    /// <summary>
    /// The owner pays for the rescue, as far as the ether goes; guests are shown no fee. A party falls together, and only the owner may
    /// go on, so the owner's giving up loses the battle for those who joined it: none of them is paid for winning it after.
    /// </summary>
    [Answers<APIBattleAnnihilated>]
    static void GiveUp(User user, APIBattleAnnihilated.Request request)
    {
        var seat = user.State<BattleSeat>();
        if (seat.Owner == user.Id)
        {
            var fee = RescueFeePerLevel * seat.Fighters.Sum(df => user.Party.Owned(df).Level);
            user.Charge(EWealthKind.eETHER, Math.Min(fee, user.Wallet[EWealthKind.eETHER]));
            foreach (var joined in seat.Joined.Select(user.World.FindUser).OfType<User>())
            {
                if (joined.State<BattleSeat>() is { } theirs && theirs.Owner == user.Id && theirs.Spot == seat.Spot && theirs.Began >= seat.Began)
                    theirs.IsLost = true;
            }
        }
        Close(user, (request.US ?? []).Select(item => item.ID), request.BA_USG_CNT);
    }

    [Answers<APIBattleRevive>]
    static void Continue(User user, APIBattleRevive.Request request)
    {
        Refusal.Unless(user.State<BattleSeat>().Owner == user.Id, "這場戰鬥已經結束了");
        user.Charge(request.DF, (EWealthKind)request.DF switch
        {
            EWealthKind.eREVIVETICKET => 1,
            EWealthKind.eCALL => ContinuePrice,
            _ => throw new Refusal("無法用這個繼續戰鬥。"),
        });
    }

    /// <summary>
    /// The blaze arts that a battle can have held, of those its end reports: one with the gauge carried in from the battle before, and
    /// after that one at most for each whole second that the battle lasted, since each needs a full gauge and plays its own cut-in.
    /// </summary>
    static int BlazeArtsHeld(User user, BattleSeat seat, int reported)
    {
        var seconds = Math.Max((long)(user.Now - seat.Began).TotalSeconds, 0);
        return (int)Math.Clamp(reported, 0, Math.Min(1 + seconds, int.MaxValue));
    }

    /// <summary>
    /// No battle is fought in the academy: one that the world still holds as the player comes home (its window was closed on it, or its
    /// end was never taken) ends as a flight does, and pays nothing.
    /// </summary>
    [Listens]
    static void ComeHome(User user, EnteringHome entry) => Close(user, [], 0);

    // A bomb thrown a second time by an ally is listed twice, and a retreat can be reported after the battle's own end.
    static void Close(User user, IEnumerable<long> usedItems, int blazeArts)
    {
        var seat = user.State<BattleSeat>();
        if (seat.IsTaken)
            user.Party.BlazeArtsUsed = (int)Math.Min(int.MaxValue, (long)user.Party.BlazeArtsUsed + BlazeArtsHeld(user, seat, blazeArts));
        user.Inventory.Consume([.. usedItems.Distinct().Where(id => user.Inventory.Find(id) != null)]);
        seat.Leave();
    }
}

namespace Greenvine.LocalWorld;

/// <summary>What gathering points and bombed obstacles yield, on the field and in dungeons alike.</summary>
public static class GatheringActions
{
    internal const int LeastQuality = 20;
    internal const int QualitySpread = 25;
    internal const int ToolBonus = 15;
    const int PowderBonus = 15;
    const int BestQuality = 100;
    const double TraitChance = 0.3;

    /// <summary>
    /// At a player's pace: a pick plays its motion for more than a second and the next point is a walk away, so no more than this
    /// many yields within <see cref="PaceWindow"/> of the world's clock, which counts whole seconds.
    /// </summary>
    internal const int MostYieldsInWindow = 5;

    /// <summary>How many items a pick gives, one more with a tool.</summary>
    internal const int LeastPicked = 1, MostPicked = 2;
    internal static readonly TimeSpan PaceWindow = TimeSpan.FromSeconds(3);

    /// <summary>When the user's latest yields were given.</summary>
    sealed class GatheringPace
    {
        public List<DateTime> Recent = [];
    }

    /// <summary>Gives items drawn from a spot's contents, or from what its area holds of its kind; their quality grows with the area's level, a tool and fairy powder.</summary>
    public static void Gather(this User user, Spot spot, int count, bool withTool = false)
    {
        var pace = user.State<GatheringPace>();
        pace.Recent.RemoveAll(at => at <= user.Now - PaceWindow || at > user.Now);
        Refusal.If(pace.Recent.Count >= MostYieldsInWindow, "採集得太快了，請稍後再試。");
        pace.Recent.Add(user.Now);

        var exploration = user.Exploration();
        var area = user.Tables.Get<MasterAreaDetail>().List.Find(detail => detail.iAreaID == exploration.Area);
        var choices = spot.Contents.Length > 0 ? spot.Contents : GatheringYields.Choices(user.Tables, spot.Gathers, area?.iItemIDList ?? []);
        Refusal.If(choices.Length == 0, "這裡什麼都沒有。");

        var least = LeastQuality + (area?.iLevel ?? 0) + (withTool ? ToolBonus : 0) + (exploration.PowderEnds > user.Now ? PowderBonus : 0);
        foreach (var df in Drawn(user, spot, choices, count))
        {
            var quality = Math.Min(BestQuality, least + user.Dice.Next(QualitySpread + 1));
            user.Raise(new ItemGathered(user.GiveItem(df, quality, DrawTrait(user)), exploration.Area));
        }
    }

    /// <summary>
    /// The items of one pick: the first of what the point's look is drawn for, when it gives any (a red-berry bush gives its berries
    /// before its vines and burrs), the rest from all it gives.
    /// </summary>
    static int[] Drawn(User user, Spot spot, int[] choices, int count)
    {
        var foremost = GatheringYields.Foremost(user.Tables, spot.Gathers, choices);
        return foremost.Length == 0 || count <= 0
            ? user.Dice.GetItems(choices, count)
            : [.. user.Dice.GetItems(foremost, 1), .. user.Dice.GetItems(choices, count - 1)];
    }

    [Answers<APISpotPick>]
    static APISpotPickData Pick(User user, APISpotPick.Request request)
    {
        var spot = user.SpotOf(SpotKind.Pickup, request.PP);
        Refusal.If(user.IsSpent(spot), "這裡已經採集過了。");
        Refusal.If(user.Inventory.RoomInBag <= 0, "背包已經裝不下了。");

        var withTool = request.US > 0;
        if (withTool)
            WearDown(user, request.US, spot);
        user.Gather(spot, user.Dice.Next(LeastPicked, MostPicked + 1) + (withTool ? 1 : 0), withTool);
        user.TryUse(spot);
        return new APISpotPickData { SPT_UP = [user.DescribePickup(spot)] };
    }

    /// <summary>An obstacle stands again in every new room and can always be cleared, but yields only once in a while.</summary>
    [Answers<GimmickActivate>]
    static Activate SetOff(User user, GimmickActivate.Request request)
    {
        var spot = user.SpotOf(SpotKind.Gimmick, request.GI);
        Refusal.If(request.ITEM <= 0, "沒有炸彈");
        var bomb = user.Inventory.Find(request.ITEM);
        Refusal.If(bomb == null || bomb.PLC != (int)EStorageKind.eRUCK, "沒有炸彈");
        Refusal.Unless(spot.Tools.Contains(bomb!.DF), "這個道具在這裡派不上用場。");
        var yields = spot.Contents.Length > 0 && !user.IsSpent(spot);
        Refusal.If(yields && user.Inventory.RoomInBag <= 0, "背包已經裝不下了。");
        user.Inventory.Consume(request.ITEM);
        if (yields)
        {
            user.Gather(spot, user.Dice.Next(2, 4));
            user.TryUse(spot);
        }
        return new Activate { ACT = true };
    }

    static void WearDown(User user, long toolId, Spot spot)
    {
        var tool = user.Inventory.Owned(toolId);
        Refusal.Unless(spot.Tools.Contains(tool.DF), "這個道具在這裡派不上用場。");
        if (--tool.QUA <= 0)
            user.Inventory.Consume(toolId);
    }

    // Only a trait's first level is found in the wild.
    static int DrawTrait(User user)
    {
        var traits = user.Tables.Skills.List.FindAll(skill => skill.id is > 5000 and < 6000 && skill.id % 10 == 1);
        return traits.Count > 0 && user.Dice.NextDouble() < TraitChance ? traits[user.Dice.Next(traits.Count)].id : 0;
    }
}

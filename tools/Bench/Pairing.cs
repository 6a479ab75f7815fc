namespace Greenvine.Bench;

/// <summary>
/// The hub, the field and the boss battle drawn by two clients of one world whose environments differ, one frame of each in turn, so
/// that both sides of a comparison are measured under the same load: the rasteriser's threads as the bench sets them against its own
/// default.
/// </summary>
sealed class Pairing(Results table, Options options)
{
    public sealed record Side(string Says, IReadOnlyDictionary<string, string> Variables);

    /// <summary>
    /// Eight threads, as the bench draws every other row, against as many as the rasteriser takes by itself (one a core): an empty value
    /// counts as none set.
    /// </summary>
    public static readonly (Side, Side) Threads = (new("8 threads", new Dictionary<string, string> { ["LP_NUM_THREADS"] = "8" }),
        new("the rasteriser's default threads", new Dictionary<string, string> { ["LP_NUM_THREADS"] = "" }));

    static Player Start(Playtest playtest, int number, Side side)
    {
        foreach (var (name, value) in side.Variables) playtest.ClientVariables[name] = value;
        var player = playtest.Player(number);
        playtest.ClientVariables.Clear();
        return player;
    }

    public void Hub((Side First, Side Second) sides)
    {
        using var playtest = new Playtest(Save.Late, seed: 3);
        Player[] players = [Start(playtest, 1, sides.First), Start(playtest, 2, sides.Second)];
        foreach (var player in players) player.Enter().SettleInHub();
        var stepping = new Stepping(playtest, players);
        Measure(stepping, players, "the hub", [sides.First, sides.Second], null);
    }

    public void Field((Side First, Side Second) sides)
    {
        using var playtest = new Playtest(Save.Late, seed: 7);
        Player[] players = [Start(playtest, 1, sides.First), Start(playtest, 2, sides.Second), playtest.Player(3), playtest.Player(4)];
        foreach (var player in players) player.Enter();
        foreach (var player in players)
            player.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).Travel(1);
        foreach (var player in players)
            player.Until(() => player.InGame(() => Scenes.FindAll<Game_Chara_MA_MultiPlay>().Count) == 4, "the other three characters", 60);

        var stepping = new Stepping(playtest, players);
        foreach (var player in players) Walking.Meet(player);
        foreach (var player in players) Walking.Begin(player);
        stepping.Frames(60, Walking.Steer);
        Measure(stepping, players, "the field (four players)", [sides.First, sides.Second], Walking.Steer);
        foreach (var player in players) Walking.End(player);
    }

    /// <summary>Each of the two walks up to a boss of its own and fights it; the two battles are drawn in turn.</summary>
    public void Battle((Side First, Side Second) sides)
    {
        using var playtest = new Playtest(Save.Early, seed: 3);
        Player[] players = [Start(playtest, 1, sides.First), Start(playtest, 2, sides.Second)];
        foreach (var player in players) player.Enter().Travel(1, stage: 2);
        foreach (var player in players)
        {
            Battles.Approach(player, new Stepping(playtest, player), Battles.Golem);
            Battles.Meet(player, Battles.Golem);
        }

        var stepping = new Stepping(playtest, players);
        foreach (var player in players) Stepping.Draw(player, true);
        stepping.Frames(15);
        foreach (var player in players) Stepping.Forget(player);
        List<FrameCost>[] costs = [[], []];
        while (costs[0].Count < options.DrawnFrames && !players.Any(Battles.IsOver))
        {
            stepping.Frames(10);
            for (var side = 0; side < 2; side++) costs[side].AddRange(Stepping.Take(players[side]));
        }

        if (costs[0].Count < options.DrawnFrames / 2) throw new InvalidOperationException($"A battle was decided after {costs[0].Count} frames, too few to measure.");
        Side[] both = [sides.First, sides.Second];
        for (var side = 0; side < 2; side++) Add("the boss battle", both, side, [.. costs[side]]);
    }

    void Add(string scene, Side[] sides, int side, FrameCost[] costs)
    {
        if (options.Timeline is { } timeline) Timeline.Append(timeline, $"{scene}, {sides[side].Says}", costs);
        var samples = new Samples(costs.Select(cost => cost.TotalMs));
        table.Add(new($"{char.ToUpperInvariant(scene[0])}{scene[1..]} drawn at 1280 × 720 on {sides[side].Says}, frame by frame in turn with {sides[1 - side].Says}",
            $"mean {Row.Ms(samples.Mean)}, median {Row.Ms(samples.Median)}, 99th percentile {Row.Ms(samples.Percentile(99))} ({samples.Count} frames); processor time a frame: main thread "
            + $"{Row.Ms(costs.Average(cost => cost.MainCpuMs))}, rasteriser {Row.Ms(costs.Average(cost => cost.RasteriserCpuMs))}",
            "a comparison", true));
    }

    void Measure(Stepping stepping, Player[] players, string scene, Side[] sides, Action<Player, int>? steer)
    {
        for (var side = 0; side < sides.Length; side++) Stepping.Draw(players[side], true);
        stepping.Frames(30, steer);
        for (var side = 0; side < sides.Length; side++) Stepping.Forget(players[side]);
        Stepping.Announce(players[0], $"{scene}, {sides[0].Says}");
        Stepping.Announce(players[1], $"{scene}, {sides[1].Says}");
        if (steer != null) Walking.Measure(players[0], () => stepping.Frames(options.DrawnFrames, steer));
        else stepping.Frames(options.DrawnFrames);
        for (var side = 0; side < sides.Length; side++) Add(scene, sides, side, Stepping.Take(players[side]));
    }
}

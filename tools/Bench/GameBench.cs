namespace Greenvine.Bench;

/// <summary>The rows that play the real game: real clients, each in a process of its own, against a real local world.</summary>
sealed class GameBench(Results table, Options options)
{
    const double FrameMs = 1000.0 / 30;
    const int Berry = 10220001;
    const int FewItems = 50;
    const int ManyItems = 5000;
    const int SettlingFrames = 620;
    const double ResidentMegabytes = 300;

    static string Frame(Samples samples) => $"mean {Row.Ms(samples.Mean)}, 99th percentile {Row.Ms(samples.Percentile(99))} ({samples.Count} frames)";

    Row WithoutDrawing(string work, FrameCost[] costs)
    {
        if (options.Timeline is { } timeline) Timeline.Append(timeline, work, costs);
        var samples = new Samples(costs.Select(cost => cost.StepMs));
        return new(work, Frame(samples), $"mean ≤ {Row.Ms(FrameMs / 25)}, 99th percentile ≤ {Row.Ms(FrameMs / 6)}",
            samples.Mean <= FrameMs / 25 && samples.Percentile(99) <= FrameMs / 6);
    }

    Row Drawn(string work, FrameCost[] costs)
    {
        if (options.Timeline is { } timeline) Timeline.Append(timeline, work, costs);
        var samples = new Samples(costs.Select(cost => cost.TotalMs));
        return new(work, Frame(samples) + $", drawing alone mean {Row.Ms(costs.Average(cost => cost.DrawMs))}; processor time a frame: main "
            + $"thread {Row.Ms(costs.Average(cost => cost.MainCpuMs))}, rasteriser {Row.Ms(costs.Average(cost => cost.RasteriserCpuMs))}",
            $"99th percentile ≤ {Row.Ms(FrameMs)} (30 a second held)", samples.Percentile(99) <= FrameMs);
    }

    static Row DrawCalls(string work, FrameCost[] costs, int budget)
    {
        var most = costs.Max(cost => cost.DrawCalls);
        return new(work, $"at most {most}, mean {Row.Number(costs.Average(cost => cost.DrawCalls), "0.0")}", $"≤ {budget}", most <= budget);
    }

    static Row Allocation(string work, FrameCost[] costs)
    {
        if (costs.Length == 0) throw new InvalidOperationException($"No frame was measured for {work}.");
        var mean = costs.Average(cost => cost.Allocated);
        return new(work, $"{Row.Number(mean / 1024, "0.00")} KB a frame on average ({costs.Length} frames)", "≤ 4 KB on average", mean <= 4096);
    }

    /// <summary>
    /// Four players walking about one field together, each a client of its own. The driver compiles a program at its first draw and
    /// keeps what it compiled in a cache of the bench's own, emptied as the bench starts: the field is first played through as on a
    /// player's first visit, its programs compiled then, and what that client holds is shown beside the rows; then it is played again
    /// and measured, as on a later visit, the driver finding the programs in its cache.
    /// </summary>
    public void SharedField()
    {
        SharedField(Drawing.Whole, firstVisit: true);
        SharedField(Drawing.Whole);
    }

    /// <summary>The field drawn, with the rows of the rest only when the rasteriser is whole; a second client is the second player.</summary>
    public void SharedField(Drawing drawing, bool firstVisit = false)
    {
        using var playtest = new Playtest(Save.Late, seed: 7);
        drawing.Apply(playtest);
        var players = Enumerable.Range(1, 4).Select(number => playtest.Player(number).Enter()).ToArray();
        if (options.From == "hub") DrawHub(playtest, players[0]);
        foreach (var player in players)
            player.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).Travel(1);
        foreach (var player in players)
            player.Until(() => player.InGame(() => Scenes.FindAll<Game_Chara_MA_MultiPlay>().Count) == 4, "the other three characters", 60);

        var stepping = new Stepping(playtest, players);
        var first = players[0];
        foreach (var player in players) Walking.Meet(player);
        foreach (var player in players) Walking.Begin(player);
        stepping.Frames(60, Walking.Steer);
        Stepping.Forget(first);
        Stepping.Announce(first, firstVisit ? "a field with four players on a first visit" : "a field with four players");
        Walking.Measure(first, () => stepping.Frames(options.Frames, Walking.Steer));
        var stepped = Stepping.Take(first);
        if (drawing == Drawing.Whole && !firstVisit) table.Add(WithoutDrawing("Field with four players: one client's frame without drawing", stepped));

        Stepping.Draw(first, true);
        if (drawing.Beside) Stepping.Draw(players[1], true);
        stepping.Together = drawing.Beside;
        stepping.Frames(30, Walking.Steer);
        Stepping.Forget(first);
        Stepping.Announce(first, "the field drawn");
        Walking.Measure(first, () => stepping.Frames(options.DrawnFrames, Walking.Steer));
        var drawn = Stepping.Take(first);
        if (firstVisit)
        {
            table.Finding("What the client holds in the field on a first visit, its programs compiled then",
                [$"{Row.Number(first.InGame(BenchClient.ResidentMegabytes)[0])} MB resident", .. first.InGame(BenchClient.Breakdown)]);
        }
        else
        {
            table.Add(Drawn($"Field (four players) drawn at 1280 × 720 by the software rasteriser, {drawing.Says("the field")}", drawn));
        }

        if (drawing == Drawing.Whole && !firstVisit)
        {
            table.Add(DrawCalls("Draw calls in a frame: field", drawn, 150));
            var (resident, heap) = first.InGame(BenchClient.ResidentMegabytes) is [var all, var managed] ? (all, managed) : (double.NaN, double.NaN);
            table.Add(new("Resident memory of the client in the field (four players, drawing)", $"{Row.Number(resident)} MB, of which {Row.Number(heap)} MB managed heap",
                $"≤ {ResidentMegabytes} MB", resident <= ResidentMegabytes));
            table.Finding("What the client holds in the field", first.InGame(BenchClient.Breakdown));
            if (options.Later > 0)
            {
                stepping.Frames(options.Later, Walking.Steer);
                table.Finding($"What the client holds in the field, {options.Later} frames later",
                    [$"{Row.Number(first.InGame(BenchClient.ResidentMegabytes)[0])} MB resident", .. first.InGame(BenchClient.Breakdown)]);
            }
        }

        foreach (var player in players) Walking.End(player);
    }

    // The hub drawn for a while, and its bag, before the player travels, as every player's client does before it reaches a field.
    static void DrawHub(Playtest playtest, Player player)
    {
        var hub = new Stepping(playtest, player);
        player.SettleInHub();
        Stepping.Draw(player, true);
        hub.Frames(60);
        player.OpenMenu("背包").Tap("物品");
        hub.Frames(30);
        player.Back();
        hub.Frames(15);
        player.Back();
        hub.Frames(30);
        Stepping.Draw(player, false);
        Stepping.Forget(player);
    }

    /// <summary>The hub drawn, with a second client idle in the hub beside it if need be.</summary>
    public void Hub(Drawing drawing)
    {
        using var playtest = new Playtest(Save.Late, seed: 3);
        drawing.Apply(playtest);
        Player[] players = drawing.Beside ? [playtest.Player(1), playtest.Player(2)] : [playtest.Player(1)];
        foreach (var player in players) player.Enter().SettleInHub();
        table.Add(Drawn(HubWork(drawing), HubDrawn(new Stepping(playtest, players) { Together = drawing.Beside }, players)));
    }

    static string HubWork(Drawing drawing) => $"Hub drawn at 1280 × 720 by the software rasteriser, {drawing.Says("the hub")}";

    FrameCost[] HubDrawn(Stepping stepping, Player[] players)
    {
        foreach (var player in players) Stepping.Draw(player, true);
        stepping.Frames(30);
        Stepping.Forget(players[0]);
        Stepping.Announce(players[0], "the hub drawn");
        stepping.Frames(options.DrawnFrames);
        return Stepping.Take(players[0]);
    }

    // The main thread's share of a frame is what a second client on the same machine cannot take over: with it at a third of the
    // frame or less, two clients keep their 30 frames a second with room.
    static Row MainThread(string work, FrameCost[] costs)
    {
        var mean = costs.Average(cost => cost.MainCpuMs);
        return new(work, $"{Row.Ms(mean)} a frame on average ({costs.Length} frames)", $"≤ {Row.Ms(MainThreadMs)}", mean <= MainThreadMs);
    }

    const double MainThreadMs = 10;

    /// <summary>The hub, a menu, an inventory scrolled beside a short one, walking alone and a boss battle.</summary>
    public void Alone()
    {
        using var playtest = new Playtest(Save.Late, seed: 3);
        var (few, many) = (Stocked(playtest, 1, FewItems), Stocked(playtest, 2, ManyItems));
        foreach (var player in new[] { few, many }) player.Enter().SettleInHub();
        var stepping = new Stepping(playtest, few, many);
        var hub = new Stepping(playtest, few);

        var hubDrawn = HubDrawn(hub, [few]);
        table.Add(Drawn(HubWork(Drawing.Whole), hubDrawn));
        table.Add(MainThread($"The hub's main thread: processor time a frame, drawn by the software rasteriser on {Drawing.Whole.Threads} threads", hubDrawn));

        foreach (var player in new[] { few, many }) player.OpenMenu("背包").Tap("物品").Seconds(1);
        Stepping.Forget(few);
        hub.Frames(30);
        var menu = DrawCalls("Draw calls in a frame: a menu (the bag)", Stepping.Take(few), 60);
        table.Add(menu);
        if (!menu.Holds) table.Finding(menu.Work, few.InGame(BenchClient.Batches));
        Stepping.Draw(few, false);

        foreach (var player in new[] { few, many }) Stepping.Draw(player, true);
        foreach (var player in new[] { few, many }) Stepping.Forget(player);
        for (var drag = 0; drag < options.Drags; drag++) Scroll(stepping, drag % 2 == 0);
        var (short_, long_) = (new Samples(Stepping.Take(few).Select(cost => cost.TotalMs)), new Samples(Stepping.Take(many).Select(cost => cost.TotalMs)));
        var ratio = long_.Median / short_.Median;
        table.Add(new($"Scrolling an inventory of {ManyItems:N0} items, against one of {FewItems} (median frame, drawn)",
            $"{Row.Ms(long_.Median)} against {Row.Ms(short_.Median)}: {Row.Times(ratio)}", "≤ 1.2 ×", ratio <= 1.2));
        foreach (var player in new[] { few, many }) Stepping.Draw(player, false);
        many.Kill();

        few.Back().Seconds(1).Back().Seconds(1).Travel(1);
        Walking.Meet(few);
        Walking.Begin(few);
        hub.Frames(60, Walking.Steer);
        Stepping.Forget(few);
        Stepping.Announce(few, "walking in the meadow");
        few.InGame(AllocationSampler.Start);
        Walking.Measure(few, () => hub.Frames(options.Frames, Walking.Steer));
        var walking = Stepping.Take(few);
        var types = few.InGame(AllocationSampler.Stop);
        Walking.End(few);
        AddAllocation("Allocation in a frame: walking alone in the meadow, stage 1", walking, types);
    }

    /// <summary>Walking alone up to a boss, and its battle, which a party that has only done the tutorial can fight.</summary>
    public void Battle() => Battle(Drawing.Whole);

    /// <summary>
    /// The boss battle drawn, with the rows of the rest only when the rasteriser is whole; a second client is another player, in the hub.
    /// </summary>
    public void Battle(Drawing drawing)
    {
        using var playtest = new Playtest(Save.Early, seed: 3);
        drawing.Apply(playtest);
        var player = playtest.Player().Enter();
        Player[] beside = drawing.Beside ? [playtest.Player(2).Enter().SettleInHub()] : [];
        player.Travel(1, stage: 2);
        var stepping = new Stepping(playtest, [player, .. beside]);

        Stepping.Announce(player, "walking alone");
        player.InGame(AllocationSampler.Start);
        var walking = Battles.Approach(player, stepping, Battles.Golem);
        var walkingTypes = player.InGame(AllocationSampler.Stop);
        if (drawing == Drawing.Whole) AddAllocation("Allocation in a frame: walking alone to the boss, stage 2", walking, walkingTypes);

        Battles.Meet(player, Battles.Golem);
        Stepping.Forget(player);
        Stepping.Announce(player, "a boss battle");
        player.InGame(AllocationSampler.Start);
        var fighting = Fight(stepping, player, options.Frames);
        var fightingTypes = player.InGame(AllocationSampler.Stop);
        if (drawing == Drawing.Whole)
        {
            table.Add(WithoutDrawing("Boss battle: one client's frame without drawing", fighting));
            AddAllocation("Allocation in a frame: fighting a boss alone", fighting, fightingTypes, written: true);
        }

        foreach (var drawer in (Player[])[player, .. beside]) Stepping.Draw(drawer, true);
        stepping.Together = drawing.Beside;
        stepping.Frames(15);
        Stepping.Forget(player);
        var drawn = Fight(stepping, player, options.DrawnFrames);
        table.Add(Drawn($"Boss battle drawn at 1280 × 720 by the software rasteriser, {drawing.Says("the hub")}", drawn));
        if (drawing == Drawing.Whole) table.Add(DrawCalls("Draw calls in a frame: battle", drawn, 150));
    }

    // Frames already written to the timeline with another row of the same frames are not written again.
    void AddAllocation(string work, FrameCost[] costs, string[] types, bool written = false)
    {
        if (options.Timeline is { } timeline && !written) Timeline.Append(timeline, work, costs);
        var row = Allocation(work, costs);
        table.Add(row);
        if (!row.Holds) table.Finding(row.Work + " (allocations sampled by type)", types);
    }

    /// <summary>Rounds of hub, field and battle, with what the client holds after the fifth and after the last.</summary>
    public void Rounds()
    {
        using var playtest = new Playtest(Save.Early, seed: 5);
        var player = playtest.Player();

        // Fifty battles' drops would fill the bag that the save starts with.
        player.World.Change(player.Profile, user => user.Inventory.BagSize = 2000);
        player.Enter().SettleInHub();
        var stepping = new Stepping(playtest, player);
        Holdings? early = null;
        Stepping.Draw(player, true);
        for (var round = 1; round <= options.Rounds; round++)
        {
            Round(player, stepping);
            if (round == 5) early = Settled(player, stepping);
            Console.Error.WriteLine($"round {round} of {options.Rounds}");
        }

        var late = Settled(player, stepping);
        if (early == null) throw new InvalidOperationException("Fewer than five rounds were played.");
        table.Add(Growth($"Managed heap after {options.Rounds} rounds of hub, field and battle, against 5", early.HeapMegabytes, late.HeapMegabytes, "MB"));
        table.Add(Growth($"Scene objects after {options.Rounds} rounds, against 5", early.SceneObjects, late.SceneObjects, ""));
        table.Add(Growth($"GL objects after {options.Rounds} rounds, against 5", early.GlObjects, late.GlObjects, ""));
    }

    static Row Growth(string work, double early, double late, string unit)
    {
        var change = (late - early) / early;
        string Amount(double value) => Row.Number(value, unit == "" ? "0" : "0.0") + (unit == "" ? "" : " " + unit);
        return new(work, $"{Amount(late)} against {Amount(early)}: {Row.Number(change * 100, "+0.0;-0.0")} %", "within 5 %", Math.Abs(change) <= 0.05);
    }

    // The renderer frees the copy of an asset that has not been drawn for ten seconds, so the hub is drawn for longer than that first.
    static Holdings Settled(Player player, Stepping stepping)
    {
        stepping.Frames(SettlingFrames);
        return player.InGame(BenchClient.Holdings);
    }

    static void Round(Player player, Stepping stepping)
    {
        player.Travel(1);
        stepping.Frames(30);
        Battles.Meet(player, Battles.Jelly);
        stepping.Frames(30);
        Battles.Finish(player);
        stepping.Frames(30);
        player.InGame(() => System_MenuManager.GetInst().SetMenuRequest(System_MenuManager.eSystemMenuKind.Academy, force: true, fadeout: true));
        player.ReachAcademy().SettleInHub();
        stepping.Frames(30);

        // No row reads the rounds' frames, and the client would otherwise keep each one's cost until the last count of what it holds.
        Stepping.Forget(player);
    }

    /// <summary>Measured frames of a battle, until there are enough or the battle has been decided.</summary>
    static FrameCost[] Fight(Stepping stepping, Player player, int frames)
    {
        List<FrameCost> costs = [];
        while (costs.Count < frames && !Battles.IsOver(player))
        {
            stepping.Frames(10);
            costs.AddRange(Stepping.Take(player));
        }

        return costs.Count >= frames / 2 ? [.. costs]
            : throw new InvalidOperationException($"The battle was decided after {costs.Count} frames, too few to measure.");
    }

    /// <summary>Both lists are dragged alike in the same frames: up or down by 200 pixels, then left to glide.</summary>
    static void Scroll(Stepping stepping, bool up)
    {
        var (from, to) = up ? (480, 280) : (280, 480);
        stepping.Frame((player, _) => player.Down(400, from));
        stepping.Frames(6, (player, step) => player.Move(400, from + (to - from) * (step + 1) / 6));
        stepping.Frame((player, _) => player.InGame(InputFeed.Release));
        stepping.Frames(20);
    }

    static Player Stocked(Playtest playtest, int number, int items)
    {
        var player = playtest.Player(number);
        player.World.Change(player.Profile, user =>
        {
            user.Inventory.Items.RemoveAll(ItemRules.IsSpare);
            (user.Inventory.BagSize, user.Inventory.ContainerSize) = (Math.Max(100, items), 200);
            for (var item = 0; item < items; item++)
                user.GiveItem(Berry, 1 + item % 100);
        });
        return player;
    }
}

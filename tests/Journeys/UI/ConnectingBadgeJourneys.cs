namespace Greenvine.Journeys;

/// <summary>The badge that shows while a request is answered lies over no button, on the hub, the quest board, the field and in a battle.</summary>
public sealed class ConnectingBadgeJourneys : Journey
{
    [Fact]
    public void The_connecting_badge_covers_no_button_of_the_hub_the_quest_board_the_field_or_a_battle()
    {
        var player = Enter();
        List<string> faults = [.. Covered(player, "the hub")];
        player.OpenMenu("選單").Seconds(1);
        faults.AddRange(Covered(player, "the hub's menu"));
        player.Back().Seconds(1);

        // The board covers the whole hub; the hub's buttons under it are not what the badge keeps clear of, the board's rows are.
        player.OpenMenu("任務").Tap("委託").Sees("修補圍牆的藤蔓").Seconds(1);
        var seen = player.InGame(() =>
        {
            var covers = OnScreen.Covers();
            return Scenes.FindAll<Button>().Where(button => button.Owner.IsActiveInHierarchy && !OnScreen.IsHidden(button.Owner, covers))
                .Select(button => button.Owner.GetAbove<AcademyLauncher>() != null ? "hub" : button.Owner.GetAbove<QuestListWindow>() != null ? "board" : "")
                .Distinct().ToArray();
        });
        Assert.True(seen.Contains("board") && !seen.Contains("hub"), $"Seen on the quest board: {string.Join(", ", seen)}.");
        faults.AddRange(Covered(player, "the quest board"));
        player.Back().StopsSeeing("修補圍牆的藤蔓").Seconds(1);

        player.Travel(3);
        faults.AddRange(Covered(player, "the field"));
        var enemy = player.InGame(() => RealtimeView_MultiPlay.EnemyList.Values.Concat(RealtimeView_MultiPlay.EnemyLocalList.Values).First().DF);
        Battles.Meet(player, enemy).Sees("行動順");
        Battles.PastTheOpening(player).Seconds(1);
        faults.AddRange(Covered(player, "a battle"));

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void A_badge_that_stays_up_moves_off_a_window_that_opens_under_it()
    {
        var player = Enter();
        Hold(player, 1);
        Assert.Empty(FramesUnder(player));

        // The day's tasks open over the top of the hub, where the badge stands, while a request holds it up.
        player.InGame(() => Scenes.Find<AcademyLauncher>()!.OnMission(null));
        Hold(player, 2);
        Assert.True(player.InGame(() => Scenes.Find<MissionManager>() != null), "The day's tasks did not open.");
        var under = FramesUnder(player);
        Assert.True(under.Length == 0, $"The badge lies over {string.Join(", ", under)}.");
    }

    /// <summary>Keeps the badge up as a request that takes its time does, asking for it again every frame.</summary>
    static void Hold(Player player, float seconds)
    {
        for (var frame = 0; frame < seconds * 30; frame++)
            player.InGame(() => ConnectingIcon.DispRequest("加   載   中")).Frames(1);
    }

    /// <summary>The windows and plates that can be seen under the badge, by name.</summary>
    static string[] FramesUnder(Player player) => player.InGame(() =>
    {
        var icon = ConnectingIcon.Instance;
        var badge = BadgeOnScreen();
        return Scenes.FindAll<Widget>()
            .Where(widget => widget.Role == LayoutRole.Frame && widget.IsVisible && !widget.Owner.IsBelow(icon.Owner))
            .Select(widget => (widget.Owner.Name, Rect: OnScreen.RectOf(widget)))
            .Where(frame => frame.Rect.Width < Display.Width * 0.9f && ((Box)frame.Rect).Intersect(badge).HasArea)
            .Select(frame => frame.Name).ToArray();
    });

    static Box BadgeOnScreen() => ConnectingIcon.Instance.goMark!.GetAllBelow<Widget>().Where(part => part.IsVisible)
        .Aggregate(Box.Empty, (box, part) => box.Join(OnScreen.RectOf(part)));

    /// <summary>
    /// Shows the badge as a request does, and names the buttons that it lies over, and what the layout check finds. The badge's own
    /// shield keeps every tap from the screen while it shows, so the buttons are those that a tap reaches just before.
    /// </summary>
    static IEnumerable<string> Covered(Player player, string where)
    {
        // Each as its name and its rectangle's corners.
        var reachable = player.InGame(() => OnScreen.Tappables()
            .Where(thing => thing.Point != null && thing.Target.Get<Button>() != null && thing.ScreenRect.Width < Display.Width * 0.9f)
            .Select(thing => new[] { thing.Target.Name, $"{thing.ScreenRect.Min.X}", $"{thing.ScreenRect.Min.Y}", $"{thing.ScreenRect.Max.X}",
                $"{thing.ScreenRect.Max.Y}" }).ToArray());
        player.InGame(() => ConnectingIcon.DispRequest("加   載   中")).Frames(2);
        var covered = player.InGame(() =>
        {
            var badge = BadgeOnScreen();
            return reachable.Where(button => new Box(float.Parse(button[1]), float.Parse(button[2]), float.Parse(button[3]), float.Parse(button[4]))
                .Intersect(badge).HasArea).Select(button => button[0]).ToArray();
        });
        var layout = player.Layout().Where(fault => fault.Contains("ConnectingIcon")).ToArray();
        player.Seconds(1);
        return covered.Select(button => $"On {where} the badge lies over {button}.").Concat(layout.Select(fault => $"On {where}: {fault}"));
    }
}

namespace Greenvine.Journeys;

/// <summary>The badge that shows while a request is answered lies over no button, on the hub, the field and in a battle.</summary>
public sealed class ConnectingBadgeJourneys : Journey
{
    [Fact]
    public void The_connecting_badge_covers_no_button_of_the_hub_the_field_or_a_battle()
    {
        var player = Enter();
        List<string> faults = [.. Covered(player, "the hub")];
        player.OpenMenu("選單").Seconds(1);
        faults.AddRange(Covered(player, "the hub's menu"));
        player.Back().Seconds(1);

        player.Travel(3);
        faults.AddRange(Covered(player, "the field"));
        var enemy = player.InGame(() => RealtimeView_MultiPlay.EnemyList.Values.Concat(RealtimeView_MultiPlay.EnemyLocalList.Values).First().DF);
        Battles.Meet(player, enemy).Sees("行動順");
        player.Until(() => !player.CanSee("先手攻擊！") && !player.CanSee("被偷襲了！"), "the opening banner to go").Seconds(1);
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

    /// <summary>Shows the badge as a request does, and names the buttons that it lies over, and what the layout check finds.</summary>
    static IEnumerable<string> Covered(Player player, string where)
    {
        player.InGame(() => ConnectingIcon.DispRequest("加   載   中")).Frames(2);
        var covered = player.InGame(() =>
        {
            var badge = BadgeOnScreen();
            return OnScreen.Tappables()
                // The badge's own shield keeps every tap from the screen while it shows, so what it covers is what a tap would reach without it.
                .Where(thing => !thing.Target.IsBelow(ConnectingIcon.Instance.Owner) && thing.Target.Get<Button>() != null
                    && thing.ScreenRect.Width < Display.Width * 0.9f)
                .Where(thing => ((Box)thing.ScreenRect).Intersect(badge).HasArea)
                .Select(thing => thing.Target.Name).ToArray();
        });
        var layout = player.Layout().Where(fault => fault.Contains("ConnectingIcon")).ToArray();
        player.Seconds(1);
        return covered.Select(button => $"On {where} the badge lies over {button}.").Concat(layout.Select(fault => $"On {where}: {fault}"));
    }
}

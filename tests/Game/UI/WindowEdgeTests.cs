namespace Greenvine.Game.Tests.UI;

/// <summary>Windows piled on windows, and marks that follow the world over the HUD: what gives way to what.</summary>
public sealed class WindowEdgeTests : ScreenTest
{
    [Fact]
    public void A_window_over_another_shows_only_its_own_title_and_close_button_and_the_lower_ones_come_back_when_it_closes()
    {
        Show<Probe>((ui, probe) => ui.Dialog(600, 400, window => window.CloseButton(probe.OnTap), title: "其他"));
        Settle();
        Assert.Contains("其他", Seen);

        var upper = Show<Probe>((ui, probe) => ui.Dialog(560, 400, window => window.CloseButton(probe.OnTap), title: "輸入兌換碼"));
        Settle();
        Assert.DoesNotContain("其他", Seen);
        Assert.Contains("輸入兌換碼", Seen);
        Assert.Single(OnScreen.Tappables(), thing => thing.Target.Name == "Close" && thing.Point != null);
        Assert.Empty(LayoutCheck.Find((int)Tier.Screen));

        upper.Owner.Destroy();
        Settle();
        Assert.Contains("其他", Seen);
    }

    [Fact]
    public void A_window_opened_over_another_behind_a_shade_hides_the_lower_close_button_though_it_has_none_of_its_own()
    {
        var lower = Show<Probe>((ui, probe) => ui.Dialog(812, 396, window => window.CloseButton(probe.OnTap), title: "其他"));
        Settle();
        var close = lower.Owner.GetAllBelow<WindowEdge>().First(edge => edge.IsClose);
        Assert.False(close.IsSteppedAside);

        // A smaller window with buttons of its own only, which leaves the lower one's corner in sight beside it.
        var upper = Show<Probe>((ui, probe) => ui.Dialog(560, 300, window => window.Footer().Button("取消", Style.Neutral, probe.OnTap), title: "輸入兌換碼"));
        Settle();
        Assert.True(close.IsSteppedAside);
        Assert.DoesNotContain(LayoutCheck.Find((int)Tier.Screen), fault => fault.Problem.StartsWith("a close button", StringComparison.Ordinal));

        upper.Owner.Destroy();
        Settle();
        Assert.False(close.IsSteppedAside);
    }

    [Fact]
    public void A_window_that_is_built_but_not_open_hides_no_title()
    {
        Show<Probe>((ui, probe) => ui.Dialog(600, 400, window => window.CloseButton(probe.OnTap), title: "尋寶隊"));
        var closed = Show<Probe>((ui, probe) => ui.Dialog(600, 400, window => window.CloseButton(probe.OnTap), title: "出發準備"));
        Area.Of(closed.Owner).Alpha = 0;
        Settle();

        Assert.Contains("尋寶隊", Seen);
    }

    [Fact]
    public void A_mark_that_follows_the_world_gives_way_to_every_button_plate_and_picture_of_the_HUD_but_not_to_a_passing_number()
    {
        var hud = Show<Probe>((ui, probe) =>
        {
            ui.Button("地圖", onTap: probe.OnTap).Named("Map").At(Pivot.TopRight, 20, 20);
            ui.Plate().Named("Party").Size(220, 300).At(Pivot.Left, 20, 0);
            // An item's icon with its count, which cannot be tapped, in a row of its own; a number that rises over a hit and goes.
            var item = ui.Group().Named("Item").Size(50, 60).At(Pivot.Bottom, 0, 20);
            item.Sprite("round_plate").Size(50).At(Pivot.Top);
            item.Text(Style.Strong, "3").At(Pivot.Bottom);
            ui.Text(Style.Display, "128").Named("Number").At(Pivot.Top, 0, 80).Overhangs();
            ui.Slot("Marks").Cover().FollowsTheWorld();
        });
        var marks = hud.Owner.FindBelow("Marks")!;
        // A panel that counts always, such as the radar, may hold its pictures below it with no widget of its own.
        var radar = hud.Owner.AddChild("Radar");
        radar.LocalPosition = new Vector3(-400, 250, 0);
        radar.AddChild("Picture").Add(new ColorBox { Size = new Vector2(160, 160) });
        var clearance = new HudClearance(hud.Owner, part => part.IsBelow(marks)) { Always = [radar] };
        var mark = marks.AddChild("QuestMark").Add(new ColorBox { Size = new Vector2(48, 48) });
        Frames(1);

        foreach (var (place, hides) in new[] { ("Map", true), ("Party", true), ("Radar", true), ("Item", true), ("Number", false), ("", false) })
        {
            mark.Owner.Position = place == "" ? hud.Owner.Position : hud.Owner.FindBelow(place)!.Position;
            Frames(1);
            Assert.True(clearance.Hides(mark.Owner) == hides, place);
        }

        // A battle's tree changes every few frames, as effects come and go; looking at the HUD again each time makes no garbage.
        var asking = 0L;
        for (var frame = 0; frame < 30; frame++)
        {
            marks.AddChild("Effect").SetActive(frame % 2 == 0);
            Frames(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.False(clearance.Hides(mark.Owner));
            asking += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, asking);
    }

    [Fact]
    public void The_HUD_s_parts_within_each_other_have_each_the_box_it_has_alone_as_they_move_fade_and_come_and_go()
    {
        var hud = Show<Probe>((ui, probe) =>
        {
            var party = ui.Plate().Named("Party").Size(260, 320).At(Pivot.Left, 20, 0).Padding(10).Gap(6);
            foreach (var name in new[] { "First", "Second" })
                party.Button(name, onTap: probe.OnTap).Named(name);
            ui.Button("地圖", onTap: probe.OnTap).Named("Map").At(Pivot.TopRight, 20, 20);
        });
        var clearance = new HudClearance(hud.Owner, _ => false);
        var (party, first, second) = (hud.Owner.FindBelow("Party")!, hud.Owner.FindBelow("First")!, hud.Owner.FindBelow("Second")!);

        void Agrees(string when)
        {
            var alone = hud.Owner.GetAllBelow<Widget>().Where(widget => IsPart(widget) && widget.IsVisible)
                .Select(widget => Spaces.WidgetBounds(widget.Owner, null)).ToList();
            Assert.True(alone.Count >= 2, when);
            Assert.Equal(alone, clearance.Parts);
        }

        // As the clearance takes them: frames and buttons, not a backdrop as large as a quarter of the screen.
        static bool IsPart(Widget widget) => (widget.Role == LayoutRole.Frame || widget.Owner.Get<Button>() != null)
            && widget.Width * widget.Height <= UiRoot.Width * UiRoot.Height / 4;

        Frames(1);
        Agrees("at first");
        second.LocalPosition += new Vector3(30, -12, 0);
        party.LocalScale = new Vector3(1.25f, 0.8f, 1);
        Frames(1);
        Agrees("moved and scaled");
        Area.Of(second).Alpha = 0;
        Frames(1);
        Agrees("faded");
        first.SetActive(false);
        Frames(5);
        Agrees("gone");
    }
}

namespace Greenvine.Game.Tests.UI;

/// <summary>What a screen pins to its edges stands at the window's edges at every shape of the window; what lies between keeps its shape.</summary>
public sealed class ScreenEdgeTests : ScreenTest
{
    // Four by three, sixteen by nine, and the widest phones'.
    public static TheoryData<int, int> Windows => new() { { 1024, 768 }, { 1280, 720 }, { 2520, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Edge_pins_keep_their_distance_to_the_window_edges_and_the_content_keeps_its_place(int width, int height)
    {
        Show<Probe>((ui, _) =>
        {
            ui.Plate().Named("TopLeft").Size(200, 50).At(Pivot.TopLeft, 20, 14);
            ui.Button("go", Style.Decide).Named("BottomRight").Size(160, 60).At(Pivot.BottomRight, 26, 18);
            ui.Plate().Named("Top").Size(300, 40).At(Pivot.Top, x: 50, y: 10);
            ui.Window().Named("Middle").Size(600, 400);
            ui.Group("Layer").Cover().Plate().Named("Right").Size(80, 80).At(Pivot.Right, 30);
            ui.Window().Named("Framed").Size(300, 200).At(Pivot.Left, 40).Plate().Named("Inside").Size(60, 40).At(Pivot.TopLeft, 10, 10);
        });

        Display.Resize(width, height);
        Frames(2);

        var view = Root.Get<UiRoot>()!.View;
        Assert.Equal(new Vector2(20, 14), new Vector2(BoxOf("TopLeft").Min.X - view.Min.X, view.Max.Y - BoxOf("TopLeft").Max.Y));
        Assert.Equal(new Vector2(26, 18), new Vector2(view.Max.X - BoxOf("BottomRight").Max.X, BoxOf("BottomRight").Min.Y - view.Min.Y));
        Assert.Equal(new Box(-100, view.Max.Y - 50, 200, view.Max.Y - 10), BoxOf("Top"));
        Assert.Equal(new Box(view.Max.X - 110, -40, view.Max.X - 30, 40), BoxOf("Right"));
        Assert.Equal(new Box(-300, -200, 300, 200), BoxOf("Middle"));

        // What is pinned in a drawn window stays in it where the window goes.
        Assert.Equal(new Box(view.Min.X + 40, -100, view.Min.X + 340, 100), BoxOf("Framed"));
        Assert.Equal(new Box(view.Min.X + 50, 50, view.Min.X + 110, 90), BoxOf("Inside"));
    }

    [Fact]
    public void A_tween_on_an_edge_pin_ends_at_the_window_edge_and_a_resize_moves_it_once()
    {
        Show<Probe>((ui, _) =>
        {
            ui.Plate().Named("Sliding").Size(100, 40).At(Pivot.BottomLeft, 20, 20).SlidesIn(-300, 0, group: 5);
            ui.TweenGroup(5);
        });
        Display.Resize(1024, 768);
        Frames(1);

        Root.GetBelow<UITweenReset>()!.ResetTweenForward();
        Frames(2);
        Assert.True(BoxOf("Sliding").Min.X < -700, "The slide starts out of the window.");
        Settle();
        var view = Root.Get<UiRoot>()!.View;
        Assert.Equal(new Box(view.Min.X + 20, view.Min.Y + 20, view.Min.X + 120, view.Min.Y + 60), BoxOf("Sliding"));

        Display.Resize(1280, 720);
        Frames(2);
        Assert.Equal(new Box(-620, -340, -520, -300), BoxOf("Sliding"));
    }

    [Fact]
    public void A_frame_that_an_anchor_keeps_at_the_top_carries_its_bottom_pins_with_it()
    {
        Show<Probe>((ui, _) =>
        {
            var raised = ui.Slot("Raised").Size(1280, 720).At(Pivot.Center, 0, 400);
            raised.Add(new Anchor { Top = new AnchorPoint(1, 400), Bottom = new AnchorPoint(1, 400 - 720) });
            raised.Plate().Named("Talk").Size(400, 100).At(Pivot.Bottom, 0, 16);
        });
        Display.Resize(1024, 768);
        Frames(2);

        var top = Root.Get<UiRoot>()!.View.Max.Y;
        Assert.Equal(new Box(-200, top - 304, 200, top - 204), BoxOf("Talk"));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_full_screens_windows_fill_a_taller_window_between_its_bars_and_stay_together_in_the_middle_of_a_wider_one(int width, int height)
    {
        Show<Probe>((ui, probe) => ui.Screen("任務", probe.OnTap, screen =>
        {
            var list = screen.Window().Named("List");
            list.List(80).Named("Rows");
            list.Footer(row => row.Button("接受", Style.Decide).Named("Accept"));
            screen.Window().Named("Detail").Width(448).Text(Style.Body, "詳細");
        }));

        Display.Resize(width, height);
        Settle();

        // The body keeps the layout's margins to the window's top and foot: 100 under the ribbon and 28 at the foot. Across, it keeps
        // the layout's width and margins, 32 at the layout's sides, in the middle of a wider window: the detail stays beside the list.
        var view = Root.Get<UiRoot>()!.View;
        var (list, detail) = (BoxOf("List"), BoxOf("Detail"));
        var side = MathF.Max(view.Min.X, -640);
        Assert.Equal(new Box(MathF.Round(side + 32), MathF.Round(view.Min.Y + 28), list.Max.X, MathF.Round(view.Max.Y - 100)), list);
        Assert.Equal(new Box(detail.Min.X, list.Min.Y, MathF.Round(-side - 32), list.Max.Y), detail);
        Assert.InRange(detail.Size.X, 447, 449);
        Assert.Equal(24, detail.Min.X - list.Max.X);
        // What the list's window holds follows it: the rows take its height, and its footer stays at its foot.
        Assert.True(BoxOf("Accept").Min.Y - list.Min.Y < 60, "The footer stands at the window's foot.");
        Assert.DoesNotContain(LayoutCheck.Find((int)Tier.Screen), fault => fault.Problem.StartsWith("floating"));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_fairy_gathering_screen_stands_at_the_window_s_edges_as_other_screens_do(int width, int height)
    {
        Prefab.Spawn<FairyPickWindow>(FairyPickWindow.TemplatePath, Root);
        Display.Resize(width, height);
        Settle();

        var view = Root.Get<UiRoot>()!.View;
        Assert.Equal(20, BoxOf("Back").Min.X - view.Min.X);
        Assert.Empty(LayoutCheck.Find((int)Tier.Screen).Select(fault => $"{fault.Problem}: {fault.Target.Name}"));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_new_member_and_a_rise_shown_over_a_stage_of_their_own_float_at_no_edge(int width, int height)
    {
        // The member's glow is larger than the layout is high, and the rise's rays reach its top and foot at a turn of 45 degrees, three
        // seconds in: neither is a ribbon that means to reach the screen's edge.
        Display.Resize(width, height);
        Prefab.Spawn<Gema_UI_MemberIn>("UI/UI_CharaTraining/UI_Chara_MemberIn_Root", Root);
        Settle();
        Assert.Equal("", string.Join("; ", LayoutCheck.Find((int)Tier.Performance).Where(fault => fault.Problem.StartsWith("floating"))
            .Select(fault => $"{fault.Problem}: {fault.Target.Name}")));
        Root.FindBelow("UI_Chara_MemberIn_Root(Clone)")!.Destroy();

        LevelUpManager.Create(Root);
        Seconds(3);
        Assert.Equal("", string.Join("; ", LayoutCheck.Find((int)Tier.Performance).Where(fault => fault.Problem.StartsWith("floating"))
            .Select(fault => $"{fault.Problem}: {fault.Target.Name}")));
    }

    Box BoxOf(string name)
    {
        var box = Root.FindBelow(name)!.Get<Widget>()!.BoxIn(Root);
        return new Box(Vector2.Round(box.Min), Vector2.Round(box.Max));
    }
}

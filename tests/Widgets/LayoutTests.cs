/*
 * Builds small scenes under Root and compares where free areas, grids, letter rows, tables and
 * anchors put their widgets with expected coordinates. Each test sets up its widgets, then either
 * runs frames, so that components and a resized Display take effect, or calls Reposition or Apply
 * to have the result at once. Y points upwards, so rows further down have lower values, and a box
 * is given as left, bottom, right, top.
 */
namespace Greenvine.Widgets.Tests;

public class LayoutTests : WidgetTest
{
    [Fact]
    public void A_free_area_keeps_its_panels_view_clear_of_the_bars_that_show_and_of_none_when_told_to_show_the_whole_screen()
    {
        var panel = Root.AddChild<Panel>("View");
        panel.IsInline = true;
        panel.Clips = true;
        var ribbon = Add<ColorBox>(Root, -440, 320, 400, 80, name: "Ribbon").Owner;
        var side = Add<ColorBox>(Root, 600, 0, 160, 420, name: "Side").Owner;
        var column = Root.AddChild<Widget>("Column", new Vector2(-490, 200));
        column.Size = new Vector2(260, 200);
        var button = Add<ColorBox>(column.Owner, 0, 50, 220, 60, name: "Button").Owner;
        var list = Add<ColorBox>(Root, -100, -240, 1000, 240, name: "List").Owner;
        var free = panel.Owner.Add(new FreeArea
        {
            Bars =
            [
                new(ribbon, ScreenSide.Top), new(side, ScreenSide.Right), new(column.Owner, ScreenSide.Left, standsOnTheView: true),
                new(list, ScreenSide.Bottom),
            ],
        });
        Frames(1);
        // Beside the side column, below the ribbon and above the list; what stands on the view takes its drawn button's width only.
        Assert.Equal(new Box(-640, -120, 520, 280), panel.BoxIn(Root));
        // Clear starts at the button's right edge, -490 + 110 = -380, not at the column's, -490 +
        // 130 = -360. The other sides are the bars' inner edges: -240 + 120 = -120, 600 - 80 = 520
        // and 320 - 40 = 280.
        Assert.Equal(new Box(-380, -120, 520, 280), free.Clear);

        // A bar that is hidden, or of which nothing is drawn, leaves the screen's edge to the view.
        list.SetActive(false);
        // The column stays active; with its one drawn child hidden it no longer holds Clear's left
        // side at -380.
        button.SetActive(false);
        Frames(1);
        Assert.Equal(new Box(-640, -360, 520, 280), panel.BoxIn(Root));
        Assert.Equal(panel.BoxIn(Root), free.Clear);

        free.KeepsClear = false;
        Frames(1);
        Assert.Equal(new Box(-640, -360, 640, 360), panel.BoxIn(Root));
    }

    [Fact]
    public void A_grid_sorts_names_as_a_reader_would_and_closes_up_over_hidden_and_destroyed_children()
    {
        var grid = Root.AddChild("Grid").Add(new Grid { SortByName = true, PerLine = 3, CellWidth = 10, CellHeight = 20 });
        var items = new[] { "1", "+", "0", "-", "2", "_" }.ToDictionary(name => name, grid.Owner.AddChild);
        items["0"].SetActive(false);
        // No frame runs between this and the layout, so the grid must pass over a destroyed child
        // at once.
        items["1"].Destroy();

        grid.Reposition();

        // Three fit on a line, so "2" wraps to the next, 20 lower. By character codes "+" would
        // come first and "_" last.
        Assert.Equal([new(0, 0), new(10, 0), new(20, 0), new Vector2(0, -20)], "_-+2".Select(name => items[$"{name}"].LocalPosition.XY()));
    }

    [Fact]
    public void Sorting_by_name_keeps_equal_names_in_child_order_and_laying_out_again_allocates_nothing()
    {
        var grid = Root.AddChild("Grid").Add(new Grid { SortByName = true, CellWidth = 1 });
        // Forty-one children share the five names 0 to 4, so each name has at least eight equals
        // whose order can be checked.
        var children = Enumerable.Range(0, 41).Select(index => grid.Owner.AddChild($"{index * 7 % 5}")).ToList();
        // LINQ's Order is stable, which makes it the reference for equal names.
        var expected = children.Order(Comparer<SceneObject>.Create(Arranger.ByName)).ToList();

        // This first layout may allocate; only the second is measured.
        grid.Reposition();
        var before = GC.GetAllocatedBytesForCurrentThread();
        grid.Reposition();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(expected.Select((_, index) => (float)index), expected.Select(child => child.LocalPosition.X));
        Assert.Equal(0, allocated);
        Assert.Equal(expected, grid.Items());
    }

    [Fact]
    public void A_row_of_letters_keeps_a_latin_name_a_word_gives_wide_letters_a_cell_and_follows_a_changed_letter()
    {
        var row = Root.AddChild("Letters").Add(new LetterRow { CellWidth = 30, SortByName = true });
        var labels = Enumerable.Range(0, 6).Reverse().Select(place => Add<Label>(row.Owner, width: 34, name: $"Letter{place:D2}")).ToArray();
        foreach (var (label, text) in labels.Reverse().Zip(["", "[b]L", "[b]i", "[b]n", "[b]的", "[b]書"]))
            label.Text = text;
        Frames(1);

        // The labels were created from place 5 down to 0, so the array index runs against the
        // place.
        float X(int place) => labels[5 - place].Owner.LocalPosition.X;
        float Width(int place) => labels[5 - place].PrintedSize.X;
        Assert.All([X(2) - X(1), X(3) - X(2)], step => Assert.InRange(step, 4, 16));
        Assert.Equal(30, X(5) - X(4), 0.01f);
        // The row is centred on 0 from outer edge to outer edge: a Latin letter takes its printed
        // width plus 1, a wide one 30, and the empty label at place 0 nothing.
        Assert.Equal(0, X(1) - (Width(1) + 1) / 2 + X(5) + 15, 0.01f);

        labels[5 - 1].Text = "[b]林";
        Frames(1);
        // With a wide letter at both ends the half cells cancel out, leaving the two centres
        // opposite each other.
        Assert.Equal(0, X(1) + X(5), 0.01f);
        Assert.Equal(15 + (Width(2) + 1) / 2, X(2) - X(1), 0.01f);
    }

    [Fact]
    public void A_deferred_layout_runs_once_with_its_pivot_and_custom_order()
    {
        var grid = Root.AddChild("Grid").Add(new Grid { Flow = Flow.Vertical, CellHeight = 40, Pivot = Pivot.Center });
        Frames(1);
        var (first, second) = (grid.Owner.AddChild("a"), grid.Owner.AddChild("b"));
        grid.CustomSort = (a, b) => Arranger.ByName(b, a);
        grid.Repositioned.Add(Heard.Add, "laid out");

        grid.RepositionLater();
        grid.RepositionLater();
        Assert.Empty(Heard);
        Frames(3);

        // The reversed order puts "b" first, at 20, and "a" 40 below it; two requests and three
        // frames give one layout.
        Assert.Equal((-20, 20, 1), (first.LocalPosition.Y, second.LocalPosition.Y, Heard.Count));
    }

    [Fact]
    public void A_table_stacks_rows_by_their_own_heights_even_in_a_window_scaled_to_nothing()
    {
        var table = Root.AddChild("Table").Add(new Table { Columns = 1, Spacing = new Vector2(0, 5) });
        table.Owner.LocalScale = Vector3.Zero;
        var low = Add<Widget>(table.Owner, x: 70, height: 20);
        var folder = table.Owner.AddChild("Folder").Add(new Grid { Flow = Flow.Vertical, CellHeight = 30 });
        Add<Widget>(folder.Owner, height: 30);
        Add<Widget>(folder.Owner, height: 30);
        var last = Add<Widget>(table.Owner, height: 10);

        table.Reposition();

        Near(new Vector2(50, -10), low.Owner.LocalPosition.XY());
        // The folder's rows lie at 0 and -30, so it reaches from 15 above its origin to 45 below.
        // Its top belongs at -20 - 5 = -25, hence -40; its foot is then at -85, and the last row's
        // centre at -85 - 5 - 5 = -95.
        Near(new Vector2(50, -40), folder.Owner.LocalPosition.XY());
        Near(new Vector2(50, -95), last.Owner.LocalPosition.XY());
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720: 1024 × 768 gives 0.8, so the view
    /// is 1280 × 960.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1024, 768, 1280, 960)]
    [InlineData(2160, 1080, 1440, 720)]
    public void The_whole_layout_stays_visible_and_anchors_reach_the_window_edges(int width, int height, float viewWidth, float viewHeight)
    {
        var cover = Add<Widget>(Root);
        cover.Add<Anchor>().Fill();
        var corner = Add<Widget>(Root);
        corner.Owner.Add(new Anchor { Right = new AnchorPoint(1, -10), Top = new AnchorPoint(1) });

        Display.Resize(width, height);
        Frames(1);

        Near(new Vector2(viewWidth, viewHeight), cover.Size);
        Near(Display.Size, OnScreen.RectOf(cover).Max);
        Near(new Vector2(viewWidth / 2 - 60, viewHeight / 2 - 25), PositionOf(corner));
    }

    [Fact]
    public void A_balloon_follows_the_size_of_its_text()
    {
        var balloon = Add<Widget>(Root);
        var label = Add<Label>(Root, x: 100);
        (label.Overflow, label.Pivot, label.FontSize, label.Text) = (TextOverflow.Resize, Pivot.Left, 20, "你好嗎");

        balloon.Add<Anchor>().Fill(label.Owner, 8, 4).Apply();

        // Three characters at size 20 print 60 × 20, and the margins add 8 and 4 on each side.
        // Pivoted at its left, the text runs from 100 to 160, so the balloon's centre is 130.
        Near(new Vector2(76, 28), balloon.Size);
        Near(new Vector2(130, 0), PositionOf(balloon));
    }
}

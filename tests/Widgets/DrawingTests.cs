/*
 * Checks what the widget tree turns into when drawn: the batches, their quads, and the positions,
 * texture coordinates and colours of the vertices. A test builds widgets under Root, calls Draw
 * and reads the batches back, four vertices to a quad. Further tests cover clipping and
 * visibility, the cached drawing order, a round trip through a bundle, and the memory a frame
 * allocates. Most frames come from one atlas field, while the dots of the ordering tests share a
 * static atlas, so a difference in batches comes from what the test changed.
 */
namespace Greenvine.Widgets.Tests;

public class DrawingTests : WidgetTest
{
    /// <summary>
    /// With a density of 2, two texels make one unit: the borders of 8, 16, 8 and 8 texels are
    /// drawn 4, 8, 4 and 4 units wide. Sprite places count from the texture's top, whereas texture
    /// coordinates count from its bottom.
    /// </summary>
    readonly Atlas atlas = new()
    {
        Texture = new Texture(128, 128),
        Density = 2,
        Sprites = [new AtlasSprite { Name = "frame", X = 64, Width = 64, Height = 32, Left = 8, Right = 16, Top = 8, Bottom = 8 }],
    };

    [Fact]
    public void A_grid_of_framed_captions_takes_two_batches()
    {
        // Cells stand 110 by 60 apart and frames are 100 by 50, so no frame covers a neighbour's
        // caption. All sixty frames can therefore be drawn before all the captions, in two
        // batches.
        AddCells(60);

        Assert.Equal([atlas.Texture, GlyphAtlas.Shared.Texture], Draw().Select(batch => batch.Texture));
    }

    [Fact]
    public void Batching_never_lets_a_text_show_through_what_covers_it()
    {
        AddCells(2);
        // This frame lies exactly over the first cell. Merged with the earlier frames it would be
        // painted beneath that cell's caption, so it has to come in a third batch although its
        // texture is the same.
        AddFrame(Root, -550, 300);

        var batches = Draw();
        Assert.Equal([atlas.Texture, GlyphAtlas.Shared.Texture, atlas.Texture], batches.Select(batch => batch.Texture));

        // Each quad lies in its texture's batch alone: two frames of nine quads, then the two captions' letters, then a frame.
        Assert.Equal([18, "品質 0品質 1".Count(letter => letter != ' '), 9], batches.Select(batch => batch.QuadCount));
    }

    // A widget painted into the sheet's only batch stays there only when it has that batch's texture, blending and clip.
    [Theory]
    [InlineData("another texture")]
    [InlineData("added light")]
    [InlineData("clipped")]
    [InlineData("clipped softly")]
    public void A_widget_unlike_the_sheets_only_batch_gets_a_batch_of_its_own(string unlike)
    {
        // These two frames make the first batch of 18 quads. The third widget stands clear of them
        // and inside the list's 400 by 400 clip, so neither overlap nor hiding can account for the
        // second batch.
        AddFrame(Root, -300, 0);
        AddFrame(Root, -300, 100);
        var list = Root.AddChild<Panel>("List").ClipTo(400, 400);
        list.IsInline = true;
        var other = AddFrame(unlike.StartsWith("clipped", StringComparison.Ordinal) ? list.Owner : Root, 0, 0);
        if (unlike == "another texture")
            other.Atlas = new Atlas { Texture = new Texture(128, 128), Density = 2, Sprites = atlas.Sprites };
        if (unlike == "added light")
            other.Additive = true;
        // Zero softness gives a hard edge and the next case a soft one 10 wide at the sides.
        // Either way the second batch has to carry a clip, which the first one lacks.
        if (unlike == "clipped")
            list.ClipSoftness = Vector2.Zero;
        if (unlike == "clipped softly")
            list.ClipSoftness = new Vector2(10, 0);

        var batches = Draw();

        Assert.Equal([18, 9], batches.Select(batch => batch.QuadCount));
        Assert.Equal((atlas.Texture, false, null), (batches[0].Texture, batches[0].Additive, batches[0].Clip));
        Assert.Equal((other.Atlas!.Texture, other.Additive, unlike.StartsWith("clipped", StringComparison.Ordinal)),
            (batches[1].Texture, batches[1].Additive, batches[1].Clip.HasValue));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders()
    {
        AddFrame(Root, 0, 0);

        // The nine pieces come row by row, so index 4 is the middle one.
        var quads = Draw().Single().Vertices.ToArray().Chunk(4).ToArray();

        Assert.Equal(9, quads.Length);
        // The frame spans -50 to 50 and -25 to 25. Taking off borders of 4 at the left, 8 at the
        // right and 4 above and below leaves -46 to 42 and -21 to 21.
        Near(new Vector2(-46, -21), Around(quads[4]).Min);
        Near(new Vector2(42, 21), Around(quads[4]).Max);
        // The middle piece starts 8 texels inside the sprite: 64 + 8 = 72 across, and 128 - 32 + 8
        // = 104 up from the bottom of the texture.
        Near(new Vector2(72, 104) / 128, quads[4][0].Uv, 1e-4f);
    }

    [Fact]
    public void A_sprite_follows_its_name_its_atlas_and_the_atlas_s_sprites()
    {
        var sprite = AddFrame(Root, 0, 0);
        var other = new Atlas { Texture = new Texture(64, 64), Sprites = [new AtlasSprite { Name = "frame", Width = 32, Height = 32 }] };
        Vector2 Corner() => Draw().Single().Vertices[0].Uv;

        // Vertex 0 is the lower left corner. The sprite begins at 64 of 128 across, and its lower
        // edge is 32 of 128 below the top, hence 0.5 and 1 - 0.25 = 0.75.
        Near(new Vector2(0.5f, 0.75f), Corner(), 1e-4f);
        // The atlas has no such name yet, so nothing is drawn. Adding the sprite to the list
        // afterwards must be enough to make it appear, without the name being set again.
        sprite.SpriteName = "dot";
        Assert.Empty(Draw());
        atlas.Sprites.Add(new AtlasSprite { Name = "dot", Width = 16, Height = 16 });
        Near(new Vector2(0, 0.875f), Corner(), 1e-4f);
        (sprite.Atlas, sprite.SpriteName) = (other, "frame");
        // In the other atlas the same name covers the upper half of a texture 64 high: 1 - 32 / 64
        // = 0.5.
        Near(new Vector2(0, 0.5f), Corner(), 1e-4f);
    }

    // A page narrower than the atlas by a power of two, holding the sprite again for a place, is read at the atlas's coordinates
    // scaled by that power of two, to the bit, while that place is shown; elsewhere the atlas is read.
    [Fact]
    public void A_sprite_on_a_page_of_the_place_shown_is_drawn_from_the_page_at_the_atlas_s_coordinates_scaled_exactly()
    {
        var page = new Texture(32, 128) { Wrap = TextureWrap.RepeatAcross };
        atlas.Pages.Add(new AtlasPage { Place = "Field", Texture = page });
        atlas.Sprites[0].Page = 0;
        // Uneven positions and scales make a rounding difference visible, since the corners are
        // compared below without a tolerance.
        var sprite = AddFrame(Root, 13.7f, -4.1f);
        sprite.Owner.LocalScale = new Vector3(1.37f, 0.61f, 1);
        // The place is static and outlives this test, so it is put back in the finally block even
        // when an assertion fails.
        var shown = Atlas.Place;
        try
        {
            (Texture? Texture, (Vector3, Vector2)[] Corners) Drawn()
            {
                var batch = Draw().Single();
                return (batch.Texture, [.. batch.Vertices.ToArray().Select(vertex => (vertex.Position, vertex.Uv))]);
            }

            var fromAtlas = Drawn();
            Atlas.Place = "Field";
            var fromPage = Drawn();

            Assert.Equal((atlas.Texture, page), (fromAtlas.Texture, fromPage.Texture));
            // The page is 32 wide against the atlas's 128, so coordinates across grow by 128 / 32
            // = 4. Both are 128 high, so those upward stay. Positions may not change at all.
            Assert.Equal(fromAtlas.Corners.Select(corner => (corner.Item1, corner.Item2 * new Vector2(4, 1))), fromPage.Corners);
            // No page was added for this place, so drawing falls back to the atlas.
            Atlas.Place = "Academy";
            Assert.Equal(atlas.Texture, Drawn().Texture);
        }
        finally
        {
            Atlas.Place = shown;
        }
    }

    // The corners are worked out from two products of each axis; they must be the numbers of transforming each corner alone.
    [Fact]
    public void Turned_scaled_sprites_corners_are_their_boxes_corners_in_the_world_exactly()
    {
        // The forty sprites differ in size, pivot, turn and scale, and the pivot runs through nine
        // values. The query must be turned into an array before Draw: left lazy, it would not have
        // created a single sprite by then.
        var sprites = Enumerable.Range(0, 40).Select(index =>
        {
            var sprite = AddFrame(Root, 13.7f * index - 250, 41.3f - 9.1f * index);
            (sprite.Mode, sprite.Size, sprite.Pivot) = (SpriteMode.Simple, new Vector2(33.3f + index, 17.9f * (index % 5 + 1)), (Pivot)(index % 9));
            sprite.Owner.LocalEuler = new Vector3(20 + index, -35 * index, 71);
            sprite.Owner.LocalScale = new Vector3(1.37f, 0.61f + index / 7f, 2);
            return sprite;
        }).ToArray();

        var corners = Draw().Single().Vertices.ToArray().Select(vertex => vertex.Position);

        Assert.Equal(sprites.SelectMany(sprite =>
        {
            var (min, max) = sprite.LocalBox;
            // Corners go lower left, upper left, upper right, lower right, the order in which a
            // quad's vertices are drawn. Sprites follow in the order they were added, so the two
            // sequences can be compared one to one.
            Vector2[] inWidget = [min, new(min.X, max.Y), max, new(max.X, min.Y)];
            return inWidget.Select(point => Vector3.Transform(new Vector3(point, 0), sprite.Owner.WorldMatrix));
        }), corners);
    }

    /// <summary>
    /// The frame is 100 by 50 about the centre. A quarter from the left is 25 wide, from -50 to
    /// -25; a quarter from the top is 12.5 high, from 12.5 to 25. The turning fills start at the
    /// top centre, so a quarter turn covers the upper right or the upper left.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.LeftToRight, -50, -25, -25, 25)]
    [InlineData(FillDirection.TopToBottom, -50, 12.5f, 50, 25)]
    [InlineData(FillDirection.Clockwise, 0, 0, 50, 25)]
    [InlineData(FillDirection.CounterClockwise, -50, 0, 0, 25)]
    public void A_quarter_filled_sprite_covers_a_quarter(FillDirection direction, float left, float bottom, float right, float top)
    {
        var sprite = AddFrame(Root, 0, 0);
        (sprite.Mode, sprite.FillDirection, sprite.FillAmount) = (SpriteMode.Filled, direction, 0.25f);

        var drawn = Around(Draw().Single().Vertices.ToArray());

        Near(new Vector2(left, bottom), drawn.Min);
        Near(new Vector2(right, top), drawn.Max);
    }

    [Fact]
    public void Nested_clips_intersect_and_what_they_hide_is_not_drawn()
    {
        // The outer clip reaches from -100 to 100 across and the inner one from 0 to 200, so 0 to
        // 100 is left, with the inner height of 100. The first box spans 50 to 150 and shows in
        // part; the second spans 110 to 210 and is wholly outside.
        var outer = Root.AddChild<Panel>("Outer").ClipTo(200, 200);
        var inner = outer.Owner.AddChild<Panel>("Inner", new Vector2(100, 0)).ClipTo(200, 100);
        inner.Depth = 1;
        var (shown, hidden) = (Add<ColorBox>(inner.Owner), Add<ColorBox>(inner.Owner, x: 60));

        var batch = Draw().Single();

        Assert.Equal((1, true, false), (batch.QuadCount, shown.IsVisible, hidden.IsVisible));
        // The clip is measured in the world, so it is divided by the root's scale to compare it in
        // widget units.
        Near(new Vector2(100, 100), batch.Clip!.Value.Size / Root.LocalScale.X);
        Assert.Equal(inner.RenderQueue, batch.RenderQueue);
        Assert.True(inner.RenderQueue > outer.RenderQueue + 1);
    }

    [Fact]
    public void Widgets_checked_together_show_or_not_as_each_does_alone_and_as_the_tree_stands_when_last_cleared()
    {
        var outer = Root.AddChild<Panel>("Outer").ClipTo(200, 200);
        var inner = outer.Owner.AddChild<Panel>("Inner", new Vector2(100, 0)).ClipTo(200, 100);
        var faded = Add<Widget>(inner.Owner, name: "Faded");
        var off = Add<Widget>(inner.Owner, name: "Off");
        // In order: a box in view, one outside the outer clip, one under a faded parent, one under
        // an inactive object, a plain widget partly in view, and the faded widget itself. Only the
        // first and the fifth can be seen at the start.
        Widget[] widgets = [Add<ColorBox>(inner.Owner), Add<ColorBox>(inner.Owner, x: 60), Add<ColorBox>(faded.Owner), Add<ColorBox>(off.Owner), Add<Widget>(inner.Owner, x: -60), faded];
        faded.Alpha = 0;
        off.Owner.SetActive(false);
        var check = new VisibilityCheck();

        // All answers come from one shared check, which may keep what it found out about common
        // parents. The comparisons with IsVisible make sure that this gives the same results as
        // asking each widget alone.
        bool[] Together() => [.. widgets.Select(check.IsVisible)];
        Assert.Equal([true, false, false, false, true, false], Together());
        Assert.Equal(widgets.Select(widget => widget.IsVisible), Together());

        // Until it is cleared it answers for the tree as it stood.
        faded.Alpha = 1;
        Assert.False(check.IsVisible(widgets[2]));
        check.Clear();
        // Moving the outer panel takes both clips and the widgets along, so they stay the same in
        // relation to one another. Only the restored alpha turns answers: the box under the faded
        // widget and that widget itself.
        outer.Owner.LocalPosition = new Vector3(-40, 0, 0);
        Assert.Equal([true, false, true, false, true, true], Together());
        Assert.Equal(widgets.Select(widget => widget.IsVisible), Together());
    }

    [Fact]
    public void A_screen_looks_the_same_after_a_round_trip_through_a_bundle()
    {
        var template = SceneObject.NewTemplate("Screen");
        var view = AddScrollView(template, 300, 300);
        var label = Add<Label>(AddFrame(view.Owner, 10, 20).Owner);
        (label.Text, label.VerticalAlignment, label.Effect) = ("[FF0000]確定", 1, TextEffect.Outline);
        label.Owner.Add(new Anchor { Left = new AnchorPoint(0, 5, label.Owner.Parent) });

        // Puts the source on screen, lets two frames settle its layout, and takes down what it
        // added at once, so that the second picture does not include the first.
        QuadVertex[] Picture(SceneObject source)
        {
            var screen = Root.AddChild(source);
            Frames(2);
            var vertices = Draw().SelectMany(batch => batch.Vertices.ToArray()).ToArray();
            screen.DestroyNow();
            return vertices;
        }

        var expected = Picture(template);
        // The frame gives nine quads. The two letters give four, because an outlined letter is
        // drawn with a second quad; the colour code gives none.
        Assert.Equal((9 + 4) * 4, expected.Length);
        Assert.Equal(expected, Picture((SceneObject)Bundle.Decode(Bundle.Encode("screen", template)).Main!));
    }

    [Fact]
    public void An_idle_frame_allocates_nothing_even_when_drawn()
    {
        // Idle here includes work that goes on each frame: a repeating tween, a focused text
        // field, an anchor, a typewriter and a wrapping list with its bar.
        AddCells(30);
        AddButton(Root, "button").Get<Widget>()!.Depth = -1;
        Add<Widget>(Root).Add<Anchor>().Fill();
        Add<Label>(Root).Add<Typewriter>().Get<Label>()!.Text = "完";
        Add<ColorBox>(Root).Owner.Add(new AlphaTween { To = 0.5f, Repeat = TweenRepeat.PingPong });
        ScrollingTests.AddWrapList(Root, 100).VerticalBar = Root.Add(new ScrollBar { Foreground = Add<ColorBox>(Root) });
        var entry = Add<Label>(Root);
        entry.Owner.Add(new TextField { Label = entry, Value = "名字" }).IsFocused = true;
        // The first forty frames are not measured. They let the typewriter finish and one-time
        // allocations happen, so that the next forty can be held to zero bytes.
        Play(40);

        Assert.Equal(0, Allocated(() => Play(40)));
    }

    [Fact]
    public void Five_thousand_rows_scroll_at_the_cost_of_fifty()
    {
        (long Bytes, int Quads, int Objects) Cost(int items)
        {
            var view = ScrollingTests.AddWrapList(Root, items);
            var quads = 0;
            // Only the scrolling is measured; building and destroying the list stay outside. Sixty
            // steps of 30 move it by 1800 units, so rows have to come in and go out.
            var bytes = Allocated(() =>
            {
                for (var frame = 0; frame < 60; frame++)
                {
                    view.MoveBy(new Vector2(0, 30));
                    quads += Play(1);
                }
            });
            var objects = view.Owner.Tree().Count();
            view.Owner.DestroyNow();
            return (bytes, quads, objects);
        }

        // The least of a few scrolls each: what the runtime itself allocates now and then on the thread (a method compiled again, a
        // cache filled once) falls in one of them, while a cost that grows with the rows is in every one.
        (long, int, int) Least(int items) => Enumerable.Range(0, 3).Select(_ => Cost(items)).Min();

        // This result is thrown away: the first run also pays for compiling and for filling
        // caches.
        Cost(50);

        // Tuples compare by bytes first, so the least is the run that allocated least. Quads and
        // objects must match too, which fails if the list creates objects for rows out of sight.
        Assert.Equal(Least(50), Least(5000));
    }

    /// <summary>
    /// A case holds its name, the change, and the dots expected afterwards in drawing order. The
    /// dots start at -200, 0 and 200 in the order ABC; later siblings, greater depths and children
    /// are drawn on top. A clip 150 wide reaches from -75 to 75 and so leaves B alone.
    /// </summary>
    public static TheoryData<string, Action<Panel, Sprite[]>, string> TreeChanges => new()
    {
        { "a sibling moved", (_, dots) => dots[2].Owner.SiblingIndex = 0, "CAB" },
        { "a depth", (_, dots) => dots[0].Depth = 1, "BCA" },
        { "an object deactivated", (_, dots) => dots[1].Owner.SetActive(false), "AC" },
        { "a widget disabled", (_, dots) => dots[1].Enabled = false, "AC" },
        { "an object destroyed", (_, dots) => dots[1].Owner.DestroyNow(), "AC" },
        { "a new widget", (sheet, _) => Dot(sheet.Owner, "D", 300), "ABCD" },
        { "a new parent", (_, dots) => dots[0].Owner.SetParent(dots[2].Owner, keepWorld: true), "BCA" },
        { "a widget faded out", (_, dots) => dots[1].Alpha = 0, "AC" },
        { "a widget's colour faded out", (_, dots) => dots[1].Color = new Color(1, 1, 1, 0), "AC" },
        { "the sheet clipped", (sheet, _) => sheet.ClipTo(150, 100), "B" },
    };

    [Theory]
    [MemberData(nameof(TreeChanges))]
    public void A_changed_tree_changes_what_is_drawn_and_in_which_order(string change, Action<Panel, Sprite[]> make, string expected)
    {
        var sheet = Root.AddChild<Panel>("Sheet");
        Sprite[] dots = [Dot(sheet.Owner, "A", -200), Dot(sheet.Owner, "B", 0), Dot(sheet.Owner, "C", 200)];
        // Drawing before the change matters: it leaves a remembered order behind, which the change
        // then has to make invalid.
        Assert.Equal("ABC", DrawnOrder(sheet.Owner));

        make(sheet, dots);

        Assert.True(expected == DrawnOrder(sheet.Owner), $"After {change}: {DrawnOrder(sheet.Owner)}");
    }

    [Fact]
    public void An_unchanged_tree_is_not_walked_again_though_its_widgets_move_and_change_colour()
    {
        var sheet = Root.AddChild<Panel>("Sheet");
        Sprite[] dots = [Dot(sheet.Owner, "A", -200), Dot(sheet.Owner, "B", 0), Dot(sheet.Owner, "C", 200)];
        Assert.Equal("ABC", DrawnOrder(sheet.Owner));
        // Counted after the first draw, which has to walk the new tree. Neither the move nor the
        // colour may add to it.
        var walks = DrawOrder.Walks;

        dots[0].Owner.LocalPosition = new Vector3(400, 0, 0);
        dots[1].Color = new Color(1, 0, 0, 1);
        Frames(2);

        Assert.Equal("ABC", DrawnOrder(sheet.Owner));
        Assert.Equal(walks, DrawOrder.Walks);
        // With one quad to a dot, vertex 4 is the first corner of B. The new colour must arrive
        // even though the order was reused.
        Assert.Equal(new ByteColor(255, 0, 0), Draw().Single().Vertices[4].Color);
    }

    // The names of the dots below a sheet whose quads are drawn, each found by where it now stands, in the order they are drawn.
    string DrawnOrder(SceneObject sheet)
    {
        var dots = sheet.Tree().Select(node => node.Get<Sprite>()).OfType<Sprite>().ToArray();
        var centres = Draw().SelectMany(batch => batch.Vertices.ToArray().Chunk(4)).Select(quad => Around(quad).Center);
        // Single throws unless exactly one dot is within one unit of the quad's centre, so dots
        // must stand apart and be drawn as one quad around their position.
        return string.Concat(centres.Select(centre => dots.Single(dot => Vector2.Distance(PositionOf(dot), centre) < 1).Owner.Name));
    }

    /// <summary>
    /// The Simple mode gives one quad, on which DrawnOrder and the vertex index in the colour test
    /// depend. It is static because the cases in TreeChanges call it without an instance.
    /// </summary>
    static Sprite Dot(SceneObject parent, string name, float x)
    {
        var dot = Add<Sprite>(parent, x, 0, 40, 40, name);
        (dot.Atlas, dot.SpriteName, dot.Mode) = (Dots, "dot", SpriteMode.Simple);
        return dot;
    }

    static readonly Atlas Dots = new() { Texture = new Texture(16, 16), Sprites = [new AtlasSprite { Name = "dot", Width = 16, Height = 16 }] };

    /// <summary>
    /// Counts the bytes allocated on the calling thread alone; work handed to another thread would
    /// be missed.
    /// </summary>
    static long Allocated(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Advances and draws one frame at a time and returns the quads of all of them. It runs inside
    /// measured work, so an allocation of its own would make the zero check fail.
    /// </summary>
    int Play(int frames)
    {
        var quads = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            Frames(1);
            foreach (var batch in Draw())
                quads += batch.QuadCount;
        }

        return quads;
    }

    Sprite AddFrame(SceneObject parent, float x, float y)
    {
        var sprite = Add<Sprite>(parent, x, y);
        (sprite.Atlas, sprite.SpriteName) = (atlas, "frame");
        return sprite;
    }

    void AddCells(int count)
    {
        // Ten cells to a row, going right from -550 and down from 300. Cell 59 lands at 9 * 110 -
        // 550 = 440 and 300 - 5 * 60 = 0.
        for (var cell = 0; cell < count; cell++)
            Add<Label>(AddFrame(Root, cell % 10 * 110 - 550, 300 - cell / 10 * 60).Owner).Text = $"品質 {cell}";
    }
}

namespace Greenvine.Game;

/// <summary>The materials that things lie on. Each places its children in a column until it is told otherwise.</summary>
public static class Surfaces
{
    const float BeyondAnyScreen = 4000;

    /// <summary>Where a backdrop's picture lies among the built-in resources.</summary>
    public static string BackdropPath(Backdrop backdrop) => $"UI/Backdrop/{backdrop}";

    /// <summary>
    /// A sprig on a window's corner, sticking out past it: where the window stands near the screen's edge, the sprig slides in from the
    /// edge rather than be cut by it.
    /// </summary>
    static void Sprig(Node window, Pivot corner, float x, float y, float turn)
    {
        var sprig = window.Sprite("sprig").At(corner, x, y).Following().Turned(turn).Ornament();
        sprig.AfterLayout(() => sprig.Object.Get<Anchor>()!.StaysOnScreen = true);
    }

    extension(Node parent)
    {
        /// <summary>Parchment in a brass frame with vines. It takes the room there is, and taps do not pass through it.</summary>
        public Node<Sprite> Window()
        {
            var window = parent.Material("Window", "window", Surface.Parchment).Padding(28).Wide().Tall().Blocking();
            // The parchment's thin line runs this far in from the brass, and what the window holds keeps clear of it.
            window.Part.Lining = 12;
            window.Sprite("window_shadow").Cover(-14).Following().Ornament();
            Sprig(window, Pivot.TopRight, 34, -26, 0);
            Sprig(window, Pivot.BottomLeft, -10, -26, 180);
            return window;
        }

        /// <summary>Dark green with a brass edge, for numbers, gauges and the HUD.</summary>
        public Node<Sprite> Plate() => parent.Material("Plate", "plate", Surface.Plate).Padding(18, 8).Gap(4);

        /// <summary>A light card on parchment, for one entry of a list.</summary>
        public Node<Sprite> Card() => parent.Material("Card", "card", Surface.Parchment).Padding(16, 8).Gap(4);

        /// <summary>A darker hollow in parchment, for a list or an empty place.</summary>
        public Node<Sprite> Inset() => parent.Material("Inset", "inset", Surface.Parchment).Padding(12).Gap(8);

        /// <summary>A speech balloon with its tail at the bottom.</summary>
        /// <param name="tailUp">Whether the speaker stands above the balloon, so that its tail points up at them.</param>
        public Node<Sprite> Balloon(bool tailUp = false) => parent.Material("Balloon", "balloon", Surface.Parchment).Padding(18, 10)
            .With(balloon => balloon.Sprite("balloon_tail").At(tailUp ? Pivot.Top : Pivot.Bottom, y: -15).Following().Overhangs()
                .With(tail => tail.Turned(tailUp ? 180 : 0)));

        /// <summary>A dark strip that fades out at both ends, for announcements.</summary>
        public Node<Sprite> Band() => parent.Material("Band", "band", Surface.Plate).Padding(96, 10).Centered();

        /// <summary>A small dark capsule for a number on a picture; its children go in a row, in its middle when it is wider than they are.</summary>
        public Node<Sprite> Pill() =>
            parent.Material("Pill", "pill", Surface.Plate).AsRow(4).Padding(8, 0).Height(22).Tinted(Palette.Forest.WithAlpha(0.9f)).Centered();

        /// <summary>A pointed plate with a title on it.</summary>
        public CaptionedNode<Sprite> Plaque(string text = "")
        {
            var plaque = new CaptionedNode<Sprite>(parent, "Plaque", Pictures.NewSprite("heading", Pictures.CommonAtlas));
            plaque.Part.Role = LayoutRole.Frame;
            plaque.On(Surface.Plate).Height(56).Padding(44, 0).Box.Natural.X = 260;
            plaque.Caption = plaque.Text(Style.Heading, text).Centered();
            return text == "" ? plaque.Width(400) : plaque;
        }

        /// <summary>Dims the whole screen and keeps taps from what is behind.</summary>
        public Node<ColorBox> Shade() =>
            new Node<ColorBox>(parent, "Shade", new() { Color = Palette.Shade }).Size(BeyondAnyScreen).At(Pivot.Center).Blocking()
                .With(shade =>
                {
                    shade.IsShade = true;
                    shade.Add<ShadeLayer>();
                });

        /// <summary>
        /// A stage of its own over the whole screen, for a figure and a window beside it, such as a character's rise: the screen below stays
        /// out of sight, so that the figure, standing where that screen has its own words, cuts none of them in half. Keeps taps from it.
        /// </summary>
        public Node Stage()
        {
            var stage = parent.Group("Stage").Cover();
            new Node<ColorBox>(stage, "Shade", new() { Color = Palette.Stage }).Size(BeyondAnyScreen).At(Pivot.Center).Blocking();
            return stage;
        }

        /// <summary>
        /// Keeps taps from the whole screen while something runs on its own, as a talk or a lesson does; give it a handler to catch a tap
        /// anywhere. Once it has stood a moment it dims what lies beneath, whose buttons a tap no longer reaches.
        /// </summary>
        public Node Hold(string name)
        {
            var hold = parent.Blocker().Named(name);
            new Node<ColorBox>(hold, "Dim", new() { Color = Palette.Shade.WithAlpha(0) }).Size(BeyondAnyScreen).At(Pivot.Center).Add<HoldShade>();
            return hold;
        }

        /// <summary>Keeps taps from the whole screen without showing; give it a handler to catch a tap anywhere.</summary>
        public Node Blocker() => new Node(parent, "Blocker").Size(BeyondAnyScreen).At(Pivot.Center).Blocking();

        /// <summary>Fills the window with a backdrop, whatever its shape.</summary>
        public Node Background(Backdrop backdrop)
        {
            if (backdrop == Backdrop.Shade)
                return parent.Shade();
            var background = parent.Group("Background").Cover();
            if (backdrop == Backdrop.None)
                return background;

            var picture = background.Picture(BackdropPath(backdrop)).Blocking();
            picture.Part.Mode = SpriteMode.Simple;
            picture.Add<Anchor>().Fill();
            // The academy's own room stands behind its screens there alone; away, in the field or a village, open country does.
            if (backdrop == Backdrop.Workshop)
                picture.Add(new BackdropAway { m_txHome = picture.Part.Texture, m_txAway = BuiltIn.Load<Texture>(BackdropPath(Backdrop.Meadow)) });
            return background;
        }

        Node<Sprite> Material(string name, string sprite, Surface surface) =>
            new Node<Sprite>(parent, name, Pictures.NewSprite(sprite, Pictures.CommonAtlas)).On(surface).AsColumn()
                .With(node => (node.Box.Spans, node.Part.Role) = (Vector2.One, LayoutRole.Frame));
    }
}

namespace Greenvine.Game;

/// <summary>Whole dialogs and screens, each with its tier, its backdrop and its opening and closing motion.</summary>
public static class Screens
{
    /// <summary>The height of a dialog whose body is always the same, so that no empty band is left above its buttons.</summary>
    public const float FitsBody = float.NaN;

    const float RibbonHeight = 64;

    // So that the ribbon still reaches the edge of a window that is wider than the layout.
    const float RibbonOverhang = 600;

    extension<TNode>(TNode node) where TNode : Node
    {
        /// <summary>Gives the node a panel of its own. Without one, it is drawn as part of whatever it is put in.</summary>
        public TNode InTier(Tier tier, int above = 0) => node.With(n =>
        {
            n.Object.GetOrAdd<Panel>().Depth = (int)tier + above;
            n.Object.GetOrAdd<Sheet>();
        });
    }

    extension(Node ui)
    {
        /// <summary>A window over a dimmed screen. With <paramref name="onClosed"/> it also opens by itself when it is shown.</summary>
        /// <param name="height">The window's height, or <see cref="FitsBody"/> for one as tall as its body.</param>
        public UITweenReset Dialog(float width, float height, Action<Node<Sprite>> body, string? title = null, Action? onClosed = null)
        {
            ui.InTier(Tier.Screen).Shade();
            var window = ui.Window().Size(width, height).Padding(36, 32, 36, 28).InTheMiddle();
            window.KeepsItsSize = true;
            if (float.IsNaN(height))
                window.Snug();
            // The shade covers the whole screen, so the window sits in its middle even when the dialog belongs to one part of a screen.
            window.AfterLayout(() => window.Add(new Anchor
            {
                Left = new AnchorPoint(0.5f, -window.Box.Size.X / 2),
                Bottom = new AnchorPoint(0.5f, -window.Box.Size.Y / 2),
            }));
            if (title != null)
                window.Title(title);
            body(window);
            return ui.OpenAndClose(onClosed);
        }

        /// <summary>A full screen with a title ribbon and a back button. The body is a row below the ribbon.</summary>
        public UITweenReset Screen(
            string title, Action? onBack, Action<ScreenNode> body, Backdrop backdrop = Backdrop.Meadow, Action? onClosed = null)
        {
            ui.InTier(Tier.Screen).Background(backdrop);
            var screen = new ScreenNode(ui).Cover().Padding(32, 100, 32, 28).AsRow(24);
            screen.Ribbon = ui.Ribbon(title, onBack);
            screen.Corner = ui.Row().Named("Corner").Size(860, RibbonHeight).At(Pivot.TopRight, 30, 14).AtEnd();
            PacksToItsEnd.On(screen.Corner);
            body(screen);
            return ui.OpenAndClose(onClosed, fromScale: 1.04f);
        }

        /// <summary>
        /// The title in the top left corner, with a back button that the back key presses too; the button gives way to a scene that takes
        /// every tap, as a talk over the world map does.
        /// </summary>
        public RibbonNode Ribbon(string title, Action? onBack)
        {
            var ribbon = new RibbonNode(ui).Size(372, RibbonHeight).At(Pivot.TopLeft, y: 14);
            ribbon.On(Surface.Plate).AsRow(16).Padding(20, 0, 40, 0);
            ribbon.Sprite("shadow").Size(RibbonOverhang + 360, RibbonHeight + 22).At(Pivot.Right, 8, -3).Ornament();
            ribbon.Sprite("ribbon").Size(RibbonOverhang + 372, RibbonHeight).At(Pivot.Right).Overhangs();
            ribbon.Back = ribbon.IconButton(Glyph.Back, onBack, size: 56).Named("Back").AsBackKey().MakesWay();
            ribbon.Title = ribbon.Text(Style.Title, title).Wide();
            PacksToItsStart.On(ribbon);
            return ribbon;
        }

        /// <summary>Hangs a title plaque on a window's top edge. Gives its label.</summary>
        public TextNode Title(string text = "")
        {
            ui.Box.PaddingHigh.Y = Math.Max(ui.Box.PaddingHigh.Y, 46);
            return ui.Plaque(text).At(Pivot.Top, y: -24).Following().Overhangs().With(plaque => plaque.Add<WindowEdge>()).Caption;
        }

        /// <summary>Hangs a close button, which the back key presses too, on a window's corner.</summary>
        public ButtonNode CloseButton(Action? onClose = null) =>
            ui.IconButton(Glyph.Close, onClose, size: 52).Named("Close").At(Pivot.TopRight, -14, -14).Following()
                .With(close => (Area.Of(close.Object).Role, close.Add<WindowEdge>().IsClose) = (LayoutRole.Closes, true)).AsBackKey();

        /// <summary>A centred row of buttons at the bottom of a column, which closes up over the buttons that code hides.</summary>
        public Node Footer(Action<Node>? body = null)
        {
            var footer = ui.Row(gap: 24).Named("Footer").Centered();
            footer.Box.Trails = true;
            footer.AfterLayout(() => ShownButtons.KeepIn(footer, footer: true));
            body?.Invoke(footer);
            return footer;
        }

        /// <summary>The currency bar, for the corner of a screen.</summary>
        public Layout<Game_UI_Status> CurrencyBar() => ui.Child<Game_UI_Status>(Game_UI_Status.Build);
    }
}

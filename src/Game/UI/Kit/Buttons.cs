namespace Greenvine.Game;

/// <summary>Buttons, and making any node answer to taps.</summary>
public static class Buttons
{
    /// <summary>How far a round button's word hangs below its box: what stands below it keeps this much more room.</summary>
    public const float CaptionDrop = 14;

    extension<TNode>(TNode node) where TNode : Node
    {
        /// <summary>Keeps taps on its box from what lies behind.</summary>
        public TNode Blocking() => node.With(n =>
        {
            n.HasBounds = true;
            n.AfterLayout(() => Widget.On(n.Object).MakeTappable());
        });

        /// <summary>Makes the node a button, which dips when pressed and sounds when its handlers do not.</summary>
        public TNode Tappable() => node.Blocking().With(n =>
        {
            var button = n.Object.GetOrAdd<Button>();
            n.AfterLayout(() =>
            {
                button.PressedScale = Math.Max(button.PressedScale, 1 - 12 / n.Box.Size.X);
                if (n.Box.Size.X >= UiRoot.Width)
                    (button.PressedScale, button.PressedColor, button.DisabledColor) = (1, Color.White, Color.White);
                n.Object.GetOrAdd<TapSound>();
            });
        });

        public TNode OnTap(Handler handler) => node.Tappable().With(n => n.Object.Get<Button>()!.Clicked.Add(handler));

        public TNode OnTap(Action? method) => method != null ? node.OnTap(Bind(method)) : node.Tappable();

        public TNode OnTap<T>(Action<T> method, T argument) => node.OnTap(Handler.Of(Checked(method), argument));

        /// <summary>Has the back key press this button.</summary>
        public TNode AsBackKey() => node.Tappable().With(n => n.Add<BackButtonObject>());

        public TNode Disabled() => node.With(n => n.Object.GetOrAdd<Button>().IsEnabled = false);
    }

    extension(Node parent)
    {
        /// <summary>The button on this node's own object, made if need be.</summary>
        public Button AsButton() => parent.Tappable().Object.Get<Button>()!;

        /// <summary>Makes the node tell a tap from a long tap.</summary>
        public UILongTapButton LongTap(Action? onTap = null, Action? onHold = null)
        {
            parent.Tappable().Add<PointerEvents>();
            var button = parent.Add<UILongTapButton>();
            if (onTap != null)
                button.m_sEvent.Add(Bind(onTap));
            if (onHold != null)
                button.m_sLongEvent.Add(Bind(onHold));
            return button;
        }

        /// <summary>Makes the node fire again and again while it is held.</summary>
        public UIRepeatButton Repeating(Action onFire)
        {
            parent.Tappable().Add<PointerEvents>();
            var button = parent.Add<UIRepeatButton>();
            button.m_sEvent.Add(Bind(onFire));
            return button;
        }

        /// <summary>A long button, wide enough for its caption.</summary>
        public ButtonNode Button(string text, ButtonStyle? style = null, Action? onTap = null, string? glyph = null)
        {
            style ??= Style.Neutral;
            var button = new ButtonNode(parent, style.Face, "btn_disabled").On(Surface.Scene).AsRow(6).Centered();
            button.Height(60).Padding(24, 0, 24, 3).Box.Natural.X = 180;
            if (glyph != null)
                button.Glyph = button.Icon(glyph, 28);
            button.Caption = button.Text(Style.Strong with { Size = 24 }, text).Centered().Grow(LayoutBox.Leftovers);
            if (glyph != null)
                GlyphBesideCaption.Keep(button, button.Glyph, button.Caption, 6);
            style.ApplyTo(button);
            return (text == "" ? button.Width(180) : button).OnTap(onTap);
        }

        /// <summary>The button that copies a text for the player, which answers its tap by reading for a moment that the text is copied.</summary>
        public ButtonNode CopyButton(Action onCopy, ButtonStyle? style = null)
        {
            var button = parent.Button("複製", style, onCopy, Glyph.Copy);
            var answer = button.Add(new CopiedAnswer { m_sCaption = button.Caption.Part, m_sGlyph = button.Glyph.Part });
            return button.OnTap(answer.OnCopied);
        }

        /// <summary>A round button with a glyph or any other sprite on it, and perhaps a word below.</summary>
        public ButtonNode IconButton(string glyph, Action? onTap = null, ButtonStyle? style = null, float size = 56, string? caption = null)
        {
            var button = new ButtonNode(parent, (style ?? Style.Neutral).RoundFace, "round_disabled").On(Surface.Scene).Size(size);
            button.Face.Role = LayoutRole.None;
            button.Glyph = button.Icon(glyph, size * 0.62f).At(Pivot.Center, y: size / 96);
            if (caption != null)
            {
                var text = button.Caption = button.Text(Style.Small, caption).Width(size + 36).At(Pivot.Bottom, y: -CaptionDrop).Blocking();
                text.Add<TapForwarder>();

                // A word wider than the button may spill over its neighbours' room, but taps there are theirs.
                text.AfterLayout(() => text.Part.Size = new Vector2(
                    Math.Max(size, Math.Min(text.Part.Width, text.Part.PrintedSize.X + 8)), Math.Min(text.Part.Height, text.Part.PrintedSize.Y + 4)));
            }

            return button.OnTap(onTap);
        }

        /// <summary>The button that shows a list's sort kind and order.</summary>
        public ButtonNode SortButton(out SortStateInfo state, Action? onTap = null)
        {
            var button = parent.Button("", Style.Neutral, onTap).Small().Width(200);
            var order = button.Icon(Glyph.Order, 22);
            state = button.Add(new SortStateInfo { m_sName = button.Caption, m_sOrder = order });
            GlyphBesideCaption.Keep(button, order, button.Caption, 6);
            return button;
        }
    }

    extension(ButtonNode button)
    {
        /// <summary>
        /// A lock at the button's left, hidden until code shows it while the button is locked; it keeps beside the caption's words, the
        /// two centred together, as a glyph does, and the words have the middle to themselves while it is hidden.
        /// </summary>
        public LockMark LockMark(float size, float inset)
        {
            var mark = button.Icon(Glyph.Lock, size).At(Pivot.Left, inset).Hidden();
            GlyphBesideCaption.Keep(button, mark, button.Caption, 6);
            return button.Add(new LockMark { m_goLockMark = mark });
        }
    }

    internal static Handler Bind(Action method) => Handler.Of(Checked(method));

    static T Checked<T>(T method) where T : Delegate => method.Target is null or Component
        ? method
        : throw new ArgumentException("A template binds a component's method. A lambda would go on calling the template, not its clone.");
}

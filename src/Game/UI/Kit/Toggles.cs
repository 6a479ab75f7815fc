namespace Greenvine.Game;

/// <summary>Check boxes, radio buttons and tabs. Toggles of one group number exclude each other across the whole game.</summary>
public static class Toggles
{
    const float TabHeight = 48;

    /// <summary>How far the tabs reach down past the top of the window's part that holds them, so that they join its edge.</summary>
    public const float TabsOverhang = 1;

    /// <summary>
    /// The room left between the tabs' feet and what the part under them holds: 6 units, 4.8 pixels at the narrowest scale a window
    /// draws at (1024 wide), so that the tabs' feet stand clear of a card's border at every size, not against it.
    /// </summary>
    public const float TabsClearance = 6;

    extension(Node parent)
    {
        /// <summary>A toggle with no look of its own: add children, and name them to <c>Showing</c> and <c>Hiding</c>.</summary>
        public ToggleNode Toggle(int group = 0) => new(parent, "Toggle", group);

        public ToggleNode Check(string text = "") => parent.Toggle().Marked("check_box", "check_mark", text);

        public ToggleNode Radio(string text, int group) => parent.Toggle(group).Marked("radio_box", "radio_dot", text);

        /// <summary>A radio button on a card that turns green when it is chosen.</summary>
        public ToggleNode Choice(string text, int group)
        {
            var choice = parent.Toggle(group).Drawn("card").On(Surface.Parchment).Padding(10, 0);
            choice.Box.Spans = Vector2.One;
            return choice.Showing(choice.Sprite("card_on").Cover()).Marked("radio_box", "radio_dot", text);
        }

        /// <summary>A choice whose words an icon of their own heads, whatever their length.</summary>
        public ToggleNode Choice(string text, int group, float iconSize, out Node<Sprite> icon)
        {
            var choice = parent.Toggle(group).Drawn("card").On(Surface.Parchment).Padding(10, 0);
            choice.Box.Spans = Vector2.One;
            choice.Showing(choice.Sprite("card_on").Cover());
            choice.AsRow(8).Box.Natural.Y = 44;
            choice.Part.Mark = choice.Icon("radio_box", 32).Icon("radio_dot", 32);
            icon = choice.Icon(size: iconSize);
            choice.Caption = choice.Text(Style.Body, text);
            return choice;
        }

        /// <summary>The row for tabs on a window's top edge; the window makes room for it.</summary>
        public Node Tabs()
        {
            parent.Box.MarginHigh.Y = TabHeight - 6;
            var tabs = parent.Row(gap: 6).Named("Tabs").Wide().Height(TabHeight).At(Pivot.TopLeft, 24, TabsOverhang - TabHeight).Overhangs();
            // Drawn after what the parent holds, so that a list's row scrolled up into its soft edge passes under the tabs, as a
            // window's edge lies under them.
            tabs.AfterLayout(() => tabs.Object.SiblingIndex = int.MaxValue);
            return tabs;
        }

        /// <summary>A tab, ready for a <see cref="TabItem{T}"/> to be added to it.</summary>
        public ToggleNode Tab(string text, int group)
        {
            var tab = new ToggleNode(parent, "Tab", group).On(Surface.Plate).Height(TabHeight).AsRow(4).Centered().Padding(14, 6, 14, 0);
            tab.Box.Natural.X = 116;
            tab.AsButton().PressedScale = 1;
            tab.Hiding(tab.Sprite("tab_off").Wide().Height(TabHeight - 6).At(Pivot.Bottom));
            tab.Showing(tab.Sprite("tab_on").Cover());
            tab.Sprite("tab_disabled").Wide().Height(TabHeight - 6).At(Pivot.Bottom).Named(TabItem<Pivot>.CoverName).Hidden();
            tab.Caption = tab.Text(Style.Strong, text).Centered().Grow(LayoutBox.Leftovers);
            tab.AfterLayout(() => tab.Object.GetOrAdd<TapSound>().Sound = eSoundID.UI_Change);
            return tab;
        }
    }

    static ToggleNode Marked(this ToggleNode toggle, string box, string mark, string text)
    {
        toggle.AsRow(8).Box.Natural.Y = 44;
        toggle.Part.Mark = toggle.Icon(box, 32).Icon(mark, 32);
        toggle.Caption = toggle.Text(Style.Body, text);
        return toggle;
    }
}

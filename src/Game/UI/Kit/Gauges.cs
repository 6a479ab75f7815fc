namespace Greenvine.Game;

/// <summary>Bars that show a value, and sliders that set one.</summary>
public static class Gauges
{
    extension(Node parent)
    {
        /// <summary>A bar across the room there is; its fill is <c>Part.Foreground</c>.</summary>
        public Node<ProgressBar> Gauge(Color color, float height = 14)
        {
            var gauge = new Node<ProgressBar>(parent, "Gauge", new()).Wide().Height(height);
            AddTrack(gauge, gauge.Part, color);
            return gauge;
        }

        /// <summary>A fill without a track, to lie over another bar of the same size and show a second value on it.</summary>
        public Node<ProgressBar> GaugeFill(Color color, float height = 14)
        {
            var gauge = new Node<ProgressBar>(parent, "Gauge", new()).Wide().Height(height);
            gauge.Part.Foreground = gauge.Sprite("gauge_fill").Cover(2).Tinted(color);
            return gauge;
        }

        public Node<Slider> Slider(Action? onChange = null)
        {
            var slider = new Node<Slider>(parent, "Slider", new()).Wide().Height(44).Padding(18, 0).Blocking();
            AddTrack(slider.Group("Bar").Height(16), slider.Part, Palette.Leaf);
            slider.Part.Thumb = slider.Sprite("knob").At(Pivot.Right);
            if (onChange != null)
                slider.Part.Changed.Add(Buttons.Bind(onChange));
            return slider;
        }

        /// <summary>The dots below something that has pages.</summary>
        public Node<UIPageGrid> PageDots()
        {
            var dots = new Node<UIPageGrid>(parent, "PageDots", new());
            (dots.Part.m_sNormalColor, dots.Part.m_sEnableColor) = (Palette.Brass.WithAlpha(0.5f), Palette.Leaf);
            var grid = dots.Grid(12, 12, gap: 8, from: Pivot.Center);
            Area.Of(grid.Object).Role = LayoutRole.Pager;
            (dots.Part.m_sGrid, dots.Part.m_goGridObject) = (grid, grid.Icon("circle", 12).Hidden());
            return dots;
        }
    }

    static void AddTrack(Node bar, ProgressBar gauge, Color color)
    {
        gauge.Background = bar.Sprite("gauge_track").Cover();
        gauge.Foreground = bar.Sprite("gauge_fill").Cover(2).Tinted(color);
    }
}

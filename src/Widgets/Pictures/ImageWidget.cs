namespace Greenvine.Widgets;

/// <summary>A widget that shows a part of a texture: stretched, sliced, tiled or filled.</summary>
public abstract class ImageWidget : Widget
{
    public SpriteMode Mode { get; set; }

    public FillDirection FillDirection { get; set; }

    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Whether it adds its light to what lies behind.</summary>
    public bool Additive { get; set; }

    /// <summary>The picture's own size in layout units; zero while there is none.</summary>
    public Vector2 NaturalSize => TryGetSource(out var source) ? source.Size : Vector2.Zero;

    /// <summary>
    /// The part of its box that it paints: all of it, but a fitted picture only the part of its own shape, standing where its pivot says.
    /// </summary>
    public Box PaintedBox
    {
        get
        {
            if (Mode != SpriteMode.Fitted || !TryGetSource(out var source) || source.Size.X <= 0 || source.Size.Y <= 0)
                return LocalBox;
            var box = LocalBox;
            var size = source.Size * Math.Min(box.Width / source.Size.X, box.Height / source.Size.Y);
            var corner = box.Min + (box.Size - size) * Pivot.Fractions();
            return new Box(corner, corner + size);
        }
    }

    /// <summary>Whether it is drawn in nine slices around a border of its picture's own, as a frame or a well is.</summary>
    internal bool IsBordered =>
        Mode == SpriteMode.Sliced && TryGetSource(out var source) && (source.LowBorder != Vector2.Zero || source.HighBorder != Vector2.Zero);

    /// <summary>The part of a texture shown, if there is one.</summary>
    private protected abstract bool TryGetSource(out ImageSource source);

    internal override void Draw(Painter painter)
    {
        var box = DrawnBox(painter);
        if (!TryGetSource(out var source) || !box.HasArea)
            return;

        if (FlipX || FlipY)
            source = source.Flipped(FlipX, FlipY);
        var color = painter.Shade(Color);
        (painter.Texture, painter.Additive) = (source.Texture, Additive);
        switch (Mode)
        {
            case SpriteMode.Sliced:
                ImageShapes.Slice(painter, box, source, color);
                break;
            case SpriteMode.Fitted:
                ImageShapes.Fit(painter, box, source, color, Pivot);
                break;
            case SpriteMode.Tiled:
                ImageShapes.Tile(painter, box, source, color);
                break;
            case SpriteMode.Filled:
                ImageShapes.Fill(painter, box, source.Uv, color, FillDirection, FillAmount);
                break;
            default:
                painter.Quad(box, source.Uv, color);
                break;
        }
    }
}

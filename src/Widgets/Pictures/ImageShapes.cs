/*
 * Turns a box and a part of a texture into quads or triangles on the painter, one entry method for
 * each way of spreading a picture. ImageWidget.Draw picks the method by its mode, and must set the
 * painter's texture and blending first, since nothing here does. Heights run upwards from the
 * bottom left, and no state is kept between calls.
 */
namespace Greenvine.Widgets;

/// <summary>The quads of each sprite mode.</summary>
static class ImageShapes
{
    const int Octants = 8;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static void Slice(Painter painter, Box box, in ImageSource source, ByteColor color)
    {
        // Without borders only the middle cell has an area; it is worked out as the general case would.
        if (source.LowBorder == Vector2.Zero && source.HighBorder == Vector2.Zero)
        {
            if (box.HasArea)
                painter.Quad(box, new Box(source.Uv.At(source.LowBorder / source.Size), source.Uv.At(Vector2.One - source.HighBorder / source.Size)), color);
            return;
        }

        SliceBorders(painter, box, source, color);
    }

    static void SliceBorders(Painter painter, Box box, in ImageSource source, ByteColor color)
    {
        // Borders that do not fit shrink together, so that round corners stay round.
        var room = box.Size / Vector2.Max(source.LowBorder + source.HighBorder, new Vector2(1e-3f));
        // The tighter axis sets the scale for both: borders of 30 and 30 in a box 40 wide and 100
        // high give 0.67, so each is drawn 20 wide.
        var scale = Math.Min(1, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [box.Min, box.Min + source.LowBorder * scale, box.Max - source.HighBorder * scale, box.Max];
        // These cuts use the unscaled borders, so a shrunken border still shows its whole part of
        // the texture.
        ReadOnlySpan<Vector2> uvs =
        [
            source.Uv.Min,
            source.Uv.At(source.LowBorder / source.Size),
            source.Uv.At(Vector2.One - source.HighBorder / source.Size),
            source.Uv.Max,
        ];
        for (var cell = 0; cell < 9; cell++)
        {
            // Rows count from the bottom: cell 5 is row 1, column 2, the right edge's middle.
            var (y, x) = Math.DivRem(cell, 3);
            var part = new Box(cuts[x].X, cuts[y].Y, cuts[x + 1].X, cuts[y + 1].Y);
            if (part.HasArea)
                painter.Quad(part, new Box(uvs[x].X, uvs[y].Y, uvs[x + 1].X, uvs[y + 1].Y), color);
        }
    }

    public static void Fit(Painter painter, Box box, in ImageSource source, ByteColor color, Pivot pivot)
    {
        // ImageWidget.PaintedBox repeats this sum and must keep agreeing with it.
        var size = source.Size * Math.Min(box.Width / source.Size.X, box.Height / source.Size.Y);
        var corner = box.Min + (box.Size - size) * pivot.Fractions();
        painter.Quad(new Box(corner, corner + size), source.Uv, color);
    }

    public static void Tile(Painter painter, Box box, in ImageSource source, ByteColor color)
    {
        // The floor of two units keeps both loops advancing when the source has no size.
        var tile = Vector2.Max(source.Size, new Vector2(2));
        for (var top = box.Max.Y; top > box.Min.Y; top -= tile.Y)
        {
            for (var left = box.Min.X; left < box.Max.X; left += tile.X)
            {
                var part = new Box(left, top - tile.Y, left + tile.X, top).Intersect(box);
                // A tile cut short keeps its top left: 4 units left of a 10-unit height show 0.6
                // to 1.
                painter.Quad(part, source.Uv.Part(new Box(0, 1 - part.Height / tile.Y, part.Width / tile.X, 1)), color);
            }
        }
    }

    public static void Fill(Painter painter, Box box, Box uv, ByteColor color, FillDirection direction, float amount)
    {
        if (direction is FillDirection.Clockwise or FillDirection.CounterClockwise)
            Sweep(painter, box, uv, color, direction == FillDirection.Clockwise ? 1 : -1, amount);
        else if (amount > 0)
            painter.Quad(box.Part(direction.Between(0, amount)), uv.Part(direction.Between(0, amount)), color);
    }

    static void Sweep(Painter painter, Box box, Box uv, ByteColor color, int sign, float amount)
    {
        // Corners lie at odd eighths of a turn, so no triangle spans one. An amount of 0.3 draws
        // three, the last from 0.25 to 0.3.
        for (var octant = 0; octant < amount * Octants; octant++)
        {
            var from = OnEdge(sign * (float)octant / Octants);
            var to = OnEdge(sign * Math.Min(amount, (octant + 1f) / Octants));
            painter.Triangle(box, uv, color, new Vector2(0.5f), from, to);
        }
    }

    static Vector2 OnEdge(float turns)
    {
        // Sine goes to x, so zero turns is the top middle and 0.125 the top right corner, (1, 1).
        var (x, y) = MathF.SinCos(turns * MathF.Tau);
        return new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
    }
}

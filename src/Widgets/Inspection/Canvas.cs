using System.Runtime.CompilerServices;

namespace Greenvine.Widgets;

/// <summary>
/// The screen as the widgets paint it, in cells of a few pixels: which drawn item shows last on each cell, and which cells each
/// item of interest paints, inside its clip and the screen and outside them. What something drawn later covers of another is read
/// from these pixels, whatever the boxes say.
/// </summary>
/// <remarks>Its own painting, without a window; for tests and tools only.</remarks>
sealed class Canvas
{
    /// <summary>The side of a cell in pixels.</summary>
    public const int CellPixels = 2;

    // A cell counts as painted where the item's own colour there is at least this opaque.
    const float Solid = 0.5f;

    static readonly ConditionalWeakTable<Texture, TexturePixels> Pixels = [];

    readonly int columns;
    readonly int rows;
    readonly int[] owners;
    // The last item on each cell that is no layer over the whole screen, and the one that each text's letters were painted on.
    readonly int[] solid;
    readonly int[] beneath;
    readonly Painter painter = new();

    public Canvas(Box screen)
    {
        columns = Math.Max(1, (int)MathF.Ceiling(screen.Max.X / CellPixels));
        rows = Math.Max(1, (int)MathF.Ceiling(screen.Max.Y / CellPixels));
        owners = new int[columns * rows];
        solid = new int[columns * rows];
        beneath = new int[columns * rows];
        Array.Fill(owners, -1);
        Array.Fill(solid, -1);
        Array.Fill(beneath, -1);
    }

    /// <summary>
    /// Whether one item is a copy of another's words, such as a shadow under a text: letters painted on their own copy are read as
    /// painted on what the copy lies on.
    /// </summary>
    public Func<int, int, bool>? IsCopy { get; init; }

    /// <summary>The middle of a cell in pixels.</summary>
    public Vector2 CenterOf(int cell) => new((cell % columns + 0.5f) * CellPixels, (cell / columns + 0.5f) * CellPixels);

    /// <summary>The cells within a reach of some cells, not among them: the rim around a text's letters, say.</summary>
    public List<int> Around(List<int> cells, int reach)
    {
        var own = new HashSet<int>(cells);
        HashSet<int> rim = [];
        foreach (var cell in cells)
        {
            var (x, y) = (cell % columns, cell / columns);
            for (var dy = -reach; dy <= reach; dy++)
            {
                for (var dx = -reach; dx <= reach; dx++)
                {
                    var (nx, ny) = (x + dx, y + dy);
                    if (nx >= 0 && ny >= 0 && nx < columns && ny < rows && !own.Contains(ny * columns + nx))
                        rim.Add(ny * columns + nx);
                }
            }
        }

        return [.. rim];
    }

    /// <summary>The item that shows last on a cell, or -1.</summary>
    public int OwnerOf(int cell) => owners[cell];

    /// <summary>The item that shows last on a cell through the layers over the whole screen, such as a shade, or -1.</summary>
    public int SolidOf(int cell) => solid[cell];

    /// <summary>What the last text's letters on a cell were painted on, through the layers over the whole screen, or -1.</summary>
    public int BeneathOf(int cell) => beneath[cell];

    /// <summary>Paints one item, and gives the cells it paints in view and those its clip or the screen cut away, where asked.</summary>
    /// <param name="isLayer">Whether it lies over the whole screen, as a shade: what lies under it still reads through it.</param>
    /// <param name="isText">Whether it is a text, whose letters are told by what they are painted on.</param>
    public void Paint(Widget widget, in Placement placement, Camera camera, int index, List<int>? shown, List<int>? cut,
        bool isLayer = false, bool isText = false)
    {
        var around = placement.Around;
        painter.LookThrough(camera);
        painter.Begin(widget.LocalBox, widget.Owner.WorldMatrix, around, null);
        widget.Draw(painter);
        var vertices = painter.Painted;
        if (vertices.IsEmpty || painter.Additive)
            return;
        var clip = around.Clip == Box.Everything ? (Box)camera.PixelRect : OnScreen.ToScreen(around.Clip, Matrix4x4.Identity, camera).Intersect(camera.PixelRect);
        var view = (Box)camera.PixelRect;
        var texture = painter.Texture;
        var pixels = texture != null ? PixelsOf(texture) : null;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var quad = 0; quad + 3 < vertices.Length; quad += 4)
        {
            for (var k = 0; k < 4; k++)
                corners[k] = camera.WorldToScreen(vertices[quad + k].Position).XY();
            var alpha = vertices[quad].Color.A / 255f;
            if (alpha < Solid)
                continue;
            var q = vertices.Slice(quad, 4);
            Triangle(corners[0], corners[1], corners[2], q[0].Uv, q[1].Uv, q[2].Uv);
            if (corners[2] != corners[3])
                Triangle(corners[0], corners[2], corners[3], q[0].Uv, q[2].Uv, q[3].Uv);
        }

        void Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC)
        {
            var area = Cross(b - a, c - a);
            if (Math.Abs(area) < 1e-3f)
                return;
            var (minX, maxX) = (Math.Min(a.X, Math.Min(b.X, c.X)), Math.Max(a.X, Math.Max(b.X, c.X)));
            var (minY, maxY) = (Math.Min(a.Y, Math.Min(b.Y, c.Y)), Math.Max(a.Y, Math.Max(b.Y, c.Y)));
            var (fromX, toX) = ((int)MathF.Floor(minX / CellPixels), (int)MathF.Ceiling(maxX / CellPixels));
            var (fromY, toY) = ((int)MathF.Floor(minY / CellPixels), (int)MathF.Ceiling(maxY / CellPixels));
            for (var y = fromY; y < toY; y++)
            {
                for (var x = fromX; x < toX; x++)
                {
                    var point = new Vector2((x + 0.5f) * CellPixels, (y + 0.5f) * CellPixels);
                    var (u, v) = (Cross(c - b, point - b) / area, Cross(a - c, point - c) / area);
                    var w = 1 - u - v;
                    if (u < 0 || v < 0 || w < 0)
                        continue;
                    if (pixels != null && pixels.AlphaAt(uvA * u + uvB * v + uvC * w) < Solid)
                        continue;
                    var inside = x >= 0 && y >= 0 && x < columns && y < rows && view.Contains(point);
                    if (!inside || !clip.Contains(point))
                    {
                        cut?.Add(inside ? y * columns + x : -1);
                        continue;
                    }

                    var cell = y * columns + x;
                    owners[cell] = index;
                    if (!isLayer)
                    {
                        if (isText && solid[cell] != index && (solid[cell] < 0 || IsCopy == null || !IsCopy(solid[cell], index)))
                            beneath[cell] = solid[cell];
                        solid[cell] = index;
                    }
                    shown?.Add(cell);
                }
            }
        }
    }

    /// <summary>The cells of the screen whose middle lies in a box.</summary>
    public List<int> CellsIn(Box box)
    {
        List<int> cells = [];
        var fromX = Math.Max(0, (int)MathF.Round(box.Min.X / CellPixels));
        var toX = Math.Min(columns, (int)MathF.Round(box.Max.X / CellPixels));
        var fromY = Math.Max(0, (int)MathF.Round(box.Min.Y / CellPixels));
        var toY = Math.Min(rows, (int)MathF.Round(box.Max.Y / CellPixels));
        for (var y = fromY; y < toY; y++)
        {
            for (var x = fromX; x < toX; x++)
                cells.Add(y * columns + x);
        }

        return cells;
    }

    /// <summary>Adds the cells of the screen whose middle a triangle covers, leaving what the canvas shows on them as it is.</summary>
    public void Cover(Vector2 a, Vector2 b, Vector2 c, HashSet<int> cells)
    {
        var area = Cross(b - a, c - a);
        if (Math.Abs(area) < 1e-3f || !float.IsFinite(area))
            return;
        var fromX = Math.Max(0, (int)MathF.Floor(Math.Min(a.X, Math.Min(b.X, c.X)) / CellPixels));
        var toX = Math.Min(columns, (int)MathF.Ceiling(Math.Max(a.X, Math.Max(b.X, c.X)) / CellPixels));
        var fromY = Math.Max(0, (int)MathF.Floor(Math.Min(a.Y, Math.Min(b.Y, c.Y)) / CellPixels));
        var toY = Math.Min(rows, (int)MathF.Ceiling(Math.Max(a.Y, Math.Max(b.Y, c.Y)) / CellPixels));
        for (var y = fromY; y < toY; y++)
        {
            for (var x = fromX; x < toX; x++)
            {
                var point = new Vector2((x + 0.5f) * CellPixels, (y + 0.5f) * CellPixels);
                var (u, v) = (Cross(c - b, point - b) / area, Cross(a - c, point - c) / area);
                if (u >= 0 && v >= 0 && 1 - u - v >= 0)
                    cells.Add(y * columns + x);
            }
        }
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Whether the part of a texture that a picture shows paints its own edges, as a banner with a border does: opaque along the middle
    /// half of each side, where a cut-out figure, such as a portrait, shows what lies behind it.
    /// </summary>
    public static bool PaintsItsEdges(Texture texture, Box uv)
    {
        const int Samples = 8;
        var pixels = PixelsOf(texture);
        // Half a pixel in from each side, so that a border drawn on the edge is read.
        var inset = new Vector2(0.5f / texture.Width, 0.5f / texture.Height) * 2;
        for (var i = 0; i < Samples; i++)
        {
            var along = 0.25f + 0.5f * i / (Samples - 1);
            var (x, y) = (uv.Min.X + along * uv.Width, uv.Min.Y + along * uv.Height);
            if (pixels.AlphaAt(new Vector2(x, uv.Min.Y + inset.Y)) < Solid || pixels.AlphaAt(new Vector2(x, uv.Max.Y - inset.Y)) < Solid
                || pixels.AlphaAt(new Vector2(uv.Min.X + inset.X, y)) < Solid || pixels.AlphaAt(new Vector2(uv.Max.X - inset.X, y)) < Solid)
                return false;
        }

        return true;
    }

    static TexturePixels PixelsOf(Texture texture)
    {
        if (!Pixels.TryGetValue(texture, out var known) || known.Version != texture.Version)
        {
            known = new TexturePixels(texture);
            Pixels.AddOrUpdate(texture, known);
        }

        return known;
    }

    /// <summary>A copy of a texture's pixels as they were at one version of it.</summary>
    sealed class TexturePixels(Texture texture)
    {
        readonly byte[] bytes = texture.ReadPixels().ToArray();
        readonly int width = texture.Width;
        readonly int height = texture.Height;
        readonly int step = texture.BytesPerPixel;
        readonly TextureWrap wrap = texture.Wrap;

        public int Version { get; } = texture.Version;

        /// <summary>
        /// The alpha at texture coordinates whose (0, 0) is the bottom left, while the rows count from the top; beyond 0 to 1 the texture
        /// repeats or holds its edge as it does when drawn, as an atlas's page read at the atlas's coordinates repeats across.
        /// </summary>
        public float AlphaAt(Vector2 uv)
        {
            var x = (int)MathF.Floor(uv.X * width);
            var y = (int)MathF.Floor((1 - uv.Y) * height);
            x = wrap is TextureWrap.Repeat or TextureWrap.RepeatAcross ? Around(x, width) : Math.Clamp(x, 0, width - 1);
            y = wrap is TextureWrap.Repeat ? Around(y, height) : Math.Clamp(y, 0, height - 1);
            return bytes[(y * width + x) * step + step - 1] / 255f;
        }

        static int Around(int at, int length) => (at % length + length) % length;
    }
}

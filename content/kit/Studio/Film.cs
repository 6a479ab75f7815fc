/*
 * Rasterises triangles into a colour and a depth buffer, then shrinks the result to a texture.
 * Fill projects each triangle without perspective, tests its pixels against the depths and asks
 * the shader for a premultiplied colour; Develop averages blocks of samples and divides the alpha
 * back out. Both buffers persist between fills, so the order of fills matters for blended
 * surfaces, and Develop comes last.
 */
namespace Greenvine.Content;

/// <summary>The colour and depth buffers of one photograph; colours are multiplied by their alpha.</summary>
sealed class Film(Shot shot, int width, int height)
{
    readonly Vector4[] colors = new Vector4[width * height];
    readonly float[] depths = Enumerable.Repeat(float.MaxValue, width * height).ToArray();
    readonly Quaternion toView = Quaternion.Inverse(shot.Rotation);

    public delegate Vector4 Shader(Vector3 normal, Vector4 color, Vector2 uv);

    /// <param name="corners">Three for each triangle.</param>
    /// <param name="side">1 draws front faces, -1 back faces, 0 both.</param>
    /// <param name="blended">Lays the colour over the picture and leaves the depth alone.</param>
    /// <param name="shade">Gives a pixel's colour.</param>
    public void Fill(Vertex[] corners, int side, bool blended, Shader shade)
    {
        for (var i = 0; i < corners.Length; i += 3)
            Fill(corners[i], corners[i + 1], corners[i + 2], side, blended, shade);
    }

    public Texture Develop(int shrink)
    {
        var (across, down) = (width / shrink, height / shrink);
        return Texture.Paint(across, down, uv =>
        {
            // Row 0 of the film is its top while v grows upwards, hence the flip. The film's sides
            // should be multiples of shrink so that the blocks cover it.
            var (left, top) = ((int)(uv.X * across) * shrink, (int)((1 - uv.Y) * down) * shrink);
            var sum = Vector4.Zero;
            for (var i = 0; i < shrink * shrink; i++)
                sum += Vector4.Min(colors[(top + i / shrink) * width + left + i % shrink], Vector4.One);
            // Additive light leaves colour without alpha, so the strongest channel can serve as
            // alpha. With shrink 2, one sample of (0.8, 0.4, 0, 0) among three empty ones gives
            // the colour (1, 0.5, 0) at alpha 0.8 / 4 = 0.2.
            var alpha = MathF.Max(MathF.Max(sum.W, sum.X), MathF.Max(sum.Y, sum.Z));
            return alpha > 0 ? new Color(sum.X / alpha, sum.Y / alpha, sum.Z / alpha, alpha / (shrink * shrink)) : Color.Clear;
        });
    }

    void Fill(in Vertex a, in Vertex b, in Vertex c, int side, bool blended, Shader shade)
    {
        var (p, q, r) = (Project(a.Position), Project(b.Position), Project(c.Position));
        // Twice the signed area, positive when the corners run clockwise on screen. A side of 0
        // makes the product 0, so neither facing is dropped.
        var area = Edge(p, q, r.X, r.Y);
        if (area == 0 || area * side < 0)
            return;

        var (min, max) = (Vector3.Min(p, Vector3.Min(q, r)), Vector3.Max(p, Vector3.Max(q, r)));
        for (var y = Math.Max(0, (int)min.Y); y <= Math.Min(height - 1, (int)max.Y); y++)
        {
            for (var x = Math.Max(0, (int)min.X); x <= Math.Min(width - 1, (int)max.X); x++)
            {
                // Weights of a and b at the pixel's centre; dividing by the signed area makes them
                // positive inside for either winding. For corners (0,0), (10,0), (0,10) and pixel
                // (2,3), u is 0.4, v 0.25 and w 0.35.
                var (u, v) = (Edge(q, r, x + 0.5f, y + 0.5f) / area, Edge(r, p, x + 0.5f, y + 0.5f) / area);
                var (w, at) = (1 - u - v, y * width + x);
                var depth = p.Z * u + q.Z * v + r.Z * w;
                // Since w comes from subtraction, it gets a small tolerance for rounding. At equal
                // depth the earlier surface stays.
                if (u < 0 || v < 0 || w < -1e-6f || depth >= depths[at])
                    continue;

                var tint = a.Color.ToVector() * u + b.Color.ToVector() * v + c.Color.ToVector() * w;
                var color = shade(a.Normal * u + b.Normal * v + c.Normal * w, tint, a.Uv * u + b.Uv * v + c.Uv * w);
                // An alpha of 1 replaces what is there, and an alpha of 0 adds light to it.
                colors[at] = color + colors[at] * (1 - color.W);
                depths[at] = blended ? depths[at] : depth;
            }
        }
    }

    Vector3 Project(Vector3 point)
    {
        // The factor is pixels per unit: a height of 900 and a span of 3 give 300. Smaller z is
        // nearer the viewer.
        var seen = toView.Rotate(point - shot.Centre) * (height / shot.Span);
        return new Vector3(width / 2f + seen.X, height / 2f - seen.Y, seen.Z);
    }

    static float Edge(Vector3 from, Vector3 to, float x, float y) => (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);
}

namespace Greenvine.Desktop;

/// <summary>
/// Finds, in what a flat camera draws, the last quad that hides its whole viewport under opaque colour: nothing drawn before it
/// in that camera, nor any camera drawn before it on the same screen, can show.
/// </summary>
static class Occlusion
{
    // With four samples a pixel, none lies nearer than an eighth of a pixel to the pixel's edge.
    const float SampleInset = 0.125f;

    /// <summary>The index of the last item that covers every sample of the camera's viewport, or -1.</summary>
    public static int CoverIn(Camera camera, ReadOnlySpan<DrawItem> items, Canvas canvas, Device device)
    {
        if (!camera.Orthographic || items.IsEmpty)
        {
            return -1;
        }

        // A model drawn before the cover would leave its depth behind for what comes after, so the cover must come first.
        var last = 0;
        while (last < items.Length && items[last].Renderer == null)
        {
            last++;
        }

        var width = Math.Max(1, MathF.Round(camera.Viewport.Width * canvas.Width));
        var height = Math.Max(1, MathF.Round(camera.Viewport.Height * canvas.Height));
        var edge = Vector2.One - new Vector2(2 * SampleInset / width, 2 * SampleInset / height);
        var toScreen = camera.ViewMatrix * camera.ProjectionMatrix;
        for (var index = Math.Min(last, items.Length) - 1; index >= 0; index--)
        {
            if (items[index].Batch is { } batch && Covers(batch, toScreen, edge, device))
            {
                return index;
            }
        }

        return -1;
    }

    static bool Covers(QuadBatch batch, in Matrix4x4 toScreen, Vector2 edge, Device device)
    {
        if (batch.Additive || (batch.Texture != null && !device.IsOpaque(batch.Texture)))
        {
            return false;
        }

        var toClip = batch.ToWorld * toScreen;
        if (batch.Clip is { } clip)
        {
            // The picture fades out within the softness of the clip's edges.
            var fade = Vector2.Max(batch.ClipSoftness, new Vector2(0.001f)) * 1.01f;
            var (min, max) = (clip.Min + fade, clip.Max - fade);
            if (min.X >= max.X || min.Y >= max.Y || !Contains(toClip, edge,
                    new Vector3(min.X, min.Y, 0), new Vector3(max.X, min.Y, 0), new Vector3(max.X, max.Y, 0), new Vector3(min.X, max.Y, 0)))
            {
                return false;
            }
        }

        var vertices = batch.Vertices;
        for (var first = vertices.Length - 4; first >= 0; first -= 4)
        {
            var corners = vertices.Slice(first, 4);
            if (corners[0].Color.A == 255 && corners[1].Color.A == 255 && corners[2].Color.A == 255 && corners[3].Color.A == 255
                && Contains(toClip, edge, corners[0].Position, corners[1].Position, corners[2].Position, corners[3].Position))
            {
                return true;
            }
        }

        return false;
    }

    // Whether the two triangles that a quad is drawn as hold the four outermost samples between them, in front of the camera.
    static bool Contains(in Matrix4x4 toClip, Vector2 edge, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        if (!ToScreen(toClip, a, out var p0) || !ToScreen(toClip, b, out var p1) || !ToScreen(toClip, c, out var p2)
            || !ToScreen(toClip, d, out var p3))
        {
            return false;
        }

        ReadOnlySpan<Vector2> samples = [new(-edge.X, -edge.Y), new(edge.X, -edge.Y), new(edge.X, edge.Y), new(-edge.X, edge.Y)];
        foreach (var sample in samples)
        {
            if (!InTriangle(sample, p0, p1, p2) && !InTriangle(sample, p0, p2, p3))
            {
                return false;
            }
        }

        return true;
    }

    static bool ToScreen(in Matrix4x4 toClip, Vector3 position, out Vector2 onScreen)
    {
        var clip = Vector4.Transform(new Vector4(position, 1), toClip);
        onScreen = new Vector2(clip.X, clip.Y) / clip.W;
        return clip.W > 0 && clip.Z >= -clip.W && clip.Z <= clip.W;
    }

    static bool InTriangle(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        var (ab, bc, ca) = (Cross(b - a, point - a), Cross(c - b, point - b), Cross(a - c, point - c));
        return (ab > 0 && bc > 0 && ca > 0) || (ab < 0 && bc < 0 && ca < 0);
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}

namespace Greenvine.Engine;

/// <summary>
/// A wall in the object's x-y plane, with gaps in it, that hides what lies below the object from a camera on its -z side except
/// through the gaps; so such a camera works only on the part of the picture that the gaps cover. What lies below must lie wholly on
/// the +z side, and the wall must be drawn opaque wherever it has no gap.
/// </summary>
public sealed class Opening : Component
{
    static readonly List<Opening> active = [];

    /// <summary>Every enabled opening on an active object.</summary>
    public static IReadOnlyList<Opening> Active => active;

    public Rect Wall { get; set; }

    public Rect[] Gaps { get; set; } = [];

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);

    /// <summary>
    /// Whether a box in the world lies wholly on the wall's +z side, as what lies below must: the wall then hides it as it hides that,
    /// wherever it stands.
    /// </summary>
    public bool IsBehind(in Bounds box)
    {
        if (!Matrix4x4.Invert(Owner.WorldMatrix, out var toLocal))
        {
            return false;
        }

        var (min, max) = (box.Min, box.Max);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            if (Vector3.Transform(point, toLocal).Z <= 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The nearest opening on the object or above it.</summary>
    public static Opening? Above(SceneObject node)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            var opening = at.Get<Opening>();
            if (opening != null && opening.Enabled)
            {
                return opening;
            }
        }

        return null;
    }

    /// <summary>
    /// The part of the camera's viewport, in fractions of it, within which what lies below can show; empty when none of it can, and
    /// null when the wall does not hide all the rest from this camera.
    /// </summary>
    public Rect? SightFrom(Camera camera)
    {
        var toClip = Owner.WorldMatrix * camera.ViewMatrix * camera.ProjectionMatrix;
        if (camera.Orthographic || !Matrix4x4.Invert(Owner.WorldMatrix, out var toLocal)
            || Vector3.Transform(camera.Owner.Position, toLocal).Z >= 0 || !CoversViewport(toClip))
        {
            return null;
        }

        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var gap in Gaps)
        {
            foreach (var corner in CornersOf(gap))
            {
                // Every point of the wall lies in front of the camera, since its corners do.
                var onScreen = ToScreen(toClip, corner);
                (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
            }
        }

        (low, high) = (Vector2.Clamp(low * 0.5f + new Vector2(0.5f), Vector2.Zero, Vector2.One),
            Vector2.Clamp(high * 0.5f + new Vector2(0.5f), Vector2.Zero, Vector2.One));
        return low.X < high.X && low.Y < high.Y ? Rect.Between(low, high) : default;
    }

    // Whether the wall lies wholly in front of the camera and hides every corner of its viewport.
    bool CoversViewport(in Matrix4x4 toClip)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        var index = 0;
        foreach (var corner in CornersOf(Wall))
        {
            var clip = Vector4.Transform(new Vector4(corner, 1), toClip);
            if (clip.W <= 0 || clip.Z < -clip.W || clip.Z > clip.W)
            {
                return false;
            }

            corners[index++] = new Vector2(clip.X, clip.Y) / clip.W;
        }

        ReadOnlySpan<Vector2> viewport = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        foreach (var point in viewport)
        {
            if (!InConvex(corners, point))
            {
                return false;
            }
        }

        return true;
    }

    static Vector2 ToScreen(in Matrix4x4 toClip, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), toClip);
        return new Vector2(clip.X, clip.Y) / clip.W;
    }

    static bool InConvex(ReadOnlySpan<Vector2> corners, Vector2 point)
    {
        var (positive, negative) = (false, false);
        for (var index = 0; index < corners.Length; index++)
        {
            var (from, to) = (corners[index], corners[(index + 1) % corners.Length]);
            var side = (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
            (positive, negative) = (positive || side > 0, negative || side < 0);
        }

        return !(positive && negative);
    }

    static CornerList CornersOf(Rect area) => new(area);

    // The four corners of a rectangle of the wall, in order around it, without allocating.
    readonly struct CornerList(Rect area)
    {
        public Enumerator GetEnumerator() => new(area);

        public struct Enumerator(Rect area)
        {
            int index = -1;

            public readonly Vector3 Current => index switch
            {
                0 => new(area.X, area.Y, 0),
                1 => new(area.Right, area.Y, 0),
                2 => new(area.Right, area.Top, 0),
                _ => new(area.X, area.Top, 0),
            };

            public bool MoveNext() => ++index < 4;
        }
    }
}

namespace Greenvine.Content;

/// <summary>What of a prop rises high enough to hide a walker behind it: where it stands, how far its crown spreads and how high it reaches.</summary>
readonly record struct Crown(Vector2 At, float Radius, float Low, float Top);

sealed partial class FieldStage
{
    // The field's camera looks north from the south, down at 32°; a walker's middle stands this high over the ground.
    const float CameraSlope = 0.6249f, WalkerMiddle = 0.9f, WalkerHalfWidth = 0.35f;

    /// <summary>What of a prop rises above this over its foot is a crown that can hide a walker; below it, a walker is seen round it.</summary>
    const float CrownHeight = 1.8f;

    /// <summary>A crown narrower than this, such as a lamp's, leaves most of a walker behind it in sight.</summary>
    const float ThinCrown = 0.6f;

    readonly List<(Crown Crown, string Name)> crowns = [];

    /// <summary>Tall strewn props, placed once the stage knows every place that its walkers go to.</summary>
    readonly List<(Strewn Kind, Shape Prop, float X, float Z, float Yaw, float Scale, IReadOnlyList<Vector2> Clear)> tallStrewn = [];

    /// <summary>The crown of a prop as placed, if it has one.</summary>
    static Crown? CrownOf(Shape prop, float x, float z, float yaw, float scale)
    {
        var turn = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * Maths.ToRadians);
        var high = prop.Vertices.Select(vertex => Vector3.Transform(vertex.Position, turn)).Where(point => point.Y > CrownHeight).ToList();
        if (high.Count == 0)
            return null;
        return new Crown(new(x, z), high.Max(point => new Vector2(point.X, point.Z).Length()), high.Min(point => point.Y), high.Max(point => point.Y));
    }

    /// <summary>
    /// Whether the crown stands between the camera and a walker's middle at a point: the line of sight, falling north at the camera's
    /// slope, passes through the crown's height somewhere within its spread.
    /// </summary>
    static bool Hides(Crown crown, Vector2 point)
    {
        var (across, north) = (point.X - crown.At.X, point.Y - crown.At.Y);
        return crown.Radius >= ThinCrown && MathF.Abs(across) < crown.Radius + WalkerHalfWidth
            && north > (crown.Low - WalkerMiddle) / CameraSlope - crown.Radius
            && north < (crown.Top - WalkerMiddle) / CameraSlope + crown.Radius;
    }

    /// <summary>The places of the walkable square where the crown would hide a walker on a path.</summary>
    IEnumerable<Vector2> PathsHidden(Crown crown)
    {
        if (crown.Radius < ThinCrown)
            yield break;
        var (near, far) = ((crown.Low - WalkerMiddle) / CameraSlope - crown.Radius, (crown.Top - WalkerMiddle) / CameraSlope + crown.Radius);
        var wide = crown.Radius + WalkerHalfWidth;
        for (var north = near; north <= far; north += 0.5f)
        {
            for (var across = -wide; across <= wide; across += 0.5f)
            {
                var point = crown.At + new Vector2(across, north);
                if (IsInside(point) && IsOnPath(point.X, point.Y))
                    yield return point;
            }
        }
    }

    bool IsInside(Vector2 point) => walkable.Length == 0 || FieldPockets.Inside(walkable, point);

    /// <summary>
    /// Places the tall strewn props that hide no walker going where the stage's walkers go, and fails on any prop that does: a hero
    /// behind a tree on a path, at a gathering point, by a villager or where it arrives cannot be seen.
    /// </summary>
    void KeepSightlines(IReadOnlyList<Vector2> goals)
    {
        bool HidesAny(Crown crown, IEnumerable<Vector2> places) => places.Any(place => Hides(crown, place)) || PathsHidden(crown).Any();

        foreach (var (kind, prop, x, z, yaw, scale, clear) in tallStrewn)
        {
            if (CrownOf(prop, x, z, yaw, scale) is { } crown && !HidesAny(crown, [.. goals, .. clear]))
                Place(prop, x, z, yaw, scale, kind.Solid);
        }

        tallStrewn.Clear();
        // A floor of a dungeon is a passage between walls of rock, which stand where they stand.
        if (IsDungeon)
            return;
        var hiding = crowns.Where(placed => goals.Any(goal => Hides(placed.Crown, goal)) || PathsHidden(placed.Crown).Any()).ToList();
        if (hiding.Count > 0)
            throw new InvalidOperationException($"Area {area}, stage {stage} has props that hide the hero from the camera where it walks: "
                + string.Join(", ", hiding.Select(placed => placed.Name)) + ".");
    }
}

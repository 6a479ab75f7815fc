namespace Greenvine.Engine;

/// <summary>
/// The walkable ground of one agent type, made from the active regions on and below its object. It is one storey: the height is that of
/// the topmost mesh collider below the object.
/// </summary>
public sealed class NavSurface : Component
{
    [Transient] NavPlan? plan;
    [Transient] NavMesh? mesh;
    [Transient] int obstacleVersion;
    [Transient] List<Vector2[]> cut = [];
    [Transient] List<MeshCollider> grounds = [];

    public int AgentType { get; set; }

    /// <summary>How far agents keep from edges and obstacles, unless a surface says otherwise.</summary>
    public const float DefaultClearance = 0.25f;

    /// <summary>How far agents keep from edges and obstacles.</summary>
    public float Clearance { get; set; } = DefaultClearance;
    public bool IsBuilt => plan != null;

    /// <summary>The world bounds of the regions that it was built from.</summary>
    [Transient] public Bounds SourceBounds { get; private set; }

    /// <summary>The triangles, with the obstacles of the moment cut out.</summary>
    internal NavMesh Mesh
    {
        get
        {
            if (mesh != null && obstacleVersion == NavObstacle.Version) return mesh;
            obstacleVersion = NavObstacle.Version;
            var obstacles = NavObstacle.Active.ConvertAll(obstacle => obstacle.Footprint);
            mesh = (mesh != null ? Recut(mesh, obstacles) : null) ?? plan!.Triangulate(obstacles);
            cut = obstacles;
            return mesh;
        }
    }

    // Only the ground near obstacles that came is cut again; one that went or moved leaves a hole to fill, and the whole is cut.
    NavMesh? Recut(NavMesh old, List<Vector2[]> obstacles)
    {
        if (cut.Exists(footprint => !obstacles.Exists(footprint.SequenceEqual))) return null;
        var come = obstacles.FindAll(footprint => !cut.Exists(footprint.SequenceEqual));
        return come.Count == 0 ? old : plan!.Recut(old, come);
    }

    public void Build()
    {
        var regions = GetAllBelow<NavRegion>().FindAll(region => region.Enabled && (region.AgentType ?? AgentType) == AgentType);
        (plan, mesh, cut, grounds) = (new NavPlan(regions, Clearance), null, [], GetAllBelow<MeshCollider>());
        SourceBounds = Bounds.Around([.. regions.SelectMany(region => region.Outline.Select(corner => region.Owner.ToWorld(new(corner.X, 0, corner.Y))))]);
    }

    internal Vector3 Lift(Vector2 point)
    {
        var place = new Vector3(point.X, Owner.Position.Y, point.Y);
        var top = float.NegativeInfinity;
        foreach (var ground in grounds)
            if (ground.TryGetHeight(place, out var height)) top = MathF.Max(top, height);
        return float.IsFinite(top) ? place.WithY(top) : place;
    }

    protected override void OnEnable() => Navigation.Surfaces.Add(this);
    protected override void OnDisable() => Navigation.Surfaces.Remove(this);
}

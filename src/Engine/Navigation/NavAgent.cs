namespace Greenvine.Engine;

/// <summary>
/// Keeps its object on the navigation mesh and walks it along paths. While it is enabled, a position that is written directly slides
/// along the mesh's edges and gets its height.
/// </summary>
public sealed partial class NavAgent : Component
{
    // A write that moves the object further than this is a warp, not a step.
    const float LongestStep = 3;
    const float SnapReach = 100;

    [Transient] NavSurface? surface;
    [Transient] NavMesh? mesh;
    [Transient] NavSpot spot;
    [Transient] Vector3 placedAt;

    public int AgentType { get; set; }
    public int AreaMask { get; set; } = Navigation.AllAreas;
    public float Radius { get; set; } = 0.25f;
    public float BaseOffset { get; set; }

    /// <summary>Stored only: agents pass through each other, and no surface has links.</summary>
    public int AvoidancePriority { get; set; } = 50;
    public bool TraversesLinks { get; set; }
    public bool IsOnMesh => IsActiveAndEnabled && FollowObject();

    /// <summary>Puts the agent at the point of the mesh that is nearest to a position, and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        ClearPath();
        Owner.Position = position;
        return Snap();
    }

    // The object may still be moved into place after this, so it is put on the mesh at the first use.
    protected override void OnEnable() => mesh = null;

    protected override void OnDisable()
    {
        ClearPath();
        Velocity = Vector3.Zero;
    }

    protected override void OnAnimate()
    {
        if (FollowObject()) Walk(Clock.Delta);
    }

    /// <summary>Takes in a written position and a changed mesh; says whether the agent is on one.</summary>
    bool FollowObject()
    {
        var position = Owner.Position;
        if (mesh == null || surface == null || !surface.IsActiveAndEnabled || surface.Mesh != mesh
            || Vector2.Distance(position.XZ(), placedAt.XZ()) > LongestStep)
            return Snap();

        if (position != placedAt) MoveTo(position.XZ());
        return true;
    }

    bool Snap()
    {
        mesh = null;
        if (Navigation.Locate(Owner.Position, SnapReach, AreaMask, AgentType) is not var (found, nearest)) return false;

        (surface, mesh) = (found, found.Mesh);
        Place(nearest);
        if (HasPath) FindWayTo(Destination);
        return true;
    }

    void MoveTo(Vector2 target) => Place(mesh!.Slide(spot, target, AreaMask));

    void Place(NavSpot place)
    {
        spot = place;
        Owner.Position = surface!.Lift(place.Point) + Vector3.UnitY * BaseOffset;
        placedAt = Owner.Position;
    }
}

namespace Greenvine.Engine;

/// <summary>A box that is cut out of every surface while it is enabled.</summary>
public sealed class NavObstacle : Component
{
    // Recutting is costly, so a box that creeps is cut again only once it has come this far.
    const float Slack = 0.2f;

    internal static readonly List<NavObstacle> Active = [];

    [Transient] Bounds cutAt;

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Changes whenever the set of holes does.</summary>
    internal static int Version { get; private set; }

    internal Vector2[] Footprint => [Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1)];

    Bounds WorldBounds => new Bounds(Center, Size).Transformed(Owner.WorldMatrix);

    protected override void OnEnable()
    {
        Active.Add(this);
        Recut();
    }

    protected override void OnDisable()
    {
        Active.Remove(this);
        Version++;
    }

    protected override void OnLateUpdate()
    {
        var bounds = WorldBounds;
        if (Vector2.Distance(bounds.Min.XZ(), cutAt.Min.XZ()) > Slack || Vector2.Distance(bounds.Max.XZ(), cutAt.Max.XZ()) > Slack) Recut();
    }

    void Recut()
    {
        cutAt = WorldBounds;
        Version++;
    }

    Vector2 Corner(float x, float z) => Owner.ToWorld(Center + new Vector3(x, 0, z) * Size / 2).XZ();
}

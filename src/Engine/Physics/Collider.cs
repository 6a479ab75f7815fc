namespace Greenvine.Engine;

/// <summary>A shape that rays can hit.</summary>
public abstract class Collider : Component
{
    internal static readonly List<Collider> Active = [];

    [Transient] int activeIndex;

    // What the trigger step last saw of this collider, so that one that stands still costs it nothing.
    [Transient] internal bool isFresh;
    [Transient] internal int seenPlacement;
    [Transient] internal int seenBodies;
    [Transient] internal (Vector3 Center, Vector3 Size, bool IsTrigger) seenShape;
    [Transient] internal Body? body;
    [Transient] internal bool hasBody;
    [Transient] internal Bounds bounds;
    [Transient] internal int stillStep;
    [Transient] internal int stirredStep;
    [Transient] internal int scannedStep;

    public Vector3 Center { get; set; }
    public bool IsTrigger { get; set; }
    public abstract Bounds WorldBounds { get; }

    /// <summary>The measures that give the shape its size, beside its centre.</summary>
    internal virtual Vector3 Extent => Vector3.Zero;

    /// <summary>Where a ray with a unit direction first meets the shape.</summary>
    public abstract bool Intersects(Ray ray, out float distance);

    protected override void OnEnable()
    {
        activeIndex = Active.Count;
        Active.Add(this);
        isFresh = true;
    }

    protected override void OnDisable()
    {
        var last = Active[^1];
        Active[last.activeIndex = activeIndex] = last;
        Active.RemoveAt(Active.Count - 1);
    }
}

namespace Greenvine.Engine;

/// <summary>A shape that rays can hit.</summary>
public abstract class Collider : Component
{
    internal static readonly List<Collider> Active = [];

    [Transient] int activeIndex;

    public Vector3 Center { get; set; }
    public bool IsTrigger { get; set; }
    public abstract Bounds WorldBounds { get; }

    /// <summary>Where a ray with a unit direction first meets the shape.</summary>
    public abstract bool Intersects(Ray ray, out float distance);

    protected override void OnEnable()
    {
        activeIndex = Active.Count;
        Active.Add(this);
    }

    protected override void OnDisable()
    {
        var last = Active[^1];
        Active[last.activeIndex = activeIndex] = last;
        Active.RemoveAt(Active.Count - 1);
    }
}

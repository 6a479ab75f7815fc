namespace Greenvine.Engine;

/// <summary>A way over the navigation mesh, from its start through its corners to its end.</summary>
public sealed class NavPath
{
    public enum Statuses { Complete, Partial, Invalid }

    public List<Vector3> Corners { get; } = [];
    public Statuses Status { get; internal set; } = Statuses.Invalid;

    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Corners.Count; i++) length += Vector3.Distance(Corners[i - 1], Corners[i]);
            return length;
        }
    }
}

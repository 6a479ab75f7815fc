namespace Greenvine.Engine;

/// <summary>An outline on the ground from which a surface above it is built: ground to walk on, shallow water, or a hole in both.</summary>
public sealed class NavRegion : Component
{
    /// <summary>The corners as local x and z, in either direction.</summary>
    public Vector2[] Outline { get; set; } = [];
    public NavArea Area { get; set; }

    /// <summary>The only agent type for which the region counts, or any.</summary>
    public int? AgentType { get; set; }
}

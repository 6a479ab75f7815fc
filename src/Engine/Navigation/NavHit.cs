namespace Greenvine.Engine;

/// <summary>A point of the navigation mesh, its distance from the point asked about, and the mask of its area.</summary>
public readonly record struct NavHit(Vector3 Position, float Distance, int AreaMask);

namespace Greenvine.Content;

/// <summary>A corner of a <see cref="Shape"/>, with the bones that move it and the number of its material.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal)
{
    public Color Color { get; init; } = Color.White;
    public Vector2 Uv { get; init; }
    public string? Bone { get; init; }
    public string? SecondBone { get; init; }
    public float SecondShare { get; init; }
    public int Section { get; init; }

    /// <summary>Whether the corner belongs to something that the eye reads as solid, which a walker may not pass through.</summary>
    public bool Solid { get; init; }
}

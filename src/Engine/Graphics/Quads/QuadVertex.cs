namespace Greenvine.Engine;

/// <summary>A corner of a quad, with a straight-alpha colour that multiplies the texture.</summary>
public struct QuadVertex(Vector3 position, Vector2 uv, ByteColor color)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public ByteColor Color = color;
}

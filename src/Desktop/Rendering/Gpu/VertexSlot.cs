namespace Greenvine.Desktop;

/// <summary>The locations of the surface shader's inputs.</summary>
enum VertexSlot : uint
{
    Position,
    Uv,
    Color,
    Normal,
    BoneWeight,
    HullNormal,
}

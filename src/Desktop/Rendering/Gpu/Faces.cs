namespace Greenvine.Desktop;

/// <summary>Which triangles are drawn, by the way their corners run on the screen.</summary>
enum Faces
{
    Both,
    Clockwise,
    Anticlockwise,
}

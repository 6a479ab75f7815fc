namespace Greenvine.Widgets;

/// <summary>A component that follows the pointer when something on or below its object is dragged.</summary>
/// <remarks>Points and distances are in its object's own space.</remarks>
interface IDragSurface
{
    bool Takes(SceneObject touched);

    void Grab(Vector2 point);

    void Drag(Vector2 point, Vector2 distance);

    void Release();
}

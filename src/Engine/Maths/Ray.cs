/*
 * Gives points along a half-line, with distance counted in lengths of Direction.
 */
namespace Greenvine.Engine;

/// <summary>A half-line.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}

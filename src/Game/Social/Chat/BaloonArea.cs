namespace Greenvine.Game;

/// <summary>A rectangle of the chat layer in which balloons may stand.</summary>
public sealed class BaloonArea
{
    public Vector2 Centre;
    public Vector2 Size;

    public BaloonArea()
    {
    }

    public BaloonArea(float x, float y, float width, float height) => (Centre, Size) = (new(x, y), new(width, height));
}

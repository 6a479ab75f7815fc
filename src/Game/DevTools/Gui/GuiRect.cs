namespace Greenvine.Game;

/// <summary>A rectangle of the developer GUI, in layout units from the top left of the view, y downwards.</summary>
public readonly record struct GuiRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;

    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public GuiRect Offset(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };
}

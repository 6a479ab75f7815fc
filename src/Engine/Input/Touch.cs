namespace Greenvine.Engine;

/// <summary>A finger on the screen in this frame, in pixels.</summary>
public readonly record struct Touch(int Finger, Touch.Phases Phase, Vector2 Position, Vector2 Delta)
{
    public enum Phases { Began, Moved, Stationary, Ended, Canceled }
}

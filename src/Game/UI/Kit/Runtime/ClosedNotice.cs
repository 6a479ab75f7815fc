namespace Greenvine.Game;

/// <summary>Passes on the end of a tween group's closing play, and not that of its opening one.</summary>
public sealed class ClosedNotice : Component
{
    public UITweenReset Motion;
    public HandlerList Closed = new();

    public void OnPlayEnd()
    {
        if (!Motion.IsForward)
            Closed.Invoke();
    }
}

namespace Greenvine.Widgets;

/// <summary>A component that hears when its object is pressed and released. The release comes before any click.</summary>
public interface IPressReceiver
{
    void OnPress(bool pressed);
}

/// <summary>A component that hears when its object is pressed and released without being dragged away.</summary>
public interface IClickReceiver
{
    void OnClick();
}

/// <summary>A component that hears of drags that start on its object. A drag ends before its release.</summary>
public interface IDragReceiver
{
    void OnDragStart()
    {
    }

    /// <param name="delta">In layout units, y up.</param>
    void OnDrag(Vector2 delta)
    {
    }

    void OnDragEnd()
    {
    }
}

/// <summary>A component that hears of the wheel turning over its object.</summary>
public interface IScrollReceiver
{
    void OnScroll(float notches);
}

/// <summary>A component that hears when its object becomes, or ceases to be, the one last pressed.</summary>
public interface ISelectReceiver
{
    void OnSelect(bool selected);
}

namespace Greenvine.Widgets;

/// <summary>Lets drags and the wheel over its object work a scroll view that it does not lie in.</summary>
public sealed class ScrollHandle : Component
{
    public ScrollView? View;
}

namespace Greenvine.Widgets;

/// <summary>
/// Says that a mark is an arrow of a list, telling that more of it lies past its view's end: shown while the list cannot scroll, it
/// points at nothing, and the layout check finds it.
/// </summary>
public sealed class ListArrow : Component
{
    /// <summary>The list whose rows the arrow says lie past its view.</summary>
    public ScrollView? View;

    /// <summary>Marks a node as an arrow of a list.</summary>
    public static void On(SceneObject arrow, ScrollView view) => arrow.GetOrAdd<ListArrow>().View = view;
}

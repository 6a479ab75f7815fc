namespace Greenvine.Widgets;

/// <summary>
/// Says that a text stands in for what some places show once they are filled, such as a list's note that it holds nothing or a hint
/// of what shows once a team is formed: the layout check finds it shown while one of them shows something.
/// </summary>
public sealed class EmptyHint : Component
{
    /// <summary>The places that the hint stands in for.</summary>
    public SceneObject[] Places { get; set; } = [];

    /// <summary>Marks a text as the hint of places that are empty.</summary>
    public static void On(SceneObject hint, params SceneObject[] places) => hint.GetOrAdd<EmptyHint>().Places = places;
}

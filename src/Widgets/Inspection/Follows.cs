namespace Greenvine.Widgets;

/// <summary>
/// Says what a mark stands for, such as a balloon or a name over a person of the world: it has nothing to say once that is gone, and
/// the layout check finds it left over where it still shows.
/// </summary>
public sealed class Follows : Component
{
    /// <summary>What the mark stands for; a mark whose thing is destroyed or put away is left over.</summary>
    public SceneObject? Thing { get; set; }

    /// <summary>Whether what the mark stands for is still there to be marked.</summary>
    public bool IsThere => Thing != null && Thing.IsActiveInHierarchy;

    /// <summary>Marks a node as standing for a thing.</summary>
    public static void On(SceneObject mark, SceneObject thing) => mark.GetOrAdd<Follows>().Thing = thing;
}

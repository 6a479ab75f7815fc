namespace Greenvine.Widgets;

/// <summary>
/// Says that code places a part beside another part of the screen, as a guide that flies to a button and points at it: it stands by that
/// part at every shape of the window, following the screen's edges that the part follows, and the layout check reads it so.
/// </summary>
public sealed class StandsBy : Component
{
    /// <summary>The part that it stands by.</summary>
    public SceneObject? Thing { get; set; }

    /// <summary>Says that a part stands by another, or, with none, by nothing.</summary>
    public static void On(SceneObject part, SceneObject? thing)
    {
        if (thing != null)
            part.GetOrAdd<StandsBy>().Thing = thing;
        else if (part.Get<StandsBy>() is var standing && standing != null)
            standing.Thing = null;
    }
}

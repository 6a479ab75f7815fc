namespace Greenvine.Game;

/// <summary>
/// Put on a mark that follows the world over the field and takes a tap, as the action's icon over the student's head: the field hears a
/// press on it as well, so that a drag begun on the mark walks, and a drag never lifts as a tap on it.
/// </summary>
public sealed class FieldMark : Component, IDragReceiver
{
    /// <summary>Whether a touched object is such a mark or lies on one.</summary>
    public static bool IsOn(SceneObject touched)
    {
        for (var node = touched; node != null; node = node.Parent)
        {
            if (node.Get<FieldMark>() is { Enabled: true })
                return true;
        }

        return false;
    }
}

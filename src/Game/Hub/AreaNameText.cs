/*
 * Accepts a request to deactivate a UI kind and changes nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class AreaNameText : Component
{
    public enum eUIKind { EnumMax = 2 }
    public void SetDeactivate(eUIKind kind) { }
}

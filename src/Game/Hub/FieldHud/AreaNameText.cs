/*
 * Accepts caption calls by size and does nothing with them.
 */
namespace Greenvine.Game;

[Unbuilt]
public class AreaNameText : Component
{
    public enum eUIKind { Large, Small, EnumMax }
    public void Play(FieldName name) { }
    public void SetSpeed(float speed, eUIKind part) { }
    public void SetDeactivate(eUIKind part) { }
}

/*
 * Answers GetInst with null, so callers take their path for no window; Breakup and Departure do
 * nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class ExqRoomPartyManager : Component
{
    public static ExqRoomPartyManager? GetInst() => null;
    public void Breakup() { }
    public void Departure() { }
}

/*
 * Offers ClearIgnoreRoom as a call without effect, keeping no state.
 */
namespace Greenvine.Game;

[Unbuilt]
public static class RealtimeMatching
{
    public static void ClearIgnoreRoom() { }
}

/*
 * Offers two static clearing calls that return without touching any state.
 */
namespace Greenvine.Game;

[Unbuilt]
public static class SyncData_MultiPlay
{
    public static void Clear() { }
    public static void ClearMemberState() { }
}

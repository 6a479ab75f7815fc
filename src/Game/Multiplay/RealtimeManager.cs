/*
 * Answers as if no room were joined: IsInRoom is false, and leaving or disconnecting reports
 * success to its callback before returning.
 */
namespace Greenvine.Game;

[Unbuilt]
public class RealtimeManager : Component
{
    public static bool IsTimeOut { get; set; }
    public static bool IsTimeOut_Log { get; set; }

    public static bool IsInRoom() => false;

    public static void LeaveRoom(Action<bool, string>? callback, Action<bool, string>? onDisconnect = null) => callback?.Invoke(true, "");

    public static void Disconnect(Action<bool, string>? callback) => callback?.Invoke(true, "");
}

namespace Greenvine.Game;

[Unbuilt]
public static class Game_MA_GateManager
{
    public static void Init() { }

    public static void RequestJump(int area, int stage, int spawn, string? roomName = null) { }
    public static bool s_bMultiMode;
    public static EPrivateRoom s_ePrivateRoom;
    public static void SetMultiRequest(bool multi, bool store) => s_bMultiMode = multi;
}

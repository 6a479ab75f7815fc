namespace Greenvine.Game;

[Unbuilt]
public static class Game_MA_GateManager
{
    public static void Init() { }

    public static void RequestJump(int area, int stage, int spawn, string? roomName = null) { }
}

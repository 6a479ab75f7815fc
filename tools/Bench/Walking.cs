namespace Greenvine.Bench;

/// <summary>Walks a player's character in wide circles by holding the pad and turning it, a full turn every few seconds.</summary>
static class Walking
{
    const int FramesPerTurn = 150;
    const float Pull = 0.3f;

    public static void Begin(Player player) => player.Down(640, 360);

    public static void Steer(Player player, int frame)
    {
        var angle = 2 * MathF.PI * (frame + 37 * player.Number) / FramesPerTurn;
        player.Move((int)(640 + 1280 * Pull * MathF.Sin(angle)), (int)(360 - 720 * Pull * MathF.Cos(angle)));
    }

    public static void End(Player player) => player.Up();
}

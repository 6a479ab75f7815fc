namespace Greenvine.Bench;

/// <summary>Walks a player's character in wide circles by holding the pad and turning it, a full turn every few seconds.</summary>
static class Walking
{
    const int FramesPerTurn = 150;
    const float Pull = 0.3f;

    // Far enough from the meadow's ways out that no circle reaches one: each asks whether to leave, and holds the player still.
    static readonly Vector2 Meeting = new(0, -12);

    /// <summary>Walks the player to where the four walk their circles.</summary>
    public static void Meet(Player player) => player.Walk(Meeting.X, Meeting.Y);

    public static void Begin(Player player) => player.Down(640, 360);

    public static void Steer(Player player, int frame)
    {
        var angle = 2 * MathF.PI * (frame + 37 * player.Number) / FramesPerTurn;
        player.Move((int)(640 + 1280 * Pull * MathF.Sin(angle)), (int)(360 - 720 * Pull * MathF.Cos(angle)));
    }

    public static void End(Player player) => player.Up();

    /// <summary>
    /// Runs measured frames, and fails if the player could not walk through them, so that a row never measures a field that the player
    /// stands still in, held by a question or a battle, neither of which this walk ends.
    /// </summary>
    public static void Measure(Player player, Action frames)
    {
        frames();
        if (!player.InGame(Game_Manager.AllowsMoving)) throw new InvalidOperationException($"Player {player.Number} was held still while it was measured.");
    }
}

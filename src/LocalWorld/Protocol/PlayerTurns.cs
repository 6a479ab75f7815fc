namespace Greenvine.LocalWorld;

/// <summary>
/// Every action runs under the world's one lock, so a player who sends many at once would hold everybody else up. A session's requests
/// go into the world one after another, and only <see cref="MostAtOnce"/> of them are in the world or waiting for it at once: the rest
/// are refused at once. The game's own client sends one at a time, and sends one again only when its answer is late.
/// </summary>
/// <remarks>Requests without a session run only the title's few actions, which need no turn.</remarks>
sealed class PlayerTurns
{
    public const int MostAtOnce = 4;

    public const string TooMany = "送出的要求太多了，請稍後再試。";

    readonly Dictionary<string, Turn> turns = [];

    /// <summary>Waits for the session's turn; none when it has as many requests under way as it may, and then at once.</summary>
    public async Task<IDisposable?> Take(string? secret, CancellationToken cancellation)
    {
        if (secret == null) return Nobody.Instance;

        Turn turn;
        lock (turns)
        {
            turn = turns.GetValueOrDefault(secret) ?? (turns[secret] = new Turn(this, secret));
            if (turn.Holders >= MostAtOnce) return null;
            turn.Holders++;
        }

        try
        {
            await turn.Gate.WaitAsync(cancellation);
        }
        catch
        {
            Leave(turn, entered: false);
            throw;
        }

        return turn;
    }

    void Leave(Turn turn, bool entered)
    {
        if (entered) turn.Gate.Release();
        lock (turns)
        {
            // A session that has nothing under way is forgotten, so that a flood of made-up cookies keeps nothing.
            if (--turn.Holders == 0) turns.Remove(turn.Secret);
        }
    }

    sealed class Turn(PlayerTurns owner, string secret) : IDisposable
    {
        public readonly SemaphoreSlim Gate = new(1, 1);
        public readonly string Secret = secret;
        public int Holders;

        public void Dispose() => owner.Leave(this, entered: true);
    }

    sealed class Nobody : IDisposable
    {
        public static readonly Nobody Instance = new();

        public void Dispose()
        {
        }
    }
}

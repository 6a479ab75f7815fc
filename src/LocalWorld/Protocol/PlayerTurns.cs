using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>
/// Every action runs under the world's one lock, so a player who sends many at once would hold everybody else up. A live session's
/// requests go into the world one after another, and only <see cref="MostAtOnce"/> of them are in the world or waiting for it at once:
/// the rest are refused at once. The game's own client sends one at a time, and sends one again only when its answer is late.
/// </summary>
/// <remarks>
/// Requests that come without a live session (the title's, before the ticket, and any with a cookie that names no session) share the
/// turn of the address they come from (its line, as <see cref="SenderLines.LineOf"/> tells senders apart), with room for
/// <see cref="MostWithoutSession"/>: made-up cookies make no turns of their own, and one address's flood leaves another's first sign-in
/// untouched. All addresses together have room for <see cref="MostWithoutSessionInAll"/>.
/// </remarks>
sealed class PlayerTurns
{
    public const int MostAtOnce = 4;

    /// <summary>Of the requests without a live session from one address, of every window at its title there together.</summary>
    public const int MostWithoutSession = 16;

    /// <summary>Of the requests without a live session from every address together.</summary>
    public const int MostWithoutSessionInAll = 64;

    public const string TooMany = "送出的要求太多了，請稍後再試。";

    // A turn without a session is keyed by its sender, under a prefix that no session's secret begins with.
    const string NoSession = "\0";

    int withoutSession;

    readonly Dictionary<string, Turn> turns = [];

    // The hashes of the sessions that the world holds, in hex: what the database keeps, followed as sessions begin and end.
    readonly HashSet<string> live = [];

    public void Know(IEnumerable<byte[]> sessions)
    {
        lock (live) live.UnionWith(sessions.Select(Convert.ToHexString));
    }

    public void Begin(string secret)
    {
        lock (live) live.Add(Convert.ToHexString(Secrets.Hash(secret)));
    }

    public void End(IEnumerable<byte[]> sessions)
    {
        lock (live) live.ExceptWith(sessions.Select(Convert.ToHexString));
    }

    /// <summary>Waits for the turn of the request's session; none when it has as many requests under way as it may, and then at once.</summary>
    public async Task<IDisposable?> Take(string? secret, string address, CancellationToken cancellation)
    {
        var sessionless = secret == null || !IsLive(secret);
        var key = sessionless ? NoSession + SenderLines.LineOf(AccountMaking.SenderOf(address)) : secret!;
        Turn turn;
        lock (turns)
        {
            if (sessionless && withoutSession >= MostWithoutSessionInAll) return null;
            turn = turns.GetValueOrDefault(key) ?? (turns[key] = new Turn(this, key, sessionless));
            if (turn.Holders >= (sessionless ? MostWithoutSession : MostAtOnce)) return null;
            turn.Holders++;
            if (sessionless) withoutSession++;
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

    bool IsLive(string secret)
    {
        var hash = Convert.ToHexString(Secrets.Hash(secret));
        lock (live) return live.Contains(hash);
    }

    void Leave(Turn turn, bool entered)
    {
        if (entered) turn.Gate.Release();
        lock (turns)
        {
            // A session that has nothing under way is forgotten, so that what is kept stays as small as what is under way.
            if (turn.Sessionless) withoutSession--;
            if (--turn.Holders == 0) turns.Remove(turn.Key);
        }
    }

    sealed class Turn(PlayerTurns owner, string key, bool sessionless) : IDisposable
    {
        public readonly SemaphoreSlim Gate = new(1, 1);
        public readonly string Key = key;
        public readonly bool Sessionless = sessionless;
        public int Holders;

        public void Dispose() => owner.Leave(this, entered: true);
    }
}

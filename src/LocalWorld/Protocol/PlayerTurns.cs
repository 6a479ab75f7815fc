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
/// A live session also takes only so many turns over time: <see cref="MostInABurst"/> at once, and <see cref="MostPerMinute"/> more
/// as each minute goes by, on the world's clock; past that its request is refused at once with <see cref="TooFast"/>, before it waits
/// for the world. The game's own client, as it plays, sends a small part of that.
/// </remarks>
sealed class PlayerTurns
{
    public const int MostAtOnce = 4;

    /// <summary>The turns that a live session may take one after another, with none earned back between.</summary>
    public const int MostInABurst = 120;

    /// <summary>The turns that a live session earns back each minute, up to <see cref="MostInABurst"/>.</summary>
    public const int MostPerMinute = 600;

    public const string TooFast = "送出要求的速度太快了，請稍後再試。";

    /// <summary>The clock by which a session earns its turns back: the world's, which the host hands in as it starts.</summary>
    public WorldClock? Clock { get; set; }

    // What each live session has left of its turns, by the hash of its secret, and when that was counted.
    readonly Dictionary<string, (double Left, DateTime At)> allowances = [];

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
        var ended = sessions.Select(Convert.ToHexString).ToList();
        lock (live) live.ExceptWith(ended);
        lock (allowances) ended.ForEach(hash => allowances.Remove(hash));
    }

    /// <summary>
    /// Counts one turn of the request's live session; why not, when the session has taken all that it may for now. A request without a
    /// live session is counted by its address's turns alone.
    /// </summary>
    public string? Spend(string? secret)
    {
        if (secret == null)
            return null;
        var hash = Convert.ToHexString(Secrets.Hash(secret));
        lock (live)
            if (!live.Contains(hash))
                return null;

        var now = (Clock ?? throw new InvalidOperationException("The world's clock was not handed in.")).Now;
        lock (allowances)
        {
            var (left, at) = allowances.GetValueOrDefault(hash, (MostInABurst, now));
            var earned = Math.Max((now - at).TotalMinutes, 0) * MostPerMinute;
            left = Math.Min(MostInABurst, left + earned);
            if (left < 1)
            {
                allowances[hash] = (left, now);
                return TooFast;
            }

            allowances[hash] = (left - 1, now);
            return null;
        }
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

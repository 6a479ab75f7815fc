using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>
/// Every action runs under the world's one lock, so a player who sends many at once would hold everybody else up. An account's
/// requests go into the world one after another, and only <see cref="MostAtOnce"/> of them are in the world or waiting for it at once:
/// the rest are refused at once. The game's own client sends one at a time, and sends one again only when its answer is late.
/// </summary>
/// <remarks>
/// Requests that come without a live session (the title's, before the ticket, and any with a cookie that names no session) share the
/// turn of the address they come from (its line, as <see cref="SenderLines.LineOf"/> tells senders apart), with room for
/// <see cref="MostWithoutSession"/>: made-up cookies make no turns of their own, and one address's flood leaves another's first sign-in
/// untouched. All addresses together have room for <see cref="MostWithoutSessionInAll"/>.
/// A player also takes only so many turns over time: <see cref="MostInABurst"/> at once, and <see cref="MostPerMinute"/> more as each
/// minute goes by, on the world's clock; past that its request is refused at once with <see cref="TooFast"/>, before it waits for the
/// world. The turns are the account's, not its session's: signing in again opens a new session and gives none back, and the sessions of
/// one account wait in one line. The live sessions of one address together take no more than <see cref="PlayersPerAddress"/> players' turns,
/// so a crowd of accounts made at one address plays at the pace of a few; that share is split evenly among the accounts that lately asked
/// there, so that the ones that flood it are the ones refused, never a friend who plays beside them on the same machine. The game's own
/// client, as it plays, sends a small part of that.
/// </remarks>
sealed class PlayerTurns
{
    public const int MostAtOnce = 4;

    /// <summary>The turns that an account may take one after another, with none earned back between.</summary>
    public const int MostInABurst = 120;

    /// <summary>The turns that an account earns back each minute, up to <see cref="MostInABurst"/>.</summary>
    public const int MostPerMinute = 600;

    /// <summary>How many players' turns the live sessions of one address take together, at once and each minute.</summary>
    public const int AddressShare = 4;

    /// <summary>The world's own share of an address, <see cref="ConnectionLimits.PlayersPerAddress"/>, which the host hands in as it starts.</summary>
    public int PlayersPerAddress { get; set; } = AddressShare;

    public const string TooFast = "送出要求的速度太快了，請稍後再試。";

    /// <summary>The clock by which a session earns its turns back: the world's, which the host hands in as it starts.</summary>
    public WorldClock? Clock { get; set; }

    // What each account (by its key) and each address (by its line, under a prefix that no key begins with) has left of its turns,
    // and when that was counted.
    readonly Dictionary<string, (double Left, DateTime At)> allowances = [];
    const string OfAddress = "\u0001";

    /// <summary>Of the requests without a live session from one address, of every window at its title there together.</summary>
    public const int MostWithoutSession = 16;

    /// <summary>Of the requests without a live session from every address together.</summary>
    public const int MostWithoutSessionInAll = 64;

    public const string TooMany = "送出的要求太多了，請稍後再試。";

    // A turn without a session is keyed by its sender, under a prefix that no session's secret begins with.
    const string NoSession = "\0";

    int withoutSession;

    readonly Dictionary<string, Turn> turns = [];

    // The account of each session that the world holds, by the hash of its secret in hex: what the database keeps, followed as sessions
    // begin and end. What an account has left of its turns outlives its sessions.
    readonly Dictionary<string, string> live = [];

    public void Know(IEnumerable<(byte[] Hash, string Account)> sessions)
    {
        lock (live)
            foreach (var (hash, account) in sessions) live[Convert.ToHexString(hash)] = account;
    }

    public void Begin(string secret, string account)
    {
        lock (live) live[Convert.ToHexString(Secrets.Hash(secret))] = account;
    }

    public void End(IEnumerable<byte[]> sessions)
    {
        lock (live)
            foreach (var hash in sessions) live.Remove(Convert.ToHexString(hash));
    }

    /// <summary>How many login tokens it knows the accounts of, the last first given up.</summary>
    public const int KnownTokens = 4096;

    // The account of each login token that a launcher seeded or that signed in lately, by the hash of the token in hex, and the order
    // in which they came: a ticket that names one is judged by that account's turns, before it has a session.
    readonly Dictionary<string, string> tokens = [];
    readonly Queue<string> tokenOrder = [];

    /// <summary>The account that a login token belongs to, as a launcher seeded it or as it signed in.</summary>
    public void KnowToken(byte[] tokenHash, string account)
    {
        var key = Convert.ToHexString(tokenHash);
        lock (tokens)
        {
            if (tokens.TryAdd(key, account))
                tokenOrder.Enqueue(key);
            else
                tokens[key] = account;
            while (tokenOrder.Count > KnownTokens) tokens.Remove(tokenOrder.Dequeue());
        }
    }

    /// <summary>
    /// The account of the ticket's token, when it knows it: a sign-in of a player that the world knows takes that player's own turns and
    /// its part of its address's share, so that a flood of the title's requests from the same address, which has no session, keeps no
    /// friend beside it from signing in. A made-up token names none, and is one of the requests without a session.
    /// </summary>
    public string? AccountOfToken(string? token)
    {
        if (token == null)
            return null;
        lock (tokens) return tokens.GetValueOrDefault(Convert.ToHexString(Secrets.Hash(token)));
    }

    /// <summary>Whether the cookie names a live session.</summary>
    public bool IsLive(string? secret) => AccountOf(secret) != null;

    /// <summary>How long an account counts as one of its address's players after it last asked for a turn there.</summary>
    static readonly TimeSpan AddressPlayerFor = TimeSpan.FromMinutes(1);

    // The accounts that lately asked for a turn at each address (by its line), and when each last did; those without a live session
    // count as one.
    readonly Dictionary<string, Dictionary<string, DateTime>> addressPlayers = [];

    /// <summary>
    /// Counts one turn of the account of the request's live session, one of its address's share, and one of the account's part of that
    /// share; why not, when the account or the share has taken all that it may for now, or when the share is down to its reserve (half
    /// of it) and the account has taken its part. The share's pace is split evenly among the accounts that lately asked for turns there:
    /// however many of them flood, past the reserve each takes only its part, so a friend playing beside them at the same machine keeps
    /// its own, and all of them together still take no more than the share. A request without a live session is counted by the part of
    /// those without one, at its address.
    /// </summary>
    /// <param name="signingIn">
    /// The account of the ticket that a request without a live session carries, when it names a known one: the request is counted in that
    /// account's part of the share, as the account's own, but not of the account's own turns, which its sessions spend.
    /// </param>
    public string? Spend(string? secret, string address, string? signingIn = null)
    {
        var session = AccountOf(secret);
        var account = session ?? signingIn;
        var now = (Clock ?? throw new InvalidOperationException("The world's clock was not handed in.")).Now;
        var line = OfAddress + SenderLines.LineOf(AccountMaking.SenderOf(address));
        lock (allowances)
        {
            // Past a thousand or so, those that have earned back all their turns are forgotten: they are as a new one.
            if (allowances.Count > 1024) ForgetFull(now);
            var part = line + OfAddress + (account ?? NoSession);
            // The title's requests without a session are one player's at most, however few play at the address: a flood of them leaves
            // the rest of the share to the address's players, a friend who signs in beside it among them.
            var players = account == null ? Math.Min(PartOfShare(line, NoSession, now), 1) : PartOfShare(line, account, now);
            var own = session == null ? 1 : Earned(session, 1, now);
            var ofPart = Earned(part, players, now);
            var shared = Earned(line, PlayersPerAddress, now);
            // While the share holds more than its reserve, any of its accounts takes of it; past that, only one that has its part left.
            var isSpent = own < 1 || shared < 1 || (ofPart < 1 && shared < PlayersPerAddress * MostInABurst / 2);
            if (session != null) allowances[session] = (isSpent ? own : own - 1, now);
            allowances[part] = (isSpent ? ofPart : Math.Max(ofPart - 1, 0), now);
            allowances[line] = (isSpent ? shared : shared - 1, now);
            return isSpent ? TooFast : null;
        }
    }

    /// <summary>
    /// Under the lock of the allowances: how many players' turns the account takes of its address's share, as one of the accounts that
    /// lately asked there (an account's own turns bound it to one player's anyway).
    /// </summary>
    double PartOfShare(string line, string account, DateTime now)
    {
        if (!addressPlayers.TryGetValue(line, out var players)) addressPlayers[line] = players = [];
        players[account] = now;
        if (players.Count > PlayersPerAddress)
        {
            foreach (var (other, at) in players.ToList())
                if (now - at > AddressPlayerFor) players.Remove(other);
        }

        return (double)PlayersPerAddress / players.Count;
    }

    // What the allowance of the key has by now, of players' turns.
    double Earned(string key, double players, DateTime now)
    {
        var (left, at) = allowances.GetValueOrDefault(key, (players * MostInABurst, now));
        var earned = Math.Max((now - at).TotalMinutes, 0) * players * MostPerMinute;
        return Math.Min(players * MostInABurst, left + earned);
    }

    void ForgetFull(DateTime now)
    {
        foreach (var key in allowances.Keys.ToList())
        {
            // An address's share, and a part of it, are of its players' turns at most; an account's own, of one player's.
            var players = key.StartsWith(OfAddress, StringComparison.Ordinal) ? PlayersPerAddress : 1;
            if (Earned(key, players, now) >= players * MostInABurst) allowances.Remove(key);
        }

        foreach (var (line, players) in addressPlayers.ToList())
        {
            foreach (var (account, at) in players.ToList())
                if (now - at > AddressPlayerFor) players.Remove(account);
            if (players.Count == 0) addressPlayers.Remove(line);
        }
    }

    string? AccountOf(string? secret)
    {
        if (secret == null)
            return null;
        var hash = Convert.ToHexString(Secrets.Hash(secret));
        lock (live) return live.GetValueOrDefault(hash);
    }

    /// <summary>
    /// Waits for the turn of the request's account, whichever of its sessions sent it; none when it has as many requests under way as it
    /// may, and then at once. A request without a session finds room among those of all addresses as the shares of all players do
    /// (<see cref="Shares"/>): when all of them are under way, one that waits of the address that holds the most gives way, when that
    /// address holds more than the newcomer's would with one more; that one is then answered none.
    /// </summary>
    /// <param name="signingIn">As <see cref="Spend"/> has it.</param>
    public async Task<IDisposable?> Take(string? secret, string address, CancellationToken cancellation, string? signingIn = null)
    {
        var account = AccountOf(secret) ?? signingIn;
        var sessionless = account == null;
        var sender = AccountMaking.SenderOf(address);
        var key = account ?? NoSession + SenderLines.LineOf(sender);
        Turn turn;
        using var waiting = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        var waiter = new Waiter(new Holder(sender, 0), waiting);
        lock (turns)
        {
            if (sessionless && withoutSession >= MostWithoutSessionInAll && !GiveWayTo(waiter.Holder)) return null;
            turn = turns.GetValueOrDefault(key) ?? (turns[key] = new Turn(this, key, sessionless));
            if (turn.Holders >= (sessionless ? MostWithoutSession : MostAtOnce)) return null;
            turn.Holders++;
            if (sessionless) withoutSession++;
            waiter.Turn = turn;
            turn.Waiting.Add(waiter);
        }

        try
        {
            await turn.Gate.WaitAsync(waiting.Token);
        }
        catch (OperationCanceledException) when (IsGivenUp(waiter))
        {
            return null;
        }
        catch
        {
            lock (turns) turn.Waiting.Remove(waiter);
            Leave(turn, entered: false);
            throw;
        }

        lock (turns)
        {
            turn.Waiting.Remove(waiter);
            if (!waiter.IsGivenUp) return turn;
        }

        // Given way just as its turn came: the next one waiting has it.
        turn.Gate.Release();
        return null;
    }

    bool IsGivenUp(Waiter waiter)
    {
        lock (turns)
        {
            waiter.Turn!.Waiting.Remove(waiter);
            return waiter.IsGivenUp;
        }
    }

    /// <summary>
    /// Under the lock of the turns: makes room for one more request without a session from the newcomer, by giving up one of those that
    /// wait, as <see cref="Shares"/> chooses; false when none may give way.
    /// </summary>
    bool GiveWayTo(Holder newcomer)
    {
        var waiters = turns.Values.Where(turn => turn.Sessionless).SelectMany(turn => turn.Waiting).Where(waiter => !waiter.IsGivenUp);
        if (!Shares.TryChoose(waiters, newcomer, waiter => waiter.Holder, _ => Standing.Active, out var given)) return false;

        // It is counted out at once, so that the newcomer takes its room; its own wait ends with none.
        given.IsGivenUp = true;
        withoutSession--;
        if (--given.Turn!.Holders == 0) turns.Remove(given.Turn.Key);
        given.Cancel.Cancel();
        return true;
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

    /// <summary>A request that has taken its place in a turn and waits for it, with who sent it.</summary>
    sealed class Waiter(Holder holder, CancellationTokenSource cancel)
    {
        public readonly Holder Holder = holder;
        public readonly CancellationTokenSource Cancel = cancel;
        public Turn? Turn;
        public bool IsGivenUp;
    }

    sealed class Turn(PlayerTurns owner, string key, bool sessionless) : IDisposable
    {
        public readonly SemaphoreSlim Gate = new(1, 1);
        public readonly string Key = key;
        public readonly bool Sessionless = sessionless;
        public int Holders;

        /// <summary>Those that have a place in it and wait for it, the oldest first.</summary>
        public readonly List<Waiter> Waiting = [];

        public void Dispose() => owner.Leave(this, entered: true);
    }
}

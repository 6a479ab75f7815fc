namespace Greenvine.LocalWorld;

/// <summary>The stored platform accounts and takeover codes.</summary>
readonly struct Accounts(Database database)
{
    public Account? Find(string key) => database
        .Query(
            row => new Account(key, row[0] as byte[], row[1] as byte[], row[2] as long? ?? 0),
            "SELECT token_hash, device_hash, user_id FROM accounts WHERE key = $1",
            key)
        .SingleOrDefault();

    /// <summary>
    /// The account that the token signs in to under the key that a ticket names. The key's own account, which a launcher on this machine
    /// seeds for its profile, is the token's when it is bound to it, or when it was seeded with no token and the token is shown from this
    /// machine; any other token has an account of its own under the key, which it made (<see cref="KeyOfToken"/>). So nobody who names
    /// a profile takes its account, nor keeps its player out by signing in first.
    /// </summary>
    /// <returns>Null when the token has no account yet.</returns>
    public Account? SignedInBy(string key, string token, bool fromThisMachine)
    {
        if (Find(key) is { } own && (Secrets.Matches(own.TokenHash, token) || own.TokenHash == null && fromThisMachine))
            return own;
        return Find(KeyOfToken(key, token));
    }

    /// <summary>The key of the account that a token made under a ticket's key; it holds the token only as its hash.</summary>
    public static string KeyOfToken(string key, string token) => $"{key}/{Convert.ToHexStringLower(Secrets.Hash(token))}";

    /// <summary>
    /// The user of the key's own account, or when that has none, the first user made under the key by a token of its own: the one that
    /// a launcher or a tool on this machine knows by the profile's name.
    /// </summary>
    public long UserUnder(string key) => database
        .Query(
            row => row.GetInt64(0),
            "SELECT user_id FROM accounts WHERE (key = $1 OR substr(key, 1, length($1) + 1) = $1 || '/') AND user_id IS NOT NULL "
            + "ORDER BY key <> $1, user_id LIMIT 1",
            key)
        .FirstOrDefault();

    /// <summary>Stores the account; a user that belonged to another account is taken from that one.</summary>
    public void Save(Account account)
    {
        database.Execute("UPDATE accounts SET user_id = NULL WHERE user_id = $1", account.UserId);
        database.Execute(
            "INSERT INTO accounts (key, token_hash, device_hash, user_id) VALUES ($1, $2, $3, nullif($4, 0)) "
            + "ON CONFLICT (key) DO UPDATE SET token_hash = excluded.token_hash, device_hash = excluded.device_hash, user_id = excluded.user_id",
            account.Key, account.TokenHash, account.DeviceHash, account.UserId);
    }

    /// <summary>The key of the account that the user belongs to, if any.</summary>
    public string? HolderOf(long userId) =>
        database.Query(row => row.GetString(0), "SELECT key FROM accounts WHERE user_id = $1", userId).SingleOrDefault();

    /// <summary>Keeps the hash of the user's takeover code with when it was issued, or forgets the code.</summary>
    public void SetTakeoverCode(long userId, string? code, DateTime issuedAt) => database.Execute(
        "UPDATE users SET takeover_hash = $2, takeover_at = $3 WHERE id = $1",
        userId, code == null ? null : Secrets.Hash(code), code == null ? 0 : issuedAt.Ticks);

    /// <summary>
    /// When the user's code was issued, if the code is the one issued; a code kept before its time was, has none (<see cref="DateTime.MinValue"/>).
    /// </summary>
    public DateTime? TakeoverCodeIssued(long userId, string? code) => database
        .Query(row => (Hash: row[0] as byte[], At: row.GetInt64(1)), "SELECT takeover_hash, takeover_at FROM users WHERE id = $1", userId)
        .Where(issued => Secrets.Matches(issued.Hash, code))
        .Select(issued => (DateTime?)new DateTime(issued.At, DateTimeKind.Utc))
        .FirstOrDefault();

    /// <summary>Marks the account as one whose user a takeover moved to another: it makes a user again only as a new account is made.</summary>
    public void MarkHandedOver(string key) => database.Execute("UPDATE accounts SET handed_over = 1 WHERE key = $1", key);

    /// <summary>Whether the account had handed its user over; the mark is taken off as it is read.</summary>
    public bool TakeHandedOver(string key)
    {
        var marked = database.Query(row => row.GetInt64(0), "SELECT handed_over FROM accounts WHERE key = $1", key).FirstOrDefault() != 0;
        if (marked) database.Execute("UPDATE accounts SET handed_over = 0 WHERE key = $1", key);
        return marked;
    }
}

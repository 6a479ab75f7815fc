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

    /// <summary>Stores the account; a user that belonged to another account is taken from that one.</summary>
    public void Save(Account account)
    {
        database.Execute("UPDATE accounts SET user_id = NULL WHERE user_id = $1", account.UserId);
        database.Execute(
            "INSERT OR REPLACE INTO accounts VALUES ($1, $2, $3, nullif($4, 0))",
            account.Key, account.TokenHash, account.DeviceHash, account.UserId);
    }

    /// <summary>The key of the account that the user belongs to, if any.</summary>
    public string? HolderOf(long userId) =>
        database.Query(row => row.GetString(0), "SELECT key FROM accounts WHERE user_id = $1", userId).SingleOrDefault();

    public void SetTakeoverCode(long userId, string? code) =>
        database.Execute("UPDATE users SET takeover_hash = $2 WHERE id = $1", userId, code == null ? null : Secrets.Hash(code));

    public bool IsTakeoverCode(long userId, string? code) => database
        .Query(row => row[0] as byte[], "SELECT takeover_hash FROM users WHERE id = $1", userId)
        .Exists(hash => Secrets.Matches(hash, code));
}

namespace Greenvine.LocalWorld;

/// <summary>The stored sessions, found by the hash of their secret.</summary>
/// <param name="ended">Given the hash of every session that is ended, for the relay to close the sockets that it let in.</param>
readonly struct Sessions(Database database, List<byte[]> ended)
{
    public StoredSession? Find(string? secret) => secret == null ? null : database
        .Query(
            row => new StoredSession(secret, row.GetString(0))
            {
                UserId = row.GetInt64(1),
                IsInGame = row.GetBoolean(2),
                LastRequest = row[3] as byte[],
                LastAnswer = row[4] as byte[],
                LastCount = row.GetInt32(5),
            },
            "SELECT account, user_id, in_game, last_request, last_answer, last_count FROM sessions WHERE secret_hash = $1",
            Secrets.Hash(secret))
        .SingleOrDefault();

    public void Save(StoredSession session) => database.Execute(
        "INSERT OR REPLACE INTO sessions (secret_hash, account, user_id, in_game, last_request, last_answer, last_count) "
        + "VALUES ($1, $2, $3, $4, $5, $6, $7)",
        Secrets.Hash(session.Secret), session.AccountKey, session.UserId, session.IsInGame, session.LastRequest, session.LastAnswer,
        session.LastCount);

    /// <summary>The hash of every session that the world holds, with its account's key.</summary>
    public List<(byte[] Hash, string Account)> All() =>
        database.Query(row => ((byte[])row[0], row.GetString(1)), "SELECT secret_hash, account FROM sessions");

    public void EndAllOfAccount(string key) =>
        ended.AddRange(database.Query(row => (byte[])row[0], "DELETE FROM sessions WHERE account = $1 RETURNING secret_hash", key));

    public void EndAllOfUser(long userId) =>
        ended.AddRange(database.Query(row => (byte[])row[0], "DELETE FROM sessions WHERE user_id = $1 RETURNING secret_hash", userId));
}

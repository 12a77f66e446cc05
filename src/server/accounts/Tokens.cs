namespace Talvorn.Server;

/// <summary>The access tokens that a log-in hands out: the only source of a caller's identity.</summary>
internal static class Tokens
{
    public static readonly TimeSpan LIFETIME = TimeSpan.FromDays(7);

    /// <summary>The live tokens kept for one device of an account, and for the account on all its devices.</summary>
    public const int PER_DEVICE = 5, PER_ACCOUNT = 20;

    /// <summary>A new token; the oldest of the device's and the account's go, so that log-ins never pile tokens up.</summary>
    public static AuthData Issue(Account account, string? address, string? deviceId)
    {
        string token = Secret.Create();
        var (sql, id, expires) = (account.Sql, account.Id, account.Now + LIFETIME);
        sql.Run($"DELETE FROM tokens WHERE expires <= {account.Now}");
        sql.Run($"INSERT INTO tokens VALUES ({Secret.Hash(token)}, {id}, {expires}, {deviceId})");
        sql.Run($"""
            DELETE FROM tokens WHERE account = {id} AND device IS {deviceId} AND rowid NOT IN (
                SELECT rowid FROM tokens WHERE account = {id} AND device IS {deviceId} ORDER BY rowid DESC LIMIT {PER_DEVICE})
            """);
        // Past the account's share, each device's newest token is the last to go, so that a device that logged in
        // less often than the others keeps the token it holds.
        sql.Run($"""
            DELETE FROM tokens WHERE account = {id} AND rowid NOT IN (
                SELECT rowid FROM tokens AS kept WHERE account = {id}
                ORDER BY rowid = (SELECT max(rowid) FROM tokens WHERE account = {id} AND device IS kept.device) DESC,
                    rowid DESC
                LIMIT {PER_ACCOUNT})
            """);
        return new AuthData(id, token, expires, address, deviceId, account.Now);
    }

    /// <summary>Nothing for a forged or expired token, and for one presented under another account's id.</summary>
    public static Account? FindOwner(Sql sql, AuthData? auth) => Account.Where(sql, $"""
        SELECT accounts.* FROM tokens JOIN accounts ON id = account
        WHERE hash = {Secret.Hash(auth?.accessToken)} AND expires > {sql.Now}
        """).Find(owner => owner.Id == auth?.accountId);

    public static void RevokeAll(Account account) => account.Sql.Run($"DELETE FROM tokens WHERE account = {account.Id}");
}

namespace Talvorn.Server;

/// <summary>The access tokens that a log-in hands out: the only source of a caller's identity.</summary>
internal static class Tokens
{
    public static readonly TimeSpan LIFETIME = TimeSpan.FromDays(7);

    public static AuthData Issue(Account account, string? address, string? deviceId)
    {
        string token = Secret.Create();
        var expires = account.Now + LIFETIME;
        account.Sql.Run($"DELETE FROM tokens WHERE expires <= {account.Now}");
        account.Sql.Run($"INSERT INTO tokens VALUES ({Secret.Hash(token)}, {account.Id}, {expires})");
        return new AuthData(account.Id, token, expires, address, deviceId, account.Now);
    }

    /// <summary>Nothing for a forged or expired token, and for one presented under another account's id.</summary>
    public static Account? FindOwner(Sql sql, AuthData? auth) => Account.Where(sql, $"""
        SELECT accounts.* FROM tokens JOIN accounts ON id = account
        WHERE hash = {Secret.Hash(auth?.accessToken)} AND expires > {sql.Now}
        """).Find(owner => owner.Id == auth?.accountId);

    public static void RevokeAll(Account account) => account.Sql.Run($"DELETE FROM tokens WHERE account = {account.Id}");
}

/*
 * Keeps local identities and the short-lived platform tokens issued to them, all through the
 * caller's Sql. CreateIdentity makes an identity with a secret, IssueToken trades that identity
 * and secret for a token, and FindBearer turns a token back into its identity. Secrets and tokens
 * are stored only as hashes, so each lookup hashes what it was given and compares that.
 */
namespace Talvorn.Server;

/// <summary>A person whom the local sign-in knows. The id is their social id.</summary>
internal sealed record Identity(long Id, SocialType Platform, string Name);

/// <summary>Stands in for a social platform's accounts. A name proves nothing: only an identity's secret does.</summary>
internal static class SignIn
{
    public static LocalIdentity CreateIdentity(Sql sql, IdentityRequest request)
    {
        Refusal.Unless(request.platform is SocialType.Kakao or SocialType.Facebook);
        Refusal.Unless(IdentityRequest.IsValidName(request.name));
        string name = request.name.Trim(), secret = Secret.Create();
        // The id goes in as NULL and RETURNING reads back the one that the new row got. The plain
        // secret leaves only in the returned value and cannot be read from the table later.
        long id = sql.First(
            $"INSERT INTO identities VALUES (NULL, {request.platform}, {name}, {Secret.Hash(secret)}) RETURNING id",
            row => row.Long());
        return new LocalIdentity(id, request.platform, name, secret);
    }

    public static PlatformToken IssueToken(Sql sql, LocalIdentity identity)
    {
        Refusal.Unless(
            sql.Any($"SELECT 1 FROM identities WHERE id = {identity.id} AND secret_hash = {Secret.Hash(identity.secret)}"),
            ErrorCode.CRITICAL_INVALID_AUTH);
        var token = new PlatformToken(identity.id, Secret.Create(), sql.Now + Tokens.LIFETIME);
        // Expired tokens are cleared whenever one is issued. The bound matches FindBearer's: a
        // token whose expiry equals the present moment is already dead in both.
        sql.Run($"DELETE FROM platform_tokens WHERE expires <= {sql.Now}");
        sql.Run($"""
            INSERT INTO platform_tokens VALUES ({Secret.Hash(token.accessToken)}, {identity.id}, {token.expireDateUtc})
            """);
        return token;
    }

    /// <summary>
    /// Gives null for a token that is unknown or has expired, without telling the two apart.
    /// </summary>
    public static Identity? FindBearer(Sql sql, string? token) => sql.First($"""
        SELECT id, platform, name FROM platform_tokens JOIN identities ON id = identity
        WHERE hash = {Secret.Hash(token)} AND expires > {sql.Now}
        """, row => new Identity(row.Long(), row.Code<SocialType>(), row.Text()));

    /// <summary>Everyone else on the platform who has an account.</summary>
    public static List<Identity> FriendsOf(Sql sql, Identity me) => sql.All($"""
        SELECT DISTINCT social_id, name FROM accounts
        WHERE social_type = {me.Platform} AND social_id <> {me.Id} AND unregisters IS NULL ORDER BY social_id
        """, row => new Identity(row.Long(), me.Platform, row.Text()));
}

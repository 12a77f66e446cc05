using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Talvorn.Server;

/// <summary>The file store's own accounts, the codes its page hands out, and the tokens those codes buy.</summary>
internal sealed class CloudUsers(Database database, CloudSettings settings)
{
    private const int SALT_BYTES = 16, ROUNDS = 100_000;

    public const string TABLES = """
        CREATE TABLE IF NOT EXISTS cloud_users (
            id INTEGER PRIMARY KEY, name TEXT UNIQUE COLLATE NOCASE, salt BLOB, hash BLOB);
        CREATE TABLE IF NOT EXISTS cloud_codes (hash BLOB PRIMARY KEY, user INT, expires INT);
        CREATE TABLE IF NOT EXISTS cloud_tokens (hash BLOB PRIMARY KEY, user INT);
        """;

    public void CreateTables() => database.Transact(sql => sql.Run(FormattableStringFactory.Create(TABLES)));

    /// <returns>The user's id, or null for a name that is taken.</returns>
    /// <remarks>The password is stretched outside any transaction, so that the database's one lock waits for no hash.</remarks>
    public long? SignUp(string name, string password)
    {
        if (database.Transact(sql => sql.Any($"SELECT 1 FROM cloud_users WHERE name = {name}")))
            return null;
        byte[] salt = RandomNumberGenerator.GetBytes(SALT_BYTES), hash = Stretch(password, salt);
        return database.Transact(sql => sql.First(
            $"INSERT INTO cloud_users VALUES (NULL, {name}, {salt}, {hash}) ON CONFLICT DO NOTHING RETURNING id",
            row => (long?)row.Long()));
    }

    /// <returns>The user's id, or null when the name or the password is wrong.</returns>
    public long? SignIn(string name, string password)
    {
        var user = database.Transact(sql => sql.First($"SELECT id, salt, hash FROM cloud_users WHERE name = {name}",
            row => (Id: row.Long(), Salt: row.Bytes(), Hash: row.Bytes())));
        return user is { Id: > 0 } && CryptographicOperations.FixedTimeEquals(Stretch(password, user.Salt), user.Hash)
            ? user.Id
            : null;
    }

    /// <summary>A code for the page to show, good once, for a few minutes.</summary>
    public string IssueCode(long user) => database.Transact(sql =>
    {
        string code = Secret.Create();
        sql.Run($"DELETE FROM cloud_codes WHERE expires <= {sql.Now}");
        sql.Run($"INSERT INTO cloud_codes VALUES ({Secret.Hash(code)}, {user}, {sql.Now.AddMinutes(settings.CodeMinutes)})");
        return code;
    });

    /// <summary>Spends a code on a token. A code that has been spent, or has run out, buys nothing.</summary>
    public (string Token, long User)? Exchange(string code) => database.Transact(sql =>
    {
        byte[] hash = Secret.Hash(code);
        long? user = sql.First(
            $"SELECT user FROM cloud_codes WHERE hash = {hash} AND expires > {sql.Now}", row => (long?)row.Long());
        sql.Run($"DELETE FROM cloud_codes WHERE hash = {hash}");
        if (user is not { } owner)
            return ((string, long)?)null;
        string token = Secret.Create();
        sql.Run($"INSERT INTO cloud_tokens VALUES ({Secret.Hash(token)}, {owner})");
        return (token, owner);
    });

    public long? FindBearer(string? token) => string.IsNullOrEmpty(token) ? null : database.Transact(sql =>
        sql.First($"SELECT user FROM cloud_tokens WHERE hash = {Secret.Hash(token)}", row => (long?)row.Long()));

    public bool IsApp(string? key, string? secret) =>
        key == settings.AppKey && Secret.Matches(secret ?? "", settings.AppSecret);

    private static byte[] Stretch(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, ROUNDS, HashAlgorithmName.SHA256, 32);
}

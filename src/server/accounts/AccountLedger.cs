namespace Talvorn.Server;

/// <summary>What the tables need of the accounts. Each call is one transaction, and may wait for the disk.</summary>
internal sealed class AccountLedger(Database database, ServerOptions options, ServerSettings settings)
{
    /// <summary>The account that owns the credential's token, or nothing.</summary>
    public AccountData? Authenticate(AuthData? auth) => database.Transact(sql => Tokens.FindOwner(sql, auth)?.Data);

    /// <summary>Whether the credential carries the ghost key. A ghost has no account, so no account's id.</summary>
    public bool IsGhost(AuthData? auth) =>
        options.DeveloperLogin && auth is not null && settings.GhostKey is { Length: > 0 } key
        && Secret.Matches(auth.accessToken, key) && GetProfile(auth.accountId) is null;

    /// <summary>The hearts are as last stored: regenerate them from their time stamp before comparing.</summary>
    public Profile? GetProfile(Guid userId) => database.Transact(sql => Account.Find(sql, userId)?.ToProfile());

    public bool AreFriends(Guid one, Guid other) => database.Transact(sql =>
        Account.Find(sql, one) is { } first && Account.Find(sql, other) is { } second && first.IsFriendOf(second));

    /// <summary>Who has invited the user to the table by push, while the invitations last.</summary>
    public Guid[] InvitersTo(Guid tableId, Guid userId) => [.. database.Transact(sql => sql.All($"""
        SELECT sender FROM table_invitations WHERE table_id = {tableId} AND receiver = {userId} AND expires > {sql.Now}
        """, row => row.Id()))];

    /// <summary>
    /// Takes the price from each player who has an account, or what they have of it, unless one holds a free pass.
    /// The hearts stay at stake until the match is finished or refunded. Answers each account's own changes.
    /// </summary>
    public Dictionary<Guid, AffectedData> StartMatch(Guid matchId, RuleBaseType game, IEnumerable<Guid> players) =>
        database.Transact(sql =>
        {
            var accounts = FindAll(sql, players);
            // One free pass covers the whole table.
            if (!accounts.Exists(account => account.HasFreePass))
            {
                foreach (var account in accounts)
                {
                    int hearts = account.Wallet.PayHearts(DataCalculator.GetHeartForPlay(game), [], mandatory: true);
                    sql.Run($"INSERT INTO stakes VALUES ({matchId}, {account.Id}, {hearts})");
                }
            }
            return Changes(accounts);
        });

    /// <summary>Pays every ranked player who has an account. Answers each account's own changes.</summary>
    public Dictionary<Guid, AffectedData> FinishMatch(MatchOutcome outcome) => database.Transact(sql =>
    {
        var accounts = FindAll(sql, outcome.ranks.Keys);
        foreach (var account in accounts)
            Experience.Award(account, outcome.ruleBaseType, outcome.ranks.Count, outcome.ranks[account.Id]);
        sql.Run($"DELETE FROM stakes WHERE match_id = {outcome.matchId}");
        return Changes(accounts);
    });

    /// <summary>Gives back the hearts paid for a match that will never finish.</summary>
    public void RefundMatch(Guid matchId) => database.Transact(sql =>
        Refund(sql, $"DELETE FROM stakes WHERE match_id = {matchId} RETURNING account, hearts"));

    /// <summary>Tables live in memory, so whatever is at stake when a server starts was cut off by its last stop.</summary>
    public void RefundInterruptedMatches() => database.Transact(sql =>
        Refund(sql, $"DELETE FROM stakes RETURNING account, hearts"));

    private static void Refund(Sql sql, FormattableString stakes)
    {
        foreach (var (account, hearts) in sql.All(stakes, row => (row.Id(), row.Int())))
            new Wallet(sql, account).Add(StateType.Heart, hearts);
    }

    private static List<Account> FindAll(Sql sql, IEnumerable<Guid> ids) =>
        [.. ids.Select(id => Account.Find(sql, id)).OfType<Account>()];

    private static Dictionary<Guid, AffectedData> Changes(List<Account> accounts) =>
        accounts.ToDictionary(account => account.Id, account => AffectedData.Create(account.Wallet.Changed));
}

namespace Talvorn.Server;

/// <summary>One account, for the length of one transaction.</summary>
internal sealed class Account(Sql sql, AccountData data)
{
    public Sql Sql => sql;
    public DateTime Now => sql.Now;
    public AccountData Data => data;
    public Guid Id => data.id;
    public Wallet Wallet => field ??= new Wallet(sql, Id);

    /// <summary>The free pass, running or run out; nothing when none was ever bought.</summary>
    public SubscriptionData[] Subscriptions =>
    [
        .. sql.All($"SELECT starts, ends, starts, updated FROM free_passes WHERE account = {Id}", row =>
            new SubscriptionData(
                Id, SubscriptionType.FreePass, EventType.Exchange, row.Time(), row.Time(), row.Time(), row.Time())),
    ];

    public DateTime FreePassEnd => Subscriptions.FirstOrDefault()?.effectEndDateUtc ?? DateTime.MinValue;

    public bool HasFreePass => FreePassEnd >= Now;

    public static Account? Find(Sql sql, Guid id) => Where(sql, $"SELECT * FROM accounts WHERE id = {id}").FirstOrDefault();

    public static Account? Find(Sql sql, AppType app, SocialType platform, long socialId) =>
        Where(sql, $"SELECT * FROM accounts WHERE app = {app} AND social_type = {platform} AND social_id = {socialId}")
            .FirstOrDefault();

    /// <summary>The accounts of a query that selects every column of their table.</summary>
    public static List<Account> Where(Sql sql, FormattableString query) =>
        sql.All(query, row => new Account(sql, Read(row)));

    /// <summary>Players of one app who sign in on one platform are each other's friends.</summary>
    public bool IsFriendOf(Account other) =>
        other.Id != Id && other.Data.appType == data.appType && other.Data.socialType == data.socialType;

    public List<Account> Friends() => Where(sql, $"""
        SELECT * FROM accounts
        WHERE app = {data.appType} AND social_type = {data.socialType} AND id <> {Id} AND unregisters IS NULL
        ORDER BY rowid
        """);

    public Account? FindFriend(long socialId) =>
        Find(sql, data.appType, data.socialType, socialId) is { Data.unregisterDateUtc: null } friend
        && IsFriendOf(friend) ? friend : null;

    /// <summary>The usual answer: the status values that this transaction changed.</summary>
    public Bundle Changes() => new Bundle<StatusData[]>(Wallet.Changed);

    /// <summary>The answer of a match: this account's own changed values, and no rewards.</summary>
    public Bundle<AffectedData> Affected() => new(AffectedData.Create(Wallet.Changed));

    /// <summary>The text in the language of the account's app.</summary>
    public string Says(string english, string korean) => data.appType == AppType.DROVASK ? korean : english;

    public Profile ToProfile()
    {
        var hearts = Wallet.Record(StateType.Heart);
        return new Profile(Id, data.name, data.profileImage, data.hiddenPrivacy, hearts.value, hearts.updatedDateUtc,
            FreePassEnd, Wallet[StateType.Level], Wallet[StateType.XP]);
    }

    private static AccountData Read(Row row) => new(
        id: row.Id(), appType: row.Code<AppType>(), socialType: row.Code<SocialType>(), socialId: row.Long(),
        adId: row.Id(), name: row.Text(), email: null, profileImage: row.Int(), isSleeping: false,
        deviceLanguage: row.Int(), hiddenPrivacy: row.Bool(), registrationDateUtc: row.Time(), isUnregistered: false,
        unregisterDateUtc: row.OptionalTime(), lockEndDateUtc: null, accessFailedCount: 0, updatedDateUtc: row.Time());
}

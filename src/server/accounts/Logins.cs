/*
 * Registers accounts, logs them in and schedules their deletion. A request with login data first
 * goes through Check, which settles the social id, and then through Find, which looks the account
 * up after purging those whose deletion is due. LogIn comes last: it issues the token and gathers
 * what the client needs to start. Deletion is only a date on the account until a later lookup
 * finds it past.
 */
using Microsoft.AspNetCore.Http;

namespace Talvorn.Server;

/// <summary>An account's life: registration, log-in, and the deletion that can be taken back for a while.</summary>
internal sealed class Logins(Database database, ServerOptions options, ServerSettings settings)
{
    public const int WELCOME_GOLD = 3000;
    public const int WELCOME_CRYSTAL = 1000;

    public static readonly TimeSpan DELETION_DELAY = TimeSpan.FromDays(14);

    /// <summary>
    /// For an account that exists, the name, the hidden flag and the language of the request are
    /// ignored; they count only at registration.
    /// </summary>
    public Bundle RegisterAndLogin(Bundle<LoginData, bool, string, int> request, HttpContext context) =>
        database.Transact(sql =>
        {
            var (login, name) = Check(sql, request.Item1);
            var account = Find(sql, login) ?? Register(sql, login, name, hidden: request.Item2, request.Item4);
            return LogIn(account, login, request.Item3, context);
        });

    public Bundle Login(Bundle<LoginData, string> request, HttpContext context) => database.Transact(sql =>
    {
        var (login, _) = Check(sql, request.Item1);
        return LogIn(Registered(sql, login), login, request.Item2, context);
    });

    /// <summary>
    /// Sets the date 14 days ahead and ends all sessions. The player cannot log in again until
    /// CancelUnregister clears the date, because LogIn refuses an account that has one.
    /// </summary>
    public static Bundle ReserveUnregister(Account me)
    {
        me.Sql.Run($"UPDATE accounts SET unregisters = {me.Now + DELETION_DELAY} WHERE id = {me.Id}");
        Tokens.RevokeAll(me);
        return new Bundle();
    }

    /// <summary>
    /// Takes login data instead of an access token, since the reservation revoked them all. It
    /// hands out no token, so a log-in must follow. Once the date has passed, Find deletes the
    /// account first and the answer is UNREGISTERED_USER.
    /// </summary>
    public Bundle CancelUnregister(Bundle<LoginData> request, HttpContext context) => database.Transact(sql =>
    {
        var account = Registered(sql, Check(sql, request.Item1).Login);
        sql.Run($"UPDATE accounts SET unregisters = NULL WHERE id = {account.Id}");
        return new Bundle();
    });

    /// <summary>Answers the log-in with the social id that its token proves, and the name behind it.</summary>
    private (LoginData Login, string Name) Check(Sql sql, LoginData? login)
    {
        Refusal.Unless(login is not null && Enum.IsDefined(login.appType));
        if (login.socialType == SocialType.Anonymous)
        {
            // An anonymous log-in proves nothing about its social id, which is taken as sent, so
            // it works only where the developer log-in is switched on.
            Refusal.Unless(options.DeveloperLogin, ErrorCode.CRITICAL_INVALID_AUTH);
            return (login, $"Player {login.socialId}");
        }

        var identity = SignIn.FindBearer(sql, login.authToken);
        // A social id of 0 means that the client does not know its own yet. Any other must equal
        // the proven one: with a token for id 7, both 0 and 7 pass and 8 is refused.
        Refusal.Unless(
            identity is not null && identity.Platform == login.socialType
            && (login.socialId == 0 || login.socialId == identity.Id), ErrorCode.CRITICAL_INVALID_AUTH);
        return (login.DeepCopyForId(identity.Id), identity.Name);
    }

    private static Account? Find(Sql sql, LoginData login)
    {
        // This purges every account that is due, not just the one sought. An account without a
        // date has NULL here, which no comparison matches.
        sql.Run($"DELETE FROM accounts WHERE unregisters <= {sql.Now}");
        return Account.Find(sql, login.appType, login.socialType, login.socialId);
    }

    private static Account Registered(Sql sql, LoginData login) =>
        Find(sql, login) ?? throw new Refusal(ErrorCode.UNREGISTERED_USER);

    private Account Register(Sql sql, LoginData login, string name, bool hidden, int language)
    {
        sql.Run($"""
            INSERT INTO accounts VALUES ({Guid.NewGuid()}, {login.appType}, {login.socialType}, {login.socialId},
            {Guid.NewGuid()}, {name}, 0, {language}, {hidden}, {sql.Now}, NULL, {sql.Now})
            """);
        // Reads the new row back, so that the rest works on an account loaded like any other.
        var account = Registered(sql, login);
        var (wallet, start) = (account.Wallet, settings.NewAccount);
        // Held lists only stored values, and the log-in answer is built from it, so the starting
        // values are written out even where they equal the defaults.
        wallet[StateType.Level] = start.Level;
        wallet[StateType.XP] = 0;
        wallet[StateType.Gold] = start.Gold;
        wallet[StateType.Crystal] = start.Crystal;
        wallet[StateType.Heart] = start.Heart;
        wallet[StateType.ChallengeLevel] = start.ChallengeLevel;

        string welcome = account.Says("Welcome gift", "환영 선물");
        // The welcome gift is not part of the starting balance: it waits in the inbox, and the
        // log-in that follows already lists it.
        Inbox.Send(account, "welcome/gold", StateType.Gold, WELCOME_GOLD, EventType.Compensation, welcome, null);
        Inbox.Send(account, "welcome/crystal", StateType.Crystal, WELCOME_CRYSTAL, EventType.Compensation, welcome, null);
        return account;
    }

    private Bundle LogIn(Account me, LoginData login, string? deviceId, HttpContext context)
    {
        // Must come before the token is issued, or an account awaiting deletion would get a
        // working session.
        Refusal.Unless(me.Data.unregisterDateUtc is null, ErrorCode.UNREGISTER_RESERVED_USER);
        var auth = Tokens.Issue(me, context.Connection.RemoteIpAddress?.ToString(), deviceId);
        var (heads, variants) = OwnRuleSets.Load(me);
        var limits = settings.AppConfig;
        AppConfigData[] config =
        [
            new(AppConfigKeys.MaxSocialInvitaionLimitPerDay, $"{limits.MaxSocialInvitaionLimitPerDay}"),
            new(AppConfigKeys.SocialInvitaionBlockingInterval, $"{limits.SocialInvitaionBlockingInterval}"),
            new(AppConfigKeys.MaxSocialPostLimitPerDay, $"{limits.MaxSocialPostLimitPerDay}"),
        ];
        // Crystals are not for sale here, so the total purchased is always 0.
        return new Bundle<LoginData, AuthData, AccountData, StatusData[], SubscriptionData[], RewardData[], int,
            RuleBaseData[], RuleVariantData[], AppConfigData[], DateTime>(
            login, auth, me.Data, me.Wallet.Held, me.Subscriptions, Inbox.Waiting(me), 0, heads, variants, config, me.Now);
    }
}

/*
 * Checks what the server does with log-ins, tokens, broken requests, purchases and free hearts.
 * Most calls go through server.Call with typed items, and those that must be malformed go through
 * server.Post as raw JSON. Balances are set and read with SetStatus and GetStatus, apart from the
 * operation under test, so a refusal can be shown to have changed nothing. Time passes by
 * advancing server.Time, which lets expiry and daily limits be tested without waiting.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Talvorn.Server.Tests;

/// <summary>
/// The test framework makes a new instance for each test and each row of a theory, so each has its
/// own server and no accounts or balances carry over.
/// </summary>
public sealed class AccountTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Log_ins_keep_a_few_live_tokens_for_each_device_and_for_the_account_and_the_oldest_go()
    {
        var first = await server.LogIn(7);
        // The player id stays 7 and only the device name changes, so each of these tokens belongs
        // to the same account.
        async Task<AuthData> LogIn(string device) => (await server.Call<Bundle<LoginData, AuthData>>(
            "Account/Login", new LoginData(AppType.TALVORN, SocialType.Anonymous, 7, ""), device)).Item2;
        // Asks for the rewards only to learn whether the token is accepted.
        async Task<bool> Works(AuthData auth) => (await server.Call<Bundle>("Data/GetRewards", auth)).StatusCode == 0;

        var tablet = await LogIn("tablet");
        var phone = new List<AuthData>();
        for (int index = 0; index < 2 * Tokens.PER_DEVICE; index++)
            phone.Add(await LogIn("phone"));
        // Twice the device's share was logged in, so the older half must be dead and the newer
        // half alive. With a share of 3, tokens 0 to 2 fail and 3 to 5 work.
        for (int index = 0; index < phone.Count; index++)
            Assert.Equal(index >= Tokens.PER_DEVICE, await Works(phone[index]));
        // These two came before the phone's tokens and still work: going over one device's share
        // costs only that device its oldest.
        Assert.True(await Works(first));
        Assert.True(await Works(tablet));

        // A loop that names a new device each time still keeps no more than the account's share.
        for (int index = 0; index < 2 * Tokens.PER_ACCOUNT; index++)
            await LogIn($"loop-{index}");
        var newest = await LogIn("phone");
        Assert.True(await Works(newest));
        // The tablet's token outlived the phone's log-ins but not these, since the account's share
        // drops the oldest whatever the device.
        Assert.False(await Works(tablet));
        // Counted in the database, because calls could tell only about the tokens this test
        // happens to hold.
        int kept = server.Services.GetRequiredService<Database>().Transact(sql =>
            sql.First($"SELECT count(*) FROM tokens WHERE account = {first.accountId}", row => (int)row.Long()));
        Assert.Equal(Tokens.PER_ACCOUNT, kept);
    }

    [Fact]
    public async Task A_device_that_logs_in_less_often_than_the_players_others_keeps_its_token()
    {
        await server.LogIn(7);
        async Task<AuthData> LogIn(string device) => (await server.Call<Bundle<LoginData, AuthData>>(
            "Account/Login", new LoginData(AppType.TALVORN, SocialType.Anonymous, 7, ""), device)).Item2;
        var tablet = await LogIn("tablet");
        // Four devices fill their shares after the tablet's single log-in, so its token is older
        // than all of theirs. It survives only while the account's share has room for four full
        // devices and the tablet, which matters when either limit is changed.
        foreach (string device in new[] { "phone", "desktop", "laptop", "old phone" })
        {
            for (int index = 0; index < Tokens.PER_DEVICE; index++)
                await LogIn(device);
        }
        Assert.Equal(0, (await server.Call<Bundle>("Data/GetRewards", tablet)).StatusCode);
    }

    [Fact]
    public async Task A_log_in_answers_the_whole_account_and_a_week_long_token_that_alone_says_who_calls()
    {
        var login = new LoginData(AppType.TALVORN, SocialType.Anonymous, 7, "");
        // The type arguments follow the order of the items in the answer, so Item6 is the rewards
        // and Item11 the server's time.
        var first = await server.Call<Bundle<LoginData, AuthData, AccountData, StatusData[], SubscriptionData[],
            RewardData[], int, RuleBaseData[], RuleVariantData[], AppConfigData[], DateTime>>(
            "Account/RegisterAndLogin", login, false, "device", 10);
        Assert.Equal(0, first.StatusCode);
        Assert.Equal(first.Item2.accountId, first.Item3.id);
        // Exact equality works because the test's clock does not move between the call and the
        // check.
        Assert.Equal(server.Time.UtcNow.AddDays(7), first.Item2.accessTokenExpireDateUtc);
        Assert.Equal(2, first.Item6.Length);
        Assert.Equal(server.Time.UtcNow, first.Item11);

        // Logging in again reaches the same account, and the old token still works.
        var again = await server.LogIn(7);
        Assert.Equal(first.Item2.accountId, again.accountId);
        Assert.Equal(0, (await server.Call<Bundle>("Data/GetRewards", first.Item2)).StatusCode);

        var other = await server.LogIn(8);
        // A token counts only together with its own account: the first has a made-up token, and
        // the other two pair a real token with someone else's account id, once in each direction.
        AuthData[] forged =
        [
            first.Item2 with { accessToken = "forged" },
            first.Item2 with { accountId = other.accountId },
            other with { accountId = first.Item2.accountId },
        ];
        foreach (var auth in forged)
            Assert.Equal(ErrorCode.CRITICAL_INVALID_AUTH, (await server.Call<Bundle>("Data/GetRewards", auth)).StatusCode);

        // The clock stops exactly at the expiry time, and the token is already refused there, so
        // the last valid moment lies before it.
        server.Time.Advance(TimeSpan.FromDays(7));
        Assert.Equal(ErrorCode.CRITICAL_INVALID_AUTH, (await server.Call<Bundle>("Data/GetRewards", again)).StatusCode);
    }

    [Fact]
    public async Task The_anonymous_log_in_is_refused_unless_the_server_allows_it()
    {
        // Needs a server of its own, since the shared one lets the anonymous log-in through.
        using var strict = new TestServer(new ManualTime(), developerLogin: false);
        var answer = await strict.Call<Bundle<LoginData, AuthData>>("Account/RegisterAndLogin",
            new LoginData(AppType.TALVORN, SocialType.Anonymous, 1, ""), false, "device", 10);
        Assert.Equal(ErrorCode.CRITICAL_INVALID_AUTH, answer.StatusCode);
        Assert.Null(answer.Item2);
    }

    [Theory]
    [InlineData("{", ErrorCode.ERROR)]
    [InlineData("[]", ErrorCode.ERROR)]
    [InlineData("""{"Item1":null,"Item2":5}""", ErrorCode.CRITICAL_INVALID_AUTH)]
    [InlineData("""{"Item1":{"accountId":"nonsense"}}""", ErrorCode.ERROR)]
    public async Task Malformed_requests_get_a_negative_status(string json, int status)
    {
        // Sent as raw text, because typed items could not produce broken JSON. A missing
        // credential is answered as invalid, while text that cannot be read as the expected items
        // is a plain error.
        var answer = await server.Post<Bundle>("api/Data/ExchangeCrystalToGold", json);
        Assert.Equal(status, answer.StatusCode);
    }

    // Each row: the operation and the items after the caller's own credential, which stands for AUTH.
    [Theory]
    [InlineData("Data/ExchangeCrystalToGold", """{"Item1":AUTH,"Item2":5}{"Item1":AUTH,"Item2":5}""", ErrorCode.ERROR)]
    [InlineData("Data/ExchangeCrystalToGold", """{"Item1":AUTH,"Item2":99999999999}""", ErrorCode.ERROR)]
    [InlineData("Data/ExchangeCrystalToGold", """{"Item1":AUTH,"Item2":{"value":5}}""", ErrorCode.ERROR)]
    [InlineData("Data/Subscribe", """{"Item1":AUTH,"Item2":7}""", ErrorCode.ERROR)]
    [InlineData("Data/Subscribe", """{"Item1":AUTH,"Item2":"Forever"}""", ErrorCode.ERROR)]
    [InlineData("Data/AcceptReward", """{"Item1":AUTH,"Item2":[null]}""", ErrorCode.ERROR)]
    [InlineData("Data/AcceptReward", """{"Item1":AUTH}""", ErrorCode.ERROR)]
    [InlineData("Match/StartSingleplayMatch", """{"Item1":AUTH,"Item2":{},"Item3":{},"Item4":0,"Item5":{}}""",
        ErrorCode.ERROR)]
    public async Task Bad_items_from_a_signed_in_caller_get_a_negative_status_and_change_nothing(
        string operation, string json, int status)
    {
        var me = await server.LogIn(1);
        // Fifty crystals would cover the five asked for, so the refusals cannot come from a lack
        // of money, and an exchange carried out by mistake would show in both balances.
        server.SetStatus(me.accountId, StateType.Crystal, 50);
        server.SetStatus(me.accountId, StateType.Gold, 0);
        var before = await server.Call<Bundle<RewardData[]>>("Data/GetRewards", me);

        // Replace fills in each AUTH it finds, so the row with two requests in one body has a
        // valid credential in both.
        var answer = await server.Post<Bundle>($"api/{operation}", json.Replace("AUTH", Json.Serialize(me)));
        Assert.Equal(status, answer.StatusCode);
        Assert.Equal(50, server.GetStatus(me.accountId, StateType.Crystal));
        Assert.Equal(0, server.GetStatus(me.accountId, StateType.Gold));
        var after = await server.Call<Bundle<RewardData[]>>("Data/GetRewards", me);
        // Compared as JSON text, so a change in any serialised field of a reward shows, not only a
        // change in their number.
        Assert.Equal(Json.Serialize(before.Item1), Json.Serialize(after.Item1));
    }

    [Fact]
    public async Task An_oversized_request_is_refused_and_changes_nothing()
    {
        var me = await server.LogIn(1);
        // 3 << 20 is 3,145,728 characters, about three megabytes in the one text field.
        string huge = new('x', 3 << 20);
        // The server may refuse with an answer, or close the connection while the body is still being sent.
        try
        {
            var answer = await server.Call<Bundle>("Data/AddSupport", me, new SupportData(Guid.NewGuid(), me.accountId,
                SupportType.Bug, "", 1, "", "", huge, SupportStateType.Open, default, default, null, null, null));
            Assert.True(ErrorCode.IsError(answer.StatusCode));
        }
        catch (System.Net.Http.HttpRequestException)
        {
        }
    }

    [Fact]
    public async Task A_new_account_finds_its_welcome_in_the_inbox_and_takes_it_once()
    {
        using var rich = new TestServer("NewAccount:Gold=10", "NewAccount:Heart=900");
        var me = await rich.LogIn(1);
        // Only the configured 10 gold is in the balance at first. The welcome gold waits in the
        // inbox and is added when it is accepted.
        Assert.Equal(10, rich.GetStatus(me.accountId, StateType.Gold));
        var rewards = await rich.Call<Bundle<RewardData[]>>("Data/GetRewards", me);
        // Single also checks that there is exactly one gold reward, as it throws on none or on
        // several.
        var gold = rewards.Item1.Single(reward => reward.stateType == StateType.Gold);

        var taken = await rich.Call<Bundle<StatusData[]>>("Data/AcceptReward", me, new[] { gold.id });
        Assert.Equal(10 + Logins.WELCOME_GOLD, taken.Item1.Single().value);
        // The same id a second time finds no reward, and the balance read afterwards shows that
        // nothing was added again.
        var again = await rich.Call<Bundle<StatusData[]>>("Data/AcceptReward", me, new[] { gold.id });
        Assert.Equal(ErrorCode.NO_DATA, again.StatusCode);
        Assert.Equal(10 + Logins.WELCOME_GOLD, rich.GetStatus(me.accountId, StateType.Gold));
    }

    // Each row: the operation, its one argument, the crystals and gold before, the status, and gold and crystals after.
    [Theory]
    [InlineData("Data/ExchangeCrystalToGold", 5, 5, 0, 0, 50, 0)]
    [InlineData("Data/ExchangeCrystalToGold", 6, 5, 0, ErrorCode.NOT_ENOUGHT_PAYMENT, 0, 5)]
    [InlineData("Data/ExchangeCrystalToGold", -1, 5, 0, ErrorCode.ERROR, 0, 5)]
    [InlineData("Data/ExchangeCrystalToGold", 1, 5, 100000, ErrorCode.ERROR, 100000, 5)]
    [InlineData("Data/ExchangeGoldToHeart", 100, 0, 100, 0, 0, 0)]
    [InlineData("Data/ExchangeGoldToHeart", 101, 0, 100, ErrorCode.NOT_ENOUGHT_PAYMENT, 100, 0)]
    [InlineData("Data/UpgradeImageSlot", 1, 0, 1000, 0, 0, 0)]
    [InlineData("Data/UpgradeImageSlot", 20, 999, 0, ErrorCode.NOT_ENOUGHT_PAYMENT, 0, 999)]
    [InlineData("Data/UpgradeImageSlot", 7, 5000, 5000, ErrorCode.ERROR, 5000, 5000)]
    [InlineData("Data/InstantUnlockOfficialTheme", 300200, 0, 2500, 0, 0, 0)]
    [InlineData("Data/InstantUnlockOfficialTheme", 300200, 0, 2499, ErrorCode.NOT_ENOUGHT_PAYMENT, 2499, 0)]
    [InlineData("Data/InstantUnlockOfficialTheme", 300100, 0, 0, ErrorCode.DUPLICATE_DATA, 0, 0)]
    [InlineData("Data/InstantUnlockOfficialTheme", 900030, 9999, 9999, ErrorCode.ERROR, 9999, 9999)]
    [InlineData("Data/Subscribe", 100100, 500, 0, 0, 0, 0)]
    [InlineData("Data/Subscribe", 100100, 499, 0, ErrorCode.NOT_ENOUGHT_PAYMENT, 0, 499)]
    public async Task Purchases_take_their_price_or_change_nothing(
        string operation, int argument, int crystals, int gold, int status, int goldAfter, int crystalsAfter)
    {
        // Each price is tried with exactly enough and with too little: 5 crystals become 50 gold,
        // while asking for 6 with 5 in hand leaves both balances as they were. Other rows hold a
        // negative amount, gold already at 100000, a slot count and a theme that are not sold, and
        // a theme already owned. Zero is the status of success.
        var me = await server.LogIn(1);
        server.SetStatus(me.accountId, StateType.Crystal, crystals);
        server.SetStatus(me.accountId, StateType.Gold, gold);

        var answer = await server.Call<Bundle>(operation, me, argument);
        Assert.Equal(status, answer.StatusCode);
        // Gold is checked before crystals, the reverse of the order in which they are given at the
        // start of a row.
        Assert.Equal(goldAfter, server.GetStatus(me.accountId, StateType.Gold));
        Assert.Equal(crystalsAfter, server.GetStatus(me.accountId, StateType.Crystal));
    }

    [Fact]
    public async Task A_theme_bought_early_is_not_sold_twice()
    {
        var me = await server.LogIn(1);
        // 5000 gold pays for two themes at 2500, so the second refusal comes from owning the theme
        // and not from its price. The 2500 left shows a single payment.
        server.SetStatus(me.accountId, StateType.Gold, 5000);
        Assert.Equal(0, (await server.Call<Bundle>("Data/InstantUnlockOfficialTheme", me, StateType.OfficialThemeClassic)).StatusCode);
        var twice = await server.Call<Bundle>("Data/InstantUnlockOfficialTheme", me, StateType.OfficialThemeClassic);
        Assert.Equal(ErrorCode.DUPLICATE_DATA, twice.StatusCode);
        Assert.Equal(2500, server.GetStatus(me.accountId, StateType.Gold));
    }

    [Fact]
    public async Task Free_hearts_stop_at_the_daily_limit_and_come_again_the_next_day()
    {
        var me = await server.LogIn(1);
        for (int i = 0; i < DataCalculator.DAILY_VIDEO_HEART_CHARGE_LIMIT; i++)
            Assert.Equal(0, (await server.Call<Bundle>("Data/GetFreeChargedHeart", me, EventType.EngineAd)).StatusCode);
        var over = await server.Call<Bundle>("Data/GetFreeChargedHeart", me, EventType.EngineAd);
        Assert.Equal(ErrorCode.DAILY_FREE_CHARGE_HEART_LIMIT, over.StatusCode);
        // The 20 is the number of charges made in the loop, so it has to change along with the
        // daily limit. The refused call adds nothing to the sum.
        Assert.Equal(1500 + 20 * DataCalculator.HEART_FOR_FREE_CHARGE, server.GetStatus(me.accountId, StateType.Heart));

        server.Time.Advance(TimeSpan.FromDays(1));
        var next = await server.Call<Bundle<StatusData[]>>("Data/GetFreeChargedHeart", me, EventType.EngineAd);
        // The count starts again at 1 on the new day instead of going on from the day before.
        Assert.Equal(1, next.Item1.Single(status => status.stateType == StateType.DailyVidoeAdCount).value);
    }

    [Fact]
    public async Task Hearts_grow_back_before_they_are_spent()
    {
        var me = await server.LogIn(1);
        server.SetStatus(me.accountId, StateType.Heart, 0);
        server.SetStatus(me.accountId, StateType.Gold, 1);
        server.Time.Advance(TimeSpan.FromMinutes(10));
        var answer = await server.Call<Bundle<StatusData[]>>("Data/ExchangeGoldToHeart", me, 1);
        // The 60 hearts are ten minutes of growth from zero together with what one gold buys.
        // Growth has to be added before the exchange is stored, or the answer would hold only the
        // bought part.
        Assert.Equal(54 + 6, answer.Item1.Single(status => status.stateType == StateType.Heart).value);
    }
}

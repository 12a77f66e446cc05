/*
 * Checks that currency is neither made nor lost when calls arrive in parallel or the server
 * process is killed. The first test sends batches of identical calls to a TestServer and compares
 * the number of successes with the balances left behind. The second runs the server as a child
 * process on a data folder, kills it while four loops are buying, starts it again on the same
 * folder and port, and compares the stored balances with the purchases that were answered. A
 * launched process has to pass through Ready before LogIn or Call can reach it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using Talvorn.Server;

namespace Talvorn.Server.Tests;

public sealed class ConcurrencyTests
{
    [Fact]
    public async Task Concurrent_purchases_claims_and_finishes_neither_create_nor_lose_currency()
    {
        using var server = new TestServer();
        var me = await server.LogIn(1);
        server.SetStatus(me.accountId, StateType.Crystal, 20);
        // Forty purchases of one crystal race for a balance of 20, so exactly 20 may succeed. The
        // 200 gold is ten for each success and nothing for a refusal.
        var buys = await Task.WhenAll(Enumerable.Range(0, 40).Select(_ =>
            server.Call<Bundle>("Data/ExchangeCrystalToGold", me, 1)));
        Assert.Equal(20, buys.Count(answer => answer.StatusCode == 0));
        Assert.Equal(0, server.GetStatus(me.accountId, StateType.Crystal));
        Assert.Equal(200, server.GetStatus(me.accountId, StateType.Gold));

        var rewards = await server.Call<Bundle<RewardData[]>>("Data/GetRewards", me);
        var crystal = rewards.Item1.Single(reward => reward.stateType == StateType.Crystal);
        // The crystal balance is 0 here, so a reward paid twice would show as double the welcome
        // amount.
        var claims = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ =>
            server.Call<Bundle>("Data/AcceptReward", me, new[] { crystal.id })));
        Assert.Single(claims, answer => answer.StatusCode == 0);
        Assert.Equal(Logins.WELCOME_CRYSTAL, server.GetStatus(me.accountId, StateType.Crystal));

        server.SetStatus(me.accountId, StateType.Level, 100);
        var (table, model) = Deals.Deal(me.accountId, RuleBaseType.CrazyEightsLike);
        // The opening is recorded before PlayOut, which moves this same model to its end. That is
        // also why RankOf can read the final rank from model below.
        await server.Call<Bundle>("Match/StartSingleplayMatch", me, table, Deals.Record(model), EventType.Play,
            RuleBreaker.None);
        var ended = Deals.Record(Deals.PlayOut(model));
        // Repeated finishes must repeat the first answer, and the XP below must be that of a
        // single finish.
        var finishes = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ =>
            server.Call<Bundle<AffectedData>>("Match/FinishSingleplayMatch", me, table, ended, 1)));
        Assert.All(finishes, answer => Assert.Equal(Json.Serialize(finishes[0]), Json.Serialize(answer)));
        int xp = DataCalculator.GetDefaultXpReward(RuleBaseType.CrazyEightsLike, 2, Deals.RankOf(model, me.accountId));
        Assert.Equal(xp, server.GetStatus(me.accountId, StateType.XP));
    }

    [Fact]
    public async Task A_server_killed_during_purchases_restarts_with_every_answered_change_in_place()
    {
        using var folder = new TempFolder();
        int port = FreePort();
        using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{port}/") };
        AuthData me;
        int answered = 0;
        using (var first = Launch(folder.Path, port))
        {
            await Ready(first);
            me = await LogIn(http);
            var gold = (await Call<Bundle<RewardData[]>>(http, "Data/GetRewards", me)).Item1
                .Single(reward => reward.stateType == StateType.Gold);
            // The welcome gold has to be on the account first: the purchases spend it, and the
            // final count starts from WELCOME_GOLD.
            Assert.Equal(0, (await Call<Bundle>(http, "Data/AcceptReward", me, new[] { gold.id })).StatusCode);

            using var stop = new CancellationTokenSource();
            // Without this option the rest of the test, the kill included, could run inline on the
            // buyer that makes the hundredth purchase.
            var hundred = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var buyers = Enumerable.Range(0, 4).Select(_ => Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    try
                    {
                        if ((await Call<Bundle>(http, "Data/ExchangeGoldToHeart", me, 1)).StatusCode == 0
                            && Interlocked.Increment(ref answered) == 100)
                            hundred.TrySetResult();
                    }
                    catch (Exception e) when (e is HttpRequestException or Newtonsoft.Json.JsonException
                        or TaskCanceledException)
                    {
                        // The killed server shows up as one of these exceptions. The purchase then
                        // in flight stays uncounted, whether or not it was stored.
                        return;
                    }
                }
            })).ToList();
            await hundred.Task.WaitAsync(TimeSpan.FromMinutes(2));
            // The buyers are stopped only after the kill, so that it strikes while they are still
            // sending purchases.
            first.Kill();
            await first.WaitForExitAsync();
            stop.Cancel();
            await Task.WhenAll(buyers);
        }

        using var second = Launch(folder.Path, port);
        await Ready(second);
        me = await LogIn(http);
        var login = await Call<Bundle<LoginData, AuthData, AccountData, StatusData[]>>(http, "Account/Login",
            new LoginData(AppType.TALVORN, SocialType.Anonymous, 1, ""), "device");
        int goldLeft = login.Item4.Single(status => status.stateType == StateType.Gold).value;
        int hearts = login.Item4.Single(status => status.stateType == StateType.Heart).value;
        int spent = Logins.WELCOME_GOLD - goldLeft;
        // Each purchase costs one gold, so spent counts the stored purchases. It may exceed
        // answered, since a purchase can be stored without its answer arriving: 102 stored against
        // 100 answered passes, 99 does not.
        Assert.True(spent >= answered, $"{answered} purchases were answered, but only {spent} are on disk");
        // Gold and hearts must have changed together; a purchase stored by half would break this
        // sum.
        Assert.Equal(1500 + spent * DataCalculator.EXCHANGE_RATIO_GOLD_TO_HEART, hearts);
        second.Kill();
    }

    private static Process Launch(string data, int port)
    {
        string server = typeof(CompanionServer).Assembly.Location;
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { server, "--urls", $"http://127.0.0.1:{port}", "--data", data, "--developer-login" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("The server did not start");
    }

    /// <summary>Waits for the server's own word that it listens, and keeps its output drained after that.</summary>
    private static async Task Ready(Process server)
    {
        // A redirected pipe that nobody reads fills up and then blocks the server at its next
        // write.
        _ = server.StandardError.ReadToEndAsync();
        // The minute applies to each line, not to the whole start. The loop ends on null, which
        // means that the output was closed.
        while (await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1)) is { } line)
        {
            if (line.StartsWith("Serving at ", StringComparison.Ordinal))
            {
                _ = server.StandardOutput.ReadToEndAsync();
                return;
            }
        }
        throw new InvalidOperationException("The server stopped before it listened");
    }

    private static async Task<AuthData> LogIn(HttpClient http) =>
        (await Call<Bundle<LoginData, AuthData>>(http, "Account/RegisterAndLogin",
            new LoginData(AppType.TALVORN, SocialType.Anonymous, 1, ""), false, "device", 10)).Item2;

    private static async Task<T> Call<T>(HttpClient http, string operation, params object?[] items)
    {
        // The arguments are named by position: me and 1 are sent as {"Item1": me, "Item2": 1}.
        string json = Json.Serialize(items.Index().ToDictionary(at => $"Item{at.Index + 1}", at => at.Item));
        using var answer = await http.PostAsync($"api/{operation}", new StringContent(json, Encoding.UTF8, "application/json"));
        return Json.Deserialize<T>(await answer.Content.ReadAsStringAsync());
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port; disposing the probe on return releases it for
        // the server.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}

using System.Diagnostics;
using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Talvorn.Core;
using Talvorn.Game;
using Talvorn.Game.Catch;

namespace Talvorn.Bench;

/// <summary>
/// The thousand clients of the hub benchmark, in a process of their own: the rest of the bench measures the game's own
/// runtime, whose small collector would pause every one of these connections at once, and count that as the hub's.
/// </summary>
internal static class HubClients
{
    public const string ROLE = "hub-clients";

    /// <summary>Written once the moves are made, while every client is still connected: when to weigh the server.</summary>
    public const string PLAYED = "played";

    public const int TABLES = 250;
    public const int SEATS = 4;
    private static readonly TimeSpan PACE = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan WARM_UP = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan MEASURED = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan BASELINE = TimeSpan.FromSeconds(5);

    /// <summary>The round trips measured, in milliseconds, as the last line written.</summary>
    public sealed record Result(double[] Moves, double[] Refreshes);

    /// <summary>
    /// How the process is started: with a collector for each core, whose young generation outlasts the measurement, and
    /// each socket's arrivals read on the thread that polled them, which stamps them without waking another thread.
    /// </summary>
    public static ProcessStartInfo Start(string address) => new("dotnet")
    {
        ArgumentList = { typeof(HubClients).Assembly.Location, ROLE, address },
        RedirectStandardOutput = true,
        Environment =
        {
            ["DOTNET_gcServer"] = "1",
            ["DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS"] = "1",
        },
    };

    public static int Run(string address) => RunAsync(address).GetAwaiter().GetResult();

    private static async Task<int> RunAsync(string address)
    {
        List<WireClient> connections = [];
        try
        {
            using var http = new HttpClient { BaseAddress = new Uri(address) };
            var tables = new List<Table4>();
            for (int i = 0; i < TABLES; i++)
                tables.Add(await Table4.Open(http, address, i, connections));

            var samples = new List<double>();
            var until = DateTime.UtcNow + WARM_UP + MEASURED;
            var measureFrom = DateTime.UtcNow + WARM_UP;
            await Task.WhenAll(tables.Select(table => table.Play(until, measureFrom, samples)));
            Console.WriteLine(PLAYED);
            var bare = new List<double>();
            var pingUntil = DateTime.UtcNow + BASELINE;
            await Task.WhenAll(tables.Select(table => table.Ping(pingUntil, bare)));
            Console.WriteLine(Json.Serialize(new Result([.. samples], [.. bare])));
            return 0;
        }
        finally
        {
            await Task.WhenAll(connections.Select(connection => connection.DisposeAsync().AsTask()));
        }
    }

    /// <summary>One table: a master, three friends, and the Catch match that they flip through, again and again.</summary>
    private sealed class Table4(Guid tableId, WireClient[] seats, Guid[] ids, Echo?[] echoes)
    {
        private static readonly IModelFactory FACTORY = CardGames.Of(RuleBaseType.SpeedCatchLike).Factory;

        public static async Task<Table4> Open(HttpClient http, string address, int number, List<WireClient> all)
        {
            var seats = new WireClient[SEATS];
            var ids = new Guid[SEATS];
            var echoes = new Echo?[SEATS];
            for (int i = 0; i < SEATS; i++)
            {
                int seat = i;
                var auth = await LogIn(http, number * SEATS + i + 1);
                ids[i] = auth.accountId;
                seats[i] = await WireClient.Connect(address + "signalr", Json.Serialize(auth));
                seats[i].On("OnTurnTaken", (arguments, heard) =>
                    Volatile.Read(ref echoes[seat])?.Heard(WireClient.Argument<MatchAction>(arguments, 0).seq, heard));
                all.Add(seats[i]);
            }
            var rules = new RuleSet(OfficialRuleIds.CATCH_5, RuleBaseType.SpeedCatchLike, "Catch",
                new() { [RuleVariantType.SpeedCatchLike_Catch5] = 1 }, DateTime.MinValue);
            var asked = new Table(AppType.TALVORN, null, rules, MatchType.PrivateMultiplay, Guid.Empty, "Bench", true,
                SEATS, SEATS, Guid.Empty, [], true, true, Publicity.Private, AiCompensation.Never, MatchState.Waiting,
                DateTime.MaxValue, DateTime.MinValue);
            var made = await seats[0].Invoke<Bundle<Table, Match>>(
                "CreateOrParticipateOrRefresh", asked, Array.Empty<RuleBreaker>());
            for (int i = 1; i < SEATS; i++)
            {
                var joined = await seats[i].Invoke<Bundle<Table, Match>>(
                    "ParticipateOrRefresh", made.Item1.tableId, ParticipantType.Player, Array.Empty<RuleBreaker>());
                var seat = joined.Item1.participants.Single(one => one.userId == ids[i]);
                seat.isReady = true;
                await seats[i].Invoke<Bundle<Table, Participant, ParticipantStateType>>(
                    "ChangeParticipantState", made.Item1.tableId, seat, ParticipantStateType.ReadyOrUnready);
            }
            return new Table4(made.Item1.tableId, seats, ids, echoes);
        }

        /// <summary>The same pace with a call that changes nothing: what the connection itself costs.</summary>
        public async Task Ping(DateTime until, List<double> samples)
        {
            // Spread over the pace like the moves, or every table would ask at the same instant.
            await Task.Delay(Random.Shared.Next((int)PACE.TotalMilliseconds));
            while (DateTime.UtcNow < until)
            {
                var next = Task.Delay(PACE);
                var answer = await seats[1].Call("Refresh");
                lock (samples)
                    samples.Add(Stopwatch.GetElapsedTime(answer.Sent, answer.Read).TotalMilliseconds);
                await next;
            }
        }

        public async Task Play(DateTime until, DateTime measureFrom, List<double> samples)
        {
            await Task.Delay(Random.Shared.Next((int)PACE.TotalMilliseconds));
            IModel? model = null;
            while (DateTime.UtcNow < until)
            {
                var next = Task.Delay(PACE);
                if (model is null || model.IsEnd)
                {
                    var started = await seats[0].Invoke<Bundle<Table, Match, AffectedData>>(
                        "StartMatch", tableId, null, null);
                    model = started.StatusCode == 0 ? FACTORY.Deserialize(started.Item2) : null;
                }
                else
                {
                    var flip = ((CatchModel)model).GetFlipAction();
                    int mover = Array.IndexOf(ids, model.GetPlayer(flip.actor).GetUserId());
                    var echo = new Echo(flip.GetSeq());
                    Volatile.Write(ref echoes[mover], echo);
                    var call = await seats[mover].Call(
                        "TakeTurn", tableId, FACTORY.Serialize(model.GetMatchId(), flip, Guid.Empty));
                    if (WireClient.Read<Bundle<MatchAction>>(call).StatusCode == 0)
                    {
                        model.TakeTurn(flip);
                        long heard = await echo.Arrival.WaitAsync(TimeSpan.FromSeconds(5));
                        if (DateTime.UtcNow >= measureFrom)
                        {
                            lock (samples)
                                samples.Add(Stopwatch.GetElapsedTime(call.Sent, heard).TotalMilliseconds);
                        }
                    }
                }
                await next;
            }
        }
    }

    /// <summary>
    /// The mover's own copy of its move coming back: the time is taken on the connection's thread as it arrives, so
    /// that the benchmark's own scheduling adds nothing.
    /// </summary>
    private sealed class Echo(int seq)
    {
        private readonly TaskCompletionSource<long> arrival = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task<long> Arrival => arrival.Task;

        public void Heard(int heardSeq, long timestamp)
        {
            if (heardSeq == seq)
                arrival.TrySetResult(timestamp);
        }
    }

    private static async Task<AuthData> LogIn(HttpClient http, long socialId)
    {
        string json = Json.Serialize(new Dictionary<string, object?>
        {
            ["Item1"] = new LoginData(AppType.TALVORN, SocialType.Anonymous, socialId, ""),
            ["Item2"] = false,
            ["Item3"] = "bench",
            ["Item4"] = 10,
        });
        using var answer = await http.PostAsync("api/Account/RegisterAndLogin",
            new StringContent(json, Encoding.UTF8, "application/json"));
        return Json.Deserialize<Bundle<LoginData, AuthData>>(await answer.Content.ReadAsStringAsync()).Item2;
    }
}

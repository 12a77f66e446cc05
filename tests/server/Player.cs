using System.Threading;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Talvorn.Game;
using Talvorn.Server;

namespace Talvorn.Server.Tests;

/// <summary>
/// One client of the hub over a real socket: it keeps its own model, changed only by the moves that the hub sends.
/// </summary>
internal sealed class Player : IAsyncDisposable
{
    private static readonly string[] EVENTS =
    [
        "OnParticipantEntered", "OnParticipantLeft", "OnParticipantOnline", "OnParticipantOffline",
        "OnParticipantStateChanged", "OnMessageReceived", "OnMatchStarted", "OnTurnTaken", "OnMatchFinished",
    ];

    private readonly List<(string Name, object?[] Args)> events = [];
    private readonly SemaphoreSlim arrived = new(0);

    private Player(HubConnection hub, AuthData auth)
    {
        Hub = hub;
        Auth = auth;
        foreach (string name in EVENTS)
        {
            var types = name switch
            {
                "OnMessageReceived" => new[] { typeof(MessageData) },
                "OnMatchStarted" => [typeof(Table), typeof(Match), typeof(AffectedData)],
                "OnTurnTaken" => [typeof(MatchAction)],
                "OnMatchFinished" => [typeof(Table), typeof(MatchOutcome), typeof(AffectedData),
                    typeof(ParticipantStateChangeError[])],
                "OnParticipantStateChanged" => [typeof(Table), typeof(Participant), typeof(ParticipantStateType)],
                _ => [typeof(Table), typeof(Participant)],
            };
            hub.On(name, types, args =>
            {
                Heard(name, args);
                return Task.CompletedTask;
            });
        }
    }

    public HubConnection Hub { get; }

    /// <summary>What the hub sent this connection, in the order in which it came.</summary>
    public WireLog Wire { get; private init; } = null!;
    public AuthData Auth { get; }
    public Guid Id => Auth.accountId;
    public IModel? Model { get; private set; }
    public Table? Table { get; private set; }
    public MatchOutcome? Outcome { get; private set; }
    public AffectedData? Paid { get; private set; }

    public static async Task<Player> Connect(TestServer server, AuthData auth)
    {
        var wire = new WireLog();
        var builder = new HubConnectionBuilder()
            .WithUrl(server.Address + "signalr", options => options.Headers["AuthData"] = Json.Serialize(auth));
        builder.Services.AddSingleton<IHubProtocol>(wire);
        var player = new Player(builder.Build(), auth) { Wire = wire };
        var hub = player.Hub;
        await hub.StartAsync();
        return player;
    }

    public static async Task<Player> SignIn(TestServer server, long socialId) =>
        await Connect(server, await server.LogIn(socialId));

    public Task<T> Invoke<T>(string method, params object?[] args) => Hub.InvokeCoreAsync<T>(method, args);

    /// <summary>Takes a table answer as the client does: the table, and the model rebuilt from its match.</summary>
    public T Took<T>(T answer, Table? table, Match? match) where T : Bundle
    {
        if (answer.StatusCode >= 0 && table is not null)
        {
            Table = table;
            if (match is not null)
                Model = Referee.Factory(match.ruleBaseType).Deserialize(match);
        }
        return answer;
    }

    /// <summary>Waits for the next event of that name, and answers its arguments.</summary>
    public async Task<object?[]> Next(string name)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            lock (events)
            {
                int at = events.FindIndex(heard => heard.Name == name);
                if (at >= 0)
                {
                    var found = events[at];
                    events.RemoveAt(at);
                    return found.Args;
                }
            }
            await arrived.WaitAsync(TimeSpan.FromMilliseconds(100));
        }
        throw new TimeoutException($"No {name} came");
    }

    public bool HasHeard(string name)
    {
        lock (events)
            return events.Exists(heard => heard.Name == name);
    }

    public void Forget()
    {
        lock (events)
            events.Clear();
    }

    private void Heard(string name, object?[] args)
    {
        lock (events)
        {
            switch (name)
            {
                case "OnMatchStarted":
                    Table = (Table)args[0]!;
                    Model = Referee.Factory(((Match)args[1]!).ruleBaseType).Deserialize((Match)args[1]!);
                    Paid = (AffectedData?)args[2];
                    break;
                case "OnTurnTaken" when Model is not null:
                    var action = (MatchAction)args[0]!;
                    if (action.seq == Model.Seq)
                        Assert.True(Model.TakeTurn(Referee.Read(Referee.Factory(Referee.GameOf(Model)), action.action)!));
                    break;
                case "OnMatchFinished":
                    Table = (Table)args[0]!;
                    Outcome = (MatchOutcome)args[1]!;
                    Paid = (AffectedData?)args[2];
                    break;
                case "OnParticipantEntered" or "OnParticipantLeft" or "OnParticipantOnline" or "OnParticipantOffline"
                    or "OnParticipantStateChanged":
                    Table = (Table)args[0]!;
                    break;
            }
            events.Add((name, args));
        }
        arrived.Release();
    }

    public async ValueTask DisposeAsync() => await Hub.DisposeAsync();
}

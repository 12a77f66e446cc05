using Talvorn.Game;
using Talvorn.Server;

namespace Talvorn.Integration.Tests;

/// <summary>Drives apps at one hub table as their players would, and holds every model to the hub's.</summary>
internal static class Online
{
    public static void Configure(App app, RuleBaseType game, int min, int max)
    {
        var config = app.Kernel.CurrentMatchConfig;
        (config.ruleSet, config.minParticipants, config.maxParticipants) = (Games.Rules(game), min, max);
        (config.aiCompensation, config.allowChat, config.publicity) = (AiCompensation.Never, true, Publicity.Public);
    }

    public static void Ok(App app, Action<Action<int>> operation)
    {
        int status = app.Await(operation);
        Assert.True(status >= 0, $"Answered {status}.");
    }

    public static (int, int) Laziness(World world, Room room, App one, App other) => world.Lobby.Serially(room, () =>
        (room.SeatOf(one.Id)!.laziness, room.SeatOf(other.Id)!.laziness)).GetAwaiter().GetResult();

    public static Room RoomOf(World world, App app) => world.Lobby.Find(app.Kernel.CurrentTable!.tableId)!;

    /// <summary>The hub's model as text, read in the table's turn, so that no move is half made.</summary>
    public static (int Seq, string State, bool Playing) Hub(World world, Room room) =>
        world.Lobby.Serially(room, () => (room.Model?.Seq ?? -1, room.Model is { } model ? Games.State(model) : "",
            room.IsPlaying)).GetAwaiter().GetResult();

    /// <summary>
    /// Every app holds the hub's model, card for card. Once the hub has let go of an ended match, they hold one and
    /// the same ended model.
    /// </summary>
    public static void AgreeWithHub(World world, Room room, IEnumerable<App> apps)
    {
        var hub = Hub(world, room);
        var models = apps.Select(app => app.Kernel.CurrentModel!).ToList();
        string expected = hub.Playing ? hub.State : Games.State(models[0]);
        Assert.True(hub.Playing || models.TrueForAll(model => model.IsEnd), "The hub ended a match that goes on.");
        foreach (var model in models)
            Assert.Equal(expected, Games.State(model));
    }

    /// <summary>
    /// Plays moves as the computer would choose them, each sent by the app whose seat it is (the first player's for a
    /// computer's or a Catch flip), until <paramref name="stop"/> says so or the match has ended everywhere.
    /// </summary>
    public static void Play(World world, Room room, App[] players, App[] everyone, Func<int, bool>? stop = null)
    {
        for (int moves = 0; ; moves++)
        {
            Assert.True(moves < 20_000, "The match does not end.");
            var model = players[0].Kernel.CurrentModel!;
            if (model.IsEnd || stop?.Invoke(moves) == true)
                break;
            var move = Games.Next(model);
            int actor = Games.ActorOf(move);
            var mover = players.FirstOrDefault(app => actor >= 0 && app.Kernel.IsPlayer(false)
                && app.Kernel.MyPlayerIndex == actor && model.GetPlayer(actor).GetUserId() == app.Id) ?? players[0];
            int seq = model.Seq;
            mover.Kernel.TakeTurn(move, mover.Screen.Errors.Add);
            world.Until(() => everyone.All(app => app.Kernel.CurrentModel!.Seq > seq), $"move {seq} to reach everyone");
            AgreeWithHub(world, room, everyone);
        }
    }

    /// <summary>Runs frames until every app has heard the end, and checks that the hub has moved on.</summary>
    public static void Finish(World world, Room room, App[] everyone, int finishedBefore = 0)
    {
        world.Until(() => everyone.All(app => app.Screen.Count("MatchFinished") > finishedBefore), "the end");
        Assert.False(Hub(world, room).Playing);
        foreach (var app in everyone)
        {
            Assert.Empty(app.Screen.Errors);
            Assert.Equal(MatchState.Waiting, app.Kernel.CurrentTable!.matchState);
        }
    }
}

using Talvorn.Game;

namespace Talvorn.Net.Tests;

/// <summary>A quick match through the driver and the loopback hub, with the troubles a network brings.</summary>
public sealed class OnlineMatchTests
{
    [Fact]
    public async Task A_quick_match_survives_a_duplicate_a_gap_and_a_reconnection_and_ends_in_order()
    {
        await using var stage = Stage.Start();
        using var network = new TcpProxy(stage.Address);
        stage.Hub.Url = network.Address;
        using var rig = new KernelRig(stage, network.Address);
        var (kernel, screen, hub) = (rig.Kernel, rig.Screen, stage.Hub);
        kernel.CurrentMatchConfig.maxParticipants = 2;
        var joined = new List<int>();

        kernel.QuickMatch(joined.Add);
        rig.Rig.Until(() => joined.Count == 1, "the quick match");
        Assert.Equal([0], joined);
        Assert.Equal(MatchType.QuickMatch, kernel.CurrentTable!.matchType);
        kernel.StartMatch(screen.Errors.Add);
        rig.Rig.Until(() => screen.Has("MatchStarted"), "the start");
        var model = kernel.CurrentModel!;
        Assert.Equal(2, model.GetPlayerCount());
        // The computer that fills the empty seat went with the start; the hub seated it.
        Assert.Single(kernel.CurrentTable!.participants, seat => seat.isAI);

        void Play(int moves)
        {
            for (int i = 0; i < moves && !kernel.CurrentModel!.IsEnd; i++)
            {
                int seq = kernel.CurrentModel.Seq;
                kernel.TakeTurn(Screen.BestMove(kernel.CurrentModel), screen.Errors.Add);
                rig.Rig.Until(() => kernel.CurrentModel!.Seq > seq, "the hub's echo");
            }
            rig.Rig.Idle(50);
        }

        // Every move comes back twice, as the answer and as the broadcast; it is applied once.
        Play(3);
        Assert.Equal(hub.Match!.seq, kernel.CurrentModel!.Seq);

        // Two moves of which only the second reaches this client: it fetches the table again.
        hub.Advance(broadcast: false);
        hub.Advance(broadcast: true);
        rig.Rig.Until(() => screen.Refreshes == 1 && kernel.CurrentModel!.Seq == hub.Match!.seq, "the repair");
        Play(2);

        // The network fails for a moment, and a move is made meanwhile.
        network.Cut();
        rig.Rig.Until(() => screen.Refreshes == 2, "the reconnection");
        hub.Advance(broadcast: true);
        rig.Rig.Until(() => kernel.CurrentModel!.Seq == hub.Match!.seq && kernel.IsConnected(), "the refresh after it");

        for (int moves = 0; !kernel.CurrentModel!.IsEnd; moves += 10)
        {
            Assert.True(moves < 5000, "The match does not end.");
            Play(10);
        }
        rig.Rig.Until(() => screen.Has("MatchFinished"), "the result");

        Assert.Empty(screen.Errors);
        // Each repair and reconnection shows the match as it stands; only its real start deals it.
        Assert.Matches("^MatchStarted TurnTaken\\* (Refreshed TurnTaken\\* ){2,3}MatchFinished$", screen.Story());
        Assert.Equal(screen.TurnSeqs.Distinct().Order(), screen.TurnSeqs);
        Assert.Contains("FinishMatch", hub.Methods);
        Assert.Equal(MatchState.Waiting, kernel.CurrentTable!.matchState);
        Assert.Equal(MatchState.Playing, kernel.LastTable!.matchState);

        kernel.Leave(joined.Add);
        rig.Rig.Until(() => joined.Count == 2 && !kernel.IsConnected(), "the leave");
        Assert.Equal([0, 0], joined);
    }
}

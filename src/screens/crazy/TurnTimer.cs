using Talvorn.Game;
using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

/// <summary>
/// Who acts next and after how long the screen plays for them: every client runs it for every seat, so whoever's timer
/// fires first moves a late seat, and the sequence number it was armed with makes every later firing stale.
/// </summary>
public sealed class TurnTimer(CoreGUI core, Action enableLegalActions)
{
    private Kernel Kernel => core.Kernel;

    /// <summary>The profile card counts the player's time whatever the timer is set to.</summary>
    public void StartWithProfile()
    {
        if (core.CurrentModel is CrazyModel model)
            ProfileOf(model.CurrentActor)?.StartTimer(ConstantTimeouts.PLAYER_ACTION);
        Start();
    }

    /// <summary>The profile card of a seat of the model, or none when the seat has no card here.</summary>
    public UIProfile? ProfileOf(int playerIndex) =>
        core.GetViewIndex(playerIndex) is var view && view >= 0 && view < core.uiProfiles.Length ? core.uiProfiles[view] : null;

    /// <summary>The cases are tried in order.</summary>
    public void Start()
    {
        if (core.CurrentModel is not CrazyModel model || core.CurrentTable is not { } table)
            return;
        bool online = !table.IsLocalPlay(), mine = Kernel.IsMyTurn, slam = model.ModelState == ModelState.Slam;
        bool auto = Kernel.IsAutoplayDebug;
        var me = table.participants.Find(seat => seat.userId == Kernel.UserId);
        if (online && table.matchState == Core.MatchState.Waiting)
        {
            if (me?.IsPlayer(false) == true)
                core.timer.SetTimout(_ => Kernel.StartMatch(core.OnStartMatchError), null, TimeSpan.FromSeconds(1));
            return;
        }
        // A deal shown after its round has ended offers nothing and arms nothing.
        if (model.IsEnd)
            return;
        var turn = TurnDecision.Decide(online, mine, slam, auto, model.GetCurrentPlayer().isAI,
            CurrentSeatOnline(table, model), Random.Shared.NextSingle());
        // Out of turn a seat may still drop in an identical card, so its own moves are bound then too.
        bool outOfTurn = !mine && !slam && !auto;
        if ((turn.Input || outOfTurn) && me?.IsPlayer(false) == true)
            enableLegalActions();
        if (turn.Timeout is { } timeout)
            core.timer.SetTimout(TakeNextTurn, model.Seq, timeout);
    }

    /// <summary>The model's best move for whoever may act first, unless a move has come since the timer was armed.</summary>
    public void TakeNextTurn(object? state)
    {
        if (core.CurrentModel is not CrazyModel { IsEnd: false } model)
            return;
        var best = model.GetBestAction(false);
        if (state is not int armed || best.seq != armed)
            return;
        if (!Kernel.IsAutoplayDebug)
            best = best.CloneForTimeoutReactor(Kernel.MyPlayerIndex);
        Kernel.TakeTurn(best, core.OnError);
    }

    private static bool CurrentSeatOnline(Core.Table table, CrazyModel model) =>
        table.participants.Find(seat => seat.userId == model.GetCurrentPlayer().userId)?.isOnline ?? false;
}

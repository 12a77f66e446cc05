using Talvorn.Net;

namespace Talvorn.Game;

/// <summary>The moves of an online match: the user's go to the hub, and the hub's are applied once and in sequence.</summary>
/// <remarks>The model changes only with what the hub sends back, the mover's own move included.</remarks>
internal sealed class OnlineMoves(Kernel kernel, MultiplayClient multiplayerClient, MatchRepair repair, ILogger logger)
{
    /// <summary>Sends a move made at the model in play; the hub's answer is heard as any move from the hub.</summary>
    public void Send(Table table, IModel model, IModelAction action, Action<int> onError)
    {
        var timeoutUser = action.IsTimeoutAction() ? model.GetPlayer(action.GetTimeoutReactor()).GetUserId() : Guid.Empty;
        var matchAction = kernel.FactoryOf(table.ruleSet).Serialize(model.GetMatchId(), action, timeoutUser);
        var isAsked = kernel.Asked();
        multiplayerClient.TakeTurn(table.tableId, matchAction, (status, echo) =>
        {
            if (!isAsked())
                return;
            if (!ErrorCode.IsError(status) && echo is not null)
            {
                kernel.OnTurnTaken(echo);
                return;
            }
            switch (status)
            {
                case ErrorCode.MATCH_OLDER_SEQ:
                    logger.Trace("Race Lose");
                    break;
                case ErrorCode.MATCH_NEWER_SEQ:
                    logger.Trace("Newer Seq");
                    break;
                default:
                    logger.Error($"Unknown Error: {status} in Take Turn");
                    break;
            }
            onError(status);
        });
    }

    /// <summary>Applies a move from the hub that is due; drops one that the model has taken, and keeps one that it has
    /// not reached, or that is of another match, while the repair fetches what was missed.</summary>
    public void Take(MatchAction matchAction)
    {
        if (matchAction is null)
            return;
        logger.Trace($"Received {matchAction.action?.Length ?? 0} Characters S[{matchAction.seq}]");
        if (kernel.CurrentTable is not { } table || kernel.CurrentModel is not { } model)
        {
            logger.Trace("Not yet initialized");
            return;
        }
        if (matchAction.matchId != model.GetMatchId())
        {
            logger.Warn($"Invalid MatchId - Waiting: M[{model.GetMatchId().ToAlias()}], Received: M[{matchAction.matchId.ToAlias()}]");
            repair.KeepMove(matchAction);
            return;
        }
        if (matchAction.seq < model.Seq)
        {
            logger.Trace($"Older Seq - Waiting: S[{model.Seq}], Received: S[{matchAction.seq}]");
            return;
        }
        if (matchAction.seq > model.Seq)
        {
            logger.Warn($"Newer Seq - Waiting: S[{model.Seq}], Received: S[{matchAction.seq}]");
            repair.KeepMove(matchAction);
            return;
        }
        if (Apply(table, model, matchAction))
            CatchUp();
    }

    /// <summary>Applies the kept moves that follow the model in order, and the kept end once the model has ended.</summary>
    public void CatchUp()
    {
        while (kernel.CurrentTable is { } table && kernel.CurrentModel is { IsEnd: false } model
            && repair.TakeDue(model) is { } move)
        {
            if (!Apply(table, model, move))
                break;
        }
        if (kernel.CurrentModel is { IsEnd: true } ended && repair.TakeEnd(ended) is { } end)
            kernel.OnMatchFinished(end.Table, end.Outcome, end.Affected, end.Errors);
    }

    /// <summary>Applies the move that is due and tells the screen; false when the model refused it.</summary>
    private bool Apply(Table table, IModel model, MatchAction matchAction)
    {
        try
        {
            var action = kernel.FactoryOf(table.ruleSet).Deserialize(matchAction);
            if (!model.TakeTurn(action))
                return false;
            kernel.PlayUI?.OnTurnTaken(action);
            if (model.IsEnd && !kernel.IsGhost)
            {
                logger.Trace("Match is finished");
                kernel.FinishMatch(_ => { });
            }
            return true;
        }
        catch (Exception failure)
        {
            logger.Error(failure.Message);
            logger.Error(Json.Serialize(matchAction));
            return false;
        }
    }
}

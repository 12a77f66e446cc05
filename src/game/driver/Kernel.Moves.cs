/*
 * Exchanges the start, moves and end of an online match with the hub client. TakeOnlineTurn only
 * sends; its echo, like any other move, enters through OnTurnTaken, which compares match id and
 * sequence number and then applies, drops or keeps the move. After a move is applied, CatchUp
 * plays the kept ones that have become due. When a move ends the model, Apply calls FinishMatch,
 * which comes back here to FinishOnline, and the hub's answer goes to OnMatchFinished.
 */
namespace Talvorn.Game;

// The start, the moves and the end of an online match. The model changes only with what the hub sends back.
public sealed partial class Kernel
{
    private void StartOnline(Table table, Match matchData, Participant[] added, Action<int> onCompleted, Func<bool> isAsked) =>
        multiplayerClient.StartMatch(table.tableId, matchData, added, (status, startedTable, match, affected) =>
        {
            if (!isAsked())
                return;
            // An answer without a table or match cannot start anything, so even with a good status
            // it is reported as an error. On success onCompleted is not called; the screen learns
            // of it from OnMatchStarted.
            if (ErrorCode.IsError(status) || startedTable is null || match is null)
                onCompleted(ErrorCode.IsError(status) ? status : ErrorCode.CRITICAL_HUB_RESPONSE_ERROR);
            else
                OnMatchStarted(startedTable, match, affected ?? AffectedData.Create());
        });

    private void TakeOnlineTurn(Table table, IModel model, IModelAction action, Action<int> onError)
    {
        // A time-out move carries the user id of the seat named as its reactor, and any other move
        // carries an empty id.
        var timeoutUser = action.IsTimeoutAction() ? model.GetPlayer(action.GetTimeoutReactor()).GetUserId() : Guid.Empty;
        var matchAction = FactoryOf(table.ruleSet).Serialize(model.GetMatchId(), action, timeoutUser);
        var isAsked = Asked();
        multiplayerClient.TakeTurn(table.tableId, matchAction, (status, echo) =>
        {
            if (!isAsked())
                return;
            if (!ErrorCode.IsError(status) && echo is not null)
            {
                // Should the same move also arrive by another way, the later copy has a sequence
                // number below the model's and is dropped.
                OnTurnTaken(echo);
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

    /// <summary>Applies a move from the hub, its own echo included, once and only in sequence.</summary>
    public void OnTurnTaken(MatchAction matchAction)
    {
        if (matchAction is null)
            return;
        logger.Trace($"Received {matchAction.action?.Length ?? 0} Characters S[{matchAction.seq}]");
        if (CurrentTable is not { } table || CurrentModel is not { } model)
        {
            logger.Trace("Not yet initialized");
            return;
        }
        // The match id is compared first, since sequence numbers mean something only within one
        // match.
        if (matchAction.matchId != model.GetMatchId())
        {
            logger.Warn($"Invalid MatchId - Waiting: M[{model.GetMatchId().ToAlias()}], Received: M[{matchAction.matchId.ToAlias()}]");
            KeepEarly(matchAction);
            Repair();
            return;
        }
        // If the model waits for 7, a 6 has already been played and is dropped. An 8 is kept and a
        // repair is asked for; once 7 is applied, CatchUp plays the 8.
        if (matchAction.seq < model.Seq)
        {
            logger.Trace($"Older Seq - Waiting: S[{model.Seq}], Received: S[{matchAction.seq}]");
            return;
        }
        if (matchAction.seq > model.Seq)
        {
            logger.Warn($"Newer Seq - Waiting: S[{model.Seq}], Received: S[{matchAction.seq}]");
            KeepEarly(matchAction);
            Repair();
            return;
        }
        if (Apply(table, model, matchAction))
            CatchUp();
    }

    /// <summary>Applies the move that is due and tells the screen; false when the model refused it.</summary>
    private bool Apply(Table table, IModel model, MatchAction matchAction)
    {
        // The try spans decoding, the model, the screen's callback and the finish, so an exception
        // from any of them is logged and answered false, which also keeps CatchUp from running on.
        try
        {
            var action = FactoryOf(table.ruleSet).Deserialize(matchAction);
            if (!model.TakeTurn(action))
                return false;
            playUI?.OnTurnTaken(action);
            if (model.IsEnd && !IsGhost)
            {
                logger.Trace("Match is finished");
                // No caller waits for this status, hence the empty callback; FinishOnline logs a
                // failure itself.
                FinishMatch(_ => { });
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

    private void FinishOnline(Table table, MatchOutcome outcome, Action<int> onError)
    {
        var isAsked = Asked();
        multiplayerClient.FinishMatch(table.tableId, outcome, answer =>
        {
            if (!isAsked())
                return;
            var (status, finished, ranks, affected, changes) = answer;
            if (!ErrorCode.IsError(status) && finished is not null && ranks is not null)
            {
                OnMatchFinished(finished, ranks, affected ?? AffectedData.Create(), changes ?? []);
                return;
            }
            // The five named codes are logged as traces and the rest as errors, but onError
            // receives the status in either case. Unlike a local report, this one is not sent
            // again.
            Action<string> log = status switch
            {
                ErrorCode.PARTICIPANT_NOT_ENOUGH_HEART or ErrorCode.MATCH_NEWER_SEQ or ErrorCode.MATCH_OLDER_SEQ
                    or ErrorCode.MATCH_NOT_AUTHORIZED or ErrorCode.TABLE_NOT_EXISTS => logger.Trace,
                _ => logger.Error,
            };
            log(status switch
            {
                ErrorCode.PARTICIPANT_NOT_ENOUGH_HEART => "Participant Not Enough Heart",
                ErrorCode.MATCH_NEWER_SEQ => "Newer Seq",
                ErrorCode.MATCH_OLDER_SEQ => "Race Lose",
                ErrorCode.MATCH_NOT_AUTHORIZED => "Match Not Authorized",
                ErrorCode.TABLE_NOT_EXISTS => "Table Already Destroyed",
                var other => $"Unknown Error: {other} in Finish Match",
            });
            onError(status);
        });
    }
}

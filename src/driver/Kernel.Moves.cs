namespace Talvorn.Game;

// The start and the end of an online match, and the hub's moves, which the online moves check and apply. The model
// changes only with what the hub sends back.
public sealed partial class Kernel
{
    private void StartOnline(Table table, Match matchData, Participant[] added, Action<int> onCompleted, Func<bool> isAsked) =>
        multiplayerClient.StartMatch(table.tableId, matchData, added, (status, startedTable, match, affected) =>
        {
            if (!isAsked())
                return;
            if (ErrorCode.IsError(status) || startedTable is null || match is null)
                onCompleted(ErrorCode.IsError(status) ? status : ErrorCode.CRITICAL_HUB_RESPONSE_ERROR);
            else
                OnMatchStarted(startedTable, match, affected ?? AffectedData.Create());
        });

    /// <summary>Applies a move from the hub, its own echo included, once and only in sequence.</summary>
    public void OnTurnTaken(MatchAction matchAction) => moves.Take(matchAction);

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

namespace Talvorn.Game;

// What the hub sent before this client could take it. The answer to a join or a refresh shows the match as it was
// when the hub read it, and the moves made after that may reach this client first; so may moves past a gap that a
// repair is still filling, and the end that follows them. They are kept, and taken once the model has caught up.
public sealed partial class Kernel
{
    private const int MAX_EARLY_MOVES = 128;

    private readonly List<MatchAction> earlyMoves = [];
    private (Table Table, MatchOutcome Outcome, AffectedData Affected, ParticipantStateChangeError[] Errors)? earlyEnd;

    private void KeepEarly(MatchAction move)
    {
        if (earlyMoves.Count < MAX_EARLY_MOVES)
            earlyMoves.Add(move);
    }

    private void KeepEarlyEnd(
        Table table, MatchOutcome outcome, AffectedData affected, ParticipantStateChangeError[] errors) =>
        earlyEnd = (table, outcome, affected, errors);

    /// <summary>Applies the kept moves that follow the model in order, and the kept end once the model has ended.</summary>
    private void CatchUp()
    {
        while (CurrentTable is { } table && CurrentModel is { IsEnd: false } model)
        {
            earlyMoves.RemoveAll(move => move.matchId != model.GetMatchId() || move.seq < model.Seq);
            int next = earlyMoves.FindIndex(move => move.seq == model.Seq);
            if (next < 0)
                break;
            var move = earlyMoves[next];
            earlyMoves.RemoveAt(next);
            if (!Apply(table, model, move))
                break;
        }
        if (CurrentModel is { IsEnd: true } ended && earlyEnd is { } end && end.Outcome.matchId == ended.GetMatchId())
        {
            earlyEnd = null;
            earlyMoves.Clear();
            OnMatchFinished(end.Table, end.Outcome, end.Affected, end.Errors);
        }
    }

    /// <summary>A new match, or a table left: what was kept for the old one counts for nothing.</summary>
    private void ForgetEarly()
    {
        earlyMoves.Clear();
        earlyEnd = null;
    }
}

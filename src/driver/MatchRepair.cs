namespace Talvorn.Game;

/// <summary>Gets an online match back in step when this client has missed some of what the hub sent.</summary>
/// <remarks>
/// The answer to a join or a refresh shows the match as it was when the hub read it, and the moves made after that
/// may reach this client first; so may moves past a gap that a repair is still filling, and the end that follows
/// them. They are kept, the table is fetched again, and they are taken once the model has caught up.
/// </remarks>
internal sealed class MatchRepair(Kernel kernel)
{
    private const int MAX_EARLY_MOVES = 128;

    private readonly List<MatchAction> earlyMoves = [];
    private KeptEnd? earlyEnd;

    /// <summary>Tells whether the play screen for which a repair is under way is still the one in play.</summary>
    private Func<bool>? underWay;

    /// <summary>Keeps a move that the model cannot take yet, and repairs.</summary>
    public void KeepMove(MatchAction move)
    {
        if (earlyMoves.Count < MAX_EARLY_MOVES)
            earlyMoves.Add(move);
        Start();
    }

    /// <summary>Keeps the end of a match whose model has not ended yet, and repairs.</summary>
    public void KeepEnd(KeptEnd end)
    {
        earlyEnd = end;
        Start();
    }

    /// <summary>The kept move that the model is due to take next, taken out; the stale ones go.</summary>
    public MatchAction? TakeDue(IModel model)
    {
        earlyMoves.RemoveAll(move => move.matchId != model.GetMatchId() || move.seq < model.Seq);
        int next = earlyMoves.FindIndex(move => move.seq == model.Seq);
        if (next < 0)
            return null;
        var due = earlyMoves[next];
        earlyMoves.RemoveAt(next);
        return due;
    }

    /// <summary>The kept end of the ended model's match, taken out with everything else that was kept.</summary>
    public KeptEnd? TakeEnd(IModel ended)
    {
        if (earlyEnd is not { } end || end.Outcome.matchId != ended.GetMatchId())
            return null;
        Forget();
        return end;
    }

    /// <summary>A new match, or a table left: what was kept for the old one counts for nothing.</summary>
    public void Forget()
    {
        earlyMoves.Clear();
        earlyEnd = null;
    }

    /// <summary>Fetches the table again; one repair at a time.</summary>
    private void Start()
    {
        if (underWay?.Invoke() == true)
            return;
        underWay = kernel.Asked();
        kernel.RefreshStarted?.Invoke();
        kernel.Refresh(status =>
        {
            underWay = null;
            if (ErrorCode.IsError(status))
                kernel.ErrorOccurred?.Invoke(status);
        }, tellScreen: true);
    }

    /// <summary>The end of a match as the hub sent it.</summary>
    public sealed record KeptEnd(
        Table Table, MatchOutcome Outcome, AffectedData Affected, ParticipantStateChangeError[] Errors);
}

using Talvorn.Game;

namespace Talvorn.Screens;

// The results of a match and of a challenge round, which the table's results show 3 s after the end.
public sealed partial class CoreGUI
{
    public FormMatchResult formMatchResult => View.formMatchResult;
    public FormChallengeResult formRoundResult => View.formRoundResult;

    /// <summary>Drops a result that still waits for its moment, when the next match or round has begun.</summary>
    internal void DropPendingResult() => results.DropPendingResult();

    public void DisplayMatchResult(MatchOutcome outcome, AffectedData affected, ParticipantStateChangeError[] errors) =>
        results.DisplayMatchResult(outcome, affected, errors);

    public void DisplayRoundResult(MatchOutcome outcome, AffectedData affected) => results.DisplayRoundResult(outcome, affected);

    public void OpenLevelUpNoticeDialog(string message, Action onClickOK)
    {
        coreSFX.PlayLevelUp();
        OpenModalDialog(message, onClickOK, false);
    }
}

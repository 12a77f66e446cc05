/*
 * Reports the start and the end of matches and rounds that are played on the device. Each method
 * packs its arguments behind the credential and hands them to Report, which merges the returned
 * status values into the cache and then calls back with the status and the AffectedData. Callers
 * must check the status before they use the data, as it can be null. The ghost account gets
 * ErrorCode.GHOST at once, with no cost or reward applied.
 */
namespace Talvorn.Net;

// Local matches are played on the device, but the server applies their costs and rewards.
public sealed partial class Repository
{
    /// <summary>
    /// The rule breaker is sent without a look at its lock; RuleBreakerIsLocked answers that
    /// separately.
    /// </summary>
    public void StartSingleplayMatch(
        Table table, Match match, EventType eventType, RuleBreaker ruleBreaker,
        Action<int, AffectedData?> onCompleted) =>
        Report("Match/StartSingleplayMatch", Request(table, match, eventType, ruleBreaker), onCompleted);

    public void StartChallengeMatch(
        Table table, Match match, EventType eventType, RuleBreaker ruleBreaker,
        Action<int, AffectedData?> onCompleted) =>
        Report("Match/StartChallengeMatch", Request(table, match, eventType, ruleBreaker), onCompleted);

    public void StartChallengeRound(
        Table table, Match match, EventType eventType, RuleBreaker ruleBreaker,
        Action<int, AffectedData?> onCompleted) =>
        Report("Match/StartChallengeRound", Request(table, match, eventType, ruleBreaker), onCompleted);

    public void FinishSingleMatch(Table table, Match match, int rank, Action<int, AffectedData?> onCompleted) =>
        Report("Match/FinishSingleplayMatch", Request(table, match, rank), onCompleted);

    /// <summary>
    /// The level is only reported. ChallengeLevel changes when the answer's status values include
    /// it.
    /// </summary>
    public void FinishChallengeMatch(
        Table table, Match match, int challengeLevel, bool success, Action<int, AffectedData?> onCompleted) =>
        Report("Match/FinishChallengeMatch", Request(table, match, challengeLevel, success), onCompleted);

    public void FinishChallengeRound(Table table, Match match, bool win, Action<int, AffectedData?> onCompleted) =>
        Report("Match/FinishChallengeRound", Request(table, match, win), onCompleted);

    /// <summary>The rewards in the answer are for the play screen to show; they do not go to the inbox.</summary>
    private void Report(string path, Bundle request, Action<int, AffectedData?> onCompleted) =>
        Ask<Bundle<AffectedData>>(path, request, answer => onCompleted(answer.StatusCode, answer.Item1),
            answer => UpdateStatusCache(answer.Item1.statusData));
}

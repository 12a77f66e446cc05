namespace Talvorn.Core;

/// <summary>The replayable record of a match. The texts in it are JSON written by the game's model factory.</summary>
public sealed class Match(
    RuleBaseType ruleBaseType, Guid ruleId, Guid matchId, int round, int seq, string matchPresetup,
    IEnumerable<string>? matchSetupActions, IEnumerable<string>? lastRoundResults, string currentRoundSetup,
    IEnumerable<string>? currentRoundActions, string? matchResult)
{
    public readonly RuleBaseType ruleBaseType = ruleBaseType;
    public readonly Guid ruleId = ruleId;
    public readonly Guid matchId = matchId;
    public int round = round;

    /// <summary>The sequence number that the next move must carry.</summary>
    public int seq = seq;

    /// <summary>The rule and the players in seat order.</summary>
    public readonly string matchPresetup = matchPresetup;

    public readonly List<string> matchSetupActions = [.. matchSetupActions ?? []];
    public readonly List<string> lastRoundResults = [.. lastRoundResults ?? []];

    /// <summary>The seed that the current round was dealt from.</summary>
    public string currentRoundSetup = currentRoundSetup;

    public readonly List<string> currentRoundActions = [.. currentRoundActions ?? []];
    public string? matchResult = matchResult;

    public bool IsFinished() => !string.IsNullOrEmpty(matchResult);

    public void AddAction(string action) => currentRoundActions.Add(action);

    /// <summary>A copy with lists of its own.</summary>
    public Match GetMemerwiseClone() =>
        new(ruleBaseType, ruleId, matchId, round, seq, matchPresetup, matchSetupActions, lastRoundResults,
            currentRoundSetup, currentRoundActions, matchResult);
}

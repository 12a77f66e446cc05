using System.Collections;

namespace Talvorn.Net;

/// <summary>Tells a success that brings what it should from one that only says so.</summary>
internal static class Answers
{
    public static bool IsOk(this Bundle answer) => !ErrorCode.IsError(answer.StatusCode);

    /// <summary>The answer itself, or a failure in its place when it reports success but is not whole.</summary>
    public static T Checked<T>(this T answer, int failure, Func<T, bool>? isWhole = null) where T : Bundle =>
        !answer.IsOk() || (isWhole?.Invoke(answer) ?? HasEveryItem(answer)) ? answer : Bundle.CreateFailure<T>(failure);

    public static bool HasEveryItem(Bundle answer) =>
        answer.GetType().GetFields().All(item => IsWhole(item.GetValue(answer)));

    /// <summary>Whether a value has the parts that its readers go on to use unchecked.</summary>
    public static bool IsWhole(object? item) => item switch
    {
        null => false,
        IList list => list.Cast<object?>().All(IsWhole),
        DateTime time => time != default,
        AuthData authData => authData.accessToken is not null,
        AppConfigData config => config.configKey is not null,
        AffectedData affected => IsWhole(affected.statusData) && IsWhole(affected.rewardData),
        Table table => table.ruleSet is not null && IsWhole(table.participants),
        Match match => match is { matchPresetup: not null, currentRoundSetup: not null },
        MatchAction move => move.action is not null,
        MatchOutcome outcome => outcome.ranks is not null,
        _ => true,
    };
}

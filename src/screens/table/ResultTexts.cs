using Talvorn.Game;

namespace Talvorn.Screens;

/// <summary>The texts of the result forms: everyone's ranks, the XP earned, and what a new level unlocks.</summary>
public static class ResultTexts
{
    /// <summary>By rank, best first; a ranked user who is no longer seated is named by the alias of their id.</summary>
    public static string Ranks(MatchOutcome outcome, Table? table) => string.Concat(outcome.ranks.OrderBy(rank => rank.Value).Select(rank =>
        string.Format(ScriptLocalization.Rewards.FORMAT_RANK, rank.Value,
            table?.participants.Find(seat => seat.userId == rank.Key)?.GetName(table.IgnorePrivacy()) ?? rank.Key.ToAlias()) + "\n"));

    /// <summary>The XP this client works out for the rank: while a free pass runs, half of it is the pass's doubling.</summary>
    public static string Reward(Repository repository, MatchOutcome outcome, int myRank)
    {
        int xp = DataCalculator.GetMultipliedXpReward(outcome.ruleBaseType, outcome.ranks.Count, myRank, repository.GetSubscriptionData(), DateTimePicker.UtcNow);
        return repository.RemainFreePass > 0
            ? string.Format(ScriptLocalization.Rewards.FORMAT_XP_X2, xp / 2, xp)
            : string.Format(ScriptLocalization.Rewards.FORMAT_XP, xp);
    }

    /// <summary>The level-up notice, or null when the match left the account's level as it was.</summary>
    public static string? LevelUp(AffectedData affected, Guid accountId, ILogger logger)
    {
        if (affected.statusData.FirstOrDefault(status => status.accountId == accountId && status.stateType == StateType.Level) is not { } level)
            return null;
        string text = string.Format(ScriptLocalization.Rewards.FORMAT_LEVEL_UP, level.value) + "\n\n";
        if (!DataCalculator.TryUnlockStatus(level.value, out var unlocked))
            return text + ScriptLocalization.Rewards.LEVEL_IS_UP + "\n";
        foreach (var type in unlocked)
        {
            logger.Trace(type.ToString());
            text += string.Format(ScriptLocalization.Rewards.FORMAT_UNLOCKED, LocalizationHelper.GetRewardType(type), LocalizationHelper.GetStateType(type));
        }
        return text;
    }
}

namespace Talvorn.Screens.Lobby;

/// <summary>
/// The rules and seats that the set-up chose for a private table. Joining another table overwrites them in the match
/// options, so the lobby puts them back before it creates a table of its own.
/// </summary>
public static class SetupChoice
{
    private static readonly AppLocal<(RuleSet? RuleSet, int Min, int Max)?> chosen = new(() => null);

    public static void Remember(MatchConfig config) =>
        chosen.Value = (config.ruleSet, config.minParticipants, config.maxParticipants);

    /// <summary>Also forgets the table that a join left behind; nothing else when the set-up chose nothing.</summary>
    public static void Restore(MatchConfig config)
    {
        (config.table, config.watch) = (null, false);
        if (chosen.Value is var (ruleSet, min, max))
            (config.ruleSet, config.minParticipants, config.maxParticipants) = (ruleSet, min, max);
    }
}

namespace Talvorn.Server;

internal static class Experience
{
    /// <summary>Pays a finished match: its XP, the level that it may bring, and as many points in each ranking.</summary>
    /// <remarks>
    /// The hearts are not stored again here: that would restart their slow first minutes of growth. A level-up
    /// refills them from the stored value, which gives 1500 whatever has grown back since.
    /// </remarks>
    public static void Award(Account account, RuleBaseType game, int playerCount, int rank)
    {
        int status = DataCalculator.CalculateMatchOutcome(account.Id, account.Wallet.Held, account.Subscriptions, game,
            playerCount, rank, account.Now, out int xp, out var affected, out _);
        account.Wallet.Apply(status, affected);
        Rankings.Score(account, xp);
    }
}

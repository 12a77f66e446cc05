namespace Talvorn.Server;

internal static class Experience
{
    /// <summary>Pays a finished match: its XP, the level that it may bring, and as many points in each ranking.</summary>
    public static void Award(Account account, RuleBaseType game, int playerCount, int rank)
    {
        // A level-up refills the hearts that have grown back by now, not those last stored.
        account.Wallet.RegenerateHearts();
        int status = DataCalculator.CalculateMatchOutcome(account.Id, account.Wallet.Held, account.Subscriptions, game,
            playerCount, rank, account.Now, out int xp, out var affected, out _);
        account.Wallet.Apply(status, affected);
        Rankings.Score(account, xp);
    }
}

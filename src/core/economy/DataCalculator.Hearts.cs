namespace Talvorn.Core;

public abstract partial class DataCalculator
{
    private const double SLOW_START_SECONDS = 8 * 60;
    private const double SLOW_START_FACTOR = 0.5;

    /// <summary>The hearts now. With a slow start, the first minutes after a change yield at half the rate.</summary>
    public static int RegenerateHeart(int lastUpdatedValue, DateTime updatedDateUtc, DateTime utcNow, bool slowStart)
    {
        if (lastUpdatedValue >= MAX_REGENERATED_HEART || utcNow <= updatedDateUtc)
            return lastUpdatedValue;

        double seconds = (utcNow - updatedDateUtc).TotalSeconds;
        double slowSeconds = slowStart ? Math.Min(seconds, SLOW_START_SECONDS) : 0;
        long gained = (long)(slowSeconds * HEART_GENERATION_RATE_PER_SECOND * SLOW_START_FACTOR)
            + (long)((seconds - slowSeconds) * HEART_GENERATION_RATE_PER_SECOND);
        return (int)Math.Min(lastUpdatedValue + gained, MAX_REGENERATED_HEART);
    }

    /// <summary>Brings the stored hearts up to date. An account without any gets its record, untraced.</summary>
    public static int RegenerateHeart(
        Guid accountId, StatusData[] statusData, DateTime utcNow,
        out StatusData[] statusAffected, out StatusTraceData[] traceAffected)
    {
        var ledger = new Ledger(accountId, statusData, utcNow);
        ledger.CreateIfMissing(StateType.Heart);

        var stored = ledger[StateType.Heart];
        int hearts = RegenerateHeart(stored.value, stored.updatedDateUtc, utcNow, slowStart: true);
        if (hearts > stored.value)
            ledger.Set(StateType.Heart, hearts, EventType.Regeneration);
        return ledger.Close(ErrorCode.OK, out statusAffected, out traceAffected);
    }

    /// <summary>Pays for a match from the stored hearts, which it does not regenerate first.</summary>
    /// <remarks>
    /// The player's own free pass, or that of a <paramref name="freePassOwner"/> at the table, makes it free.
    /// A <paramref name="mandatory"/> charge never fails: it takes what there is.
    /// </remarks>
    public static int ConsumeHeart(
        Guid accountId, StatusData[] statusData, SubscriptionData[] subscriptionData, EventType eventType, int quantiy,
        Guid freePassOwner, DateTime utcNow, bool mandatory,
        out StatusData[] statusAffected, out StatusTraceData[] traceAffected)
    {
        var ledger = new Ledger(accountId, statusData, utcNow);
        if (freePassOwner != Guid.Empty || IsFreePassInEffect(subscriptionData, utcNow))
            return ledger.Close(ErrorCode.OK, out statusAffected, out traceAffected);

        int hearts = ledger[StateType.Heart].value;
        if (hearts < quantiy && !mandatory)
            return ledger.Close(ErrorCode.NOT_ENOUGHT_PAYMENT, out statusAffected, out traceAffected);

        ledger.Set(StateType.Heart, Math.Max(hearts - quantiy, 0), eventType);
        return ledger.Close(ErrorCode.OK, out statusAffected, out traceAffected);
    }
}

/*
 * A changed status comes back as a new record with the new value and update time but the old
 * creation date, while the trace holds both values, 70 and 20, and takes address and device from
 * the credential.
 */
using static Talvorn.Core.Tests.ManualTime;

namespace Talvorn.Core.Tests;

public sealed class StatusTraceTests
{
    [Fact]
    public void A_change_made_for_a_credential_is_traced_with_its_address_and_device()
    {
        var gold = new StatusData(Books.OWNER, StateType.Gold, 70, Books.TEN_MINUTES_AGO, Books.TEN_MINUTES_AGO);
        var auth = new AuthData(Books.OWNER, "token", NOON.AddDays(1), "10.0.0.7", "phone", NOON);

        var changed = gold.DeepCopyForNewValue(20, NOON, EventType.Exchange, auth, out var trace);

        Assert.Equal(gold with { value = 20, updatedDateUtc = NOON }, changed);
        Assert.Equal(
            new StatusTraceData(Books.OWNER, StateType.Gold, EventType.Exchange, 70, 20, "10.0.0.7", "phone", NOON),
            trace);
    }
}

using static Talvorn.Core.Tests.ManualTime;

namespace Talvorn.Core.Tests;

/// <summary>Accounts as "Gold=50 Heart=200", and what an operation did as "Gold 50>0, Heart 200>500".</summary>
internal static class Books
{
    public static readonly Guid OWNER = Guid.NewGuid();
    public static readonly DateTime TEN_MINUTES_AGO = NOON.AddMinutes(-10);

    public static StatusData[] Account(string values) =>
    [
        .. from entry in values.Split(' ', StringSplitOptions.RemoveEmptyEntries)
           let pair = entry.Split('=')
           select new StatusData(
               OWNER, Enum.Parse<StateType>(pair[0]), int.Parse(pair[1]), TEN_MINUTES_AGO, TEN_MINUTES_AGO),
    ];

    /// <summary>A pass whose start lies in the future, which must not matter.</summary>
    public static SubscriptionData[] PassUntil(DateTime end) =>
        [new(OWNER, SubscriptionType.FreePass, EventType.Exchange, NOON.AddDays(1), end, NOON, NOON)];

    /// <summary>Also checks that records and traces agree, belong to the owner and are dated now.</summary>
    public static string Changes(StatusData[] records, StatusTraceData[] traces, EventType cause)
    {
        Assert.Equal(
            records.Select(record => (record.accountId, record.stateType, record.value, record.updatedDateUtc)),
            traces.Select(trace => (OWNER, trace.stateType, trace.valueAfter, NOON)));
        Assert.All(traces, trace =>
            Assert.Equal((OWNER, cause, NOON), (trace.accountId, trace.eventType, trace.createdDateUtc)));
        return string.Join(", ", traces.Select(trace => $"{trace.stateType} {trace.valueBefore}>{trace.valueAfter}"));
    }
}

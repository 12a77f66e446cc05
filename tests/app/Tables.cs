/*
 * Builds a waiting private table for tests; its ids are new and its times follow the clock on each
 * call.
 */
namespace Talvorn.App.Tests;

internal static class Tables
{
    public static Table Private(string? url = "https://hub.test/") => new(
        AppType.TALVORN, url, RuleSet.CreateDefault(), MatchType.PrivateMultiplay, Guid.NewGuid(), "Friends", true, 2, 4,
        Guid.NewGuid(), [], false, false, Publicity.Private, AiCompensation.Always, MatchState.Waiting,
        DateTimePicker.UtcNow.AddMinutes(10), DateTimePicker.UtcNow);
}

using Microsoft.AspNetCore.SignalR.Client;

namespace Talvorn.Net;

public sealed partial class HubConnection
{
    private static readonly TimeSpan FIRST_RETRY = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan NEXT_RETRY = TimeSpan.FromSeconds(2);

    /// <summary>Gives up once the watchdog has spoken, or long after it should have, if the frames have stopped.</summary>
    private static readonly TimeSpan LAST_RETRY = TimeSpan.FromMinutes(2);

    /// <summary>Retries until the watchdog has spoken, and tells it of every attempt after the first.</summary>
    /// <remarks>The hub client asks before each attempt, on a thread of its own, and announces only the first.</remarks>
    private sealed class RetryPolicy(HubConnection owner) : IRetryPolicy
    {
        public TimeSpan? NextRetryDelay(RetryContext retryContext)
        {
            if (owner.watchdogHasSpoken || retryContext.ElapsedTime > LAST_RETRY)
                return null;
            if (retryContext.PreviousRetryCount > 0)
                owner.pump.Post(() => owner.ChangeLink(HubLinkState.Reconnecting));
            return retryContext.PreviousRetryCount == 0 ? FIRST_RETRY : NEXT_RETRY;
        }
    }
}

namespace Talvorn.Net;

/// <summary>Asks the presence service on which hub server a new table should be made.</summary>
public sealed class LoadBalanceClient(
    HttpJsonClient httpClient, Dispatch dispatch, CertificateVerifyer? certificateValidator, string accessToken)
    : PresenceCaller(httpClient, dispatch, certificateValidator, accessToken)
{
    /// <summary>Answers the hub server's base address, empty on failure. <c>gameId</c> is the rule id.</summary>
    public void GetAvailableServer(Guid userId, Guid gameId, Action<int, string> onResponse) =>
        Post<Bundle<string?>>("Presence/GetAvailableServer",
            new Bundle<PresenceAuthData, Guid, Guid>(presenceAuthData, userId, gameId),
            answer => onResponse(answer.StatusCode, answer.Item1 ?? ""));
}

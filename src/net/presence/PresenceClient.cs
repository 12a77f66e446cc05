namespace Talvorn.Net;

/// <summary>Asks the presence service who sits where.</summary>
public sealed class PresenceClient(
    HttpJsonClient httpClient, Dispatch dispatch, CertificateVerifyer? certificateValidator, string accessToken)
    : PresenceCaller(httpClient, dispatch, certificateValidator, accessToken)
{
    /// <summary>Answers the table at which a user sits, or none.</summary>
    public void GetUserTable(Guid userId, Action<int, Table?> onResponsed) =>
        Post<Bundle<Table?>>("Presence/GetUserTable", new Bundle<PresenceAuthData, Guid>(presenceAuthData, userId),
            answer => onResponsed(answer.StatusCode, answer.Item1),
            answer => answer.Item1 is null || Answers.IsWhole(answer.Item1));

    /// <summary>Answers the paging as asked for, then the number of open tables and the page.</summary>
    public void GetTables(int skip, int take, Action<int, int, Bundle<int, Table[]>> onResponsed) =>
        Post<Bundle<int, Table[]>>("Presence/GetTables",
            new Bundle<PresenceAuthData, int, int>(presenceAuthData, skip, take),
            answer => onResponsed(skip, take, answer));

    public void GetFriendTables(Guid[] friendIds, Action<int, Table[]> onResponsed) =>
        Post<Bundle<Table[]?>>("Presence/GetFriendTables",
            new Bundle<PresenceAuthData, Guid[]>(presenceAuthData, friendIds),
            answer => onResponsed(answer.StatusCode, answer.Item1 ?? []));
}

using System.Net.Http;

namespace Talvorn.Standins;

/// <summary>The same sign-in as the SDK of the English app's platform, with its graph served by the companion server.</summary>
public sealed partial class LocalSignIn : IFacebookSdk
{
    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => token is { } held && held.expireDateUtc > DateTimePicker.UtcNow;

    public FacebookToken? CurrentAccessToken =>
        token is { } held ? new FacebookToken(held.userId.ToString(), held.accessToken) : null;

    public void Init(Action onInitialised)
    {
        IsInitialized = true;
        onInitialised();
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult?> onResult) =>
        SignIn(issued => onResult(issued is null
            ? new FacebookResult(null, Cancelled: true, "")
            : new FacebookResult(null, false, "signed in")));

    public void LogOut() => (token, signedOut) = (null, true);

    public void GraphGet(string query, Action<FacebookResult?> onResult) =>
        web.Send(new WebRequest(HttpMethod.Get, server + StandinRoutes.GRAPH + query, token?.accessToken), answer => onResult(
            answer.IsOk ? new FacebookResult(null, false, answer.Body) : new FacebookResult($"HTTP {answer.Status}", false, null)));

    /// <summary>The computer has no dialog of friends to invite: the request ends as one in which nobody was picked.</summary>
    public void AppRequest(string message, IReadOnlyList<string> filters, int maxRecipients, string data, string title,
        Action<FacebookResult?> onResult) => onResult(new FacebookResult(null, Cancelled: true, ""));
}

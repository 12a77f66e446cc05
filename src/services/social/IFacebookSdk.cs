namespace Talvorn.Services;

/// <summary>What any call of the platform's SDK answers. The raw text of a log-in carries its token.</summary>
public sealed record FacebookResult(string? Error, bool Cancelled, string? RawResult, string[]? To = null);

/// <summary>The current log-in of the SDK.</summary>
public sealed record FacebookToken(string UserId, string TokenString);

/// <summary>The Facebook platform's SDK, as far as the app uses it. Its answers arrive on the main thread.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    FacebookToken? CurrentAccessToken { get; }

    /// <summary>Starts the SDK; the callback runs once it is ready.</summary>
    void Init(Action onInitialised);

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult?> onResult);

    void LogOut();

    /// <summary>A GET of the graph API by path and query.</summary>
    void GraphGet(string query, Action<FacebookResult?> onResult);

    void AppRequest(string message, IReadOnlyList<string> filters, int maxRecipients, string data, string title,
        Action<FacebookResult?> onResult);
}

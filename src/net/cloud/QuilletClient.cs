using System.Collections;
using Quillet2.Complex_Requests;
using Quillet2.Responses;
using Talvorn.Net;

namespace Quillet2;

/// <summary>
/// The client of the player's cloud file store: links the app to their account, keeps the token in the device's
/// secret store, and runs the requests in flight one step a frame, in <see cref="Update"/>.
/// </summary>
/// <remarks>Everything runs on the main thread. No operation throws: each result reaches a callback.</remarks>
public sealed partial class QuilletClient(CloudPlatform platform)
{
    /// <summary>The store's companion server, where nothing else is configured.</summary>
    public const string DEFAULT_HOST = "http://127.0.0.1:5180";

    // Settings that come with the screen that holds the client.
    public string quilletClientId = "Themes";
    public string appKey = "talvorn";
    public string appSecret = "";
    public bool disableSignup;
    public LogLevelEnum logLevel = LogLevelEnum.WarningsAndErrors;
    public string authorizeAddress = DEFAULT_HOST + "/oauth2/authorize";
    public string apiHost = DEFAULT_HOST;
    public string contentHost = DEFAULT_HOST;

    private readonly Dictionary<long, QuilletRequest> _requests = [];
    private readonly List<SyncMap> _syncMaps = [];
    private readonly List<IEnumerator> routines = [];
    private Action<long, Token>? _getTokenSuccess;
    private Action<long>? _revokeTokenSuccess;

    /// <summary>The stored access token; empty when there is none.</summary>
    public string Token
    {
        get => platform.Secrets.Read(TokenKey) ?? "";
        set => platform.Secrets.Write(TokenKey, value);
    }

    public bool IsAuthorized => Token.Length > 0;

    /// <summary>How many requests are in flight.</summary>
    public int Pending => _requests.Count;

    private string TokenKey => $"{quilletClientId}_QuilletClient_Token";

    /// <summary>The page on which the player allows the app and is shown a code.</summary>
    public string AuthorizationAddress => string.Format(System.Globalization.CultureInfo.InvariantCulture,
        "{0}?response_type={1}&client_id={2}&disable_signup={3}", authorizeAddress, "code",
        Uri.EscapeDataString(appKey), disableSignup ? "true" : "false");

    /// <summary>Opens the store's page on which the player allows the app and is shown a code.</summary>
    /// <returns>Whether a browser took the page; where none did, the player must open <see cref="AuthorizationAddress"/>.</returns>
    public bool Authorize()
    {
        string address = AuthorizationAddress;
        _Log("Authorizing: " + address);
        try
        {
            if (platform.Browser.Open(address))
                return true;
            _Log("No browser opened.");
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException
            or System.ComponentModel.Win32Exception)
        {
            _Log("No browser opened: " + e.Message);
        }
        return false;
    }

    /// <summary>Exchanges the code the player copied for an access token, and keeps the token.</summary>
    /// <remarks>Overlapping exchanges all succeed to the latest call's callback; each fails to its own.</remarks>
    public void GetToken(string code, Action<long, Token> success, Action<long, string> failure)
    {
        _getTokenSuccess = success;
        var parameters = new ParameterCollection();
        parameters.AddField("code", code);
        parameters.AddField("grant_type", "authorization_code");
        parameters.AddField("client_id", appKey);
        parameters.AddField("client_secret", appSecret);
        var request = _AddRequest();
        Start(request.Post<Token>(apiHost + "/oauth2/token", parameters, "", (id, token) =>
        {
            // Without a token there is nothing to keep, and the link would silently stay as it was.
            if (token is null || token.access_token.Length == 0)
            {
                failure(id, token is null ? "The token answer was empty." : "The token answer holds no token.");
                return;
            }
            Token = token.access_token;
            _getTokenSuccess?.Invoke(id, token);
        }, failure, _Log));
    }

    /// <summary>Forgets the token on the device. It stays valid at the store.</summary>
    public void RevokeToken(Action<long> success)
    {
        _revokeTokenSuccess = success;
        Token = "";
        _revokeTokenSuccess(-1);
    }

    /// <summary>Runs a step of every request in flight. The app calls it once a frame.</summary>
    public void Update()
    {
        foreach (var routine in routines.ToArray())
        {
            if (!routine.MoveNext())
                routines.Remove(routine);
        }
    }

    public QuilletRequest _AddRequest()
    {
        var request = new QuilletRequest(RemoveRequest, platform, Mask);
        _requests[request.RequestId] = request;
        return request;
    }

    public void RemoveRequest(QuilletRequest request)
    {
        _requests.Remove(request.RequestId);
        request.Dispose();
    }

    /// <summary>Writes to the log only when every line is asked for. Secrets never reach it.</summary>
    public void _Log(string text)
    {
        if (logLevel == LogLevelEnum.All)
            platform.Log.Write(Mask(text));
    }

    private string Mask(string text) => Masking.Mask(text, Token, appSecret);

    /// <summary>A routine starts at the next frame, so that no callback runs before its operation returns.</summary>
    private void Start(IEnumerator routine) => routines.Add(routine);

    private string Local(string localPath) => System.IO.Path.Combine(platform.Files.DataFolder, localPath);
}

public enum LogLevelEnum { WarningsAndErrors = 0, All = 1 }

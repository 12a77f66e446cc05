/*
 * Answers the app's Facebook calls from the sign-in state that the rest of the class keeps.
 * Logging in runs the shared SignIn, which sets token once the server issues one; the graph calls
 * then send its access token, or null while there is none. A graph answer that is not OK comes
 * back as an error text with its HTTP status.
 */
using System.Net.Http;

namespace Talvorn.Standins;

/// <summary>The same sign-in as the SDK of the English app's platform, with its graph served by the companion server.</summary>
public sealed partial class LocalSignIn : IFacebookSdk
{
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Expiry is checked at each read, so this turns false by itself when the token runs out,
    /// without a log-out.
    /// </summary>
    public bool IsLoggedIn => token is { } held && held.expireDateUtc > DateTimePicker.UtcNow;

    public FacebookToken? CurrentAccessToken =>
        token is { } held ? new FacebookToken(held.userId.ToString(), held.accessToken) : null;

    public void Init(Action onInitialised)
    {
        IsInitialized = true;
        onInitialised();
    }

    /// <summary>
    /// A null token stands for a closed sheet, a refusal by the server or an unreadable answer
    /// alike, and all of them are reported as cancelled.
    /// </summary>
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult?> onResult) =>
        SignIn(issued => onResult(issued is null
            ? new FacebookResult(null, Cancelled: true, "")
            : new FacebookResult(null, false, "signed in")));

    public void LogOut() => SignOut();

    /// <summary>
    /// The query is appended as it is, so it must bring its own leading slash, as INVITABLE does.
    /// </summary>
    public void GraphGet(string query, Action<FacebookResult?> onResult) =>
        web.Send(new WebRequest(HttpMethod.Get, server + StandinRoutes.GRAPH + query, token?.accessToken), answer => onResult(
            answer.IsOk ? new FacebookResult(null, false, answer.Body) : new FacebookResult($"HTTP {answer.Status}", false, null)));

    /// <summary>
    /// Offers the people who do not play yet, as the dialog does for the one filter the app asks for, and sends the
    /// request to those ticked. Closing the dialog, or sending to nobody, ends it as cancelled.
    /// </summary>
    public void AppRequest(string message, IReadOnlyList<string> filters, int maxRecipients, string data, string title,
        Action<FacebookResult?> onResult) =>
        web.Send(new WebRequest(HttpMethod.Get, server + StandinRoutes.GRAPH + INVITABLE, token?.accessToken), listed =>
        {
            // An empty list passes this check and still opens the sheet, which then notes that
            // there is nobody to invite.
            if (!listed.IsOk || ReadPeople(listed.Body) is not { } people)
            {
                onResult(new FacebookResult($"HTTP {listed.Status}", false, null));
                return;
            }
            InviteSheet.Ask(people, chosen =>
            {
                if (chosen is null or [])
                {
                    onResult(new FacebookResult(null, Cancelled: true, ""));
                    return;
                }
                // The ids travel in one field: ticking 12 and 34 sends "12,34".
                var form = new FormUrlEncodedContent([new("message", message), new("to", string.Join(",", chosen))]);
                web.Send(new WebRequest(HttpMethod.Post, server + StandinRoutes.GRAPH + APP_REQUESTS, token?.accessToken, form),
                    sent => onResult(sent.IsOk
                        ? new FacebookResult(null, false, sent.Body, To: chosen)
                        : new FacebookResult($"HTTP {sent.Status}", false, null)));
            });
        });

    private const string INVITABLE = "/me/invitable_friends?fields=id,name";
    private const string APP_REQUESTS = "/me/apprequests";

    /// <summary>
    /// Null means no body or one that does not parse; JSON without a data list gives an empty array
    /// instead.
    /// </summary>
    private static FacebookFriend[]? ReadPeople(string? body)
    {
        try
        {
            return body is null ? null : Json.Deserialize<FacebookFriends>(body)?.data ?? [];
        }
        catch (Exception failure) when (failure is Newtonsoft.Json.JsonException or InvalidCastException)
        {
            return null;
        }
    }
}

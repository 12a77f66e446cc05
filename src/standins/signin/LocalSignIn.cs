using System.Net.Http;
using System.Text;

namespace Talvorn.Standins;

/// <summary>
/// The desktop's stand-in for both platforms' sign-in. The companion server issues an identity, whose secret stays in
/// the protected store and goes to that server only, so that a typed name never makes anyone another player.
/// </summary>
/// <param name="server">The companion server's base address, ending in a slash.</param>
public sealed partial class LocalSignIn(SocialType platform, IWebClient web, string server, ISecretStore secrets)
    : IKakaoBridge
{
    private IKakaoReceiver? receiver;
    private LocalIdentity? identity = Read(secrets, platform);
    private PlatformToken? token;
    private bool signedOut = secrets.Read(SignedOutKeyOf(platform)) is not null;

    // A server that no longer knows the held identity, or another server than the one that issued it, would refuse
    // it at every try: after a refusal the sheet asks, so that the player may keep it or sign in as someone new.
    private bool asks;

    private string SecretKey => KeyOf(platform);

    /// <summary>The platform token of the player signed in now, which the other stand-ins show the server.</summary>
    public string? AccessToken => token?.accessToken;

    public void Initialize(int logLevel, IKakaoReceiver receiver) => this.receiver = receiver;

    public void Login() => SignIn(token => receiver?.OnLogin(token?.accessToken));

    public void Logout()
    {
        SignOut();
        receiver?.OnLogout("");
    }

    /// <summary>A log-out lasts beyond this run: the next start asks again, as a phone's platform does.</summary>
    private void SignOut()
    {
        (token, signedOut) = (null, true);
        secrets.Write(SignedOutKeyOf(platform), "yes");
    }

    private void SignedIn(PlatformToken? issued, Action<PlatformToken?> onSignedIn)
    {
        asks = issued is null;
        if (issued is not null && signedOut)
        {
            signedOut = false;
            secrets.Write(SignedOutKeyOf(platform), "");
        }
        onSignedIn(token = issued);
    }

    /// <summary>A held identity signs in at once, unless the player signed out or it just failed: then the sheet asks.</summary>
    private void SignIn(Action<PlatformToken?> onSignedIn)
    {
        if (identity is { } held && !signedOut && !asks)
        {
            Exchange(held, onSignedIn);
            return;
        }
        SignInSheet.Ask(identity?.name, name =>
        {
            if (name is null)
                onSignedIn(null);
            else if (name == "" && identity is { } kept)
                Exchange(kept, onSignedIn);
            else
                Create(name, onSignedIn);
        });
    }

    private void Create(string name, Action<PlatformToken?> onSignedIn) =>
        Post<LocalIdentity>(StandinRoutes.IDENTITIES, new IdentityRequest(platform, name), created =>
        {
            if (created is null)
            {
                onSignedIn(null);
                return;
            }
            identity = created;
            secrets.Write(SecretKey, Json.Serialize(created));
            Exchange(created, onSignedIn);
        });

    private void Exchange(LocalIdentity held, Action<PlatformToken?> onSignedIn) =>
        Post<PlatformToken>(StandinRoutes.TOKENS, held, issued => SignedIn(issued, onSignedIn));

    private void Post<T>(string path, object body, Action<T?> onAnswer) where T : class =>
        web.Send(new WebRequest(HttpMethod.Post, server + path, null,
            new StringContent(Json.Serialize(body), Encoding.UTF8, "application/json")), answer =>
        {
            T? read;
            try
            {
                read = answer.IsOk && answer.Body is { } json ? Json.Deserialize<T>(json) : null;
            }
            catch (Exception failure) when (failure is Newtonsoft.Json.JsonException or InvalidCastException)
            {
                read = null;
            }
            // Answered outside the guard, so that a fault of the caller's is never taken for a bad answer.
            onAnswer(read);
        });

    private static string KeyOf(SocialType platform) => $"identity_{(int)platform}";

    private static string SignedOutKeyOf(SocialType platform) => $"signed_out_{(int)platform}";

    private static LocalIdentity? Read(ISecretStore secrets, SocialType platform)
    {
        try
        {
            return secrets.Read(KeyOf(platform)) is { } json ? Json.Deserialize<LocalIdentity>(json) : null;
        }
        catch (Exception failure) when (failure is Newtonsoft.Json.JsonException or InvalidCastException)
        {
            return null;
        }
    }
}

using Microsoft.AspNetCore.Http.Connections.Client;
using Newtonsoft.Json;

namespace Talvorn.Net;

/// <summary>Puts the player's credential, as JSON, in the "AuthData" header of every request of a connection.</summary>
/// <remarks>The value is taken once: a later log-in reaches only the connections made after it.</remarks>
public sealed class HubHeaderAuthenticator(AuthData? authData)
{
    public readonly string authHeaderKey = "AuthData";
    public readonly string authHeaderValue = JsonConvert.SerializeObject(authData);

    /// <summary>The connection never waits for a step of its own before it connects.</summary>
    public bool IsPreAuthRequired => false;

    public event Action<object?, string> OnAuthenticationFailed
    {
        add { }
        remove { }
    }

    public event Action<object?> OnAuthenticationSucceded
    {
        add { }
        remove { }
    }

    public void StartAuthentication()
    {
    }

    /// <summary>The hub client sends the connection's headers with the negotiation, every poll and the upgrade.</summary>
    public void PrepareRequest(HttpConnectionOptions connection) => connection.Headers[authHeaderKey] = authHeaderValue;

    /// <summary>Leaves the credential out, so that it cannot slip into a log.</summary>
    public override string ToString() => nameof(HubHeaderAuthenticator);
}

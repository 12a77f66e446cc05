namespace Talvorn.Net;

/// <summary>A hub connection's own state. It stays connected while the connection reconnects.</summary>
public enum HubConnectionState
{
    Connecting = 0,
    Connected = 1,
    Closed = 2,
}

/// <summary>The hub client's view of its link, which changes on every reconnection attempt.</summary>
public enum HubLinkState
{
    Initial,
    Connecting,
    Connected,
    Reconnecting,
    Closed,
}

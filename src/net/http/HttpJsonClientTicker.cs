namespace Talvorn.Net;

/// <summary>What the frame loop calls once a frame, so that every completion arrives on the main thread.</summary>
public sealed class HttpJsonClientTicker(HttpJsonClient client)
{
    public void Tick() => client.Tick();
}

using System.Net.Http;
using System.Text;

namespace Talvorn.Standins;

/// <summary>
/// Fetches the messages that the companion server keeps for this window's registration, every few seconds once the
/// push service has started, and hands them to it as a phone's push service would.
/// </summary>
public sealed class PushMailbox(DesktopPush push, IWebClient web, string server)
{
    public const float POLL_SECONDS = 3;

    private float untilNext;
    private bool asking;

    public void Tick(float deltaTime)
    {
        untilNext -= deltaTime;
        if (asking || untilNext > 0 || push.RegistrationId is not { } id)
            return;
        (asking, untilNext) = (true, POLL_SECONDS);
        var body = new StringContent(Json.Serialize(new { registrationId = id }), Encoding.UTF8, "application/json");
        web.Send(new WebRequest(HttpMethod.Post, server + StandinRoutes.PENDING_PUSHES, null, body), answer =>
        {
            asking = false;
            foreach (var message in Read(answer))
                push.Deliver(message.title, message.text, message.data);
        });
    }

    private static Notification[] Read(WebAnswer answer)
    {
        try
        {
            return answer.IsOk && answer.Body is { } json ? Json.Deserialize<Notification[]>(json) ?? [] : [];
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return [];
        }
    }

    private sealed record Notification(string title, string text, Dictionary<string, string> data);
}

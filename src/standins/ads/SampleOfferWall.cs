using System.Net.Http;
using System.Text;

namespace Talvorn.Standins;

/// <summary>
/// An offer wall with one sample offer a day. Completing it asks the companion server, as the player, to put its
/// gold in their inbox; the server alone decides whether today's offer is still open.
/// </summary>
/// <param name="accessToken">The player's platform token, which proves to the server who claims.</param>
public sealed class SampleOfferWall(IWebClient web, string server, Func<string?> accessToken)
{
    public const string ROUTE = "offers/sample";

    /// <param name="wall">Which network's wall: "tnk" or "igaw", each with its own offer a day.</param>
    /// <param name="adId">The advertising id that the network was given as the user's identity.</param>
    /// <param name="onClosed">Told once the player has closed the wall.</param>
    public void Open(string wall, string title, string adId, Action onClosed)
    {
        string? outcome = null;
        var sheet = Stage.Current.Root.Add(Kit.Sheet(() => title, out var close,
            Kit.Note(() => Localization.Get("Standins/OFFER WALL NOTE")),
            Kit.Text(() => outcome ?? Localization.Get("Standins/SAMPLE OFFER")),
            Kit.PrimaryButton(() => Localization.Get("Standins/COMPLETE OFFER"), out var complete))
            .Named("Stand-in Offer Wall"));
        close.SetListener(() =>
        {
            sheet.Destroy();
            onClosed();
        });
        complete.SetListener(() =>
        {
            complete.IsInteractive = false;
            Claim(wall, adId, rewarded => outcome = Localization.Get(rewarded switch
            {
                true => "Standins/OFFER SENT",
                false => "Standins/OFFER TAKEN",
                null => "Standins/OFFER FAILED",
            }));
        });
    }

    private void Claim(string wall, string adId, Action<bool?> onAnswer)
    {
        var body = new StringContent(Json.Serialize(new { wall, adId }), Encoding.UTF8, "application/json");
        web.Send(new WebRequest(HttpMethod.Post, server + ROUTE, accessToken(), body), answer =>
        {
            try
            {
                onAnswer(answer.IsOk && answer.Body is { } json ? Json.Deserialize<Answer>(json)?.rewarded : null);
            }
            catch (Newtonsoft.Json.JsonException)
            {
                onAnswer(null);
            }
        });
    }

    private sealed record Answer(bool rewarded);
}

namespace Talvorn.Net;

/// <summary>What the two clients of the presence service share: its address and the app's credential.</summary>
public abstract class PresenceCaller(
    HttpJsonClient httpClient, Dispatch dispatch, CertificateVerifyer? certificateValidator, string accessToken)
{
    protected readonly PresenceAuthData presenceAuthData = new(accessToken);

    protected void Post<T>(string path, Bundle request, Action<T> onAnswer, Func<T, bool>? isWhole = null)
        where T : Bundle =>
        httpClient.Post(GetUrl(path), request, certificateValidator,
            (T answer) => onAnswer(answer.Checked(ErrorCode.HTTP_ERROR, isWhole)));

    private string GetUrl(string subUrl) => $"{dispatch.presence}api/{subUrl}";
}

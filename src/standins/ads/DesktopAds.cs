namespace Talvorn.Standins;

/// <summary>
/// The desktop's ad networks. Interstitials have nothing to show unless a setting turns on a sample; the rewarded video
/// is a short clip of our own that can be skipped; each offer wall has one sample offer a day.
/// </summary>
public sealed class DesktopAds(bool sampleInterstitial, SampleOfferWall? offers = null)
    : IAppLovinSdk, ITnkSdk, IVideoAdNetwork, IIgawPlugin
{
    // The advertising id that each network was given as the user's identity.
    private string tnkUser = "", igawUser = "";

    public const float VIDEO_SECONDS = 5;

    private Action<string>? onAppLovinEvent;

    public void Initialize(Action<string> onEvent) => onAppLovinEvent = onEvent;

    public void PreloadInterstitial() { }

    public bool ShowInterstitial()
    {
        if (!sampleInterstitial)
            return false;
        AdSheet.ShowInterstitial(_ => onAppLovinEvent?.Invoke(AppLovinAdHandler.HIDDENENTER));
        return true;
    }

    public bool IsReady() => true;

    public void Show(Action<VideoResult> onResult) => AdSheet.ShowVideo(VIDEO_SECONDS, onResult);

    void ITnkSdk.Initialize() { }

    public void SetUserName(string userName) => tnkUser = userName;

    public void SetVideoCloseButtonVisible(bool visible) { }

    /// <summary>Kept for every later interstitial, as the network keeps them.</summary>
    public void SetInterstitialButtons(bool closeAlignedRight, string leftLabel, string rightLabel) =>
        interstitialButtons = (leftLabel, rightLabel);

    /// <summary>Answers as the network does: a load, or a failure when there is nothing to show.</summary>
    public void PrepareInterstitial(string displayLogic, ITnkListener listener)
    {
        // Held first: the load shows the interstitial at once, and its showing and closing go to this listener.
        pendingListener = listener;
        if (sampleInterstitial)
            listener.onLoad(displayLogic);
        else
            listener.onFailure(displayLogic, -1);
    }

    public void ShowInterstitial(string displayLogic)
    {
        var listener = pendingListener;
        listener?.onShow(displayLogic);
        AdSheet.ShowInterstitial(type => listener?.onClose(displayLogic, type), interstitialButtons);
    }

    public void PrepareVideo(string displayLogic, ITnkListener listener)
    {
        pendingListener = listener;
        listener.onLoad(displayLogic);
    }

    public bool HasVideo(string displayLogic) => true;

    public void ShowVideo(string displayLogic)
    {
        var listener = pendingListener;
        AdSheet.ShowVideo(VIDEO_SECONDS, result =>
        {
            if (result == VideoResult.Failed)
                listener?.onFailure(displayLogic, -1);
            else
                listener?.onVideoCompleted(displayLogic, result == VideoResult.Skipped);
        });
    }

    public void ShowOfferList(string title, Action onClosed) => Open("tnk", title, tnkUser, onClosed);

    public void Init() { }

    public void SetUserId(string userId) => igawUser = userId;

    public void StartSession() { }

    public void EndSession() { }

    public void OpenOfferWall(Action onClosed) => Open("igaw", Localization.Get("Standins/OFFER WALL"), igawUser, onClosed);

    /// <summary>Without a sample there is no wall to show, and it is closed at once.</summary>
    private void Open(string wall, string title, string adId, Action onClosed)
    {
        if (offers is null)
            onClosed();
        else
            offers.Open(wall, title, adId, onClosed);
    }

    private ITnkListener? pendingListener;
    private (string Left, string Right)? interstitialButtons;
}

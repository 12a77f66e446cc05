/*
 * Runs one video request at a time: LoadVideoAd stores the callbacks and asks the SDK to prepare,
 * onLoad shows what came, and onVideoCompleted or onFailure answers the caller. The stored
 * callbacks also mark a request as pending; they are cleared with the answer, so a later event for
 * the same request does nothing.
 */
namespace Talvorn.Services;

/// <summary>The Korean app's rewarded video and Tnk offer list. The SDK itself is set up by the interstitial handler.</summary>
public sealed class TnkAdHandler(ITnkSdk sdk, string displayLogic, bool showInterstitial = true)
    : IVideoAdHandler, IOfferWallAdHandler, ITnkListener
{
    private static readonly AppLocal<bool> initialized = new(() => false);

    private ILogger logger = new Logger.NullLogger();
    private Action<bool>? onViewCompleted;
    private Action? onFailed;

    public string displayLogic { get; } = displayLogic;

    /// <summary>Both roles and every visit of the charger call it; the first call of the process counts.</summary>
    public void Initialize(Guid adId)
    {
        logger = Logger.Factory.Create(nameof(TnkAdHandler));
        // Checked after the logger is set, because the flag is shared by all instances while each
        // needs its own logger.
        if (initialized.Value)
            return;
        initialized.Value = true;
        sdk.SetUserName(adId.ToString());
        sdk.SetVideoCloseButtonVisible(false);
    }

    public void OpenOfferWall(string title, Action onClosed) => sdk.ShowOfferList(title, onClosed);

    public void LoadVideoAd(Action<bool> onViewCompleted, Action onFailed)
    {
        (this.onViewCompleted, this.onFailed) = (onViewCompleted, onFailed);
        try
        {
            sdk.PrepareVideo(displayLogic, this);
        }
        catch (Exception failure)
        {
            logger.Exception("Video", failure);
            // Goes through the listener method so that the pending callbacks are cleared as well;
            // if the SDK had already reported a failure before throwing, this second one is
            // ignored.
            onFailure(displayLogic, -1);
        }
    }

    public void onLoad(string placement)
    {
        if (onViewCompleted is null)
            return;
        if (sdk.HasVideo(displayLogic))
            sdk.ShowVideo(displayLogic);
        else if (showInterstitial)
            sdk.ShowInterstitial(placement);
    }

    public void onVideoCompleted(string placement, bool skipped)
    {
        // Copied and cleared before the call, so that a callback which starts another video does
        // not have its new request wiped.
        var callback = onViewCompleted;
        if (callback is null)
            return;
        (onViewCompleted, onFailed) = (null, null);
        callback(skipped);
    }

    public void onFailure(string placement, int errCode)
    {
        var callback = onFailed;
        if (callback is null)
            return;
        (onViewCompleted, onFailed) = (null, null);
        callback();
    }

    public void onShow(string placement) => logger.Trace($"##### {nameof(onShow)} {placement}");

    public void onClose(string placement, int type) => logger.Trace($"##### {nameof(onClose)} {placement} {type}");
}

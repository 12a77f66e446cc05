/*
 * Both loads store their callbacks and the kind of ad, then go through Prepare; the SDK answers on
 * this same object, where onLoad shows the ad, onShow starts the throttle and onClose or onFailure
 * reports back. There is one set of fields for both kinds, so a new load decides how later events
 * are read.
 */
namespace Talvorn.Services;

/// <summary>
/// Both interstitials of the Korean app. Its close types 1 and 2 quit the app after either kind; the 30 minutes of the
/// match-ending ad count from its showing.
/// </summary>
public sealed class TnkEndingAdHandler : IAppExitAdHandler, IMatchEndingAdHandler, ITnkListener
{
    /// <summary>
    /// Shared by all instances, so that building another handler does not initialize the SDK again.
    /// </summary>
    private static readonly AppLocal<bool> initialized = new(() => false);

    private readonly ITnkSdk sdk;
    private readonly ILogger logger = Logger.Factory.Create(nameof(TnkEndingAdHandler));
    private readonly MatchEndingThrottle throttle = new();
    private Action? onLoadFailed;
    private Action? onCancelled;
    private Action? onClosed;
    private bool isMatchEnding;

    public TnkEndingAdHandler(ITnkSdk sdk, string displayLogicForAppExit, string displayLogicForMatchEnding)
    {
        (this.sdk, this.displayLogicForAppExit, this.displayLogicForMatchEnding) =
            (sdk, displayLogicForAppExit, displayLogicForMatchEnding);
        if (Device.Current.Platform == Platform.Editor || initialized.Value)
            return;
        initialized.Value = true;
        sdk.Initialize();
    }

    public string displayLogicForAppExit { get; }
    public string displayLogicForMatchEnding { get; }
    public DateTime lastMatchEngingAdShowed => throttle.lastMatchEngingAdShowed;

    public void LoadAppExitAd(Action onLoadFailed, Action onCancelled)
    {
        (isMatchEnding, this.onLoadFailed, this.onCancelled) = (false, onLoadFailed, onCancelled);
        sdk.SetInterstitialButtons(closeAlignedRight: false, ScriptLocalization.CANCEL, ScriptLocalization.QUIT);
        Prepare(displayLogicForAppExit);
    }

    public void LoadMatchEndingAd(Action onLoadFailed, Action onClosed)
    {
        logger.Trace("Load Interstitial Ad");
        // Tested before the fields are written, so a refused request leaves the kind and callbacks
        // of an earlier one untouched.
        if (throttle.IsWaiting)
        {
            onLoadFailed();
            return;
        }
        (isMatchEnding, this.onLoadFailed, this.onClosed) = (true, onLoadFailed, onClosed);
        Prepare(displayLogicForMatchEnding);
    }

    public void onLoad(string placement) => sdk.ShowInterstitial(placement);

    public void onShow(string placement)
    {
        Log(nameof(onShow), placement);
        // Only an ad that appears uses up the interval: a load that fails at 12:00 leaves the next
        // one free to try at 12:05, and if that one shows, requests are refused until 12:35. The
        // exit ad does not count.
        if (isMatchEnding)
            throttle.Stamp();
    }

    public void onClose(string placement, int type)
    {
        Log(nameof(onClose), type);
        switch (type)
        {
            // Type 0 returns the player to the app, so the callback depends on the kind: onClosed
            // after a match, onCancelled when quitting was called off.
            case 0:
                (isMatchEnding ? onClosed : onCancelled)?.Invoke();
                break;
            case 1 or 2:
                ApplicationQuiter.Quit();
                break;
        }
    }

    public void onFailure(string placement, int errCode)
    {
        Log(nameof(onFailure), errCode);
        onLoadFailed?.Invoke();
    }

    public void onVideoCompleted(string placement, bool skipped) { }

    /// <summary>A network that throws on the request counts as one that failed to load.</summary>
    private void Prepare(string displayLogic)
    {
        try
        {
            sdk.PrepareInterstitial(displayLogic, this);
        }
        catch (Exception failure)
        {
            logger.Exception("Interstitial", failure);
            // Without this a throwing SDK would leave the caller with no answer, since no listener
            // event need follow.
            onLoadFailed?.Invoke();
        }
    }

    private void Log(string callback, object argument) => logger.Trace($"##### TnkAd.Listener {callback} {argument}");
}

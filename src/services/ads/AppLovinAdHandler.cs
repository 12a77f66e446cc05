/*
 * Shows the network's preloaded interstitial on two occasions and answers by a single event, the
 * one sent when the ad is hidden. The latest load sets isMatchEnding, which decides whether that
 * event runs onClosed or quits the app.
 */
namespace Talvorn.Services;

/// <summary>Both interstitials of the English app. An interstitial that cannot be shown is reported as failed.</summary>
public sealed class AppLovinAdHandler : IAppExitAdHandler, IMatchEndingAdHandler
{
    /// <summary>
    /// Events are matched by this value, whose spelling differs from the constant's name.
    /// </summary>
    public const string HIDDENENTER = "HIDDENINTER";
    public const string CLICKED = "CLICKED";

    private readonly IAppLovinSdk sdk;
    private readonly ILogger logger = Logger.Factory.Create(nameof(AppLovinAdHandler));
    private readonly MatchEndingThrottle throttle = new();
    private Action? onClosed;
    private bool isMatchEnding = true;

    public AppLovinAdHandler(IAppLovinSdk sdk)
    {
        this.sdk = sdk;
        sdk.Initialize(onAppLovinEventReceived);
        sdk.PreloadInterstitial();
    }

    public DateTime lastMatchEngingAdShowed => throttle.lastMatchEngingAdShowed;

    public void LoadMatchEndingAd(Action onLoadFailed, Action onClosed)
    {
        if (throttle.IsWaiting)
        {
            onLoadFailed();
            return;
        }
        // Stamped before the attempt, so a request at 12:00 blocks others until 12:30 even if
        // nothing could be shown.
        throttle.Stamp();
        (isMatchEnding, this.onClosed) = (true, onClosed);
        Show(onLoadFailed);
    }

    public void LoadAppExitAd(Action onLoadFailed, Action onCancelled)
    {
        isMatchEnding = false;
        Show(onLoadFailed);
    }

    public void onAppLovinEventReceived(string ev)
    {
        logger.Trace("AppLovin receive: " + ev);
        if (ev != HIDDENENTER)
            return;
        if (isMatchEnding)
            onClosed?.Invoke();
        else
            ApplicationQuiter.Quit();
    }

    private void Show(Action onLoadFailed)
    {
        if (!sdk.ShowInterstitial())
            onLoadFailed();
        // Runs after a failure too, so that the next request may find an ad.
        sdk.PreloadInterstitial();
    }
}

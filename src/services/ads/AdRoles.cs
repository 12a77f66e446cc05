namespace Talvorn.Services;

/// <summary>The interstitial when the player quits from home. Exactly one of its callbacks follows, or the app quits.</summary>
public interface IAppExitAdHandler
{
    void LoadAppExitAd(Action onLoadFailed, Action onCancelled);
}

/// <summary>The interstitial after a match, at most one in <see cref="MatchEndingThrottle.MATCH_ENDING_AD_INTERVAL"/>.</summary>
public interface IMatchEndingAdHandler
{
    void LoadMatchEndingAd(Action onLoadFailed, Action onClosed);
}

public interface IVideoAdHandler
{
    void Initialize(Guid adId);

    /// <summary>The view callback is told whether the viewer skipped the video.</summary>
    void LoadVideoAd(Action<bool> onViewCompleted, Action onFailed);
}

public interface IOfferWallAdHandler
{
    void Initialize(Guid adId);

    /// <summary>Opens the wall over the app; <paramref name="onClosed"/> follows when the player has closed it.</summary>
    void OpenOfferWall(string title, Action onClosed);
}

public interface IIgawAdHandler
{
    void Initialize(Guid adId);

    void FinalizePlugin();
}

/// <summary>Fills the session role where an app has no such plug-in.</summary>
public sealed class NullIgawAdHandler : IIgawAdHandler
{
    public void Initialize(Guid adId) { }

    public void FinalizePlugin() { }
}

public sealed class NullAppExitAdHandler : IAppExitAdHandler
{
    public void LoadAppExitAd(Action onLoadFailed, Action onCancelled) => onLoadFailed();
}

public sealed class NullMatchEndingAdHandler : IMatchEndingAdHandler
{
    public void LoadMatchEndingAd(Action onLoadFailed, Action onClosed) => onLoadFailed();
}

/// <summary>Counts the span in which no second match-ending ad is asked for.</summary>
public sealed class MatchEndingThrottle
{
    public static readonly TimeSpan MATCH_ENDING_AD_INTERVAL = TimeSpan.FromMinutes(30);

    public DateTime lastMatchEngingAdShowed { get; private set; } = DateTime.MinValue;

    public bool IsWaiting => DateTimePicker.UtcNow - lastMatchEngingAdShowed < MATCH_ENDING_AD_INTERVAL;

    public void Stamp() => lastMatchEngingAdShowed = DateTimePicker.UtcNow;
}

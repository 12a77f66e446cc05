namespace Talvorn.Toolkit;

public enum PauseType
{
    Unkown = 0,
    SocialLogin = 2,
    DropboxLogin = 3,
    ImagePick = 4,
    Ads = 5,
    WebView = 6,
}

/// <summary>
/// When and why the app last went to the background, for whatever runs when it comes back. A screen that sends the
/// player out of the app stamps the pause with a type first, and ends it with <see cref="EndTypedPause"/>.
/// </summary>
public sealed class PauseManager(Repository repository)
{
    public static readonly TimeSpan SHORT_TERM = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan TOKEN_MARGIN = TimeSpan.FromHours(4);
    private static readonly AppLocal<bool> blocked = new(() => false);

    private readonly Repository repository = repository;
    private bool hasLeftApp;

    public bool isPaused { get; private set; }
    public PauseType pauseType { get; private set; }
    public DateTime pausedDateUtc { get; private set; } = DateTimePicker.UtcNow.AddDays(-1);

    /// <summary>A blocker covers the whole app: every key binder ignores the back and menu keys.</summary>
    public static bool blockUI
    {
        get => blocked.Value;
        set => blocked.Value = value;
    }

    /// <summary>The app goes to the background; a type stamped before stays.</summary>
    public void Pause()
    {
        (isPaused, pausedDateUtc) = (true, DateTimePicker.UtcNow);
        hasLeftApp = true;
    }

    /// <summary>Stamps a pause before a screen sends the player out of the app.</summary>
    public void Pause(PauseType type)
    {
        (pauseType, isPaused, pausedDateUtc) = (type, true, DateTimePicker.UtcNow);
        hasLeftApp = false;
    }

    public void Resume() => (isPaused, pauseType, hasLeftApp) = (false, PauseType.Unkown, false);

    /// <summary>
    /// Called by the screen that stamped the pause once its operation ends. A short trip out, or one that never
    /// left the app, is over; a long trip out stays, so that the return relaunches.
    /// </summary>
    public void EndTypedPause(PauseType type)
    {
        if (isPaused && pauseType == type && (!hasLeftApp || IsPauseType(type)))
            Resume();
    }

    public bool IsPauseType(PauseType type) => isPaused && pauseType == type && IsShort();

    public bool RequireRelaunch() =>
        repository.AuthData is { } auth
            ? auth.accessTokenExpireDateUtc <= DateTimePicker.UtcNow + TOKEN_MARGIN || IsLong()
            : IsLong();

    public bool RequireRefreshToPlay() => IsShortPlainPause() && Stage.Current.Scenes.ActiveName == Scenes.CRAZYPLAY;

    public bool RequirePresenceOrBranchOrPush() =>
        IsShortPlainPause() && Stage.Current.Scenes.ActiveName != Scenes.CRAZYPLAY;

    private bool IsShortPlainPause() => isPaused && pauseType == PauseType.Unkown && IsShort();

    private bool IsShort() => DateTimePicker.UtcNow < pausedDateUtc + SHORT_TERM;

    private bool IsLong() => isPaused && DateTimePicker.UtcNow > pausedDateUtc + SHORT_TERM;
}

namespace Talvorn.Screens;

/// <summary>
/// A seat's profile card: portrait, name, the ring that counts down its turn, and the mark of a move made for it on
/// time-out. An offline seat is dimmed; a ready player's is ticked.
/// </summary>
public sealed class UIProfile
{
    public const float OFFLINE_OPACITY = 0.45f;

    private readonly TurnClock clock;
    private readonly Widget timeoutActionMarker, ready;
    private Participant? participant;
    private bool ignorePrivacy;

    public UIProfile()
    {
        Root = Kit.Seat(() => Picture, () => participant?.GetName(ignorePrivacy) ?? "", out clock, out timeoutActionMarker, out ready);
        Root.IsActive = false;
    }

    public Widget Root { get; }
    public Participant? Participant => participant;
    public bool IsTimerRunning => clock.IsRunning;
    public float TimerFill => clock.Fill;
    public bool IsTimeoutActionMarkerShown => timeoutActionMarker.IsActive;
    public bool IsReadyShown => ready.IsActive;

    /// <summary>A computer player shows the robot, but a challenge's opponent shows its own face.</summary>
    public int Picture { get; private set; }

    public void SetProfile(Participant seat, bool ignorePrivacy, bool isChallenge)
    {
        (participant, this.ignorePrivacy) = (seat, ignorePrivacy);
        Picture = seat.isAI && !isChallenge ? ProfileImageLoader.ROBOT : seat.profile?.profileImage ?? 0;
        Root.Opacity = seat.isOnline ? 1 : OFFLINE_OPACITY;
        ready.IsActive = seat.IsPlayer(false) && seat.isReady;
        Root.IsActive = true;
    }

    public void Clear()
    {
        participant = null;
        clock.Stop();
        timeoutActionMarker.IsActive = ready.IsActive = false;
        Root.IsActive = false;
    }

    public void StartTimer(TimeSpan turn) => clock.Start((float)turn.TotalSeconds);

    public void StopTimer() => clock.Stop();

    public void ShowTimeoutActionMarker(bool visibility) => timeoutActionMarker.IsActive = visibility;
}

namespace Talvorn.Screens;

/// <summary>A seat's profile card: portrait, name, and the ring that counts down its turn.</summary>
public sealed class UIProfile
{
    private readonly TurnClock clock;
    private Participant? participant;
    private bool ignorePrivacy;

    public UIProfile()
    {
        Root = Kit.Seat(() => participant?.profile?.profileImage ?? 0, () => participant?.GetName(ignorePrivacy) ?? "", out clock);
        Root.IsActive = false;
    }

    public Widget Root { get; }
    public Participant? Participant => participant;
    public bool IsTimerRunning => clock.IsRunning;

    public void SetProfile(Participant seat, bool ignorePrivacy, bool isChallenge)
    {
        _ = isChallenge;
        (participant, this.ignorePrivacy) = (seat, ignorePrivacy);
        Root.IsActive = true;
    }

    public void Clear()
    {
        participant = null;
        clock.Stop();
        Root.IsActive = false;
    }

    public void StartTimer(TimeSpan turn) => clock.Start((float)turn.TotalSeconds);

    public void StopTimer() => clock.Stop();
}

/*
 * Tracks the changing state of one seat: its role, its sign-up for the next match, presence,
 * readiness and equipment. Create starts a seat online, unready and with no laziness, and
 * ChangeState then merges updates into it one aspect at a time. Role changes go through
 * ChangeParticipantType, which also records when the seat became a player.
 */
namespace Talvorn.Core;

/// <summary>One seat at a table, a player's or a watcher's.</summary>
public sealed class Participant(
    Guid userId, ParticipantType participantType, bool isAI, bool isOnline, int laziness, bool isReady,
    RegisterType registerType, IEnumerable<RuleBreaker>? equipments, DateTime timeToBePlayer, Profile? profile)
{
    public const int MAX_FEASIBLE_LAZINESS = 5;

    public readonly Guid userId = userId;
    public readonly bool isAI = isAI;
    public bool isOnline = isOnline;
    public int laziness = laziness;
    public bool isReady = isReady;
    public ParticipantType participantType = participantType;
    public RegisterType registerType = registerType;
    public List<RuleBreaker> equipments = [.. equipments ?? []];

    /// <summary>When the seat last became a player; the maximum date if it never did.</summary>
    public DateTime timeToBePlayer = timeToBePlayer;

    public Profile? profile = profile;

    public static Participant Create(
        Guid userId, Profile? profile, bool isAI, RegisterType registerType, ParticipantType participantType,
        IEnumerable<RuleBreaker>? equipments) =>
        new(userId, participantType, isAI, isOnline: true, laziness: 0, isReady: false, registerType, equipments,
            DateTime.MaxValue, profile);

    public string GetName(bool ignorePrivacy) => profile is null ? userId.ToAlias() : profile.GetName(ignorePrivacy);

    /// <summary>
    /// With filterHuman true a computer player does not count; with false both kinds do.
    /// </summary>
    public bool IsPlayer(bool filterHuman) => participantType == ParticipantType.Player && !(filterHuman && isAI);

    public bool IsWatcher() => participantType == ParticipantType.Watcher;

    public bool IsGhost() => participantType == ParticipantType.Ghost;

    /// <summary>
    /// The limit itself is still tolerated: a laziness of 5 is not lazy, 6 is.
    /// </summary>
    public bool IsLazy() => laziness > MAX_FEASIBLE_LAZINESS;

    /// <summary>
    /// The constructor copies equipments into a new list, so only the profile needs an explicit
    /// copy here.
    /// </summary>
    public Participant DeepCopy() =>
        new(userId, participantType, isAI, isOnline, laziness, isReady, registerType, equipments, timeToBePlayer,
            profile?.DeepCopy());

    /// <summary>Takes over one aspect of a newer record of this seat.</summary>
    public void ChangeState(Participant participant, ParticipantStateType participantStateType, DateTime utcNow)
    {
        // None matches no case and leaves the seat unchanged.
        switch (participantStateType)
        {
            case ParticipantStateType.OnlineOrOffline:
                isOnline = participant.isOnline;
                break;
            case ParticipantStateType.ReadyOrUnready:
                isReady = participant.isReady;
                break;
            case ParticipantStateType.PlayOrWatch:
                ChangeParticipantType(participant.participantType, utcNow);
                // Reads the field that the call above has just set, so the order matters. A seat
                // turned Watcher becomes signed up to watch, while a Ghost has no matching sign-up
                // and keeps its earlier one.
                registerType = participantType switch
                {
                    ParticipantType.Player => RegisterType.Play,
                    ParticipantType.Watcher => RegisterType.Watch,
                    _ => registerType,
                };
                break;
            case ParticipantStateType.RegisterType:
                registerType = participant.registerType;
                break;
        }
    }

    public void ChangeParticipantType(ParticipantType participantType, DateTime utcNow)
    {
        this.participantType = participantType;
        // Stamped on every change to Player, even if the seat already was one; other roles leave
        // the earlier time in place.
        if (participantType == ParticipantType.Player)
            timeToBePlayer = utcNow;
    }

    public void ChangeRegisterType(RegisterType registerType) => this.registerType = registerType;

    public void UpdateProfile(Profile? profile) => this.profile = profile;
}

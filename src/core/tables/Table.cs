namespace Talvorn.Core;

/// <summary>A snapshot of a game table. A local table has no <c>url</c> and no <c>title</c>.</summary>
public sealed record Table(
    AppType appType, string? url, RuleSet ruleSet, MatchType matchType, Guid tableId, string? title, bool allowChat,
    int minParticipants, int maxParticipants, Guid masterId, List<Participant> participants, bool isRepeatable,
    bool manualStart, Publicity publicity, AiCompensation aiCompensation, MatchState matchState,
    DateTime expirationDateUtc, DateTime timeStamp)
{
    // Declared again because the keys go on the wire in this order, which is not the constructor's.
    public List<Participant> participants { get; init; } = participants ?? [];
    public bool isRepeatable { get; init; } = isRepeatable;
    public MatchState matchState { get; init; } = matchState;
    public DateTime expirationDateUtc { get; init; } = expirationDateUtc;
    public DateTime timeStamp { get; init; } = timeStamp;
    public bool manualStart { get; init; } = manualStart;
    public Publicity publicity { get; init; } = publicity;
    public AiCompensation aiCompensation { get; init; } = aiCompensation;

    public bool ContainUser(Guid userId) => participants.Any(seat => seat.userId == userId);

    public bool IsPlayer(Guid userId) => participants.Any(seat => seat.userId == userId && seat.IsPlayer(false));

    public bool IsWaiting() => matchState == MatchState.Waiting;

    public bool IsLocalPlay() => matchType is MatchType.SinglePlay or MatchType.Challenge;

    /// <summary>Hidden names stay hidden only among the strangers of a quick match.</summary>
    public bool IgnorePrivacy() => matchType != MatchType.QuickMatch;

    public string GetMasterName(bool ignorePrivacy) =>
        participants.Find(seat => seat.userId == masterId)?.GetName(ignorePrivacy) ?? "";

    /// <summary>Whether the people left after a quick match may stay at this table for another.</summary>
    public bool CanContinueQuickMatch()
    {
        if (matchType != MatchType.QuickMatch || !IsWaiting())
            return false;

        int humans = participants.Count(seat => seat.IsPlayer(filterHuman: true));
        if (humans >= minParticipants)
            return humans <= maxParticipants;

        return (humans, aiCompensation) is (1 or 2, AiCompensation.Always) or (2, AiCompensation.AtLeastTwoHumans);
    }
}

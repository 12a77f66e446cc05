/*
 * Holds what the server stores about contests, invitations, log-ins, matches, push messages and
 * season ranks, as immutable records without behaviour of their own.
 */
namespace Talvorn.Core;

// Rows of the shared model that only the server keeps; the client neither sends nor reads them.

public sealed record ContestData(
    Guid id, Guid accountId, string link, DateTime createdDateUtc, DateTime updatedDateUtc, bool confirmed,
    bool rewarded);

public sealed record InvitedAccountData(
    Guid accountId, Guid inviterId, string? transactionId, DateTime createdDateUtc, DateTime updatedDateUtc);

public sealed record LoginTraceData(Guid accountId, DateTime loginDateUtc, string? loginIP, string? loginDeviceId);

/// <summary>
/// finishDateUtc may be null, so a match can be stored before it has an end.
/// </summary>
public sealed record MatchData(
    Guid id, Guid tableId, Guid masterId, Guid freePassOwner, Guid ruleId, RuleBaseType ruleBaseType,
    MatchType matchType, int round, int playerCount, int aiCount, DateTime startDateUtc, DateTime? finishDateUtc);

/// <summary>
/// Has no id of its own: matchId and accountId together tell whose result in which match it is.
/// </summary>
public sealed record MatchRewardData(
    Guid matchId, Guid accountId, int round, int rank, int point, DateTime createdDateUtc);

public sealed record PushMessageData(
    Guid id, Guid accountId, Guid senderId, PushType pushType, string content, DateTime createdDateUtc,
    DateTime expireDateUtc, DateTime? readDateUtc);

public sealed record SeasonRankData(
    Guid accountId, AppType appType, RankType rankType, DateTime season, int point, DateTime createdDateUtc,
    DateTime updatedDateUtc);

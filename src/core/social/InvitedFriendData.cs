namespace Talvorn.Core;

/// <summary>A friend whom the account has invited, named by their id on the social platform.</summary>
public sealed record InvitedFriendData(
    Guid accountId, string friendId, DateTime createdDateUtc, DateTime updatedDateUtc);

namespace Talvorn.Core;

/// <summary>A gift from <c>senderId</c> to <c>accountId</c>.</summary>
public record GiftData(Guid accountId, Guid senderId, DateTime receivedDateUtc, bool accepted);

/// <summary>A friend in the gift list, with the state of the gift between the two.</summary>
public sealed record GiftFriend(
    Guid accountId, Guid senderId, AppType appType, SocialType socialType, long socialId, string name,
    DateTime receivedDateUtc, bool accepted) : GiftData(accountId, senderId, receivedDateUtc, accepted)
{
    public GiftFriend DeepCopyForName(string name) => this with { name = name };

    public GiftFriend DeepCopyForReceivedDateUtc(DateTime receivedDateUtc) =>
        this with { receivedDateUtc = receivedDateUtc };
}

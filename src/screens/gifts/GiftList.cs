namespace Talvorn.Screens.Gifts;

/// <summary>
/// The rows of a gift list, from the player's friends who play and the gifts the server holds. Only gifts between
/// the player and a friend of now are listed, named as the friend is named now.
/// </summary>
public static class GiftList
{
    /// <summary>The gifts sent, in the server's order, then every friend not among them.</summary>
    public static List<GiftFriend> ForGiving(
        Guid me, AppType appType, SocialType socialType, IReadOnlyList<SocialFriend> friends, IEnumerable<GiftFriend> gifts)
    {
        var sent = Named(friends, gifts.Where(gift => gift.senderId == me)).ToList();
        var never = friends.Where(friend => !sent.Exists(gift => gift.socialId == friend.id)).Select(friend =>
            new GiftFriend(Guid.Empty, me, appType, socialType, friend.id, friend.name, DateTime.MinValue, false));
        return [.. sent, .. never];
    }

    public static List<GiftFriend> ForAccepting(
        Guid me, IReadOnlyList<SocialFriend> friends, IEnumerable<GiftFriend> gifts) =>
        [.. Named(friends, gifts.Where(gift => gift.accountId == me))];

    private static IEnumerable<GiftFriend> Named(IReadOnlyList<SocialFriend> friends, IEnumerable<GiftFriend> gifts) =>
        gifts.SelectMany(gift => friends.Where(friend => friend.id == gift.socialId).Take(1)
            .Select(friend => gift.DeepCopyForName(friend.name)));
}

using static Talvorn.Core.DataCalculator;

namespace Talvorn.Screens.Gifts;

/// <summary>The time rules of a gift, by the game clock.</summary>
public static class GiftFriendExtensions
{
    /// <summary>A friend never given a gift carries the minimum time.</summary>
    public static bool IsGivable(this GiftFriend giftFriend) =>
        giftFriend.receivedDateUtc == DateTime.MinValue
        || giftFriend.receivedDateUtc + GIFT_BLOCK_INTERVAL < DateTimePicker.UtcNow;

    /// <summary>Negative once the block has passed.</summary>
    public static TimeSpan GetRaminBlockInterval(this GiftFriend giftFriend) =>
        giftFriend.receivedDateUtc + GIFT_BLOCK_INTERVAL - DateTimePicker.UtcNow;

    public static bool IsAcceptable(this GiftFriend giftFriend) =>
        !giftFriend.accepted && giftFriend.receivedDateUtc + GIFT_ACCEPT_EXPIRATION > DateTimePicker.UtcNow;

    public static TimeSpan GetRaminAcceptableExpiration(this GiftFriend giftFriend) =>
        giftFriend.receivedDateUtc + GIFT_ACCEPT_EXPIRATION - DateTimePicker.UtcNow;
}

/*
 * Lets friends send each other hearts, with one row per sender and receiver that a later gift
 * overwrites. SetGift writes the row, GetGift lists it for both sides, and AcceptGift marks it and
 * pays the hearts into the wallet. The time in the row decides both when the gift lapses and when
 * the next one may follow.
 */
using static Talvorn.Core.DataCalculator;

namespace Talvorn.Server;

/// <summary>Hearts that friends give each other. Only the latest gift from one friend to another is kept.</summary>
internal static class Gifts
{
    /// <summary>The gifts sent, and the gifts received that can still be accepted.</summary>
    public static Bundle GetGift(Account me)
    {
        // AND binds before OR, so gifts sent are listed at any age, while gifts received must be
        // unaccepted and unexpired. The join picks the other party's account.
        var gifts = me.Sql.All($"""
            SELECT receiver, sender, app, social_type, social_id, name, sent, accepted
            FROM gifts JOIN accounts ON id = iif(sender = {me.Id}, receiver, sender)
            WHERE sender = {me.Id} OR receiver = {me.Id} AND NOT accepted AND sent > {me.Now - GIFT_ACCEPT_EXPIRATION}
            ORDER BY sent
            """, row => new GiftFriend(row.Id(), row.Id(), row.Code<AppType>(), row.Code<SocialType>(), row.Long(),
                row.Text(), row.Time(), row.Bool()));
        return new Bundle<GiftFriend[]>([.. gifts]);
    }

    public static Bundle SetGift(Account me, GiftFriend gift)
    {
        Refusal.Unless(gift.senderId == me.Id);
        var friend = me.FindFriend(gift.socialId) ?? throw new Refusal(ErrorCode.UNREGISTERED_USER);
        // If the last gift is too recent, the WHERE fails, no row changes and given is 0.
        int given = me.Sql.Run($"""
            INSERT INTO gifts VALUES ({friend.Id}, {me.Id}, {me.Now}, FALSE)
            ON CONFLICT DO UPDATE SET sent = {me.Now}, accepted = FALSE WHERE sent <= {me.Now - GIFT_BLOCK_INTERVAL}
            """);
        Refusal.Unless(given > 0, ErrorCode.NOT_RENEWAL_DATE);
        return new Bundle();
    }

    public static Bundle AcceptGift(Account me, AppType app, GiftFriend gift)
    {
        Refusal.Unless(app == me.Data.appType && gift.accountId == me.Id);
        int taken = me.Sql.Run($"""
            UPDATE gifts SET accepted = TRUE WHERE receiver = {me.Id} AND sender = {gift.senderId}
            AND NOT accepted AND sent > {me.Now - GIFT_ACCEPT_EXPIRATION}
            """);
        Refusal.Unless(taken > 0, ErrorCode.NO_DATA);
        int limit = app == AppType.DROVASK ? DAILY_GIFT_ACCEPT_LIMIT_DROVASK : DAILY_GIFT_ACCEPT_LIMIT_TALVORN;
        // The gift is already marked here, so a refusal at the limit relies on the transaction to
        // undo the mark.
        me.Wallet.CountToday(StateType.DailyGiftAcceptCount, limit, ErrorCode.DAILY_GIFT_ACCEPT_LIMIT);
        me.Wallet.Add(StateType.Heart, HEART_FOR_GIFT);
        return me.Changes();
    }
}

using static Talvorn.Core.DataCalculator;

namespace Talvorn.Server;

/// <summary>What is earned without playing: by watching a video, and by inviting friends.</summary>
internal sealed class Charger(ServerSettings settings)
{
    private const int MAX_FRIEND_ID_LENGTH = 64;

    public static Bundle GetFreeChargedHeart(Account me, EventType source)
    {
        Refusal.Unless(source is EventType.EngineAd or EventType.VungleVideo);
        // The charger's test for full hearts is not repeated: they may fill up while the video plays.
        me.Wallet.CountToday(
            StateType.DailyVidoeAdCount, DAILY_VIDEO_HEART_CHARGE_LIMIT, ErrorCode.DAILY_FREE_CHARGE_HEART_LIMIT);
        me.Wallet.Add(StateType.Heart, HEART_FOR_FREE_CHARGE);
        return me.Changes();
    }

    public static Bundle GetInvitedFriends(Account me) => new Bundle<InvitedFriendData[]>(Invited(me));

    /// <summary>
    /// Pays for each friend who may be invited again, as far as the limits go: a platform's dialog lets the player
    /// pick any number. It refuses only when not one invitation counts.
    /// </summary>
    public Bundle AddInvitedFriends(Account me, string?[] friends, bool isIncentive)
    {
        Refusal.Unless(friends.All(friend => friend is { Length: > 0 and <= MAX_FRIEND_ID_LENGTH }));
        var limits = settings.AppConfig;
        int room = limits.MaxSocialInvitaionLimitPerDay - me.Wallet.Today(StateType.DailySocialInvitationCount);
        if (!isIncentive)
            room = Math.Min(room, NON_INCENTIVE_SOCIAL_INVITAION_LIMIT - me.Wallet[StateType.NonIncentiveSocialInvitaionCount]);
        var blocked = Invited(me)
            .Where(friend => (me.Now - friend.updatedDateUtc).TotalDays < limits.SocialInvitaionBlockingInterval)
            .Select(friend => friend.friendId);
        string?[] counted = [.. friends.Except(blocked).Take(room)];
        Refusal.Unless(counted.Length > 0, ErrorCode.NOT_RENEWAL_DATE);

        foreach (string? friend in counted)
        {
            me.Sql.Run($"""
                INSERT INTO invited_friends VALUES ({me.Id}, {friend}, {me.Now}, {me.Now})
                ON CONFLICT DO UPDATE SET updated = {me.Now}
                """);
            PayInvitation(me.Wallet, isIncentive);
        }
        return new Bundle<InvitedFriendData[], StatusData[]>(Invited(me), me.Wallet.Changed);
    }

    private static void PayInvitation(Wallet wallet, bool isIncentive)
    {
        wallet[StateType.DailySocialInvitationCount] = wallet.Today(StateType.DailySocialInvitationCount) + 1;
        if (isIncentive)
        {
            wallet.Add(StateType.Gold, GOLD_FOR_INCENTIVE_SOCIAL_INVITAION);
            return;
        }
        wallet.Add(StateType.NonIncentiveSocialInvitaionCount, 1);
        wallet.Add(StateType.Gold, GOLD_FOR_NON_INCENTIVE_SOCIAL_INVITAION);
        wallet.Add(StateType.Heart, HEART_FOR_NON_INCENTIVE_SOCIAL_INVITAION);
    }

    private static InvitedFriendData[] Invited(Account me) =>
    [
        .. me.Sql.All($"SELECT friend, created, updated FROM invited_friends WHERE account = {me.Id} ORDER BY rowid",
            row => new InvitedFriendData(me.Id, row.Text(), row.Time(), row.Time())),
    ];
}

namespace Talvorn.Server;

/// <summary>Push registrations, and the invitations that wait to be pushed to a friend's device.</summary>
internal static class Pushes
{
    private const int MAX_PUSH_ID_LENGTH = 4096;
    private const int MAX_INVITATION_LENGTH = 16_000;

    public static Bundle RegisterPushId(Account me, PushRegistorData registration)
    {
        Refusal.Unless(registration.accountId == me.Id && Enum.IsDefined(registration.platformType));
        Refusal.Unless(registration.pushId is { Length: > 0 and <= MAX_PUSH_ID_LENGTH });
        me.Sql.Run(
            $"REPLACE INTO push_registrations VALUES ({me.Id}, {registration.pushId}, {registration.blockInvitation})");
        return new Bundle();
    }

    public static Bundle BlockPush(Account me, bool blocked)
    {
        me.Sql.Run($"""
            INSERT INTO push_registrations VALUES ({me.Id}, NULL, {blocked})
            ON CONFLICT DO UPDATE SET blocked = {blocked}
            """);
        return new Bundle();
    }

    /// <summary>Keeps the latest invitation from each friend until it expires; a friend who blocks them gets none.</summary>
    public static Bundle Invite(Account me, AppType app, SocialType platform, long socialId, Invitation invitation)
    {
        Refusal.Unless(app == me.Data.appType && platform == me.Data.socialType);
        var friend = me.FindFriend(socialId) ?? throw new Refusal(ErrorCode.UNREGISTERED_USER);
        string json = Json.Serialize(invitation);
        Refusal.Unless(json.Length <= MAX_INVITATION_LENGTH && invitation.expirationDateUtc > me.Now);
        bool reachable = me.Sql.Any($"""
            SELECT 1 FROM push_registrations WHERE account = {friend.Id} AND push_id IS NOT NULL AND NOT blocked
            """);
        Refusal.Unless(reachable, ErrorCode.NO_PUSH_ID);
        var push = new PushData(invitation.title, invitation.content, PushType.Invitation, json);
        me.Sql.Run($"""
            REPLACE INTO pushes VALUES ({friend.Id}, {me.Id}, {Json.Serialize(push)}, {invitation.expirationDateUtc})
            """);
        // What opens a secret table to the friend, as long as the inviter sits there. A player sits at one table at a
        // time, so only the latest table's invitations are kept: made-up tables cannot pile up rows.
        me.Sql.Run($"DELETE FROM table_invitations WHERE expires <= {me.Now}");
        if (invitation.table is { } table)
        {
            me.Sql.Run($"DELETE FROM table_invitations WHERE sender = {me.Id} AND table_id <> {table.tableId}");
            me.Sql.Run($"""
                REPLACE INTO table_invitations VALUES ({table.tableId}, {friend.Id}, {me.Id}, {invitation.expirationDateUtc})
                """);
        }
        return new Bundle();
    }
}

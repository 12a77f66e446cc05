namespace Talvorn.Server;

internal static class Friendships
{
    public static Bundle GetFriends(Account me, AppType app, SocialType platform, long[] socialIds) =>
        new Bundle<Guid[]>([.. Among(me, app, platform, socialIds).Select(friend => friend.Id)]);

    /// <summary>The developer log-in's friend list, which is no business of a player who signed in for real.</summary>
    public static Bundle GetAnonymousAccounts(Account me)
    {
        Refusal.Unless(me.Data.socialType == SocialType.Anonymous);
        return new Bundle<AccountData[]>([.. me.Friends().Prepend(me).Select(account => account.Data)]);
    }

    /// <summary>Those of the ids that are the caller's friends: an id that the client sends proves nothing.</summary>
    public static IEnumerable<Account> Among(Account me, AppType app, SocialType platform, long[] socialIds)
    {
        Refusal.Unless(app == me.Data.appType && platform == me.Data.socialType);
        return me.Friends().IntersectBy(socialIds, friend => friend.Data.socialId);
    }
}

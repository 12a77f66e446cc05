namespace Talvorn.App;

/// <summary>
/// The social manager of the run, as the screens need it. It is asked at each call, because the developers' start
/// changes the platform after the screens' services are made.
/// </summary>
public sealed class CurrentSocial(SocialFactory factory) : ISocialFriends
{
    public AppType AppType => AppId.GetAppType();

    public SocialType SocialType => factory.SocialManager.SocialType;

    public void GetAppFriends(Action<int, IReadOnlyList<SocialFriend>> onCompleted) =>
        factory.SocialManager.GetAppFriends((status, friends) =>
            onCompleted(status, [.. friends.Select(friend => new SocialFriend(friend.id, friend.name))]));
}

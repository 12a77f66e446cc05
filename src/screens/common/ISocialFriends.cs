namespace Talvorn.Screens;

/// <summary>A friend on the social platform who uses the app.</summary>
public sealed record SocialFriend(long id, string name);

/// <summary>What the screens need of the social platform: who the player is there, and their friends who play.</summary>
public interface ISocialFriends
{
    AppType AppType { get; }

    SocialType SocialType { get; }

    /// <summary>Answers a status and the player's friends who use the app.</summary>
    /// <remarks>A social error may still deliver the friends that were found.</remarks>
    void GetAppFriends(Action<int, IReadOnlyList<SocialFriend>> onCompleted);
}

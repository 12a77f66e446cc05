using Microsoft.Extensions.Configuration;

namespace Talvorn.Server;

/// <summary>
/// The section "Outside": where this server answers for the phone's outside platforms. Each is a path prefix; the
/// client's base address of a platform host is this server's address followed by it.
/// </summary>
internal sealed class OutsideSettings
{
    public string SignIn { get; set; } = "signin";

    /// <summary>The messenger platform's game friends API, its game API, its REST API and its story web pages.</summary>
    public string KakaoGameFriends { get; set; } = "kakao/game-friends";
    public string KakaoGame { get; set; } = "kakao/game";
    public string KakaoRest { get; set; } = "kakao/rest";
    public string KakaoStoryWeb { get; set; } = "kakao/story";

    /// <summary>The social network's graph API and its web pages.</summary>
    public string FacebookGraph { get; set; } = "facebook/graph";
    public string FacebookWeb { get; set; } = "facebook";

    /// <summary>Where a window of the app fetches the pushes that wait for it.</summary>
    public string Push { get; set; } = "push";

    public string Help { get; set; } = "help";

    /// <summary>The pictures that the story service keeps for one identity, posted or not: a few dozen fan-art posts.</summary>
    public long StoryBytesPerIdentity { get; set; } = 64L << 20;

    /// <summary>What the story service keeps for everyone together, so that new identities cannot add up to the disk.</summary>
    public long StoryBytesTotal { get; set; } = 1L << 30;

    /// <summary>How many identities one address may ask for: enough for a party that signs in on one network.</summary>
    public PaceSetting IdentitiesPerAddress { get; } = new() { Count = 20, Minutes = 60 };

    /// <summary>How long a picture that no post names is kept after its upload.</summary>
    public int UnpostedPictureMinutes { get; set; } = 60;

    public static OutsideSettings Read(IConfiguration configuration)
    {
        var settings = new OutsideSettings();
        configuration.GetSection("Outside").Bind(settings);
        return settings;
    }
}

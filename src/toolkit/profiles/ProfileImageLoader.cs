namespace Talvorn.Toolkit;

/// <summary>
/// Turns a profile picture number into its picture: a square on its own background, composed for a round frame.
/// </summary>
public static class ProfileImageLoader
{
    /// <summary>The pictures to choose from. Picture n, from 1, is also the opponent of challenge level n.</summary>
    public const int COUNT = 26;

    /// <summary>The picture number of a computer player.</summary>
    public const int ROBOT = 9999;

    /// <summary>The robot's resource number, which system chat lines also use as their picture number.</summary>
    public const int PROFILE_IMAGE_ROBOT = 199990;

    public const string ROUND_DEFAULT_PATH = "Profiles/100001";

    /// <summary>Other players' numbers come off the wire, so an unknown one gives the default picture.</summary>
    public static Texture Load(int number) => Resources.Require<Texture>(GetPath(number switch
    {
        ROBOT or PROFILE_IMAGE_ROBOT => ROBOT,
        >= 0 and < COUNT => number,
        _ => 0,
    }));

    public static Texture LoadDefaultProfileWithCircle() => Resources.Require<Texture>(ROUND_DEFAULT_PATH);

    public static Texture LoadRobot() => Load(ROBOT);

    public static string GetPath(int number) => $"Profiles/{100000 + 10 * number}";
}

namespace Talvorn.App;

/// <summary>How the home screen writes the player's figures.</summary>
public static class HomeTexts
{
    public const int MAX_NAME_LENGTH = 12;

    public static string Name(string name) =>
        name.Length > MAX_NAME_LENGTH ? name[..MAX_NAME_LENGTH] + "..." : name;

    /// <summary>The way to the next level in whole percent, in 64 bits: XP times 100 outgrows 32 at high levels.</summary>
    public static string XpPercent(int xp, int level)
    {
        var threshold = DataCalculator.GetXpTreshold(level);
        return string.Format("{0}%", threshold == 0 ? 0 : (long)xp * 100 / threshold);
    }

    public static string Amount(int amount) => string.Format("{0:N0}", amount);

    /// <summary>Which servers a developer is on: the release ones, and whether the account is a ghost.</summary>
    public static string Server(bool enforceReleaseServer, bool isGhost) =>
        (enforceReleaseServer ? "RELEASE" : "") + (isGhost ? "-G" : "");
}

namespace Talvorn.Core;

/// <summary>The timings that the match driver, the play screens and the server share.</summary>
public static class ConstantTimeouts
{
    public static readonly TimeSpan PLAYER_ACTION = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan PLAYER_AUTO_ACTION = TimeSpan.FromSeconds(2);

    /// <summary>How long the others at an online table wait for a player's move before they make it.</summary>
    public static readonly TimeSpan PLAYER_ACTION_DELAYED = TimeSpan.FromSeconds(12);

    public static readonly TimeSpan AI_ACTION_AVERAGE = TimeSpan.FromSeconds(3);
    public static readonly TimeSpan QUICK_MATCH_REQUEST = TimeSpan.FromSeconds(20);
    public static readonly TimeSpan MATCH_START_DELAY = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan QUICK_MATCH_TABLE_EXPIRATION = TimeSpan.FromMinutes(60);
    public static readonly TimeSpan INVITATION_EXPIRATION = TimeSpan.FromMinutes(30);
    public static readonly TimeSpan GENERAL_REWARD_ACCEPT = TimeSpan.FromDays(14);
    public static readonly TimeSpan PRIVATE_TABLE_EXPIRATION = TimeSpan.FromMinutes(10);
    public static readonly TimeSpan PRIVATE_TABLE_EXPIRATION_REFRESH_PERIOD = TimeSpan.FromMinutes(5);
}

using Microsoft.Extensions.Configuration;

namespace Talvorn.Server;

/// <summary>The configuration, a section for each property, with its defaults.</summary>
internal sealed class ServerSettings
{
    private const int TOP_LEVEL = 599;

    public DispatchSettings Dispatch { get; } = new();
    public AppConfigSettings AppConfig { get; } = new();
    public NewAccountSettings NewAccount { get; } = new();
    public PresenceSettings Presence { get; } = new();
    public StorageSettings Storage { get; } = new();

    /// <summary>Admits its bearer to tables as a ghost, on a server that accepts the developer log-in.</summary>
    public string? GhostKey { get; set; }

    public static ServerSettings Read(IConfiguration configuration)
    {
        var settings = new ServerSettings();
        configuration.Bind(settings);
        var start = settings.NewAccount;
        Check(nameof(start.Level), start.Level, 1, TOP_LEVEL);
        Check(nameof(start.ChallengeLevel), start.ChallengeLevel, 1, DataCalculator.MAX_CHALLENGE_LEVEL);
        Check(nameof(start.Gold), start.Gold, 0, DataCalculator.MAX_GOLD);
        Check(nameof(start.Crystal), start.Crystal, 0, DataCalculator.MAX_CRYSTAL);
        Check(nameof(start.Heart), start.Heart, 0, DataCalculator.MAX_HEART);
        return settings;
    }

    private static void Check(string name, int value, int least, int most)
    {
        if (value < least || value > most)
            throw new InvalidOperationException($"{nameof(NewAccount)}:{name} must be from {least} to {most}.");
    }

    internal sealed class DispatchSettings
    {
        public bool Enabled { get; set; } = true;
        public int Version { get; set; } = 1;

        /// <summary>The page for a build that may not run. The help page, unless set.</summary>
        public string? Url { get; set; }

        public List<MaintenanceWindow> Maintenances { get; } = [];
    }

    /// <summary>Times without an offset are the server's local time.</summary>
    internal sealed class MaintenanceWindow
    {
        public DateTimeOffset Notice { get; set; }
        public DateTimeOffset Start { get; set; }
        public DateTimeOffset End { get; set; }
    }

    internal sealed class PresenceSettings
    {
        /// <summary>The credential that every copy of the app sends to the presence service.</summary>
        public string AccessToken { get; set; } = PresenceCredential.DEFAULT;
    }

    internal sealed class StorageSettings
    {
        /// <summary>
        /// The room on the data folder's disk that the file stores leave to the database, so that accounts are still
        /// written when the stores are full. A few minutes of every account's writes fit in it many times over.
        /// </summary>
        public long ReserveBytes { get; set; } = 64L << 20;
    }

    internal sealed class AppConfigSettings
    {
        public int MaxSocialInvitaionLimitPerDay { get; set; } = 5;

        /// <summary>In days.</summary>
        public int SocialInvitaionBlockingInterval { get; set; } = 7;

        public int MaxSocialPostLimitPerDay { get; set; } = 3;
    }

    internal sealed class NewAccountSettings
    {
        public int Level { get; set; } = DataCalculator.GetInitialValue(StateType.Level);
        public int Gold { get; set; } = DataCalculator.GetInitialValue(StateType.Gold);
        public int Crystal { get; set; } = DataCalculator.GetInitialValue(StateType.Crystal);
        public int Heart { get; set; } = DataCalculator.GetInitialValue(StateType.Heart);
        public int ChallengeLevel { get; set; } = DataCalculator.GetInitialValue(StateType.ChallengeLevel);
    }
}

using Microsoft.Extensions.Configuration;

namespace Talvorn.Server;

/// <summary>The section "Cloud" of the configuration: which app may link to the file store, and its limits.</summary>
internal sealed class CloudSettings
{
    /// <summary>The client id that the app sends.</summary>
    public string AppKey { get; set; } = "talvorn";

    /// <summary>The client secret that the app sends with a code. Empty unless both sides are given one.</summary>
    public string AppSecret { get; set; } = "";

    public int CodeMinutes { get; set; } = 10;

    public long MaxUploadBytes { get; set; } = 150L << 20;

    /// <summary>What the store holds for each user, all files together: room for a few dozen themes.</summary>
    public long MaxUserBytes { get; set; } = 1L << 30;

    /// <summary>What the store holds for all users together, so that new users cannot add up to the disk.</summary>
    public long MaxTotalBytes { get; set; } = 8L << 30;

    /// <summary>An upload that comes slower than this, once its first seconds are over, is dropped.</summary>
    public int UploadLeastBytesPerSecond { get; set; } = 16 << 10;

    public int UploadGraceSeconds { get; set; } = 20;

    /// <summary>How many users one address may sign up: enough for a party that links on one network.</summary>
    public PaceSetting SignUpsPerAddress { get; } = new() { Count = 20, Minutes = 60 };

    /// <summary>Wrong passwords checked for one name, and from one address, before the page asks the caller to wait.</summary>
    public PaceSetting WrongPasswordsPerName { get; } = new() { Count = 10, Minutes = 15 };

    public PaceSetting WrongPasswordsPerAddress { get; } = new() { Count = 20, Minutes = 15 };

    public static CloudSettings Read(IConfiguration configuration)
    {
        var settings = new CloudSettings();
        configuration.GetSection("Cloud").Bind(settings);
        return settings;
    }
}

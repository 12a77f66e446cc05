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

    public static CloudSettings Read(IConfiguration configuration)
    {
        var settings = new CloudSettings();
        configuration.GetSection("Cloud").Bind(settings);
        return settings;
    }
}

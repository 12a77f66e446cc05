using Microsoft.Extensions.Configuration;
using Talvorn.Net;

namespace Talvorn.Desktop;

/// <summary>
/// The app's configured values: "appsettings.json" beside the program, then "appsettings.json" in the data folder,
/// then environment variables that begin with TALVORN_ (such as TALVORN_Preferences__Key), each over the one before.
/// </summary>
public sealed class ClientSettings(IConfiguration configuration)
{
    /// <summary>Encrypts the stored settings record. An installed base keeps its value, or its settings are lost.</summary>
    public string PreferencesKey => Required("Preferences:Key");

    /// <summary>What the app shows the presence service; the companion server expects the same value.</summary>
    public string PresenceCredential => Required(PresenceAuthData.SETTING);

    /// <summary>Whether the interstitials show a sample ad rather than nothing.</summary>
    public bool SampleInterstitial => configuration.GetValue<bool>("Ads:SampleInterstitial");

    public static ClientSettings Read(string dataFolder) => new(new ConfigurationBuilder()
        .AddJsonFile(Path.Join(AppContext.BaseDirectory, "appsettings.json"), optional: true)
        .AddJsonFile(Path.Join(dataFolder, "appsettings.json"), optional: true)
        .AddEnvironmentVariables("TALVORN_")
        .Build());

    private string Required(string key) =>
        configuration[key] is { Length: > 0 } value ? value : throw new InvalidOperationException($"The setting {key} is missing.");
}

namespace Talvorn.Engine;

public enum Platform { Android, IOS, Desktop, Editor }

/// <summary>What the app runs on and how it was built. All of it is given at start, so every branch runs anywhere.</summary>
public sealed record Device
{
    private static readonly AppLocal<Device?> current = new(() => null);

    public static Device Current
    {
        get => current.Value ?? throw new InvalidOperationException("No app is running.");
        set => current.Value = value;
    }

    public required string PersistentDataPath { get; init; }
    public string ApplicationIdentifier { get; init; } = "";
    public Platform Platform { get; init; }
    public bool IsDebugBuild { get; init; }
    public string UniqueIdentifier { get; init; } = "";
    public string Model { get; init; } = "";
    public string OperatingSystem { get; init; } = "";

    /// <summary>The system's language by its English name, such as "Korean".</summary>
    public string SystemLanguage { get; init; } = "English";
}

using Quillet2.Responses;

namespace Talvorn.Themes;

/// <summary>One row of the cloud panel: a theme on the device, or a file in the cloud.</summary>
public sealed class CloudData
{
    private const double MB = 1024 * 1024;

    public Metadata? RemoteData { get; private init; }
    public Theme? LocalData { get; private init; }
    public bool IsLocal => LocalData is not null;

    public static CloudData Create(Metadata remote) => new() { RemoteData = remote };

    public static CloudData Create(Theme local) => new() { LocalData = local };

    public string Name => LocalData?.name ?? RemoteName(RemoteData!.path_display);

    public string Size => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:F1}MB",
        (LocalData?.length ?? RemoteData!.size) / MB);

    // The last part of the path without its ".set".
    private static string RemoteName(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        return name.Length >= 4 ? name[..^4] : name;
    }
}

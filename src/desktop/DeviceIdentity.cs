namespace Talvorn.Desktop;

/// <summary>The device's unique identifier: made once for a data folder and kept in it.</summary>
internal static class DeviceIdentity
{
    private const string FILE_NAME = "device-id";

    public static string Of(string folder)
    {
        var path = Path.Join(folder, FILE_NAME);
        if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path).Trim(), out var kept))
            return kept.ToString("N");
        var made = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllText(path, made);
        return made;
    }
}

using System.IO;

namespace Talvorn.App.Tests;

/// <summary>A device of its own for each test, as the app identity and the quit routine read it.</summary>
internal static class Apps
{
    public static void Enter(Platform platform = Platform.Android, string identifier = AppId.TALVORN)
    {
        new AppScope().Enter();
        Device.Current = new Device
        {
            PersistentDataPath = Path.GetTempPath(),
            Platform = platform,
            ApplicationIdentifier = identifier,
        };
    }
}

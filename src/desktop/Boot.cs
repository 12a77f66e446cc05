using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Talvorn.Art;
using Talvorn.Services;
using Talvorn.Toolkit;

namespace Talvorn.Desktop;

/// <summary>Starts an app on a host, a window or a test's, in the same way.</summary>
public static class Boot
{
    /// <summary>Sets the device up as the options say and makes the stage. The caller then opens the first scene.</summary>
    public static Stage Start(IHost host, StartOptions options)
    {
        Device.Current = new Device
        {
            PersistentDataPath = options.ResolvedDataFolder,
            ApplicationIdentifier = options.App == AppType.DROVASK ? AppId.DROVASK : AppId.TALVORN,
            Platform = options.Platform,
            IsDebugBuild = options.IsDebug,
            UniqueIdentifier = DeviceIdentity.Of(options.ResolvedDataFolder),
            Model = "Desktop",
            OperatingSystem = RuntimeInformation.OSDescription,
            SystemLanguage = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "ko" ? "Korean" : "English",
        };
        Resources.Source ??= new ArtSource();
        RuntimeHelpers.RunClassConstructor(typeof(ScriptLocalization).TypeHandle);
        Localization.Language = options.App == AppType.DROVASK ? "Korean" : "English";
        return new Stage(host);
    }
}

namespace Talvorn.Services;

/// <summary>Which of the two apps is running, decided by the application identifier.</summary>
/// <param name="buildVersion">This build's version, compared with the dispatch records' versions.</param>
public sealed class AppId(int buildVersion)
{
    public const string DROVASK = "com.talvorn.drovask";
    public const string TALVORN = "com.talvorn.app";

    public int buildVersion { get; } = buildVersion;

    /// <summary>The desktop player is always the Korean app; an unknown identifier cannot start.</summary>
    public static AppType GetAppType() => Device.Current switch
    {
        { Platform: Platform.Desktop } => AppType.DROVASK,
        { ApplicationIdentifier: DROVASK } => AppType.DROVASK,
        { ApplicationIdentifier: TALVORN } => AppType.TALVORN,
        _ => throw new ArgumentOutOfRangeException(nameof(Device.ApplicationIdentifier), "Invalid Application Identifier"),
    };

    /// <summary>Looks at the identifier on every platform, the desktop's included.</summary>
    public static bool IsDROVASK() => Device.Current.ApplicationIdentifier == DROVASK;
}

/// <summary>Shows the object it is placed on only in one of the two apps.</summary>
public sealed class ShowOnAppType(AppType appType = AppType.DROVASK) : Component
{
    public AppType appType { get; } = appType;

    protected override void OnCreate() => Owner.Show(AppId.GetAppType() == appType);
}

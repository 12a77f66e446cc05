namespace EngineEx;

public enum BuildType { Debug = 0, Release = 1 }

/// <summary>Shows the object it is placed on only in builds of one type.</summary>
public sealed class ShowOnBuildType(BuildType buildType) : Component
{
    public BuildType buildType { get; } = buildType;

    protected override void OnCreate() =>
        Owner.Show(buildType == (Device.Current.IsDebugBuild ? BuildType.Debug : BuildType.Release));
}

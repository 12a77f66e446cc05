namespace Talvorn.Themes;

public enum DashBoardAction
{
    Play = 0,
    Edit = 1,
}

/// <summary>What the theme picker opens for: bound into its scene before the scene loads.</summary>
public sealed class DashBoardInitializer
{
    public DashBoardAction action = DashBoardAction.Play;
    public Guid compatibility = ConstantCompatibility.PLAYING_CARDS;
    public Guid modId = Guid.Empty;
}

namespace Talvorn.Themes;

/// <summary>What the studio opens with: a theme chosen in the picker, or none.</summary>
public sealed class StudioConfig
{
    public Theme? Theme { get; set; }
    public bool IsOpeningBack { get; set; }
}

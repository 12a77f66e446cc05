namespace Talvorn.Core;

public static class ConstantCompatibility
{
    /// <summary>Marks a theme as one for playing cards.</summary>
    public static readonly Guid PLAYING_CARDS = new("DE4A9C75-38DA-447A-918F-0E15BBE99D6F");
}

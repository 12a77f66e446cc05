namespace Talvorn.Toolkit;

/// <summary>The base of the widgets and of the table's cards: behaviour added to the control it is placed on.</summary>
public abstract class Element : Component
{
    /// <summary>Whatever the owner attaches, so that one handler can tell like controls apart.</summary>
    public object? Data { get; set; }

    /// <summary>Played on each click through the app's one player of interface sounds; none when empty.</summary>
    public AudioClip? clickSound { get; set; } = Resources.Load<AudioClip>($"Sounds/{Sound.Click}");
}

using Talvorn.Toolkit;

namespace Talvorn.Art;

/// <summary>Serves "Sounds/" plus the name of a <see cref="Sound"/>, synthesised when it is asked for.</summary>
internal static class Sounds
{
    private static readonly Dictionary<string, Sound> BY_PATH =
        Enum.GetValues<Sound>().ToDictionary(sound => $"Sounds/{sound}");

    public static AudioClip? Create(string path) => BY_PATH.TryGetValue(path, out var sound)
        ? new AudioClip(sound.ToString(), Songbook.Find(sound)?.Perform() ?? SoundEffects.Render(sound))
        : null;
}

namespace Talvorn.Toolkit;

/// <summary>The colour behind each profile picture, by picture number.</summary>
public static class ProfileBackgourndColors
{
    public static IReadOnlyList<Color> Colors { get; } = Array.ConvertAll<uint, Color>(
    [
        0xF0544F, 0x58B4F5, 0x3CC9A0, 0x8E7CF0, 0x2FA9B8, 0xFF9EB5, 0xFFC531, 0x9FDDF5, 0x5560B8,
        0xC98BDB, 0x8CC751, 0xFF8A3D, 0x5DBB86, 0xF2B84B, 0x4A9BE0, 0xE98A72, 0x2E9C8C, 0xF7D27A,
        0x3B4A9C, 0x6FD6DB, 0x43337F, 0xB8324F, 0x9BC0F0, 0x1F8A6B, 0x7247C9, 0xFFB020,
    ], Color.FromRgb);

    /// <summary>The colour of a picture, or that of the default picture when the number has none.</summary>
    public static Color For(int number) => Colors[number >= 0 && number < Colors.Count ? number : 0];
}

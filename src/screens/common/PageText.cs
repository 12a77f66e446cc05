namespace Talvorn.Screens;

/// <summary>Where a page of a long list stands: its first and last rows, and how many there are in all.</summary>
public static class PageText
{
    public static string Format(int skip, int shown, int total) => $"{skip + 1} ··· {skip + shown} / {total}";
}

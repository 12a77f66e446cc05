namespace Talvorn.Screens;

/// <summary>Where a page of a long list stands: its first and last rows, and how many there are in all.</summary>
public static class PageText
{
    public static string Format(int skip, int shown, int total) => $"{skip + 1} ··· {skip + shown} / {total}";

    /// <summary>The private-table lobby writes its range with three plain dots.</summary>
    public static string Lobby(int skip, int shown, int total) => string.Format("{0}...{1} / {2}", skip + 1, skip + shown, total);
}

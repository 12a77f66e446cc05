namespace Talvorn.Screens;

/// <summary>The table menu's switches that other parts of the table read.</summary>
public static class UIMenu
{
    private static readonly AppLocal<bool> isUIDebug = new(() => false);

    /// <summary>While set, the Crazy table shows every hand face up.</summary>
    public static bool IsDebugMode
    {
        get => isUIDebug.Value;
        set => isUIDebug.Value = value;
    }
}

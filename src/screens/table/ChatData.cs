namespace Talvorn.Screens;

/// <summary>One console line; a line without a name is the table's own.</summary>
public sealed record ChatData(string? name, int profileImage, string content)
{
    public float LineHeight { get; set; }

    public bool IsSystemMessage => name is null;
}

public enum ConsoleStateChange
{
    DoNotChange = 0,
    OpenIfNeeded = 1,
    Close = 2,
}

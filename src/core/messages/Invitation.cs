namespace Talvorn.Core;

/// <summary>An invitation to a private table. Its title and content are in the inviter's language.</summary>
public sealed class Invitation : Version
{
    public const int CURRENT_VERSION = 1;

    public readonly Guid id;
    public readonly Table table;
    public readonly string inviterName;
    public readonly string title;
    public readonly string content;
    public readonly DateTime expirationDateUtc;

    public Invitation(
        Guid id, Table table, string inviterName, string title, string content, DateTime expirationDateUtc)
    {
        version = CURRENT_VERSION;
        this.id = id;
        this.table = table;
        this.inviterName = inviterName;
        this.title = title;
        this.content = content;
        this.expirationDateUtc = expirationDateUtc;
    }

    public bool IsExpired() => expirationDateUtc <= DateTimePicker.UtcNow;

    /// <summary>An invitation as a push carries it, or null for text that is none: one without a table is none.</summary>
    public static Invitation? Read(string? json)
    {
        try
        {
            return json is null ? null : Json.Deserialize<Invitation>(json) is { table: not null } invitation ? invitation : null;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }
}

namespace Talvorn.Server;

/// <summary>A contact who does not play yet, offered for invitations on one platform.</summary>
internal sealed record SampleContact(long Id, string Uuid, string Name);

/// <summary>
/// The few people whom anyone can invite: invitations to them go nowhere. Each platform serves one app, so each
/// offers people of that app's language.
/// </summary>
internal static class SampleContacts
{
    /// <summary>The messenger's, for the Korean app.</summary>
    public static readonly SampleContact[] MESSENGER =
    [
        new(9_000_003, "sample-contact-jiwoo", "지우"),
        new(9_000_004, "sample-contact-minseo", "민서"),
        new(9_000_006, "sample-contact-hayun", "하윤"),
        new(9_000_007, "sample-contact-dohyun", "도현"),
    ];

    /// <summary>The social graph's, for the English app.</summary>
    public static readonly SampleContact[] GRAPH =
    [
        new(9_000_001, "sample-contact-ada", "Ada"),
        new(9_000_002, "sample-contact-bram", "Bram"),
        new(9_000_005, "sample-contact-tove", "Tove"),
        new(9_000_008, "sample-contact-nell", "Nell"),
    ];

    public static SampleContact? ByUuid(string? uuid) => Array.Find(MESSENGER, contact => contact.Uuid == uuid);

    public static SampleContact? ById(string? id) => Array.Find(GRAPH, contact => $"{contact.Id}" == id);
}

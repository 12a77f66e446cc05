namespace Talvorn.Server;

/// <summary>A contact who does not play yet, offered for invitations on either platform.</summary>
internal sealed record SampleContact(long Id, string Uuid, string Name);

/// <summary>The few people whom anyone can invite: invitations to them go nowhere.</summary>
internal static class SampleContacts
{
    public static readonly SampleContact[] ALL =
    [
        new(9_000_001, "sample-contact-ada", "Ada"),
        new(9_000_002, "sample-contact-bram", "Bram"),
        new(9_000_003, "sample-contact-jiwoo", "지우"),
        new(9_000_004, "sample-contact-minseo", "민서"),
        new(9_000_005, "sample-contact-tove", "Tove"),
    ];

    public static SampleContact? ByUuid(string? uuid) => Array.Find(ALL, contact => contact.Uuid == uuid);

    public static SampleContact? ById(string? id) => Array.Find(ALL, contact => $"{contact.Id}" == id);
}

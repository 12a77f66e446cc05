namespace Talvorn.Core;

/// <summary>What the people at a table see of a user. Without a free pass its expiry is the minimum date.</summary>
public sealed record Profile(
    Guid userId, string name, int profileImage, bool hiddenPrivacy, int heart, DateTime heartUpdatedDateUtc,
    DateTime freepassExpirationDateUtc, int level, int xp)
{
    // Declared again because the keys go on the wire in this order, which is not the constructor's.
    public bool hiddenPrivacy { get; init; } = hiddenPrivacy;
    public string name { get; init; } = name;
    public int profileImage { get; init; } = profileImage;
    public int heart { get; init; } = heart;
    public DateTime heartUpdatedDateUtc { get; init; } = heartUpdatedDateUtc;
    public DateTime freepassExpirationDateUtc { get; init; } = freepassExpirationDateUtc;
    public int level { get; init; } = level;
    public int xp { get; init; } = xp;

    /// <summary>The profile of a computer player.</summary>
    public static Profile CreateRandom(Guid userId, string name) =>
        new(userId, name, profileImage: 0, hiddenPrivacy: false, heart: 0, DateTimePicker.UtcNow, DateTime.MinValue,
            level: 1, xp: 0);

    public string GetName(bool ignorePrivacy) => hiddenPrivacy && !ignorePrivacy ? "USER" : name;

    public Profile DeepCopy() => this with { };
}

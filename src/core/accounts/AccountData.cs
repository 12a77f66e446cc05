namespace Talvorn.Core;

/// <summary>A player's account. <c>deviceLanguage</c> is 10 for English and 23 for Korean.</summary>
public sealed record AccountData(
    Guid id, AppType appType, SocialType socialType, long socialId, Guid adId, string name, string? email,
    int profileImage, bool isSleeping, int deviceLanguage, bool hiddenPrivacy, DateTime registrationDateUtc,
    bool isUnregistered, DateTime? unregisterDateUtc, DateTime? lockEndDateUtc, int accessFailedCount,
    DateTime updatedDateUtc);

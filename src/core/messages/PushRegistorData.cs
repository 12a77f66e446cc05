/*
 * Ties an account's push id to its device's platform, with a flag for blocking invitations.
 */
namespace Talvorn.Core;

/// <summary>A device's registration for push messages.</summary>
public sealed record PushRegistorData(
    Guid accountId, string pushId, PlatformType platformType, bool blockInvitation, DateTime createDateUtc,
    DateTime upddatedDateUtc);

public enum PlatformType
{
    GooglePlay = 100100,
    iOS = 100200,
}

/*
 * Carries both key and value as text, so numeric settings need parsing.
 */
namespace Talvorn.Core;

/// <summary>One server setting, delivered with the log-in.</summary>
public sealed record AppConfigData(string configKey, string configValue);

/// <summary>
/// These must match configKey letter for letter, so keep their spelling.
/// </summary>
public static class AppConfigKeys
{
    public const string DataVersion = "DataVersion";
    public const string MaxSocialInvitaionLimitPerDay = "MaxSocialInvitaionLimitPerDay";
    public const string SocialInvitaionBlockingInterval = "SocialInvitaionBlockingInterval";
    public const string MaxSocialPostLimitPerDay = "MaxSocialPostLimitPerDay";
}

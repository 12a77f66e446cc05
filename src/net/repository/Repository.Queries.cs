/*
 * Answers questions about the account from the cache, without sending a request. Account fields
 * fall back to fixed defaults while no account is loaded, and times are measured against
 * DateTimePicker.UtcNow, which log-in adjusts. Not all reads are passive: GetStatusValue inserts a
 * missing value and GetDailyCount sets an outdated counter to zero. Code that loops over
 * statusData must therefore not read these properties inside the loop.
 */
using System.Globalization;

namespace Talvorn.Net;

// Answered from the cache, by the game clock.
public sealed partial class Repository
{
    private const int CRYSTALS_TO_REMOVE_ADS = 2000;

    /// <summary>
    /// Empty before log-in and after log-out, whereas CredentialId already has a placeholder's id
    /// before the first log-in.
    /// </summary>
    public Guid AccountId => accountData?.id ?? Guid.Empty;
    public Guid AdId => accountData?.adId ?? Guid.Empty;
    public AppType AppType => accountData?.appType ?? AppType.DROVASK;
    public string UserName => accountData?.name ?? "NONAME";
    public int ProfileImage => accountData?.profileImage ?? 0;
    public bool HiddenPrivacy => accountData?.hiddenPrivacy ?? false;

    public int Level => GetStatusValue(StateType.Level);
    public int XP => GetStatusValue(StateType.XP);
    public int Crystal => GetStatusValue(StateType.Crystal);
    public int Gold => GetStatusValue(StateType.Gold);
    public int ChallengeLevel => GetStatusValue(StateType.ChallengeLevel);
    public int NonIncetiveSocialInvitaionCount => GetStatusValue(StateType.NonIncentiveSocialInvitaionCount);
    public int EditableThemeCount => PeekStatusValue(StateType.EditableThemeCount);

    public int DailyVideoAdCount => GetDailyCount(StateType.DailyVidoeAdCount);
    public int DailyGiftAcceptCount => GetDailyCount(StateType.DailyGiftAcceptCount);
    public int DailySocialPostCount => GetDailyCount(StateType.DailySocialPostCount);
    public int DailySocialInvitaionCount => GetDailyCount(StateType.DailySocialInvitationCount);

    public int MaxSocialInvitaionLimitPerDay => GetConfig(AppConfigKeys.MaxSocialInvitaionLimitPerDay);
    public int SocialInvitaionBlockingInterval => GetConfig(AppConfigKeys.SocialInvitaionBlockingInterval);
    public int MaxSocialPostLimit => GetConfig(AppConfigKeys.MaxSocialPostLimitPerDay);
    /// <summary>
    /// With no account loaded AppType falls back to DROVASK, so the limit is then 40.
    /// </summary>
    public int DailyGiftAccepLimit => AppType == AppType.DROVASK ? 40 : 20;

    /// <summary>The days left on the free pass.</summary>
    public double RemainFreePass => GetRemainSubscription(SubscriptionType.FreePass);

    public bool HasEffectiveFreePass => RemainFreePass > 0;
    /// <summary>
    /// The total bought counts, not the balance in Crystal, so spending does not bring the ads
    /// back. Exactly 2000 is enough, 1999 is not.
    /// </summary>
    public bool AdRemoved => HasEffectiveFreePass || TotalPurchasedCrystal >= CRYSTALS_TO_REMOVE_ADS || IsGhost;

    /// <summary>The hearts held now: the server's last figure and what has grown back since.</summary>
    public int HeartRegen => DataCalculator.RegenerateHeart(
        GetStatusValue(StateType.Heart), statusData[StateType.Heart].UpdatedDateUtc, DateTimePicker.UtcNow,
        slowStart: true);

    /// <summary>
    /// Taken from AuthData and not from accountData, so that it works before an account is loaded,
    /// as LoadGhostAccount needs.
    /// </summary>
    private Guid CredentialId => AuthData?.accountId ?? Guid.Empty;

    /// <summary>A value that the account does not have yet enters the cache at its initial value.</summary>
    public int GetStatusValue(StateType stateType)
    {
        if (statusData.TryGetValue(stateType, out var status))
            return status.Value;

        var (initial, now) = (DataCalculator.GetInitialValue(stateType), DateTimePicker.UtcNow);
        // HeartRegen depends on this insertion: it reads the heart's row by index right after
        // asking for its value, and would throw if the row were missing. Both dates are the
        // present, so growth counts from this first read.
        UpdateStatusCache(new StatusData(CredentialId, stateType, initial, now, now));
        return initial;
    }

    /// <summary>
    /// A type with no row in the price list counts as locked. Reaching the level is enough: with an
    /// unlockLevel of 5, level 4 is locked and level 5 is open.
    /// </summary>
    public bool RuleBreakerIsLocked(StateType stateType) =>
        StatusPrice.list.FirstOrDefault(row => row.stateType == stateType) is not { } price
        || Level < price.unlockLevel;

    public bool IsLockedVariant(RuleVariantType ruleVariantType) =>
        Level < DataCalculator.GetRuleVariantUnlockLevel(ruleVariantType);

    /// <summary>Whether a theme has been reached by level or bought early.</summary>
    public bool HasOfficialTheme(StateType stateType) =>
        Level >= DataCalculator.GetStatusUnlockLevel(stateType) || statusData.GetValueOrDefault(stateType)?.Value == 1;

    /// <summary>The days, with fractions, until the account's last subscription of a type ends.</summary>
    public double GetRemainSubscription(SubscriptionType subscriptionType) => subscriptionData
        .Where(period => period.accountId == CredentialId && period.subscriptionType == subscriptionType)
        .Select(period => (period.effectEndDateUtc - DateTimePicker.UtcNow).TotalDays)
        .Append(0)
        .Max();

    /// <summary>
    /// The array is a copy, so a caller can sort or change it without touching the cached list.
    /// </summary>
    public SubscriptionData[] GetSubscriptionData() => [.. subscriptionData];

    /// <summary>How long the player must still wait before inviting a friend again.</summary>
    public TimeSpan GetSocialInvitaionBlockingInterval(string friendId)
    {
        // A friend who is not in the cached invitations can be invited at once.
        if (invitedFriendData.Find(friend => friend.friendId == friendId) is not { } invited)
            return TimeSpan.Zero;

        // With an interval of 3 days, an invitation 1 day old leaves 2 days to wait; one 4 days
        // old gives minus 1 day, which becomes zero. A missing setting reads as 0 days and so
        // blocks nobody.
        var wait = TimeSpan.FromDays(SocialInvitaionBlockingInterval) - (DateTimePicker.UtcNow - invited.updatedDateUtc);
        return wait > TimeSpan.Zero ? wait : TimeSpan.Zero;
    }

    /// <summary>
    /// Gives the same value as GetStatusValue but leaves the cache unchanged when the row is
    /// missing.
    /// </summary>
    private int PeekStatusValue(StateType stateType) =>
        statusData.GetValueOrDefault(stateType)?.Value ?? DataCalculator.GetInitialValue(stateType);

    /// <summary>A counter that starts again with each UTC day.</summary>
    private int GetDailyCount(StateType stateType)
    {
        // A missing counter reads as zero and is not inserted.
        if (!statusData.TryGetValue(stateType, out var counter))
            return 0;
        // Dates are compared, not spans of 24 hours: a count from 23:59 reads as zero at 00:01,
        // two minutes later. Only the cached copy is reset; the server is not told.
        if (counter.UpdatedDateUtc.Date < DateTimePicker.UtcNow.Date)
            counter.Value = 0;
        return counter.Value;
    }

    /// <summary>
    /// A missing key yields null, which fails to parse just as text such as "abc" does, and both
    /// give 0. The invariant culture keeps the device's language from affecting the parsing.
    /// </summary>
    private int GetConfig(string key) =>
        int.TryParse(appConfigData.GetValueOrDefault(key), CultureInfo.InvariantCulture, out int value) ? value : 0;
}

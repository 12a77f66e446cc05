namespace Talvorn.Core;

/// <summary>The economy's constants and rules, shared by the client and the server.</summary>
/// <remarks>
/// An operation on an account never changes the records it is given. It answers a status code and hands back the
/// changed records with their traces; a refusal hands back none.
/// </remarks>
public abstract partial class DataCalculator
{
    public const int MAX_REGENERATED_HEART = 1500;
    public const double HEART_GENERATION_RATE_PER_SECOND = 0.15;
    public const int XP_BOOSTER_MULTIPLIER = 2;

    public const int HEART_FOR_FREE_CHARGE = 300;
    public const int HEART_FOR_GIFT = 300;
    public const int DAILY_VIDEO_HEART_CHARGE_LIMIT = 20;
    public const int DAILY_GIFT_ACCEPT_LIMIT_DROVASK = 40;
    public const int DAILY_GIFT_ACCEPT_LIMIT_TALVORN = 20;

    public const int NON_INCENTIVE_SOCIAL_INVITAION_LIMIT = 30;
    public const int GOLD_FOR_NON_INCENTIVE_SOCIAL_INVITAION = 50;
    public const int HEART_FOR_NON_INCENTIVE_SOCIAL_INVITAION = 3000;
    public const int GOLD_FOR_INCENTIVE_SOCIAL_INVITAION = 300;

    public const int GOLD_FOR_RULEBREAKER_SINGLEPLAY = 50;
    public const int GOLD_FOR_RULEBREAKER_CHALLENGE = 150;
    public const int CRYSTAL_FOR_SUBSCRIPTION = 500;
    public const int GOLD_FOR_UPGRADE_ONE_IMAGE_SLOT = 1000;
    public const int CRYSTAL_FOR_UPGRADE_TWENTY_IMAGE_SLOTS = 1000;
    public const int CRYSTAL_FOR_UPGRADE_ALL_IMAGE_SLOTS = 2000;
    public const int UPGRADABLE_IMAGE_SLOT_LIMIT = 54;
    public const int TOTAL_PURCHASED_CRYSTAL_FOR_AD_REMOVAL = 2000;

    public const int EXCHANGE_RATIO_CRYSTAL_TO_GOLD = 10;
    public const int EXCHANGE_RATIO_GOLD_TO_HEART = 6;

    public const int MAX_CRYSTAL = 10_000;
    public const int MAX_GOLD = 100_000;
    public const int MAX_HEART = 600_000;
    public const int MAX_CUSTOM_RULESET = 10;
    public const int MAX_CUSTOM_THEMES = 10;
    public const int MAX_EDITABLE_IMAGE_SLOT = 54;

    /// <summary>The challenge level of a player who has cleared the whole ladder.</summary>
    public const int MAX_CHALLENGE_LEVEL = 26;

    private const int CHALLENGE_HEART_MULTIPLIER = 1;

    public static readonly TimeSpan SUBSCRIPTION_DURATION = TimeSpan.FromDays(35);
    public static readonly TimeSpan GIFT_ACCEPT_EXPIRATION = TimeSpan.FromDays(14);
    public static readonly TimeSpan GIFT_BLOCK_INTERVAL = TimeSpan.FromHours(4);

    /// <summary>The value of a status while the account holds no record of it.</summary>
    public static int GetInitialValue(StateType stateType) => stateType switch
    {
        StateType.Level or StateType.ChallengeLevel => 1,
        StateType.Heart => MAX_REGENERATED_HEART,
        StateType.EditableThemeCount => 5,
        _ => 0,
    };

    /// <summary>A pass counts up to and including its last moment, whenever it starts.</summary>
    public static bool IsFreePassInEffect(IEnumerable<SubscriptionData> subscriptionData, DateTime utcNow) =>
        subscriptionData.Any(
            pass => pass.subscriptionType == SubscriptionType.FreePass && pass.effectEndDateUtc >= utcNow);

    private static TRow Row<TRow, TKey>(IEnumerable<TRow> table, Func<TRow, TKey> keyOf, TKey key) =>
        table.FirstOrDefault(row => EqualityComparer<TKey>.Default.Equals(keyOf(row), key))
        ?? throw new ArgumentOutOfRangeException(nameof(key), key, $"{typeof(TRow).Name} has no such row.");
}

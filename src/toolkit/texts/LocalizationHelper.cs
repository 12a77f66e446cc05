/*
 * Turns enumeration values, rule ids and error numbers into display text by choosing a
 * ScriptLocalization property, which looks the text up when it is read. Nothing is cached or
 * changed here, so the methods can be called in any order. Two private lookups, GetThemeName and
 * GetRuleBreakerName, return null for values outside their group; GetStateType and GetRewardType
 * both build on that null. Unknown input is treated in three ways: some methods return an empty
 * string, GetError prints the number, and those for challenge opponents, quick chat and publicity
 * throw.
 */
using System.Globalization;
using static Talvorn.Toolkit.ScriptLocalization;
using Rules = Talvorn.Toolkit.ScriptLocalization.RuleSet;

namespace Talvorn.Toolkit;

/// <summary>Decides which text stands for an enumeration value or a status code, so that no screen has to.</summary>
public static class LocalizationHelper
{
    public const string ENGLISH = "English";
    public const string KOREAN = "Korean";

    /// <summary>
    /// Both results come from the same stateType, through the two methods below.
    /// StateType.OfficialThemeBird gives the theme's name and REWARD_TYPE_THEME, while
    /// StateType.Gold gives GOLD and an empty rewardType.
    /// </summary>
    public static string GetStateType(StateType stateType, out string rewardType)
    {
        rewardType = GetRewardType(stateType);
        return GetStateType(stateType);
    }

    /// <summary>
    /// Currencies are matched first, then themes, then rule breakers. A value that none of them
    /// knows gives an empty string and no exception, so a new StateType stays blank on screen until
    /// it is added here or to one of the private lookups.
    /// </summary>
    public static string GetStateType(StateType stateType) => stateType switch
    {
        StateType.Crystal => CRYSTAL,
        StateType.Gold => GOLD,
        StateType.Heart => HEART,
        _ => GetThemeName(stateType) ?? GetRuleBreakerName(stateType) ?? "",
    };

    /// <summary>
    /// Tests only whether a lookup returns null and drops the name it finds. Crystal, Gold and
    /// Heart are in neither lookup, so their reward type is empty.
    /// </summary>
    public static string GetRewardType(StateType stateType) =>
        GetThemeName(stateType) is not null ? Rewards.REWARD_TYPE_THEME
        : GetRuleBreakerName(stateType) is not null ? Rewards.REWARD_TYPE_RULEBREAKER
        : "";

    /// <summary>What a rule breaker does.</summary>
    public static string GetRuleBreaker(RuleBreaker ruleBreaker) => ruleBreaker switch
    {
        RuleBreaker.AdditionalJoker => RuleBreakers.ADDITIONAL_JOKER_DETAIL,
        RuleBreaker.Reshuffle => RuleBreakers.RESHUFFLE_DETAIL,
        RuleBreaker.Shield => RuleBreakers.SHIELD_DETAIL,
        RuleBreaker.SeeOnce => RuleBreakers.SEE_ONCE_DETAIL,
        _ => "",
    };

    /// <summary>
    /// Accepts 1 up to MAX_CHALLENGE_LEVEL - 1; zero, negative levels and the maximum itself throw.
    /// The key is built from the number and has spaces where the Challenge properties have
    /// underscores: level 7 asks for "Challenge/CHALLENGE OPPONENT 7".
    /// </summary>
    public static string GetChallengeOpponent(int challengeLevel) =>
        challengeLevel is >= 1 and < DataCalculator.MAX_CHALLENGE_LEVEL
            ? Get($"Challenge/CHALLENGE OPPONENT {challengeLevel}")
            : throw new ArgumentOutOfRangeException(null, "Invalid Challenge Oppenent");

    /// <summary>Why a reward is in the inbox.</summary>
    public static string GetEventType(EventType eventType) => eventType switch
    {
        EventType.TnkOfferWall or EventType.IgawOfferWall => EVENT_FREE_GOLD_CHARGE,
        EventType.SocialInviting or EventType.SocialInvited => EVENT_INVITAION_REWARD,
        _ => "",
    };

    /// <summary>
    /// A code without a text of its own is still shown, as its number put into FORMAT_ERROR_CODE.
    /// The invariant culture keeps the digits and minus sign the same in any language, so a
    /// reported code can be compared.
    /// </summary>
    public static string GetError(int errorCode) => errorCode switch
    {
        ErrorCode.DATA_ERROR => Errors.DATA_ERROR,
        ErrorCode.TABLE_IS_FULL => Errors.TABLE_IS_FULL,
        ErrorCode.TABLE_NOT_EXISTS => Errors.TABLE_NOT_EXIT,
        ErrorCode.SOCIAL_ERROR => Errors.SOCIAL_ERROR,
        ErrorCode.CRITICAL_HUB_RESPONSE_ERROR => Errors.HUB_RESPONSE_ERROR,
        ErrorCode.CRITICAL_HUB_REQUEST_ERROR => Errors.HUB_REQUEST_ERROR,
        ErrorCode.HUB_ERROR => Errors.HUB_ERROR,
        ErrorCode.CRITICAL_HTTP_TIMEOUT => Errors.HTTP_TIMEOUT,
        ErrorCode.CRITICAL_INVALID_AUTH => Errors.INVALID_AUTH,
        _ => string.Format(Errors.FORMAT_ERROR_CODE, errorCode.ToString(CultureInfo.InvariantCulture)),
    };

    /// <summary>An official rule set is named in the current language, whatever name it carries.</summary>
    /// <param name="prefix">Whether to say also that the rules are official or a player's own.</param>
    public static string GetRuleName(Guid ruleId, string? name, bool prefix)
    {
        // The id is tested before the name, so a name stored with one of these four ids is
        // ignored. For other ids, a null or empty name becomes NONAME, and any other name is shown
        // as it is.
        var shown =
            ruleId == OfficialRuleIds.DROVASK ? Rules.DROVASK
            : ruleId == OfficialRuleIds.DROVASK_CLASSIC ? Rules.DROVASK_CLASSIC
            : ruleId == OfficialRuleIds.CRAZY_EIGHTS ? Rules.CRAZY_EIGHTS
            : ruleId == OfficialRuleIds.CATCH_5 ? Rules.CATCH_5
            : string.IsNullOrEmpty(name) ? Rules.NONAME
            : name;
        // Official status is asked of OfficialRuleIds.IsOfficial, separately from the four ids
        // above. With prefix set, the id CATCH_5 gives FORMAT_OFFICIAL filled with the text of
        // CATCH_5, and a player's own rule named "Mine" gives FORMAT_VARIANT filled with "Mine".
        var format = OfficialRuleIds.IsOfficial(ruleId) ? Rules.FORMAT_OFFICIAL : Rules.FORMAT_VARIANT;
        return prefix ? string.Format(format, shown) : shown;
    }

    /// <summary>
    /// Throws for a value without a phrase, so a new MessageType needs its case here before it is
    /// passed in.
    /// </summary>
    public static string GetQuickChat(MessageType messageType) => messageType switch
    {
        MessageType.Yes => Chat.YES,
        MessageType.No => Chat.NO,
        MessageType.Hi => Chat.HI,
        MessageType.MayIJoin => Chat.MAY_I_JOIN,
        MessageType.GoodBye => Chat.GOOD_BYE,
        MessageType.SeeYouLater => Chat.SEE_YOU_LATER,
        MessageType.Thanks => Chat.THANKS,
        MessageType.Sorry => Chat.SORRY,
        MessageType.GoodLuck => Chat.GOOD_LUCK,
        MessageType.Enjoy => Chat.ENJOY,
        MessageType.YouToo => Chat.YOU_TOO,
        MessageType.HaHaHa => Chat.HA_HA_HA,
        MessageType.IWillBeBackSoon => Chat.I_WILL_BE_BACK_SOON,
        MessageType.Congratulations => Chat.CONGRATULATIONS,
        _ => throw new ArgumentOutOfRangeException(null, "Invalid Message Type"),
    };

    public static string GetPublicityName(Publicity publicity) => publicity switch
    {
        Publicity.Public => PUBLICITY_PUBLIC,
        Publicity.OnlyForFriends => PUBLICITY_OPEN_FOR_FRIENDS,
        Publicity.Private => PUBLICITY_PRIVATE,
        _ => throw new ArgumentOutOfRangeException(null, "Invalid Publicity"),
    };

    /// <summary>
    /// Null means "not a theme" and must stay distinct from an empty text: GetStateType falls
    /// through on it, and GetRewardType decides by it. A theme left out here loses both its name
    /// and its reward type.
    /// </summary>
    private static string? GetThemeName(StateType stateType) => stateType switch
    {
        StateType.OfficialThemeBasic => Themes.OFFICIAL_THEME_BASIC,
        StateType.OfficialThemeClassic => Themes.OFFICIAL_THEME_CLASSIC,
        StateType.OfficialThemeNumber => Themes.OFFICIAL_THEME_NUMBER,
        StateType.OfficialThemeAlphabet => Themes.OFFICIAL_THEME_ALPHABET,
        StateType.OfficialThemeDoodleClassic => Themes.OFFICIAL_THEME_DOODLE_CLASSIC,
        StateType.OfficialThemeFlower => Themes.OFFICIAL_THEME_FLOWER,
        StateType.OfficialThemeBabyAnimal => Themes.OFFICIAL_THEME_BABY_ANIMAL,
        StateType.OfficialThemeCircle => Themes.OFFICIAL_THEME_CIRCLE,
        StateType.OfficialThemeCandy => Themes.OFFICIAL_THEME_CANDY,
        StateType.OfficialThemeAnimalIcon => Themes.OFFICIAL_THEME_ANIMAL_ICON,
        StateType.OfficialThemeBrisolle => Themes.OFFICIAL_THEME_BRISOLLE,
        StateType.OfficialThemeBird => Themes.OFFICIAL_THEME_BIRD,
        StateType.OfficialThemeTamarek => Themes.OFFICIAL_THEME_TAMAREK,
        StateType.OfficialThemeTree => Themes.OFFICIAL_THEME_TREE,
        StateType.OfficialThemeForestAnimal => Themes.OFFICIAL_THEME_FOREST_ANIMAL,
        StateType.OfficialThemeOstwyn => Themes.OFFICIAL_THEME_OSTWYN,
        StateType.OfficialThemeTarot => Themes.OFFICIAL_THEME_TAROT,
        StateType.OfficialThemeCupCake => Themes.OFFICIAL_THEME_CUP_CAKE,
        StateType.OfficialThemePellaro => Themes.OFFICIAL_THEME_PELLARO,
        _ => null,
    };

    /// <summary>
    /// Gives the short name for a StateType; the description comes from GetRuleBreaker, which takes
    /// the separate RuleBreaker enumeration. A new rule breaker therefore needs a case in both
    /// methods.
    /// </summary>
    private static string? GetRuleBreakerName(StateType stateType) => stateType switch
    {
        StateType.RuleBreakerAdditionalJoker => RuleBreakers.ADDITIONAL_JOKER,
        StateType.RuleBreakerReshuffle => RuleBreakers.RESHUFFLE,
        StateType.RuleBreakerShield => RuleBreakers.SHIELD,
        StateType.RuleBreakerSeeOnce => RuleBreakers.SEE_ONCE,
        _ => null,
    };
}

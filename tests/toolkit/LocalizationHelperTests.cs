/*
 * Checks the lookups that turn error codes, enum values, rule ids and numbers into display texts.
 * xUnit builds a new instance for each test case, so the constructor gives every case a new app
 * with English selected. Expected values mostly come from the same text tables the helper draws
 * on, which keeps the tests independent of the wording. Between them they pin three outcomes for a
 * value with no text: a numbered fallback, an empty string, or an exception.
 */
using static Talvorn.Toolkit.ScriptLocalization;
using Challenge = Talvorn.Toolkit.ScriptLocalization.Challenge;
using RuleSet = Talvorn.Toolkit.ScriptLocalization.RuleSet;

namespace Talvorn.Toolkit.Tests;

public sealed class LocalizationHelperTests
{
    public LocalizationHelperTests()
    {
        new TestApp();
        Localization.Language = LocalizationHelper.ENGLISH;
    }

    [Theory]
    [InlineData(-12002)]
    [InlineData(-1001)]
    public void A_code_without_a_text_of_its_own_is_shown_with_its_number(int code) =>
        Assert.Equal(string.Format(Errors.FORMAT_ERROR_CODE, code.ToString()), LocalizationHelper.GetError(code));

    [Fact]
    public void Named_codes_reward_kinds_and_rule_breakers_have_their_own_texts()
    {
        Assert.Equal(Errors.SOCIAL_ERROR, LocalizationHelper.GetError(ErrorCode.SOCIAL_ERROR));
        // Gold and EditableThemeCount give an empty string rather than throwing, unlike the
        // lookups in the last test.
        Assert.Equal("", LocalizationHelper.GetRewardType(StateType.Gold));
        Assert.Equal(Rewards.REWARD_TYPE_RULEBREAKER, LocalizationHelper.GetRewardType(StateType.RuleBreakerShield));
        Assert.Equal("", LocalizationHelper.GetStateType(StateType.EditableThemeCount));
        // The overload with an out parameter returns the item's own name and hands back its
        // category separately.
        Assert.Equal(Themes.OFFICIAL_THEME_TAROT, LocalizationHelper.GetStateType(StateType.OfficialThemeTarot, out var kind));
        Assert.Equal(Rewards.REWARD_TYPE_THEME, kind);
        Assert.Equal(RuleBreakers.SEE_ONCE_DETAIL, LocalizationHelper.GetRuleBreaker(RuleBreaker.SeeOnce));
        Assert.Equal("", LocalizationHelper.GetRuleBreaker(RuleBreaker.None));
        Assert.Equal(EVENT_INVITAION_REWARD, LocalizationHelper.GetEventType(EventType.SocialInvited));
    }

    [Fact]
    public void Official_rule_sets_are_named_in_the_current_language_whatever_they_carry()
    {
        // A known official id wins over the carried name "Mine"; passing true wraps the localized
        // name in FORMAT_OFFICIAL.
        Assert.Equal(RuleSet.CRAZY_EIGHTS, LocalizationHelper.GetRuleName(OfficialRuleIds.CRAZY_EIGHTS, "Mine", false));
        Assert.Equal(string.Format(RuleSet.FORMAT_OFFICIAL, RuleSet.CRAZY_EIGHTS),
            LocalizationHelper.GetRuleName(OfficialRuleIds.CRAZY_EIGHTS, "Mine", true));
        // A new Guid matches no official id, so an empty name becomes NONAME and true wraps it in
        // FORMAT_VARIANT.
        Assert.Equal(string.Format(RuleSet.FORMAT_VARIANT, RuleSet.NONAME), LocalizationHelper.GetRuleName(Guid.NewGuid(), "", true));
        Assert.Equal("House", LocalizationHelper.GetRuleName(Guid.NewGuid(), "House", false));
    }

    [Fact]
    public void Values_outside_the_tables_are_programming_errors()
    {
        Assert.Equal(Challenge.CHALLENGE_OPPONENT_25, LocalizationHelper.GetChallengeOpponent(25));
        // .NET appends a parameter name to this exception's Message, so exact equality also
        // requires that none was given.
        Assert.Equal("Invalid Challenge Oppenent",
            Assert.Throws<ArgumentOutOfRangeException>(() => LocalizationHelper.GetChallengeOpponent(26)).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => LocalizationHelper.GetChallengeOpponent(0));
        Assert.Equal("Invalid Message Type",
            Assert.Throws<ArgumentOutOfRangeException>(() => LocalizationHelper.GetQuickChat(MessageType.None)).Message);
        Assert.Equal(Chat.HA_HA_HA, LocalizationHelper.GetQuickChat(MessageType.HaHaHa));
        Assert.Equal("Invalid Publicity",
            Assert.Throws<ArgumentOutOfRangeException>(() => LocalizationHelper.GetPublicityName((Publicity)9)).Message);
    }
}

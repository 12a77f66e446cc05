/*
 * Checks the text of the rule panel on two levels: RuleLines.For, which turns a rule set into
 * lines, and UIRule, which writes them out. The later tests go through the row tables of the rule
 * maker, CrazyVariants.ROWS and CatchVariants.ROWS, because the lines are read from the same rows.
 * They tie enum, rows and lines together, so a new variant without a row, or a row without its
 * line, makes a test fail.
 */
using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;
using Talvorn.Screens.RulePanel;
using Talvorn.Screens.Rules;
using static Talvorn.Core.RuleVariantType;
using Terms = Talvorn.Toolkit.ScriptLocalization.RuleSet;

namespace Talvorn.Screens.Tests;

/// <summary>
/// The rule panel's lines: one for each rule a set switches on, in a fixed order, read from the rows that the rule
/// maker shows.
/// </summary>
public sealed class RuleLinesTests
{
    /// <summary>
    /// Runs before every test case, as xUnit creates the class anew for each. The language is fixed
    /// because some expected lines are written out in English; an art source that is already set is
    /// kept.
    /// </summary>
    public RuleLinesTests()
    {
        new AppScope().Enter();
        Resources.Source ??= new Talvorn.Art.ArtSource();
        Localization.Language = LocalizationHelper.ENGLISH;
    }

    /// <summary>
    /// UseJoker alone has no line of its own, and a joker's role counts only when jokers are dealt,
    /// so JokerAbsorb without UseJoker is not listed either.
    /// </summary>
    [Theory]
    [InlineData(new RuleVariantType[] { })]
    [InlineData(new[] { UseJoker })]
    [InlineData(new[] { CrazyEightsLike_JokerAbsorb })]
    public void A_crazy_set_without_rules_or_without_a_dealt_joker_role_lists_nothing(RuleVariantType[] variants) =>
        Assert.Empty(RuleLines.For(Crazy(variants)));

    [Fact]
    public void Every_crazy_rule_has_its_line_in_order_the_absorbing_joker_and_must_play_among_them()
    {
        // The variants are switched on in a mixed order to show that the lines keep their own. Six
        // are on but five lines come out, as UseJoker adds none; the knock-out line also carries
        // its number.
        var lines = RuleLines.For(Crazy([CrazyEightsLike_CannotDrawIfDiscardable, CrazyEightsLike_KnockOutByBankrupt,
            CrazyEightsLike_AceIsAttacker, UseJoker, CrazyEightsLike_JokerAbsorb, CrazyEightsLike_QueenIsReverse]));
        Assert.Equal([Terms.A_IS_ATTAKER, Terms.Q_IS_REVERSE, Terms.JOKER_ABSORB, Terms.CANNOT_DRAW_IF_DISCARDABLE,
            Terms.KNOCK_OUT_BY_BANKRUPT + " : 20"], lines);
    }

    [Fact]
    public void The_official_sets_read_as_their_rules()
    {
        Assert.Equal([Terms.EIGHT_IS_SUIT_CHANGER, Terms.EIGHT_IS_WILD, Terms.DRAW_UNTIL_DISCARDABLE],
            RuleLines.For(CrazyRule.CreateCrazyEights().ruleSet));
        Assert.Equal([Terms.CATCH_5, Terms.HIGHEST_5], RuleLines.For(CatchRule.CreateCatch5().ruleSet));
    }

    [Theory]
    [InlineData(0, false, new[] { "Catch 5", "Ace to 5" })]
    [InlineData(13, true, new[] { "Catch 3-6-9", "Ace to King" })]
    [InlineData(7, true, new[] { "Catch 3-6-9" })]
    public void A_catch_set_names_what_is_caught_and_the_highest_card(int highest, bool catch369, string[] lines)
    {
        var rule = new CatchRule(new RuleSet(Guid.NewGuid(), RuleBaseType.SpeedCatchLike, "", [], default));
        // A highest of 0 leaves the rule untouched and so tests the default, which reads "Ace to
        // 5". A highest card of 7 has no line, and then only the catch line is left.
        if (highest > 0)
            rule.HighestCard(highest);
        rule.Catch369(catch369);
        Assert.Equal(lines, RuleLines.For(rule.ruleSet));
    }

    [Fact]
    public void The_panel_names_the_set_and_writes_a_line_break_after_each_rule()
    {
        var panel = new UIRule();
        panel.Initialize(CatchRule.CreateCatch5().ruleSet);
        Assert.Equal("Official: Catch 5", panel.textPreset.Text);
        // The break follows the last rule too, so the text ends in one.
        Assert.Equal("Catch 5\nAce to 5\n", panel.textDetail.Text);
        Assert.True(panel.iconOfficial.IsActive);
        // A base type that is neither of the games is refused with an exception, not shown as an
        // empty panel.
        Assert.Throws<ArgumentException>(() => panel.Initialize(new RuleSet(Guid.Empty, (RuleBaseType)30, "", [], default)));
    }

    /// <summary>Each game's rows, the variants it reads beside its own prefix, and the one it keeps without a row.</summary>
    public static readonly TheoryData<RuleBaseType, string, RuleVariantType[]> GAMES = new()
    {
        { RuleBaseType.CrazyEightsLike, "CrazyEightsLike_", [UseJoker, DeckCount] },
        { RuleBaseType.SpeedCatchLike, "SpeedCatchLike_", [HightestCard] },
    };

    [Theory]
    [MemberData(nameof(GAMES))]
    public void Every_variant_of_a_game_has_a_row_in_the_rule_maker(RuleBaseType game, string prefix, RuleVariantType[] shared)
    {
        // Kept in rule sets and priced, but neither played nor offered by the rule maker.
        RuleVariantType[] unoffered = [CrazyEightsLike_DropInWithIdenticalCard];
        // Finds the expected variants by the prefix of their enum names, so a newly added one is
        // included by itself. The shared ones lack the prefix and are added by hand.
        var variants = Enum.GetValues<RuleVariantType>().Where(variant => variant.ToString().StartsWith(prefix))
            .Concat(shared).Except(unoffered);
        // Switches each row on in a fresh rule set and gathers the keys it wrote. Several rows may
        // write one variant, as the highest-card radios do, hence the Distinct below.
        var written = Rows(game).SelectMany(row =>
        {
            var ruleSet = RuleSet.Create(game);
            row.Set(ruleSet, true);
            return ruleSet.variants.Keys;
        });
        Assert.Equal(variants.Order(), written.Distinct().Order());
    }

    [Theory]
    [InlineData(RuleBaseType.CrazyEightsLike)]
    [InlineData(RuleBaseType.SpeedCatchLike)]
    public void Every_row_but_the_jokers_switch_is_listed_on_the_panel_when_it_is_switched_on(RuleBaseType game)
    {
        Assert.Equal(game == RuleBaseType.CrazyEightsLike ? [Terms.USE_JOKER] : [],
            Rows(game).Where(row => row.Listed is null).Select(row => row.Caption()));
        foreach (var row in Rows(game).Where(row => row.Listed is not null))
        {
            var ruleSet = RuleSet.Create(game);
            // Jokers are dealt in the crazy game, or the rows for a joker's role would have no
            // line; the catch game gets none.
            ruleSet.Set(UseJoker, game == RuleBaseType.CrazyEightsLike);
            row.Set(ruleSet, true);
            Assert.Contains(row.Line(), RuleLines.For(ruleSet));
        }
    }

    private static VariantRow[] Rows(RuleBaseType game) =>
        game == RuleBaseType.CrazyEightsLike ? CrazyVariants.ROWS : CatchVariants.ROWS;

    /// <summary>
    /// Builds a crazy set with the given variants switched on one after another, in the caller's
    /// order.
    /// </summary>
    private static RuleSet Crazy(IEnumerable<RuleVariantType> variants)
    {
        var ruleSet = new RuleSet(Guid.NewGuid(), RuleBaseType.CrazyEightsLike, "Mine", [], default);
        foreach (var variant in variants)
            ruleSet.Set(variant, true);
        return ruleSet;
    }
}

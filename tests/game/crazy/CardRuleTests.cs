/*
 * Pins down how a CrazyRule turns its variants into card roles, hand sizes, deck counts and
 * presets, and how cards and their binding keys are ordered and weighed. Rules are built with the
 * wanted variants switched on and then asked directly; no match is played. A card takes its role
 * from the rule, so the sorting test makes its cards through a Cards helper tied to one.
 */
using Talvorn.Game.Crazy;
using static Talvorn.Core.RuleVariantType;
using static Talvorn.Game.Tests.Crazy.Positions;

namespace Talvorn.Game.Tests.Crazy;

public sealed class CardRuleTests
{
    /// <summary>
    /// In the first three rows the winning variant is listed second, and the role found by
    /// JokerRole must also be the one that GetCardRole gives a joker.
    /// </summary>
    [Theory]
    [InlineData(new[] { CrazyEightsLike_JokerChoice, CrazyEightsLike_JokerAttack }, CardRole.JokerAttack)]
    [InlineData(new[] { CrazyEightsLike_JokerXray, CrazyEightsLike_JokerSwap }, CardRole.JokerSwap)]
    [InlineData(new[] { CrazyEightsLike_JokerMirror, CrazyEightsLike_JokerBounce }, CardRole.JokerBounce)]
    [InlineData(new RuleVariantType[0], CardRole.None)]
    public void Of_several_joker_variants_the_first_in_precedence_gives_the_role(RuleVariantType[] on, CardRole role)
    {
        var rule = Rule(on);
        Assert.Equal(role, rule.JokerRole());
        Assert.Equal(role, rule.GetCardRole(Suit.Unsuited, ConstantNumeric.JRB));
    }

    [Theory]
    [InlineData(CardRole.JokerGift)]
    [InlineData(CardRole.Slam)]
    public void Only_the_roles_of_a_joker_variant_can_be_set(CardRole role)
    {
        var rule = Rule(CrazyEightsLike_JokerAttack);
        Assert.Equal("Invalid Joker Role", Assert.Throws<ArgumentException>(() => rule.JokerRole(role)).Message);

        // Setting None removes nothing, and setting a role adds its variant beside those already
        // on. So JokerMirror joins JokerAttack in the set, but the role read back is still
        // JokerAttack, which takes precedence.
        rule.JokerRole(CardRole.None);
        rule.JokerRole(CardRole.JokerMirror);
        Assert.Equal([CrazyEightsLike_JokerAttack, CrazyEightsLike_JokerMirror], rule.ruleSet.variants.Keys.Order());
        Assert.Equal(CardRole.JokerAttack, rule.JokerRole());
    }

    [Theory]
    [InlineData(Suit.Spade, 1, CardRole.Attak3)]
    [InlineData(Suit.Heart, 2, CardRole.Attak2)]
    [InlineData(Suit.Club, 7, CardRole.SuitChange)]
    [InlineData(Suit.Diamond, 8, CardRole.SuitChange)]
    [InlineData(Suit.Spade, 9, CardRole.Slam)]
    [InlineData(Suit.Heart, 11, CardRole.Jump)]
    [InlineData(Suit.Club, 12, CardRole.Reverse)]
    [InlineData(Suit.Diamond, 13, CardRole.OneMoreDiscard)]
    [InlineData(Suit.Spade, 10, CardRole.None)]
    [InlineData(Suit.Unsuited, 3, CardRole.None)]
    public void Every_variant_gives_its_cards_their_role(Suit suit, int numeric, CardRole role)
    {
        // All these variants are on together, so each may touch only its own number; the 10 and a
        // suitless 3 stay without a role.
        var all = Rule(CrazyEightsLike_AceIsAttacker, CrazyEightsLike_TwoIsAttacker, CrazyEightsLike_SevenIsSuitChanger,
            CrazyEightsLike_EightIsWild, CrazyEightsLike_EightIsSuitChanger, CrazyEightsLike_NineIsSlam,
            CrazyEightsLike_JackIsJump, CrazyEightsLike_QueenIsReverse, CrazyEightsLike_KingIsOneMoreDiscard);
        Assert.Equal(role, all.GetCardRole(suit, numeric));
        Assert.Equal(CardRole.None, CrazyRule.Create().GetCardRole(suit, numeric));
    }

    [Fact]
    public void Hands_decks_and_presets_follow_the_rule_set()
    {
        var rule = CrazyRule.Create();
        Assert.Equal([20, 7, 5, 5], new[] { 1, 2, 3, 4 }.Select(rule.GetHandsCount));
        Assert.Equal("Invalid Player Count", Assert.Throws<ArgumentException>(() => rule.GetHandsCount(5)).Message);
        Assert.Throws<ArgumentException>(() => rule.GetHandsCount(0));

        // Select runs lazily, so the counts are set while the assertion reads them, and the rule
        // is left with a count of 3. DoubleDeck(false) then has to remove the entry, not store a
        // 1, for the set to be empty.
        Assert.Equal([false, false, true, true], new[] { 0, 1, 2, 3 }.Select(count =>
        {
            rule.Set(DeckCount, count);
            return rule.DoubleDeck();
        }));
        rule.DoubleDeck(false);
        Assert.Empty(rule.ruleSet.variants);

        var drovask = CrazyRule.CreateDrovask();
        Assert.Equal((OfficialRuleIds.DROVASK, 2, CardRole.JokerAttack), (drovask.GetRuleId(), drovask.Get(DeckCount), drovask.JokerRole()));
        Assert.Equal([CrazyEightsLike_EightIsWild, CrazyEightsLike_EightIsSuitChanger, CrazyEightsLike_DrawUntilDiscardable],
            CrazyRule.CreateCrazyEights().ruleSet.variants.Keys);
        Assert.False(CrazyRule.CreateDrovaskClassic().DoubleDeck());
        Assert.Equal([OfficialRuleIds.DROVASK, OfficialRuleIds.DROVASK_CLASSIC, OfficialRuleIds.CRAZY_EIGHTS, OfficialRuleIds.CATCH_5],
            OfficialRuleSets.Create().Select(set => set.RuleId));
        Assert.Equal((2, 4), (rule.GetMinPlayers(), rule.GetMaxPlayers()));
    }

    [Fact]
    public void Cards_sort_weigh_and_read_as_the_screens_and_the_computer_expect()
    {
        var cards = new Cards(Rule(UseJoker, CrazyEightsLike_JokerAttack));
        var hand = cards.Many("JRC D2 C13 JRB H1 S12 S3");

        // Clubs sort before diamonds, and the jokers come last. The weights below follow the order
        // of the hand as written: 10 for jokers, 9 for C13 and S12, 1 for D2, H1 and S3.
        Assert.Equal("S3 S12 H1 C13 D2 JRB JRC", Keys(hand.OrderBy(card => card.GetSortingIndex())));
        Assert.Equal([10, 1, 9, 10, 1, 9, 1], hand.Select(card => card.GetDiscardWeight()));
        Assert.Equal(10, cards.One("JR+").GetDiscardWeight());
        Assert.Equal("S1 H12 JRB", Keys(cards.Many("S1 H12 JRB")));
        Assert.Equal("N/A", new CrazyCard(Suit.Unsuited, 5, CardRole.None, false, 0, false).ToString());
        // The two S7 cards have different keys and still match, whereas two JRC jokers do not,
        // although suit and number agree.
        Assert.True(cards.One("S7").HasSameSuitAndNumeric(cards.One("S7")));
        Assert.False(cards.One("JRC").HasSameSuitAndNumeric(cards.One("JRC")));
    }

    [Fact]
    public void Every_key_that_a_theme_must_paint_is_listed_once()
    {
        var keys = BindingKeyGenerator.GenerateAllKeys(2);

        // Two decks of 54 and four rule breakers' jokers make 112. The second deck starts at index
        // 54, so its H12 sits at 54 + 13 + 11 = 78, with a key 100 above the 27 of the first deck.
        Assert.Equal(112, keys.Count);
        Assert.Equal(112, keys.Select(key => key.key).Distinct().Count());
        Assert.Equal([1000, 1001, 1002, 1003], keys.TakeLast(4).Select(key => key.key));
        Assert.Equal(new BindingKey(Suit.Heart, 12, 127), keys[78]);
        Assert.Equal(new BindingKey(Suit.Unsuited, 2, 192), keys[107]);
        // Numbers outside 0 to 3 give Unsuited instead of failing.
        Assert.Equal([Suit.Unsuited, Suit.Spade, Suit.Heart, Suit.Club, Suit.Diamond, Suit.Unsuited],
            new[] { -1, 0, 1, 2, 3, 4 }.Select(SuitSorter.GetSortedFourMajorSuit));
    }
}

/*
 * Covers how a rule set stores its variants, how two sets are compared through their normalized
 * form, and how sets are split into heads and variant rows and put together again. Crazy builds
 * the samples by calling Set for each pair in turn, so a later value for the same variant replaces
 * the earlier one.
 */
using static Talvorn.Core.RuleVariantType;

namespace Talvorn.Core.Tests;

public sealed class RuleSetTests
{
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(-1, false, 1)]
    [InlineData(2, true, 1)]
    public void Zero_removes_a_variant_and_only_a_positive_value_enables_it(int value, bool enabled, int entries)
    {
        // Setting 3 first proves that 0 removes an existing entry; -1 stays stored but does not
        // enable.
        var rules = Crazy((DeckCount, 3), (DeckCount, value));
        Assert.Equal(
            (value, enabled, entries), (rules.Get(DeckCount), rules.IsEnabled(DeckCount), rules.variants.Count));
    }

    [Fact]
    public void Compatibility_depends_on_family_and_values_but_not_on_order()
    {
        var normal = Crazy((UseJoker, 1), (DeckCount, 2)).GetNormalized();

        // The list is the family's number, then variant and value in pairs: DeckCount 2 as 200, 2
        // and UseJoker 1 as 301, 1.
        Assert.True(normal.IsCompatible(new([10, 200, 2, 301, 1])));
        Assert.True(normal.IsCompatible(Crazy((DeckCount, 2), (UseJoker, 1)).GetNormalized()));
        Assert.False(normal.IsCompatible(Crazy((DeckCount, 2), (UseJoker, 2)).GetNormalized()));
        Assert.False(Crazy().GetNormalized().IsCompatible(RuleSet.Create(RuleBaseType.SpeedCatchLike).GetNormalized()));
    }

    [Fact]
    public void Rule_sets_survive_the_servers_form_and_stray_variants_are_ignored()
    {
        RuleSet[] saved = [Crazy(), Crazy((UseJoker, 1), (DeckCount, 2))];
        var heads = saved.Select(rules => rules.GetRuleBaseData(Guid.NewGuid()));
        // The third set has no head, so its row must be dropped.
        var variants = saved.Append(Crazy((LowestCard, 3))).SelectMany(rules => rules.GetRuleVariantData());

        Assert.Equal(Json.Serialize(saved), Json.Serialize(RuleSet.CreateMultipleInstance(heads, variants)));
        // The same variant twice for one set is an error, not an overwrite.
        Assert.Throws<ArgumentException>(() => RuleSet.CreateMultipleInstance(heads, variants.Concat(variants)));
    }

    private static RuleSet Crazy(params (RuleVariantType Type, int Value)[] variants)
    {
        var rules = new RuleSet(Guid.NewGuid(), RuleBaseType.CrazyEightsLike, "Mine", [], ManualTime.NOON);
        foreach (var (type, value) in variants)
            rules.Set(type, value);
        return rules;
    }
}

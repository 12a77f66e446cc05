/*
 * Pins the order and length of the list that RuleSetRow.For builds for the rule set chooser. One
 * theory varies how many sets the player owns and whether the empty note is wanted, then checks
 * the rows by position.
 */
using Talvorn.Screens.Rules;

namespace Talvorn.Screens.Tests;

public sealed class RuleSetRowsTests
{
    /// <summary>
    /// Three own sets give 1 heading + 4 officials + 1 heading + 3 = 9 whatever the flag; with
    /// none, the flag decides between 7 and 5.
    /// </summary>
    [Theory]
    [InlineData(0, true, 7)]
    [InlineData(0, false, 5)]
    [InlineData(3, true, 9)]
    [InlineData(3, false, 9)]
    public void The_chooser_lists_the_officials_then_the_players_own_or_the_note_that_there_are_none(
        int own, bool noVariantMessage, int rows)
    {
        var sets = Enumerable.Range(0, own)
            .Select(at => new RuleSet(Guid.NewGuid(), RuleBaseType.CrazyEightsLike, $"Set {at}", [], default)).ToList();
        var listed = RuleSetRow.For(sets, noVariantMessage);

        Assert.Equal(rows, listed.Count);
        Assert.Equal(RuleSetRowKind.OfficialHeading, listed[0].Kind);
        Assert.Equal([OfficialRuleIds.DROVASK, OfficialRuleIds.DROVASK_CLASSIC, OfficialRuleIds.CRAZY_EIGHTS, OfficialRuleIds.CATCH_5],
            listed.Skip(1).Take(4).Select(row => row.RuleSet!.RuleId));
        if (rows > 5)
            Assert.Equal(RuleSetRowKind.VariantHeading, listed[5].Kind);
        if (own > 0)
            Assert.Same(sets[0], listed[6].RuleSet);
        else if (noVariantMessage)
            Assert.Equal(RuleSetRowKind.NoVariantMessage, listed[6].Kind);
    }
}

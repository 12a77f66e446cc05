/*
 * Checks the verdicts of DecisionChecker on single discards and combos, and the order in which
 * DecisionBuilder lists them. Check reads a written discard into decisions, has the checker judge
 * them and turns the verdict into one of three words. Text goes the other way and writes a built
 * list in the same notation, so expected lists can be given as plain strings.
 */
using Talvorn.Game.Crazy;
using static Talvorn.Core.RuleVariantType;
using static Talvorn.Game.Tests.Crazy.Positions;

namespace Talvorn.Game.Tests.Crazy;

/// <summary>
/// Discards written as decisions: "JRC>H7" is a choice joker and the card named for it, "JRC=S9" a mirror joker
/// copying the nine.
/// </summary>
public sealed class LegalityTests
{
    /// <summary>
    /// Constants, because attribute arguments must be; Check maps the checker's result onto them.
    /// </summary>
    private const string LEGAL = "legal", ILLEGAL = "illegal", INCOMPLETE = "incomplete";

    /// <summary>
    /// Shared by the tests that need no choice joker; the others build a rule of their own.
    /// </summary>
    private static readonly CrazyRule RULE = Rule(UseJoker, CrazyEightsLike_TwoIsAttacker, CrazyEightsLike_AceIsAttacker,
        CrazyEightsLike_EightIsWild);

    /// <summary>
    /// The cases with attacking set show that following suit is not enough: S9 on S2 fails, while
    /// S1 passes.
    /// </summary>
    [Theory]
    [InlineData("S5", "S9", false, LEGAL)]
    [InlineData("S5", "H5", false, LEGAL)]
    [InlineData("S5", "D7", false, ILLEGAL)]
    [InlineData("S5", "D8", false, LEGAL)]          // a wild eight
    [InlineData("JRC", "D7", false, LEGAL)]         // on a wild lead
    [InlineData("S2", "H2", true, LEGAL)]           // equal points
    [InlineData("S2", "S1", true, LEGAL)]           // same suit, more points
    [InlineData("S2", "H1", true, ILLEGAL)]
    [InlineData("S2", "S9", true, ILLEGAL)]
    [InlineData("S2", "H8", true, LEGAL)]           // wild
    [InlineData("S2", "JRC", true, LEGAL)]
    [InlineData("S5", "JRB>S4", false, LEGAL)]
    [InlineData("S5", "JRB>H4", false, ILLEGAL)]
    [InlineData("S5", "JRB", false, INCOMPLETE)]    // waiting for its card to be named
    public void A_single_card_follows_the_lead_or_answers_the_attack(string lead, string decisions, bool attacking, string verdict)
    {
        // Only a rule with choice jokers makes a joker wait for a named card; under RULE a joker
        // is laid as it is.
        var rule = decisions.StartsWith("JRB") ? Rule(UseJoker, CrazyEightsLike_JokerChoice) : RULE;
        Assert.Equal(verdict, Check(rule, ComboType.Single, lead, decisions, attacking));
    }

    /// <summary>
    /// A run need not start next to the lead: S9 S10 S11 goes on S5 by suit alone. S9 S11 fails for
    /// its gap, and H9 H10 for its suit.
    /// </summary>
    [Theory]
    [InlineData(ComboType.Mutiple, "D7", "S7 H7", LEGAL)]
    [InlineData(ComboType.Mutiple, "D7", "S7 S8", ILLEGAL)]
    [InlineData(ComboType.Mutiple, "D7", "S7 JRC", ILLEGAL)]       // a joker is never part of a combo as itself
    [InlineData(ComboType.Mutiple, "D7", "S7 JRC=S7", LEGAL)]      // a mirror plays as the card it copies
    [InlineData(ComboType.SequenceUp, "S5", "S9 S10 S11", LEGAL)]
    [InlineData(ComboType.SequenceUp, "S5", "S9 S11", ILLEGAL)]
    [InlineData(ComboType.SequenceUp, "S5", "H9 H10", ILLEGAL)]
    [InlineData(ComboType.SequenceDown, "S5", "S10 S9", LEGAL)]
    [InlineData(ComboType.SequenceDown, "S5", "S10 S11", ILLEGAL)]
    public void A_combo_is_a_run_of_the_leads_number_or_of_its_suit(ComboType type, string lead, string decisions, string verdict) =>
        Assert.Equal(verdict, Check(RULE, type, lead, decisions, false));

    [Theory]
    [InlineData(ComboType.Single, "S9", true, LEGAL)]
    [InlineData(ComboType.Single, "S8", true, ILLEGAL)]       // wild
    [InlineData(ComboType.Single, "JRC>S4", true, ILLEGAL)]
    [InlineData(ComboType.Single, "JRC>S4", false, LEGAL)]
    [InlineData(ComboType.Mutiple, "S5 JRC>H5", true, ILLEGAL)]
    [InlineData(ComboType.Mutiple, "S5 H5", true, LEGAL)]
    public void The_last_card_cannot_be_wild_nor_follow_a_choice_joker(ComboType type, string decisions, bool isLast, string verdict)
    {
        var rule = Rule(UseJoker, CrazyEightsLike_JokerChoice, CrazyEightsLike_EightIsWild, CrazyEightsLike_LastCardCannotBeWild);
        Assert.Equal(verdict, Check(rule, type, "S5", decisions, false, isLast));
        // The same discards without the last-card rule are all legal, which shows that this rule
        // alone causes the refusals above.
        Assert.Equal(LEGAL, Check(Rule(UseJoker, CrazyEightsLike_JokerChoice, CrazyEightsLike_EightIsWild), type, "S5", decisions, false, isLast));
    }

    [Fact]
    public void The_builder_lists_every_ordering_each_right_before_its_extensions()
    {
        var rule = Rule(UseJoker, CrazyEightsLike_JokerChoice);
        var cards = new Cards(rule);
        var lists = DecisionBuilder.Build(new DecisionChecker(rule), ModelState.DiscardOrDraw, ComboType.Mutiple,
            cards.Many("S7 C3 H7 D7"), cards.One("D7"), [], null, false);

        // Three sevens give 3 lists of one, 6 of two and 6 of three cards, 15 in all; C3 does not
        // match the lead's number and is in none.
        Assert.Equal(["S7", "S7 H7", "S7 H7 D7", "S7 D7", "S7 D7 H7", "H7", "H7 S7", "H7 S7 D7", "H7 D7", "H7 D7 S7",
            "D7", "D7 S7", "D7 S7 H7", "D7 H7", "D7 H7 S7"], lists.Select(Text));
    }

    [Fact]
    public void A_choice_joker_alone_is_no_discard_but_goes_on_into_every_card_it_may_name()
    {
        var rule = Rule(UseJoker, CrazyEightsLike_JokerChoice);
        var cards = new Cards(rule);
        // C9 fits S5 neither by suit nor by number. The joker gives 13 spades and 3 other fives,
        // so S13 has index 12 and S2 is the 17th and last list.
        var lists = DecisionBuilder.Build(new DecisionChecker(rule), ModelState.DiscardOrDraw, ComboType.Single,
            cards.Many("C9 JRC S2"), cards.One("S5"), [], null, false);

        // Spades first, then the fives of hearts, clubs and diamonds, in the suit order of a new deck.
        Assert.Equal(["JRC>S1", "JRC>S2", "JRC>S3"], lists.Skip(0).Take(3).Select(Text));
        Assert.Equal(["JRC>S13", "JRC>H5", "JRC>C5", "JRC>D5", "S2"], lists.Skip(12).Select(Text));
    }

    /// <summary>
    /// A named card is written with a leading &gt; and then joined to its joker, so the steps S7,
    /// JRC, &gt;H7 become "S7 JRC&gt;H7".
    /// </summary>
    private static string Text(List<Decision> list) =>
        string.Join(" ", list.Select(step => step.decisionType == DecisionType.JokerChoice ? $">{step.card}" : $"{step.card}"))
            .Replace(" >", ">");

    /// <summary>
    /// Each token is one laid card. A token with &gt; gives two decisions, the joker and the
    /// naming, while one with = gives a single decision that carries the copied card.
    /// </summary>
    private static string Check(CrazyRule rule, ComboType type, string lead, string decisions, bool attacking, bool isLast = false)
    {
        var cards = new Cards(rule);
        var leadCard = cards.One(lead);
        List<Decision> list = [];
        foreach (var token in decisions.Split(' '))
        {
            var parts = token.Split('>', '=');
            var laid = cards.One(parts[0]);
            if (token.Contains('='))
            {
                list.Add(Decision.Create(DecisionType.DiscardJokerMirror, Mirror(laid), cards.One(parts[1])));
                continue;
            }

            list.Add(Decision.Create(DecisionType.Discard, laid, null));
            if (parts.Length > 1)
                list.Add(Decision.Create(DecisionType.JokerChoice, cards.Named(parts[1]), null));
        }

        // No mirror target is passed, since a mirror written with = already carries its card.
        // Every verdict other than the two named ones counts as legal.
        var verdict = new DecisionChecker(rule).CheckLegality(type, leadCard, list, null, attacking, isLast);
        return verdict switch { DecisionChecker.ILLEGAL => ILLEGAL, DecisionChecker.INCOMPLETE => INCOMPLETE, _ => LEGAL };
    }

    /// <summary>
    /// Gives the joker the mirror role whatever the rule says, so mirrors can be tested under RULE;
    /// suit, number and key stay those of the joker.
    /// </summary>
    private static CrazyCard Mirror(CrazyCard joker) =>
        new(joker.suit, joker.numeric, CardRole.JokerMirror, true, joker.key, false);
}

/*
 * Pins single positions that are awkward for the model: a hand of jokers only, an empty draw pile,
 * and combos with too many orderings to list. Each test builds its position with Make, asks for
 * moves or takes the computer's own, and checks the result. Where the discards can still be
 * listed, FullEnumeration supplies the expected moves; the twelve-card hand is checked by counting
 * instead.
 */
using Talvorn.Game.Crazy;
using static Talvorn.Core.RuleVariantType;
using static Talvorn.Game.Tests.Crazy.Positions;

namespace Talvorn.Game.Tests.Crazy;

/// <summary>Positions that legal play reached, in which the round used to stop, crash, loop or freeze.</summary>
public sealed class FaultTests
{
    [Fact]
    public void A_computer_naming_a_suit_with_only_jokers_in_hand_names_spades()
    {
        // Jokers have no suit to count, so no suit is held most and the choice has to fall back on
        // a fixed one.
        var model = Make(Rule(UseJoker, CrazyEightsLike_SevenIsSuitChanger), "S7", ["JRC JRB", "H3"],
            state: ModelState.SuitChange);

        var move = model.GetBestAction(false);

        Assert.Equal((CrazyActionType.SuitChange, Suit.Spade), (move.actionType, move.suit));
        Assert.Equal([Suit.Spade, Suit.Diamond, Suit.Heart, Suit.Club],
            model.GetPlayerLegalActions(0, false).Select(offered => offered.suit));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("C4", true)]
    public void The_reshuffle_is_offered_only_while_the_draw_pile_has_cards(string draw, bool offered)
    {
        // The item belongs to seat 0, whose turn it is, so only the contents of the draw pile
        // differ between the two cases.
        var model = Make(Rule(), "S5", ["S9 H2", "H3"], draw, items: [RuleBreaker.Reshuffle, RuleBreaker.None]);

        var types = model.GetAllPlayersLegalActions().Select(move => move.actionType);

        Assert.Equal(offered, types.Contains(CrazyActionType.RuleBreakerReshuffle));
    }

    [Fact]
    public void A_draw_that_finds_no_card_passes_the_turn_even_when_the_drawer_keeps_it_otherwise()
    {
        // The reshuffle rule makes the state Draw although the pile is empty; without it the seat
        // would be left with a pass.
        var rule = Rule(CrazyEightsLike_DrawUntilDiscardable, CrazyEightsLike_ReshufflableDrawDeck);
        var model = Make(rule, "S5", ["H9 D10", "C3"]);
        Assert.Equal(ModelState.Draw, model.ModelState);

        model.TakeTurn(model.GetBestAction(false));

        // The hand still has its two cards, so the turn moved on because nothing was drawn.
        Assert.Equal((1, 0, 2), (model.CurrentActor, model.LastActor, model.GetPlayer(0).hands.Count));
    }

    [Fact]
    public void A_drawer_that_finds_a_card_keeps_the_turn_under_draw_until_discardable()
    {
        var rule = Rule(CrazyEightsLike_DrawUntilDiscardable, CrazyEightsLike_ReshufflableDrawDeck);
        // D4 matches S5 in neither suit nor number, so the seat still cannot lay and has to stay
        // on turn.
        var model = Make(rule, "S5", ["H9 D10", "C3"], draw: "D4");

        model.TakeTurn(model.GetBestAction(false));

        Assert.Equal((0, 3), (model.CurrentActor, model.GetPlayer(0).hands.Count));
    }

    /// <summary>Every ordering of a combo of twelve cards is more lists than could ever be built.</summary>
    [Fact]
    public void Seven_fives_and_five_choice_jokers_are_weighed_without_listing_every_ordering()
    {
        var model = Make(Combos(), "H5", ["S5 C5 D5 S5 H5 C5 D5 JRC JRB JRC JRB JR+", "S13"]);

        var moves = model.GetAllPlayersLegalActions();
        var best = model.GetBestAction(false);

        Assert.Equal(moves.Count, moves.Select(Json.Serialize).Distinct().Count());
        // One discard for each of the twelve cards and one draw make 13 moves.
        Assert.Equal(model.GetPlayer(0).hands.Count + 1, moves.Count);
        // The card is told by its key, because the hand holds cards of the same suit and number
        // twice.
        Assert.Equal((CrazyActionType.Discard, 91), (best.actionType, best.card?.key));
    }

    [Theory]
    [InlineData("S5 C5 D5 JRC JRB")]      // fewer than 10,000 lists: a move for every list
    [InlineData("S5 C5 D5 S5 JRC JRB")]   // more: each move once
    public void Combos_with_choice_jokers_give_the_moves_of_the_full_listing(string hand)
    {
        // The order counts too, and so do repeats: FullEnumeration drops repeated moves only when
        // the lists number more than MAX_REPEATED_LISTS.
        var model = Make(Combos(), "H5", [hand, "S13"]);

        Assert.Equal(FullEnumeration.AllPlayersLegalActions(model),
            model.GetAllPlayersLegalActions().Select(Json.Serialize));
        Assert.Equal(FullEnumeration.BestAction(model, false), Json.Serialize(model.GetBestAction(false)));
    }

    private static CrazyRule Combos() =>
        Rule(DeckCount, UseJoker, CrazyEightsLike_JokerChoice, CrazyEightsLike_UseComboMultiple,
            CrazyEightsLike_UseComboSequence);
}

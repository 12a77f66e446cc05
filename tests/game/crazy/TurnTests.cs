/*
 * Checks the order of play: which moves are refused, who is next after each card, how attacks,
 * combos and draws resolve, and how a round ends and ranks its seats. Tests set up a position with
 * Make and drive it with Play or, for moves that must be malformed, with TakeTurn. The hands given
 * to Make decide the opening state: DiscardOrDraw if the seat on turn has a card that follows the
 * lead, Draw if it has none, and Pass if the draw pile is empty too.
 */
using Talvorn.Game.Crazy;
using static Talvorn.Core.RuleVariantType;
using static Talvorn.Game.Crazy.CrazyActionType;
using static Talvorn.Game.Tests.Crazy.Positions;

namespace Talvorn.Game.Tests.Crazy;

public sealed class TurnTests
{
    [Theory]
    [InlineData(0, Discard, 0, "Invalid Seq > Expected: 1, Actual: 0")]
    [InlineData(1, Discard, 2, "Invalid Actor > Expected: 0, Actual: 2")]
    [InlineData(1, Pass, 0, "Invalid Pass ActionType > Actual: Pass")]
    [InlineData(1, FinishCombo, 0, "Invalid Discard Or Draw State > Actual: Draw")]
    [InlineData(1, SuitChange, 0, "Invalid Suit Change State > Actual: Draw")]
    [InlineData(1, CrazyActionType.Slam, 1, "Invalid Slam State > Actual: Draw")]
    [InlineData(1, CrazyActionType.Slam, 0, "Invalid Actor > Expected: Except 0, Actual: 0")]
    [InlineData(1, ChoiceAfterJoker, 0, "Invalid Choice State > Actual: Draw")]
    [InlineData(1, Gift, 0, "Invalid Gift State > Actual: Draw")]
    [InlineData(1, TargetReveal, 0, "Invalid Xray Or Reveal State > Actual: Draw")]
    [InlineData(1, TargetSwap, 0, "Invalid Target Swap State > Actual: Draw")]
    [InlineData(1, CrazyActionType.None, 0, "Invalid Action Type")]
    [InlineData(1, Start, 0, "Invalid Action Type")]
    [InlineData(1, (CrazyActionType)18, 0, "Invalid Action Type")]
    public void A_move_is_checked_for_its_number_its_seat_and_its_state_and_a_refusal_changes_nothing(
        int seq, CrazyActionType type, int actor, string message)
    {
        // Neither H9 nor D10 follows S5, so the state is Draw, which the messages report. Slam is
        // tried from two seats because the seat on turn is turned away by the seat check before
        // the state is looked at.
        var model = Make(Rule(), "S5", ["H9 D10", "C3", "C4"], draw: "D4");
        var before = Simulation.Fingerprint(model);

        // The action is built by hand because Play takes no sequence number, and the first row
        // needs a wrong one.
        var refused = Assert.ThrowsAny<Exception>(() =>
            model.TakeTurn(new CrazyAction(actor, seq, type, null, Suit.Club, 1, 1, -1)));

        Assert.Equal(message, refused.Message);
        Assert.Equal(before, Simulation.Fingerprint(model));
    }

    [Fact]
    public void States_are_named_in_refusals_by_the_state_or_by_the_move_as_each_check_says()
    {
        var drawing = Make(Rule(), "S5", ["H9", "C3"], draw: "D4");
        var passing = Make(Rule(), "S5", ["H9", "C3"]);
        Assert.Equal(ModelState.Pass, passing.ModelState);

        Assert.Equal("Invalid DiscardOrDraw State > Actual: Draw",
            Assert.ThrowsAny<Exception>(() => drawing.Play(0, Discard, "H9")).Message);
        // Here the message reports the move that was tried, not the state, which is Pass. A shield
        // goes through the same check as a draw, so its refusal also speaks of a Draw ActionType.
        Assert.Equal("Invalid Draw ActionType > Actual: Draw",
            Assert.ThrowsAny<Exception>(() => passing.Play(0, Draw, drawCount: 1)).Message);
        Assert.Equal("Invalid Draw ActionType > Actual: RuleBreakerShield",
            Assert.ThrowsAny<Exception>(() => passing.Play(0, RuleBreakerShield, drawCount: 1)).Message);
    }

    [Fact]
    public void A_card_that_is_not_in_hand_or_dropped_in_by_the_current_seat_fails_after_the_move_is_recorded()
    {
        var missing = Make(Rule(), "S5", ["S9 H3", "H4"], draw: "D4");
        // S9 can follow, so the state allows a discard and the move gets past those checks. It
        // fails only when C2 is looked for in the hand, by which time Seq has gone from 1 to 2 and
        // the move is in LastActions.
        Assert.ThrowsAny<InvalidOperationException>(() =>
            missing.TakeTurn(new CrazyAction(0, 1, Discard, new Cards(Rule()).One("C2"), Suit.Unsuited, 0, 0, -1)));
        Assert.Equal((2, 1), (missing.Seq, missing.LastActions.Count));

        var dropped = Make(Rule(CrazyEightsLike_CanDropInWithIdenticalCard), "S5", ["S5 H3", "H4"], draw: "D4");
        Assert.Equal("Invalid Decision Conversion", Assert.ThrowsAny<Exception>(() => dropped.Play(0, DropIn, "S5")).Message);
        // The S5 has already left the hand for the discard pile when this move fails, so a caller
        // cannot count on an unchanged model after this exception.
        Assert.Equal(("H3", 2), (dropped.Hand(0), dropped.DiscardDeck.Count));
    }

    [Fact]
    public void Any_seat_may_lay_a_card_out_of_turn_only_where_drop_ins_are_played()
    {
        Assert.Equal("Invalid Actor > Expected: 1, Actual: 3", Assert.ThrowsAny<Exception>(() =>
            Make(Rule(), "S5", ["C3", "H9", "C4", "S5"], current: 1).Play(3, DropIn, "S5")).Message);

        var model = Make(Rule(CrazyEightsLike_CanDropInWithIdenticalCard, CrazyEightsLike_TwoIsAttacker), "S2",
            ["C3", "H2", "C4", "S2 C7"], current: 1, attack: 2);
        model.Play(3, DropIn, "S2");

        // Play goes on from the seat that dropped in, so after seat 3 comes seat 0 and seat 1
        // loses its turn. The attack stays at 2: the dropped two adds nothing to it.
        Assert.Equal((0, 3, 2), (model.CurrentActor, model.LastActor, model.AttackPoint));
        Assert.Empty(model.GetPlayer(1).decisions);
    }

    [Theory]
    [InlineData("S11", 3, 1, true, 0)]     // the jack skips seat 2
    [InlineData("S12", 4, 1, false, 0)]    // the queen turns back
    [InlineData("S13", 3, 1, true, 1)]     // the king plays again
    [InlineData("S9", 2, 0, true, 1)]      // two seats cannot slam
    [InlineData("S2", 3, 1, true, 2)]
    public void A_card_with_a_role_decides_who_plays_next(string card, int seats, int current, bool clockwise, int next)
    {
        var rule = Rule(CrazyEightsLike_TwoIsAttacker, CrazyEightsLike_NineIsSlam, CrazyEightsLike_JackIsJump,
            CrazyEightsLike_QueenIsReverse, CrazyEightsLike_KingIsOneMoreDiscard);
        // The H3 keeps the playing seat from emptying its hand, which would end the round before
        // the next seat could be checked.
        var hands = Enumerable.Range(0, seats).Select(seat => seat == current ? $"{card} H3" : "H4 H6").ToArray();
        var model = Make(rule, "S5", hands, current: current, draw: "D4");

        model.Play(current, Discard, card);

        Assert.Equal((clockwise, next, 2), (model.IsClockwise, model.CurrentActor, model.Seq));
    }

    [Fact]
    public void A_jump_does_not_count_a_seat_that_is_out()
    {
        var model = Make(Rule(CrazyEightsLike_JackIsJump), "S5", ["H4", "S11 H3", "H6"], current: 1, draw: "D4");
        // A rank other than 0 marks the seat as out. The jack then skips seat 0 and comes back to
        // seat 1; if seat 2 still counted, the turn would go to seat 0.
        model.GetPlayer(2).rankKnockOut = 3;

        model.Play(1, Discard, "S11");

        Assert.Equal(1, model.CurrentActor);
    }

    [Fact]
    public void An_attack_passes_on_until_a_seat_draws_its_points()
    {
        var model = Make(Rule(CrazyEightsLike_TwoIsAttacker), "H5", ["H2 C9", "S9 D4", "C3"], draw: "S1 S3 S4");

        model.Play(0, Discard, "H2");
        Assert.Equal((2, 1, ModelState.Draw), (model.AttackPoint, model.CurrentActor, model.ModelState));
        Assert.Equal(["Draw"], model.GetPlayerLegalActions(1, false).Select(move => $"{move.actionType}"));

        model.Play(1, Draw, drawCount: 2);
        Assert.Equal((0, 2, "S9 D4 S1 S3"), (model.AttackPoint, model.CurrentActor, model.Hand(1)));
    }

    [Fact]
    public void A_combo_keeps_the_turn_until_nothing_can_follow()
    {
        var model = Make(Rule(CrazyEightsLike_UseComboMultiple), "D5", ["S5 H5 C9", "H4"], draw: "D4");

        model.Play(0, Discard, "S5");
        // While the combo is open the lead stays D5, and S5 does not replace it. The lead moves to
        // H5 only when the combo closes, which happens by itself once C9 is all that is left.
        Assert.Equal((0, ModelState.DiscardOrDraw, "D5"), (model.CurrentActor, model.ModelState, $"{model.Lead}"));
        Assert.Contains(FinishCombo, model.GetPlayerLegalActions(0, false).Select(move => move.actionType));

        model.Play(0, Discard, "H5");
        Assert.Equal((1, "H5"), (model.CurrentActor, $"{model.Lead}"));
        Assert.Empty(model.GetPlayer(0).decisions);
    }

    [Fact]
    public void Finishing_a_combo_on_a_suit_changer_waits_for_the_suit()
    {
        var model = Make(Rule(CrazyEightsLike_UseComboMultiple, CrazyEightsLike_SevenIsSuitChanger), "D7",
            ["S7 H7 C9", "H4"], draw: "D4");

        // H7 could still follow, so the combo does not close by itself and FinishCombo is needed.
        // The suit is then asked of the same seat.
        model.Play(0, Discard, "S7").Play(0, FinishCombo);

        Assert.Equal((ModelState.SuitChange, 0, "S7"), (model.ModelState, model.CurrentActor, $"{model.Lead}"));
    }

    [Fact]
    public void Every_card_of_a_combo_ending_on_an_attacker_attacks()
    {
        var model = Make(Rule(CrazyEightsLike_UseComboMultiple, CrazyEightsLike_AceIsAttacker), "D1",
            ["S1 H1 C9", "H4"], draw: "D4");

        model.Play(0, Discard, "S1").Play(0, Discard, "H1");

        // Each ace is worth 3 points and both count, so 3 + 3 = 6, added up when the combo closes.
        Assert.Equal((6, 1), (model.AttackPoint, model.CurrentActor));
    }

    [Fact]
    public void An_empty_draw_pile_is_refilled_from_under_the_top_card_and_the_mirror_target()
    {
        var model = Make(Rule(CrazyEightsLike_ReshufflableDrawDeck), "S5", ["H9", "C3"], draw: "D4",
            discard: "C1 C2 C3");
        model.Play(0, Draw, drawCount: 2);

        Assert.Equal("H9 D4", model.Hand(0).Split(' ').Take(2).Aggregate((a, b) => $"{a} {b}"));
        Assert.Equal(["S5"], model.DiscardDeck.Select(card => $"{card}"));
        // D4 and the three clubs make four cards, spread over the hand and the new draw pile; the
        // 1 taken off is H9, which was in the hand from the start.
        Assert.Equal(4, model.GetPlayer(0).hands.Count + model.DrawDeck.Count - 1);

        var kept = Make(Rule(), "S5", ["H9", "C3"], draw: "D4", discard: "C1 C2");
        // Without the refill rule a draw of two from a pile of one gives just D4, and the discards
        // stay where they are.
        kept.Play(0, Draw, drawCount: 2);
        Assert.Equal(("H9 D4", 3), (kept.Hand(0), kept.DiscardDeck.Count));
    }

    [Fact]
    public void Bankrupt_seats_take_the_last_ranks_and_the_last_but_one_ends_the_round()
    {
        var rule = Rule(CrazyEightsLike_KnockOutByBankrupt);
        var nineteen = string.Join(" ", Enumerable.Range(1, 13).Select(n => $"C{n}").Concat(["D1", "D2", "D3", "D4", "D6", "D7"]));
        var model = Make(rule, "S5", [nineteen, nineteen, nineteen, "H4"], draw: "D9 D10 D11 D12 D13 H1 H2 H3");

        model.Play(0, Draw, drawCount: 1);
        // The twentieth card knocks seat 0 out with the lowest rank, 4. Its hand goes back to the
        // draw pile: 8 - 1 + 20 = 27.
        Assert.Equal((4, 1, 0, 27), (model.GetPlayer(0).rankKnockOut, model.CurrentActor, model.GetPlayer(0).hands.Count,
            model.DrawDeck.Count));

        model.Play(1, Draw, drawCount: 1).Play(2, Draw, drawCount: 1);
        Assert.Equal((3, 2, true), (model.GetPlayer(1).rankKnockOut, model.GetPlayer(2).rankKnockOut, model.IsEnd));
        // The round ends as seat 2 goes out, and its 20 cards stay in its hand instead of going
        // back to the pile.
        Assert.Equal(20, model.GetPlayer(2).hands.Count);
        Assert.Equal(new Dictionary<int, int> { [3] = 1, [0] = 4, [1] = 3, [2] = 2 }, model.GetRanks());
    }

    [Fact]
    public void A_drawer_knocked_out_loses_the_turn_even_when_drawers_keep_it()
    {
        var rule = Rule(CrazyEightsLike_KnockOutByBankrupt, CrazyEightsLike_DrawUntilDiscardable);
        var nineteen = string.Join(" ", Enumerable.Range(1, 13).Select(n => $"C{n}").Concat(["D1", "D2", "D3", "D4", "D6", "D7"]));
        var model = Make(rule, "S5", [nineteen, "H4", "H6"], draw: "D9 D10");

        model.Play(0, Draw, drawCount: 1);

        // A seat that draws would keep the turn under this rule, but seat 0 is out with its
        // twentieth card. Two seats remain, so the round goes on with seat 1.
        Assert.Equal((1, false), (model.CurrentActor, model.IsEnd));
    }

    [Fact]
    public void Passes_all_round_end_the_round_and_the_hands_rank_the_seats()
    {
        // With no draw pile and no card that follows S5, every seat can only pass. The round ends
        // at the third pass in a row, one for each seat, and fewer cards rank higher.
        var model = Make(Rule(), "S5", ["H9 D9 C9", "H4", "C3 D3"]);

        model.Play(0, Pass).Play(1, Pass);
        Assert.False(model.IsEnd);
        model.Play(2, Pass);

        Assert.True(model.IsEnd);
        Assert.Equal(new Dictionary<int, int> { [1] = 1, [2] = 2, [0] = 3 }, model.GetRanks());
    }

    [Fact]
    public void The_seat_that_empties_its_hand_wins_and_the_rest_rank_by_fewest_cards()
    {
        var model = Make(Rule(), "S5", ["S9", "H4 H6 H7", "C3", "D3"]);

        model.Play(0, Discard, "S9");

        Assert.True(model.IsEnd);
        // Seats 2 and 3 hold one card each and still get separate ranks, 2 and 3; seat 1 with
        // three cards comes last.
        Assert.Equal(new Dictionary<int, int> { [0] = 1, [2] = 2, [3] = 3, [1] = 4 }, model.GetRanks());
    }
}

/*
 * Checks which moves the model offers, in which order, and which one the computer picks, in small
 * positions built by Make. Most tests ask one seat through GetPlayerLegalActions or all seats
 * through GetAllPlayersLegalActions, where the flag true asks for the computer's choice alone.
 * Texts and OthersMoves turn moves into short strings such as "0 Discard S9", so that a failure
 * shows seat, move and card.
 */
using Talvorn.Game.Crazy;
using static Talvorn.Core.RuleVariantType;
using static Talvorn.Game.Crazy.CrazyActionType;
using static Talvorn.Game.Tests.Crazy.Positions;

namespace Talvorn.Game.Tests.Crazy;

public sealed class LegalActionTests
{
    /// <summary>
    /// In the last case the joker counts for no suit, and clubs win by two cards to one.
    /// </summary>
    [Theory]
    [InlineData("H5 S2 H9", Suit.Heart)]
    [InlineData("S3 H4", Suit.Spade)]         // equal counts: the first card wins
    [InlineData("JRC D4 C1 C4", Suit.Club)]
    public void The_computer_names_the_suit_it_holds_most(string hand, Suit suit)
    {
        var model = Make(Rule(UseJoker, CrazyEightsLike_SevenIsSuitChanger), "S7", [hand, "H3"],
            state: ModelState.SuitChange);

        Assert.Equal([suit], model.GetPlayerLegalActions(0, true).Select(move => move.suit));
    }

    [Fact]
    public void Targets_are_the_other_seats_still_in_fewest_cards_first()
    {
        var model = Make(Rule(UseJoker, CrazyEightsLike_JokerSwap), "S5", ["H3", "C1 C2 C3", "D1", "C4 C5"],
            state: ModelState.TargetSwap);
        // Seat 2 holds the fewest cards and would come first, but a knock-out rank takes it out of
        // the round. Seat 3 with two cards then precedes seat 1 with three.
        model.GetPlayer(2).rankKnockOut = 4;

        Assert.Equal([3, 1], model.GetPlayerLegalActions(0, false).Select(move => move.targetActor));
    }

    [Fact]
    public void A_drop_in_is_offered_to_other_seats_only_before_the_current_seat_lays_a_card()
    {
        // The combo rule lets seat 0 go on with C9 after S9, so the second check meets a turn
        // under way and not a new one.
        var rule = Rule(CrazyEightsLike_CanDropInWithIdenticalCard, CrazyEightsLike_UseComboMultiple);
        var model = Make(rule, "H9", ["S9 C9 D2", "H9 H4", "H9"], draw: "D4");

        Assert.Equal(["1 DropIn H9", "2 DropIn H9"], OthersMoves(model));
        model.Play(0, Discard, "S9");
        Assert.Empty(OthersMoves(model));
    }

    /// <summary>
    /// The last case has S5 already laid, so the state is the same as in the first and only the
    /// started combo closes the offer.
    /// </summary>
    [Theory]
    [InlineData(ModelState.DiscardOrDraw, "", true)]
    [InlineData(ModelState.Draw, "", true)]
    [InlineData(ModelState.SuitChange, "", false)]
    [InlineData(ModelState.Pass, "", false)]
    [InlineData(ModelState.TargetXray, "", false)]
    [InlineData(ModelState.DiscardOrDraw, "S5", false)]
    public void The_reshuffle_and_the_look_are_offered_only_at_the_start_of_a_turn(ModelState state, string decided, bool offered)
    {
        var rule = Rule(CrazyEightsLike_UseComboMultiple, CrazyEightsLike_SevenIsSuitChanger);
        // The draw pile is filled in every case, because an empty one would withhold the reshuffle
        // by itself.
        var reshuffle = Make(rule, "D5", ["H5 C5 C7", "H3"], draw: "D4", state: state, decided: decided,
            items: [RuleBreaker.Reshuffle, RuleBreaker.None]);
        var look = Make(rule, "D5", ["H5 C5 C7", "H3"], draw: "D4", state: state, decided: decided,
            items: [RuleBreaker.SeeOnce, RuleBreaker.None]);

        Assert.Equal(offered, reshuffle.GetPlayerLegalActions(0, false).Any(move => move.actionType == RuleBreakerReshuffle));
        Assert.Equal(offered, look.GetPlayerLegalActions(0, false).Any(move => move.actionType == RuleBreakerSeeOnce));
    }

    [Fact]
    public void No_draw_is_offered_beside_a_discard_where_drawing_is_then_barred()
    {
        var model = Make(Rule(CrazyEightsLike_CannotDrawIfDiscardable), "S5", ["S9 H2", "H3"], draw: "D4");

        // S9 follows the lead by suit and H2 does not fit, so one discard is left and the draw
        // that would stand beside it is gone.
        Assert.Equal(["0 Discard S9"], Texts(model.GetPlayerLegalActions(0, false)));
    }

    /// <summary>
    /// In the first hand the fives can be laid three long in any order, and S5 is the first of them
    /// in the hand. In the other two C9 does not fit H5, so the choice is between the cards that
    /// do.
    /// </summary>
    [Theory]
    [InlineData("S5 C5 D5 JRC S13", "S5")]    // the longest discard first
    [InlineData("H13 JRC C9", "JRC")]         // a joker before a king
    [InlineData("H2 H13 C9", "H13")]          // a king before a two
    public void The_computer_starts_its_longest_discard_with_its_heaviest_card(string hand, string first)
    {
        var model = Make(Rule(UseJoker, CrazyEightsLike_UseComboMultiple), "H5", [hand, "H3"], draw: "D4");

        Assert.Equal($"0 Discard {first}", Texts([model.GetBestAction(false)])[0]);
    }

    [Fact]
    public void A_seat_that_can_drop_in_before_the_current_seat_moves_first()
    {
        var rule = Rule(CrazyEightsLike_CanDropInWithIdenticalCard);
        var model = Make(rule, "H9", ["H9", "C9 H4", "D3"], current: 1, draw: "D4");

        // Seat 0 comes before the current seat 1, so both settings of the flag lead to its
        // drop-in.
        Assert.Equal("0 DropIn H9", Texts([model.GetBestAction(false)])[0]);
        Assert.Equal("0 DropIn H9", Texts([model.GetBestAction(true)])[0]);
        // Moves the matching card from before the current seat to behind it. Now the flag decides:
        // false keeps seat order and gives seat 1, true prefers the other seat.
        model.GetPlayer(0).hands.Clear();
        model.GetPlayer(2).hands.Add(new Cards(rule).One("H9"));
        Assert.Equal("1 Discard C9", Texts([model.GetBestAction(false)])[0]);
        Assert.Equal("2 DropIn H9", Texts([model.GetBestAction(true)])[0]);
    }

    [Fact]
    public void Every_seat_that_is_still_in_is_asked_in_seat_order()
    {
        var model = Make(Rule(CrazyEightsLike_NineIsSlam), "S9", ["H3", "C4", "D5", "H6"], current: 2,
            state: ModelState.Slam);
        // An emptied-out rank takes seat 1 out of the round, and seat 2 is on turn and so has no
        // slam; seats 0 and 3 are left.
        model.GetPlayer(1).rankEmptyOut = 1;

        Assert.Equal(["0 Slam", "3 Slam"], Texts(model.GetAllPlayersLegalActions()));
    }

    [Fact]
    public void A_round_that_has_not_started_has_no_legal_state_to_offer_moves_in()
    {
        // The model is only created, with no round started, so it has no state that moves belong
        // to.
        var model = CrazyModel.Create(CrazyRule.Create(), [CrazyPlayer.Create(false, SeatId(0), RuleBreaker.None),
            CrazyPlayer.Create(false, SeatId(1), RuleBreaker.None)], Guid.Empty, 1, 0);

        // The message is pinned as well as the failure, so changing the text in the game breaks
        // this test.
        Assert.Equal("부적절한 리걸 상태", Assert.ThrowsAny<Exception>(() => model.GetPlayerLegalActions(0, false)).Message);
        Assert.ThrowsAny<Exception>(() => model.GetBestAction(false));
    }

    private static List<string> OthersMoves(CrazyModel model) =>
        Texts(model.GetAllPlayersLegalActions().Where(move => move.actor != model.CurrentActor));

    /// <summary>
    /// Suit, target and draw count are not shown, so tests that depend on those compare the fields
    /// themselves.
    /// </summary>
    private static List<string> Texts(IEnumerable<CrazyAction> moves) =>
        [.. moves.Select(move => $"{move.actor} {move.actionType}{(move.card is null ? "" : $" {move.card}")}")];
}

/*
 * Follows a CrazyModel from Create through Initialize, which builds the deck, to Start, which
 * shuffles, deals and turns up the lead. The order matters: a test that looks at the unshuffled
 * deck stops after Initialize. Fixed seeds make a deal repeatable, so it can be compared by
 * fingerprint or worked out again with a second Randomizer. The later tests cover copies, lookups
 * and the conversion between moves and decisions.
 */
using Talvorn.Game.Crazy;
using static Talvorn.Core.RuleVariantType;
using static Talvorn.Game.Tests.Crazy.Positions;

namespace Talvorn.Game.Tests.Crazy;

public sealed class DealTests
{
    /// <summary>
    /// The parts must add up to the deck: 2 * 7 + 1 + 37 = 52, and 4 * 5 + 1 + 87 = 108 with two
    /// decks and their jokers.
    /// </summary>
    [Theory]
    [InlineData(2, false, 7, 37)]
    [InlineData(3, false, 5, 36)]
    [InlineData(4, true, 5, 87)]
    public void Each_seat_is_dealt_its_hand_and_one_card_opens_the_round(int seats, bool drovask, int hand, int draw)
    {
        var rule = drovask ? CrazyRule.CreateDrovask() : CrazyRule.Create();
        var model = Deal(rule, seats, 11);

        Assert.All(model.Players, seat => Assert.Equal(hand, seat.hands.Count));
        Assert.Equal((1, draw, 1, 0), (model.DiscardDeck.Count, model.DrawDeck.Count, model.Seq, model.CurrentActor));
        Assert.Equal(Enumerable.Range(0, seats), model.Players.Select(seat => seat.Index));
        Assert.Equal(drovask ? 108 : 52, model.GetAllCards().Count);
    }

    [Fact]
    public void The_deck_is_built_spades_hearts_clubs_diamonds_then_the_jokers()
    {
        var model = CrazyModel.Create(Rule(UseJoker, CrazyEightsLike_EightIsWild), Seats(2), Guid.Empty, 1, 0).Initialize();

        // Position and key differ: clubs, keys 46 to 58, lie before diamonds, keys 31 to 43. Index
        // 7, checked next, is S8, wild through the variant.
        Assert.Equal([1, 13, 16, 46, 58, 31, 43, 91, 92], new[] { 0, 12, 13, 26, 38, 39, 51, 52, 53 }.Select(i => model.DrawDeck[i].key));
        Assert.True(model.DrawDeck[7].isWild);
        Assert.Equal((ModelState.None, 0), (CrazyModel.Create(CrazyRule.Create(), Seats(2), Guid.Empty, 1, 0).ModelState, 0));
    }

    [Fact]
    public void A_seat_order_a_deal_and_a_lead_follow_from_the_seed_alone()
    {
        // The same seats are also handed in backwards and must still give the same round, so the
        // order of the array may not influence the shuffle.
        var seats = Seats(4);
        var one = CrazyModel.Create(CrazyRule.CreateDrovask(), seats, Guid.Empty, 99, 0).Initialize().Start();
        var other = CrazyModel.Create(CrazyRule.CreateDrovask(), Seats(4).Reverse().ToArray(), Guid.Empty, 99, 0)
            .Initialize().Start();

        Assert.Equal(Simulation.Fingerprint(one), Simulation.Fingerprint(other));
        Assert.NotEqual(Simulation.Fingerprint(one),
            Simulation.Fingerprint(CrazyModel.Create(CrazyRule.CreateDrovask(), Seats(4), Guid.Empty, 98, 0).Initialize().Start()));
    }

    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 5)]
    public void A_rule_breakers_joker_is_in_hand_before_the_deal_only_where_jokers_are_played(bool jokers, int hand)
    {
        var rule = jokers ? Rule(UseJoker) : Rule();
        CrazyPlayer[] seats = [.. Seats(3).Select((seat, index) =>
            CrazyPlayer.Create(false, seat.userId, index == 2 ? RuleBreaker.AdditionalJoker : RuleBreaker.None))];

        var model = CrazyModel.Create(rule, seats, Guid.Empty, 5, 0).Initialize().Start();
        // Start shuffles the seats, so the holder is found by user id, not by index 2. The joker
        // comes on top of the five dealt cards, which makes 6.
        var holder = model.GetPlayer(seats[2].userId)!;

        Assert.Equal(hand, holder.hands.Count);
        Assert.Equal(jokers ? [1002] : [], holder.hands.Where(card => card.isForOnce).Select(card => card.key));
    }

    [Fact]
    public void A_mirror_joker_brought_to_the_table_has_nothing_to_copy_before_the_deal_and_stops_nothing()
    {
        var rule = Rule(UseJoker, CrazyEightsLike_JokerMirror);
        CrazyPlayer[] seats = [.. Seats(2).Select((seat, index) =>
            CrazyPlayer.Create(false, seat.userId, index == 0 ? RuleBreaker.AdditionalJoker : RuleBreaker.None))];

        // After Initialize the joker is already in hand but no card has been turned up, so
        // ModelState must be found without a mirror target.
        var model = CrazyModel.Create(rule, seats, Guid.Empty, 5, 0).Initialize();
        Assert.Equal(ModelState.Draw, model.ModelState);

        model.Start();
        Assert.Contains(model.Players, seat => seat.hands.Any(card => card.key == 1000));
    }

    [Fact]
    public void The_deal_shuffles_seats_then_cards_deals_round_by_round_and_skips_unfit_first_leads()
    {
        var rule = Rule(UseJoker, CrazyEightsLike_AceIsAttacker, CrazyEightsLike_EightIsWild, CrazyEightsLike_JokerMirror);
        for (var seed = 0; seed < 40; seed++)
        {
            var model = CrazyModel.Create(rule, Seats(3), Guid.Empty, seed, 0).Initialize();
            // This twin generator must draw in the model's order, seats before cards, and before
            // Start rearranges both. With three seats, seat 1 gets the cards at 1, 4, 7, 10 and
            // 13, and the lead is sought from index 15 on.
            var random = new Randomizer(seed);
            var seats = random.Shuffle(model.Players).Select(seat => seat.userId).ToList();
            var deck = random.Shuffle(model.DrawDeck);
            var hands = seats.Select((_, seat) => Keys(Enumerable.Range(0, 5).Select(round => deck[round * 3 + seat]))).ToList();
            var rest = deck.Skip(15).ToList();
            var lead = rest.First(card => !(card.isWild || card.HasRoleAttack() || card.HasRoleJokerMirror()));

            model.Start();

            Assert.Equal(seats, model.Players.Select(seat => seat.userId));
            Assert.Equal(hands, model.Players.Select(seat => Keys(seat.hands)));
            Assert.Equal((lead, lead.key, lead.key), (model.DiscardDeck[0], model.Lead.key, model.MirrorTarget!.key));
            // Cards passed over as leads keep their place in the draw pile.
            Assert.Equal(rest.Where(card => card != lead), model.DrawDeck);
            // Equal seeds at the end show that the model drew no further random numbers.
            Assert.Equal(random.Seed, model.randomizer.Seed);
        }
    }

    [Fact]
    public void A_copy_plays_on_without_touching_the_original()
    {
        var model = Deal(CrazyRule.CreateDrovask(), 3, 21);
        var before = Simulation.Fingerprint(model);

        var copy = model.DeepCopy();
        for (var move = 0; move < 30 && !copy.IsEnd; move++)
            copy.TakeTurn(copy.GetBestAction(false));

        Assert.Equal(before, Simulation.Fingerprint(model));
        // A copy that never moved would leave the original alone as well, so the copy must be
        // shown to have changed.
        Assert.NotEqual(before, Simulation.Fingerprint(copy));
    }

    [Fact]
    public void Queries_answer_for_seats_and_moves_that_do_not_exist()
    {
        var model = CrazyModel.Create(CrazyRule.Create(), Seats(2), Guid.Empty, 1, 0);

        // An unknown id yields index 0, which is also a real seat, so it is the null from
        // GetPlayer that tells that the seat is missing.
        Assert.Equal((null, null, 0), (model.GetLastCard(), model.GetLastAction(), model.GetPlayerIndex(Guid.NewGuid())));
        Assert.Null(model.GetPlayer(Guid.NewGuid()));
        Assert.Equal("Player1", Deal(CrazyRule.Create(), 2, 1).GetPlayer(1).GetName());
    }

    [Fact]
    public void Moves_and_decisions_convert_into_each_other()
    {
        var rule = Rule(UseJoker, CrazyEightsLike_JokerMirror);
        var model = Make(rule, "S9", ["JRC H3", "H4"], draw: "D4");
        var joker = model.GetPlayer(0).hands[0];

        // The mirror target must survive the way there and back. A drop-in has no matching
        // decision, and decision type 3 has no matching move, so both throw.
        var move = model.ConvertToAction(Decision.Create(DecisionType.DiscardJokerMirror, joker, model.MirrorTarget), 0);
        var decision = model.ConvertToDecision(move);

        Assert.Equal((CrazyActionType.DiscardJokerAsMirror, joker, 1, -1), (move.actionType, move.card, move.seq, move.timeoutReactor));
        Assert.Equal((DecisionType.DiscardJokerMirror, model.MirrorTarget), (decision.decisionType, decision.mirrorTarget));
        Assert.Equal("Invalid Decision Conversion", Assert.Throws<ArgumentException>(() =>
            model.ConvertToDecision(model.Move(0, CrazyActionType.DropIn, "H3"))).Message);
        Assert.Equal("Invalid Action Conversion", Assert.Throws<ArgumentException>(() =>
            model.ConvertToAction(new Decision((DecisionType)3, joker, null), 0)).Message);
    }

    private static CrazyModel Deal(CrazyRule rule, int seats, int seed) =>
        CrazyModel.Create(rule, Seats(seats), Guid.Empty, seed, 0).Initialize().Start();

    /// <summary>
    /// Ids come from the index, so separate calls describe the same seats, as the seed test needs.
    /// </summary>
    private static CrazyPlayer[] Seats(int count) =>
        [.. Enumerable.Range(0, count).Select(index => CrazyPlayer.Create(false, SeatId(index), RuleBreaker.None))];
}

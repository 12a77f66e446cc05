/*
 * Plays special cards and rule breakers on small prepared tables and checks the state they leave.
 * Each test builds a position with Make from a rule, a lead, one hand string per seat and a draw
 * pile, then moves it on with Play, which changes the model in place. Seats count from 0. Some
 * cards take two moves, the discard and then the choice, target or slam it waits for, so several
 * tests also check the state in between.
 */
using Talvorn.Game.Crazy;
using static Talvorn.Core.RuleVariantType;
using static Talvorn.Game.Crazy.CrazyActionType;
using static Talvorn.Game.Tests.Crazy.Positions;

namespace Talvorn.Game.Tests.Crazy;

public sealed class SpecialCardTests
{
    [Fact]
    public void A_suit_change_sets_the_suit_on_the_lead_and_shortens_every_view_of_hidden_cards()
    {
        var model = Make(Rule(CrazyEightsLike_SevenIsSuitChanger), "S5", ["S7 H3", "H4", "H6"], draw: "D4");
        // Seat 2 makes neither move, yet its countdown falls from 5 to 4: the discard and the
        // naming of the suit cost one step together, not one each.
        model.GetPlayer(2).crazyPlayerRuleBreaker.turnExpiration = 5;

        model.Play(0, Discard, "S7");
        Assert.Equal((ModelState.SuitChange, 0), (model.ModelState, model.CurrentActor));
        model.Play(0, SuitChange, suit: Suit.Club);

        Assert.Equal(("C7", CardRole.SuitChange, 1, 4), ($"{model.Lead}", model.Lead.cardRole, model.CurrentActor,
            model.GetPlayer(2).crazyPlayerRuleBreaker.turnExpiration));
    }

    // The named suit binds: after a wild eight names clubs, only clubs, eights and jokers may follow.
    [Theory]
    [InlineData("eights", "S8", "C9 D8 JRC")]
    [InlineData("drovask", "S7", "C9 D7 JRC")]
    [InlineData("classic", "S7", "C9 D7 JRC")]
    public void After_an_official_suit_changer_names_clubs_the_next_seat_may_lay_what_follows_the_named_lead(
        string official, string changer, string legal)
    {
        var rule = official switch
        {
            "eights" => CrazyRule.CreateCrazyEights(),
            "drovask" => CrazyRule.CreateDrovask(),
            _ => CrazyRule.CreateDrovaskClassic(),
        };
        // One hand serves all three rules: once C8 leads, D8 follows and D7 does not, and once C7
        // leads it is the other way round. H4 never follows, and the expected strings keep the
        // order of the hand.
        var model = Make(rule, "S5", [changer + " H3", "H4 C9 D7 D8 JRC"], draw: "D4 D5");

        model.Play(0, Discard, changer).Play(0, SuitChange, suit: Suit.Club);

        Assert.Equal((Suit.Club, 1), (model.Lead.suit, model.CurrentActor));
        var laid = model.GetAllPlayersLegalActions().Where(move => move is { actor: 1, actionType: Discard });
        Assert.Equal(legal, string.Join(" ", laid.Select(move => $"{move.card}").Distinct()));
    }

    [Fact]
    public void The_first_other_seat_to_slam_is_safe_and_the_rest_draw_in_the_order_of_play()
    {
        var model = Make(Rule(CrazyEightsLike_NineIsSlam), "S5", ["H4", "S9 H3", "H6", "H7"], current: 1,
            draw: "D1 D2 D3");

        model.Play(1, Discard, "S9");
        Assert.Equal("Invalid Actor > Expected: Except 1, Actual: 1",
            Assert.ThrowsAny<Exception>(() => model.Play(1, CrazyActionType.Slam)).Message);
        model.Play(3, CrazyActionType.Slam);

        // Drawing starts after seat 1, which laid the nine: seat 2 takes D1, seat 3 is passed over
        // as the slammer and seat 0 takes D2. Play then goes on from seat 2.
        Assert.Equal(("H6 D1", "H4 D2", "H7"), (model.Hand(2), model.Hand(0), model.Hand(3)));
        Assert.Equal(2, model.CurrentActor);
    }

    [Fact]
    public void A_slam_loser_knocked_out_by_its_card_leaves_and_the_next_loser_still_draws()
    {
        // Thirteen clubs and six diamonds make 19 cards, so the one card drawn for the lost slam
        // is the twentieth, which knocks the seat out.
        var nineteen = string.Join(" ", Enumerable.Range(1, 13).Select(n => $"C{n}").Concat(["D1", "D2", "D3", "D4", "D6", "D7"]));
        var model = Make(Rule(CrazyEightsLike_NineIsSlam, CrazyEightsLike_KnockOutByBankrupt), "S5",
            ["S9 H3", nineteen, "H6", "H7"], draw: "H1 H2");

        model.Play(0, Discard, "S9").Play(3, CrazyActionType.Slam);

        Assert.Equal((4, "H6 H2", 2), (model.GetPlayer(1).rankKnockOut, model.Hand(2), model.CurrentActor));
    }

    [Theory]
    [InlineData("S1", 3, ModelState.Draw, "S1", 1)]             // an attack of three
    [InlineData("S7", 0, ModelState.SuitChange, "S5", 0)]       // the suit goes on the lead from before
    [InlineData("S9", 0, ModelState.Slam, "S9", 0)]             // a slam, even with two seats
    [InlineData("S12", 0, ModelState.DiscardOrDraw, "S12", 1)]  // a queen named does not reverse
    public void A_choice_joker_plays_as_the_card_named_for_it(string named, int attack, ModelState state, string lead, int current)
    {
        var rule = Rule(UseJoker, CrazyEightsLike_JokerChoice, CrazyEightsLike_AceIsAttacker,
            CrazyEightsLike_SevenIsSuitChanger, CrazyEightsLike_NineIsSlam, CrazyEightsLike_QueenIsReverse);
        var model = Make(rule, "S5", ["JRC H3", "S4"], draw: "D4");

        model.Play(0, Discard, "JRC");
        // While the choice is open the joker is the mirror target but S5 is still the lead; the
        // named card takes effect with the next move.
        Assert.Equal((ModelState.ChoiceAfterJoker, "JRC", "S5"), (model.ModelState, $"{model.MirrorTarget}", $"{model.Lead}"));
        model.Play(0, ChoiceAfterJoker, named);

        // Naming S7 leaves S5 as the lead and seat 0 on turn, because the suit has yet to be
        // named. Naming S1 puts seat 1 in the Draw state, as its S4 cannot answer the attack.
        Assert.Equal((attack, state, lead, current, true), (model.AttackPoint, model.ModelState, $"{model.Lead}",
            model.CurrentActor, model.IsClockwise));
    }

    [Fact]
    public void A_mirror_joker_plays_as_the_last_card_laid_and_keeps_it_as_the_target()
    {
        var rule = Rule(UseJoker, CrazyEightsLike_JokerMirror, CrazyEightsLike_TwoIsAttacker);
        var model = Make(rule, "S2", ["JRC H3", "H4", "C5"], draw: "D4");

        model.Play(0, DiscardJokerAsMirror, "JRC");

        Assert.Equal((2, 1, "S2", "S2"), (model.AttackPoint, model.CurrentActor, $"{model.MirrorTarget}", $"{model.Lead}"));
        // The pile and the lead differ here: the joker lies on top, at the end of the discard
        // deck, while S2 still leads.
        Assert.Equal("JRC", $"{model.DiscardDeck[^1]}");
    }

    [Theory]
    [InlineData(0, 2)]      // a plain wild card
    [InlineData(7, 0)]      // the attack goes back to the attacker
    public void A_bounce_joker_throws_a_pending_attack_back(int attack, int current)
    {
        var model = Make(Rule(UseJoker, CrazyEightsLike_JokerBounce), "S5", ["H4", "JRC H3", "C6"], current: 1,
            attack: attack, draw: "D4");
        // The bounce depends on who moved last, so the model is rebuilt with seat 0 as last actor.
        // With 7 points pending the turn returns to seat 0 and the points stay at 7; with none it
        // goes on to seat 2.
        model = WithLastActor(model, 0);

        model.Play(1, Discard, "JRC");

        Assert.Equal((current, attack), (model.CurrentActor, model.AttackPoint));
    }

    [Fact]
    public void A_swap_exchanges_whole_hands_and_passes_the_turn()
    {
        var model = Make(Rule(UseJoker, CrazyEightsLike_JokerSwap), "S5", ["JRC H3 H4", "C1 C2 C3 C4 C6 C7 C8 C9 C10", "D1"],
            draw: "D4");

        model.Play(0, Discard, "JRC");
        Assert.Equal([2, 1], model.GetPlayerLegalActions(0, false).Select(move => move.targetActor));
        model.Play(0, TargetSwap, target: 1);

        // Laying the joker leaves seat 0 with two cards, so it ends with seat 1's nine and seat 1
        // with those two.
        Assert.Equal((9, 2, 1), (model.GetPlayer(0).hands.Count, model.GetPlayer(1).hands.Count, model.CurrentActor));
    }

    [Fact]
    public void A_shield_draws_one_card_against_an_attack_and_is_then_spent()
    {
        var model = Make(Rule(CrazyEightsLike_TwoIsAttacker), "S2", ["H9", "H4"], attack: 5, draw: "D4 D5",
            items: [RuleBreaker.Shield, RuleBreaker.None]);
        Assert.Equal([Draw, RuleBreakerShield], model.GetPlayerLegalActions(0, false).Select(move => move.actionType));
        Assert.Equal(Draw, model.GetBestAction(false).actionType);

        model.Play(0, RuleBreakerShield, drawCount: 1);

        Assert.Equal((0, 0, "H9 D4", 1), (model.AttackPoint, model.GetPlayer(0).crazyPlayerRuleBreaker.count,
            model.Hand(0), model.CurrentActor));
    }

    [Fact]
    public void A_reshuffle_deals_the_hand_anew_and_leaves_the_next_card_to_draw()
    {
        var draw = string.Join(" ", Enumerable.Range(1, 13).SelectMany(n => new[] { $"C{n}", $"D{n}", $"S{n}" }).Take(30));
        var model = Make(Rule(), "S5", ["H1 H2 H3 H4 H6", "S4"], draw: draw, items: [RuleBreaker.Reshuffle, RuleBreaker.None]);
        // The seed is copied before the move, because the reshuffle advances the model's own
        // randomizer. A reshuffle that takes more or fewer than 34 random numbers fails the last
        // check, even if the cards look right.
        var seed = new Randomizer(model.randomizer.Seed);
        for (var step = 0; step < 34; step++)
            seed.Next();

        model.Play(0, RuleBreakerReshuffle);

        Assert.Equal((5, 30, "C1", 0), (model.GetPlayer(0).hands.Count, model.DrawDeck.Count, $"{model.DrawDeck[0]}",
            model.CurrentActor));
        Assert.Equal(seed.Seed, model.randomizer.Seed);
    }

    [Fact]
    public void A_look_at_hidden_cards_lasts_four_moves_and_each_draw_shortens_it()
    {
        var model = Make(Rule(), "S5", ["S1 S2 S3 H9", "S4 S6 S7"], draw: "D4 D5", items: [RuleBreaker.SeeOnce, RuleBreaker.None]);
        var item = model.GetPlayer(0).crazyPlayerRuleBreaker;

        model.Play(0, RuleBreakerSeeOnce);
        Assert.Equal((6, 0), (item.turnExpiration, item.count));
        List<bool> active = [item.IsActiveSeeOnce(model.Seq)];
        model.Play(0, Discard, "S1");
        active.Add(item.IsActiveSeeOnce(model.Seq));
        model.Play(1, Discard, "S4");
        active.Add(item.IsActiveSeeOnce(model.Seq));
        // A draw shortens the view as well as using up a move, so the view closes here, though the
        // two discards before left it open.
        model.Play(0, Draw, drawCount: 1);
        active.Add(item.IsActiveSeeOnce(model.Seq));

        Assert.Equal([true, true, true, false], active);
    }

    [Fact]
    public void A_rule_breakers_joker_leaves_the_game_when_the_discard_pile_is_turned_over()
    {
        // D4 is the whole draw pile, so drawing it makes the model turn over the discards under S5
        // at once. The JR+ is marked isForOnce and drops out on the way, leaving C1 alone in the
        // new pile.
        var model = Make(Rule(UseJoker, CrazyEightsLike_ReshufflableDrawDeck), "S5", ["H9", "C3"], discard: "JR+ C1",
            draw: "D4");

        model.Play(0, Draw, drawCount: 1);

        Assert.DoesNotContain(model.GetAllCards(), card => card.isForOnce);
        Assert.Equal(("H9 D4", "C1"), (model.Hand(0), Keys(model.DrawDeck)));
    }

    /// <summary>
    /// Builds a new model from the old one's cards, players, lead and attack, with an empty list of
    /// last moves. Callers must play on the model returned, not on the one passed in.
    /// </summary>
    private static CrazyModel WithLastActor(CrazyModel model, int lastActor) =>
        new(model.rule, model.matchId, 0, model.ModelState, model.Seq, model.CurrentActor, model.DiscardDeck,
            model.DrawDeck, model.Players, lastActor, [], model.Lead, model.MirrorTarget, model.AttackPoint, true, false,
            7, new Randomizer(7));
}

/*
 * Plays single turns of the catch game on positions written as text. CatchTable builds the model
 * at Seq 0, TakeTurn gets either a catch made for a named seat or the flip that the model itself
 * offers, and the outcome is read back as pile text, ranks, turn and Seq. A move counts only while
 * its seq equals the model's, so a second move must be made after the first is played.
 */
using Talvorn.Game.Catch;
using static Talvorn.Game.Tests.Catch.CatchTable;

namespace Talvorn.Game.Tests.Catch;

public sealed class CatchTurnTests
{
    /// <summary>
    /// The last card after a bar is the top: "| S4 S2, | S3" gives 2 + 3 = 5 in spades. Face-down
    /// cards do not count, but the pile of a seat already out does. Under 369 a sum of 13 is right
    /// and 31 is wrong, so a 3 somewhere in the number is not enough.
    /// </summary>
    [Theory]
    [InlineData("5", "| S2, | S3, | H4", true)]
    [InlineData("5", "| S4 S2, | S3, | H4", true)]
    [InlineData("5", "| S4, | S4", false)]
    [InlineData("5", "| C13", false)]
    [InlineData("369", "| C4, | C9", true)]
    [InlineData("369", "| C13, | C9, | C9", false)]
    [InlineData("369", "| S5, | S10", false)]
    [InlineData("", "| S5", true)]
    [InlineData("", "| S13", false)]
    [InlineData("5 369", "| S13", true)]
    [InlineData("5 369", "| S10", true)]
    [InlineData("5", "| S1, out2 | S4", true)]
    [InlineData("5", "S5, H5", false)]
    public void A_catch_is_right_when_one_suit_of_the_tops_adds_up(string variants, string seats, bool right)
    {
        var rule = new CatchRule(RuleSet.Create(RuleBaseType.SpeedCatchLike));
        // Empty text turns both variants off, yet S5 is still right and S13 wrong, so such a rule
        // goes by five.
        rule.Catch5(variants.Contains('5'));
        rule.Catch369(variants.Contains("369"));

        Assert.Equal(right, Model(rule, 0, seats.Split(", ")).IsCatchable());
    }

    [Fact]
    public void A_right_catch_takes_every_face_up_pile_and_flips_next()
    {
        // Spade tops 2 and 3 make 5. The won piles go in seat order beneath H1, the catcher's own
        // top card, and the seat already out gives up its pile too but keeps its rank.
        var model = Model(0, "S1 | S2", "H1 | S3", "ai out3 | D2 H4");
        Assert.True(model.TakeTurn(model.Catch(1)));

        Assert.Equal("S1, H1 S2 S3 D2 H4, ", Piles(model));
        Assert.Equal((1, 1, 3), (model.CurrentActor, model.Seq, model.Players[2].rankKnockOut));
    }

    // Tops of four suits add up to nothing, so every catch here is wrong.
    [Theory]
    // A catcher who cannot pay everyone pays in seat order, from seat 0, and is out.
    [InlineData("D7 | S1, C7 | H1, D8 | D1, C8 | C1", 1, 0, "D7 C7 | S1, | H1, D8 | D1, C8 | C1", "0 4 0 0", false, 0)]
    [InlineData("ai D7 | S1, C7 | H1, ai D8 | D1, ai C8 | C1", 1, 0, "D7 C7 | S1, | H1, D8 | D1, C8 | C1", "0 4 0 0",
        true, 0)]
    [InlineData("D7 | S1, C7 | H1", 1, 0, "D7 C7 | S1, | H1", "0 2", true, 0)]
    // The seat due to flip who goes out hands the flip on.
    [InlineData("C7 | H1, ai D8 | D1, C8 | C1", 0, 0, "| H1, D8 C7 | D1, C8 | C1", "3 0 0", false, 1)]
    [InlineData("C7 D7 | H1, ai D8 | D1, C8 | C1", 0, 0, "| H1, D8 C7 | D1, C8 D7 | C1", "3 0 0", false, 1)]
    [InlineData("C7 D7 | H1, ai D8 | D1, out2 | S1, C8 | C1", 0, 0, "| H1, D8 C7 | D1, | S1, C8 D7 | C1", "3 0 2 0",
        false, 1)]
    // Paying the last card to the last seat ends the match when two seats were left or no human seat is.
    [InlineData("C7 D7 | H1, ai D8 | D1, ai C8 | C1", 0, 2, "| H1, D8 C7 | D1, C8 D7 | C1", "3 0 0", true, 0)]
    [InlineData("C7 D7 | H1, D8 | D1, ai C8 | C1", 0, 2, "| H1, D8 C7 | D1, C8 D7 | C1", "3 0 0", false, 2)]
    [InlineData("ai C7 D7 | H1, D8 | D1, ai C8 | C1", 0, 2, "| H1, D8 C7 | D1, C8 D7 | C1", "3 0 0", false, 2)]
    [InlineData("C7 D7 S7 | H1, ai D8 | D1, out3 | S1, ai C8 | C1", 0, 1, "S7 | H1, D8 C7 | D1, | S1, C8 D7 | C1",
        "0 0 3 0", false, 1)]
    public void A_wrong_catch_pays_a_card_to_each_seat_still_in(
        string seats, int catcher, int due, string piles, string ranks, bool ends, int next)
    {
        // With "C7 D7 | H1, ai D8 | D1, C8 | C1" seat 0 pays C7 to seat 1 and D7 to seat 2, then
        // is out with rank 3, as three seats were still in. Its face-up H1 does not keep it in.
        var model = Model(due, seats.Split(", "));
        Assert.True(model.TakeTurn(model.Catch(catcher)));

        Assert.Equal(piles.Replace("ai ", ""), Piles(model));
        Assert.Equal(ranks, string.Join(' ', model.Players.Select(seat => seat.rankKnockOut)));
        Assert.Equal(ends, model.IsEnd);
        if (!ends)
            Assert.Equal(next, model.CurrentActor);
    }

    [Fact]
    public void The_seat_due_to_flip_can_flip_after_a_wrong_catch_put_it_out()
    {
        // Paying C7 to seat 1 empties seat 0, so the flip that follows is seat 1's: D8 leaves the
        // top and C7, paid in at the bottom, stays.
        var model = Model(0, "C7 | H1", "D8 | D1", "ai C8 | C1");
        Assert.True(model.TakeTurn(model.Catch(0)));
        Assert.True(model.TakeTurn(model.GetFlipAction()));

        Assert.Equal(("| H1, C7 | D1 D8, C8 | C1", 2), (Piles(model), model.CurrentActor));
    }

    /// <summary>
    /// The rank is the number of seats still in before the flip: 3 with three in, 2 when one of
    /// three was already out. If the flip ends the match, the turn stays with the seat that
    /// flipped.
    /// </summary>
    [Theory]
    [InlineData("S1 |, H1 H2 |, C1 C2 |", 0, "3 0 0", false, 1)]
    [InlineData("S1 |, out3 |, ai C1 C2 |", 0, "2 3 0", true, 0)]
    [InlineData("S2 |, H1 |, C1 C2 |", 1, "0 3 0", false, 2)]
    [InlineData("ai S2 |, H1 |, C1 C2 |", 1, "0 3 0", false, 2)]
    [InlineData("S2 |, H1 |", 1, "0 2", true, 1)]
    public void A_flip_of_the_last_card_puts_the_seat_out(string seats, int due, string ranks, bool ends, int next)
    {
        var model = Model(due, seats.Split(", "));
        Assert.True(model.TakeTurn(model.GetFlipAction()));

        Assert.Equal(ranks, string.Join(' ', model.Players.Select(seat => seat.rankKnockOut)));
        Assert.Equal((ends, next), (model.IsEnd, model.CurrentActor));
    }

    [Fact]
    public void The_match_ends_when_the_last_human_is_out_and_the_piles_rank_the_rest()
    {
        var model = Model(1, "ai S1 S2 |", "H1 |", "ai C1 |", "ai D1 D2 D3 |");
        Assert.True(model.TakeTurn(model.GetFlipAction()));

        Assert.True(model.IsEnd);
        Assert.Equal(new Dictionary<int, int> { [3] = 1, [0] = 2, [2] = 3, [1] = 4 }, model.GetRanks());
    }

    [Fact]
    public void A_last_human_who_pays_away_the_last_card_ends_the_match_and_the_piles_rank_the_rest()
    {
        // After the payment seats 1, 2 and 3 hold 2, 3 and 2 face-down cards, so the ranking
        // counts the cards just paid. Seats 1 and 3 tie, and the lower seat comes first.
        var model = Model(1, "C7 D7 S7 | H1", "ai D8 | D1", "ai C8 C9 | C1", "ai S8 | S2");
        Assert.True(model.TakeTurn(model.Catch(0)));

        Assert.True(model.IsEnd);
        Assert.Equal(new Dictionary<int, int> { [2] = 1, [1] = 2, [3] = 3, [0] = 4 }, model.GetRanks());
    }

    [Fact]
    public void Equal_seats_rank_in_seat_order_and_the_later_out_before_the_earlier()
    {
        // The stored 2 and 3 only order the seats already out, which come back as 4 and 5 among
        // five seats. The pairs are compared in sequence, so GetRanks must also list the best seat
        // first.
        var model = Model(0, "out3 |", "S1 |", "out2 |", "H1 |", "C1 C2 |");
        Assert.Equal([(4, 1), (1, 2), (3, 3), (2, 4), (0, 5)], model.GetRanks().Select(rank => (rank.Key, rank.Value)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_move_that_missed_its_moment_changes_nothing(int shift)
    {
        var model = Model(0, "S1 S2 | H3", "C1 | D1");
        var before = Piles(model);

        Assert.False(model.TakeTurn(model.GetFlipAction().CloneForSeq(model.Seq + shift)));
        Assert.False(model.TakeTurn(model.Catch(1).CloneForSeq(model.Seq + shift)));
        Assert.Equal((before, 0, 0), (Piles(model), model.Seq, model.LastActions.Count));
    }

    [Fact]
    public void An_unknown_move_is_refused_loudly()
    {
        // Both moves carry the current seq, so they get past the check that would merely return
        // false and reach the code that throws. Neither may change Seq or a pile before it does.
        var model = Model(0, "S1 S2 |", "C1 |");
        var unknown = CatchAction.Create(0, 0, (CatchActionType)2, -1);

        Assert.Equal("Invalid ActionType", Assert.Throws<ArgumentException>(() => model.TakeTurn(unknown)).Message);
        Assert.ThrowsAny<IndexOutOfRangeException>(() => model.TakeTurn(model.Catch(2)));
        Assert.Throws<NotImplementedException>(unknown.ToString);
        Assert.Equal((0, "S1 S2, C1"), (model.Seq, Piles(model)));
        Assert.Equal("[Player 1 Catch]", model.Catch(1).ToString());
    }

    [Fact]
    public void Catches_are_offered_to_the_seats_still_in_and_the_right_ones_only_when_right()
    {
        var model = Model(0, "S1 | S2", "out3 | S3", "ai H1 |", "C1 |");
        Assert.Equal([0, 2, 3], model.GetAllPlayersLegalActions().Select(action => action.actor));
        Assert.Equal([0, 2, 3], model.GetAllPlayersCorrectCatchActions(onlyAI: false).Select(action => action.actor));
        Assert.Equal([2], model.GetAllPlayersCorrectCatchActions(onlyAI: true).Select(action => action.actor));

        // Flipping S1 over S2 turns the spade sum from 5 into 4, and the catches on offer now
        // carry seq 1.
        model.TakeTurn(model.GetFlipAction());
        Assert.Empty(model.GetAllPlayersCorrectCatchActions(onlyAI: false));
        Assert.All(
            model.GetAllPlayersLegalActions(), action => Assert.Equal((1, -1), (action.seq, action.timeoutReactor)));
    }
}

/*
 * Checks the small value types that describe a move: the log text of a CrazyAction, its copy for a
 * timed-out seat, and the counts, points, weights and texts of Decision lists. All tests build
 * their values by hand, without a model, and share two immutable sample cards.
 */
using Talvorn.Game.Crazy;
using static Talvorn.Game.Crazy.CrazyActionType;

namespace Talvorn.Game.Tests.Crazy;

public sealed class MoveRecordTests
{
    private static readonly CrazyCard QUEEN = new(Suit.Heart, 12, CardRole.None, false, 27, false);
    private static readonly CrazyCard JOKER = new(Suit.Unsuited, 2, CardRole.JokerChoice, true, 92, false);

    /// <summary>
    /// Every row builds the same action, with seat 1, queen of hearts, Club, draw count 3 and
    /// target 2. The text thus shows which field a type prints: Draw takes the 3, SuitChange the
    /// Club, TargetXray the 2.
    /// </summary>
    [Theory]
    [InlineData(Discard, "[Player 1 Discard H12]")]
    [InlineData(DropIn, "[Player 1 Drop In H12]")]
    [InlineData(Draw, "[Player 1 Draw 3]")]
    [InlineData(SuitChange, "[Player 1 Suit Club]")]
    [InlineData(DiscardJokerAsMirror, "[Player 1 Mirror]")]
    [InlineData(ChoiceAfterJoker, "[Player 1 Choice H12]")]
    [InlineData(TargetXray, "[Player 1 Xray 2]")]
    [InlineData(TargetReveal, "[Player 1 Reveal2]")]
    [InlineData(TargetSwap, "[Player 1 Swap2]")]
    [InlineData(FinishCombo, "[Player 1 Combo Finish]")]
    [InlineData(RuleBreakerSeeOnce, "[Player 1 See Once]")]
    public void A_move_reads_in_the_log_as_the_seat_and_what_it_did(CrazyActionType type, string text) =>
        Assert.Equal(text, new CrazyAction(1, 5, type, QUEEN, Suit.Club, 3, 2, -1).ToString());

    [Fact]
    public void A_move_made_for_a_seat_out_of_time_names_the_seat_that_made_it()
    {
        var move = new CrazyAction(1, 5, Discard, QUEEN, Suit.Unsuited, 0, 0, -1);
        var timedOut = move.CloneForTimeoutReactor(2);

        // A reactor of -1 means that the seat moved by itself; the clone carries seat 2 instead
        // and keeps the card.
        Assert.Equal((false, true, 2, QUEEN), (move.IsTimeoutAction(), timedOut.IsTimeoutAction(), timedOut.GetTimeoutReactor(), timedOut.card));
        // Putting -1 back in the clone's text must give the first text again, which shows that no
        // other serialised field changed.
        Assert.Equal(Json.Serialize(move), Json.Serialize(timedOut).Replace("\"timeoutReactor\":2", "\"timeoutReactor\":-1"));
        Assert.Throws<NotImplementedException>(() => new CrazyAction(1, 5, CrazyActionType.None, null, 0, 0, 0, -1).ToString());
    }

    [Fact]
    public void Decisions_count_their_cards_points_and_weights()
    {
        var ace = new CrazyCard(Suit.Spade, 1, CardRole.Attak3, false, 1, false);
        List<Decision> list =
        [
            Decision.Create(DecisionType.Discard, JOKER, null),
            Decision.Create(DecisionType.JokerChoice, ace, null),
            Decision.Create(DecisionType.Discard, QUEEN, null),
        ];

        // The joker and the queen count as discards; the JokerChoice step does not, since it names
        // a card without laying one.
        Assert.Equal(2, list.GetDiscardCount());
        // The 3 comes from the ace's Attak3 role, even though the ace was only named after a
        // joker.
        Assert.Equal([0, 3, 0], list.Select(step => step.GetAttackPoint()));
        // Weight is not the card number: the queen, numbered 12, weighs 9, the joker 10, and a
        // step without a card 0.
        Assert.Equal([10, 1, 9, 0], list.Append(new Decision(DecisionType.Discard, null, null)).Select(step => step.GetDiscardWeight()));
        Assert.Equal(["JRB", "JR_CC_S1", "H12", "JR_MR_S1"], list.Append(Decision.Create(DecisionType.DiscardJokerMirror, JOKER, ace))
            .Select(step => step.ToString()));
        // Append above left the list at three steps, so here the mirror step takes the place of
        // the first joker and the other two keep their order.
        Assert.Equal(["JR_MR_S1", "JR_CC_S1", "H12"], list.ReplaceFirstAndClone(Decision.Create(DecisionType.DiscardJokerMirror, JOKER, ace))
            .Select(step => step.ToString()));
        Assert.Equal("미러 타겟을 지정해야 함",
            Assert.Throws<ArgumentException>(() => Decision.Create(DecisionType.DiscardJokerMirror, JOKER, null)).Message);
    }
}

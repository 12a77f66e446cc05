/*
 * Plays out random crowded hands for seat 0 and compares every position with answers worked out
 * elsewhere: FullEnumeration for the moves, the computer's choice and the state, and ReferenceTurn
 * for what a move leaves behind. Hand and Card write the position as text, which Make turns into a
 * model. The checks repeat while seat 0 keeps the turn, so combos that are half laid are compared
 * as well as fresh turns.
 */
using Talvorn.Game.Crazy;
using static Talvorn.Core.RuleVariantType;
using static Talvorn.Game.Tests.Crazy.Positions;

namespace Talvorn.Game.Tests.Crazy;

/// <summary>The model weighs discards without listing them; these positions are small enough to list and compare.</summary>
public sealed class EnumerationTests
{
    private static readonly RuleVariantType[] JOKERS =
        [CrazyEightsLike_JokerChoice, CrazyEightsLike_JokerMirror, CrazyEightsLike_JokerAttack];

    [Theory]
    [InlineData(1, 4, 60)]
    [InlineData(2, 4, 60)]
    [InlineData(3, 1, 24)]     // crowded enough for more than 10,000 lists
    public void Combo_turns_offer_the_moves_choose_the_move_and_keep_the_state_of_the_full_listing(
        int seed, int numbers, int positions)
    {
        var random = new Random(seed);
        for (var position = 0; position < positions; position++)
        {
            var rule = Rule(DeckCount, UseJoker, CrazyEightsLike_UseComboMultiple, CrazyEightsLike_UseComboSequence,
                JOKERS[random.Next(JOKERS.Length)]);
            foreach (var variant in new[] { CrazyEightsLike_LastCardCannotBeWild, CrazyEightsLike_EightIsWild, CrazyEightsLike_AceIsAttacker })
                rule.Set(variant, random.Next(2));

            var model = Make(rule, Card(random, numbers), [Hand(random, numbers), "C13"], draw: "D4");
            for (var step = 0; step < 12 && model.CurrentActor == 0 && !model.IsEnd; step++)
            {
                var moves = model.GetAllPlayersLegalActions();
                Assert.Equal(FullEnumeration.AllPlayersLegalActions(model), moves.Select(Json.Serialize));
                Assert.Equal(FullEnumeration.BestAction(model, false), Json.Serialize(model.GetBestAction(false)));
                if (model.ModelState is ModelState.DiscardOrDraw or ModelState.Draw or ModelState.Pass)
                    Assert.Equal(FullEnumeration.Legality(model), model.ModelState);

                // Draws are left out so that seat 0 keeps laying; what stays may also be a suit
                // choice, a pass or the end of a combo.
                var discards = moves.Where(move => move.actor == 0 && move.actionType != CrazyActionType.Draw).ToList();
                if (discards.Count == 0)
                    break;
                var chosen = discards[random.Next(discards.Count)];
                // Must be worked out before TakeTurn, which changes the model it reads.
                var expected = ReferenceTurn.After(model, chosen);
                model.TakeTurn(chosen);
                Assert.Equal(expected, Simulation.Fingerprint(model));
            }
        }
    }

    /// <summary>Cards crowded round a few numbers and suits, so that combos are long and many.</summary>
    private static string Hand(Random random, int numbers)
    {
        // With one number the hand is four fives and two jokers; otherwise it has 4 to 8 cards,
        // with at most one joker from 7 cards up and at most two below.
        var size = numbers == 1 ? 6 : random.Next(4, 9);
        var jokers = numbers == 1 ? 2 : random.Next(0, size > 6 ? 2 : 3);
        var cards = Enumerable.Range(0, size - jokers).Select(_ => Card(random, numbers));
        return string.Join(" ", cards.Concat(Enumerable.Range(0, jokers).Select(joker => joker % 2 == 0 ? "JRC" : "JRB")));
    }

    /// <summary>
    /// The numbers start at five, so 4 gives fives to eights and 1 gives only fives.
    /// </summary>
    private static string Card(Random random, int numbers) => $"{"SHCD"[random.Next(4)]}{random.Next(5, 5 + numbers)}";
}

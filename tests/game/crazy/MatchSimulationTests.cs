/*
 * Plays whole random matches under random rules and checks the model before and after every move.
 * CheckPosition tests the cards and the offered moves, ReferenceTurn predicts the state that
 * TakeTurn must reach, and Rebuilt sends the model through its record and back. Fingerprint is
 * what two states are compared by. A match ends by itself or is cut off at MOVE_LIMIT.
 */
using Talvorn.Game.Crazy;
using static Talvorn.Game.Tests.Crazy.Simulation;

namespace Talvorn.Game.Tests.Crazy;

public sealed class MatchSimulationTests
{
    // The rare house rules that go round in a circle need a limit.
    private const int MOVE_LIMIT = 600;

    // Positions whose discards are few enough to list one by one are checked against that listing.
    private const int LISTABLE_HAND = 9;

    [Theory]
    [InlineData(Players.Computer, 1, 150)]
    [InlineData(Players.RandomLegal, 2, 150)]
    [InlineData(Players.Mixed, 3, 150)]
    public void Random_matches_keep_every_card_always_have_a_move_and_end_with_every_rank(
        Players players, int seed, int matches)
    {
        // The seed fixes rules, deals and random choices, so a failing match can be played again.
        var random = new Random(seed);
        var limited = 0;
        for (var match = 0; match < matches; match++)
        {
            var rule = RandomRule(random);
            var model = RandomMatch(random, rule);
            var factory = new CrazyModelFactory();
            // Up to three moves from 1 to 119 at which the model is rebuilt in mid-match; equal
            // numbers merge, and those past the end are never reached.
            var rebuildAt = Enumerable.Range(0, 3).Select(_ => random.Next(1, 120)).ToHashSet();

            for (var move = 0; !model.IsEnd; move++)
            {
                if (move == MOVE_LIMIT)
                {
                    limited++;
                    break;
                }

                var legal = model.GetAllPlayersLegalActions();
                Assert.NotEmpty(legal);
                CheckPosition(model, legal);
                if (rebuildAt.Contains(move))
                    Assert.Equal(Fingerprint(model), Fingerprint(Rebuilt(factory, model)));

                var chosen = Choose(model, players, random, legal);
                // Taken before TakeTurn, which changes the model.
                var expected = ReferenceTurn.After(model, chosen);
                model.TakeTurn(chosen);
                Assert.Equal(expected, Fingerprint(model));
            }

            // Also runs for a match that was cut off, so its last state must survive the record
            // too.
            Assert.Equal(Fingerprint(model), Fingerprint(Rebuilt(factory, model)));
            if (model.IsEnd)
                Assert.Equal(Enumerable.Range(1, model.GetPlayerCount()), model.GetRanks().Values.Order());
        }

        // Random seats draw when they could lay, so their rounds can run long without going round in a circle.
        if (players == Players.Computer)
            Assert.True(limited <= matches / 50, $"{limited} matches went on past the limit");
    }

    private static void CheckPosition(CrazyModel model, List<CrazyAction> legal)
    {
        // Sorted keys are compared with the full deck, so a lost card and a doubled one both fail.
        // Cards marked isForOnce are outside the deck and only have to differ from each other.
        var nonce = CardsInPlay(model).Where(card => !card.isForOnce).Select(card => card.key).Order();
        Assert.Equal(DeckKeys(model.rule), nonce);
        var once = CardsInPlay(model).Where(card => card.isForOnce).Select(card => card.key).ToList();
        Assert.Equal(once.Distinct().Count(), once.Count);

        var best = Json.Serialize(model.GetBestAction(false));
        var moves = legal.Select(Json.Serialize).ToList();
        Assert.Contains(best, moves);

        // The checks above run for every hand; only the comparison with the full listing is
        // skipped for long ones, where the number of orderings explodes.
        if (model.GetCurrentPlayer().hands.Count > LISTABLE_HAND)
            return;
        Assert.Equal(FullEnumeration.AllPlayersLegalActions(model), moves);
        Assert.Equal(FullEnumeration.BestAction(model, false), best);
        Assert.Equal(FullEnumeration.BestAction(model, true), Json.Serialize(model.GetBestAction(true)));
        if (model.ModelState is ModelState.DiscardOrDraw or ModelState.Draw or ModelState.Pass)
            Assert.Equal(FullEnumeration.Legality(model), model.ModelState);
    }

    /// <summary>The model as any device would rebuild it from the record that travels.</summary>
    private static CrazyModel Rebuilt(CrazyModelFactory factory, CrazyModel model)
    {
        // Goes through JSON text and not just the record object, so anything the text does not
        // carry shows up as a different fingerprint.
        var record = Json.Deserialize<Match>(Json.Serialize(factory.Serialize(model)));
        return (CrazyModel)factory.Deserialize(record);
    }
}

using Talvorn.Game.Catch;
using static Talvorn.Game.Tests.Catch.CatchTable;

namespace Talvorn.Game.Tests.Catch;

/// <summary>Whole matches over random rules and seats, played by careful, careless and random players.</summary>
public sealed class CatchSimulationTests
{
    private const int MATCHES = 400;

    // Right catches send cards round and round, so a match between careful players may never end.
    private const int MOVE_LIMIT = 3000;

    private static readonly CatchModelFactory FACTORY = new();

    [Fact]
    public void Seeded_matches_keep_every_card_always_have_a_move_and_rank_every_seat()
    {
        var ended = 0;
        for (var seed = 0; seed < MATCHES; seed++)
            ended += Play(seed) ? 1 : 0;

        Assert.InRange(ended, MATCHES * 9 / 10, MATCHES);
    }

    /// <summary>Plays one match to its end or to the limit, checking it after every move. True when it ended.</summary>
    private static bool Play(int seed)
    {
        var random = new Random(seed);
        var model = NewMatch(random);
        var deck = Keys(model);
        double carelessness = new[] { 0, 0.02, 0.2, 1 }[seed % 4];

        for (var moves = 0; !model.IsEnd; moves++)
        {
            if (moves == MOVE_LIMIT)
                return false;

            var flipper = model.Players[model.CurrentActor];
            Assert.False(flipper.IsKnockOut());
            Assert.NotEmpty(flipper.drawDeck);
            Assert.NotEmpty(model.GetAllPlayersLegalActions());

            if (random.Next(20) == 0)
                Assert.False(model.TakeTurn(model.GetFlipAction().CloneForSeq(model.Seq - 1)));
            if (random.Next(50) == 0)
                CheckCopyIsIndependent(model);

            int seq = model.Seq;
            Assert.True(model.TakeTurn(Choose(model, random, carelessness)));
            Assert.Equal(seq + 1, model.Seq);
            Assert.True(deck.SequenceEqual(Keys(model)), "A card was lost or made.");

            // A check replays the whole record, so they thin out as the match goes on: after move n, one in n.
            if (moves < 8 || random.Next(moves) == 0)
                Assert.Equal(State(model), State((CatchModel)FACTORY.Deserialize(FACTORY.Serialize(model))));
        }

        var ranks = model.GetRanks();
        Assert.Equal(Enumerable.Range(0, model.GetPlayerCount()), ranks.Keys.Order());
        Assert.Equal(Enumerable.Range(1, model.GetPlayerCount()), ranks.Values.Order());
        Assert.False(model.Players[ranks.Single(rank => rank.Value == 1).Key].IsKnockOut());
        Assert.Equal(State(model), State((CatchModel)FACTORY.Deserialize(FACTORY.Serialize(model))));
        return true;
    }

    private static CatchModel NewMatch(Random random)
    {
        var rule = new CatchRule(RuleSet.Create(RuleBaseType.SpeedCatchLike));
        rule.Set(RuleVariantType.HightestCard, new[] { 5, 6, 9, 13, 0, -2, random.Next(1, 14) }[random.Next(7)]);
        rule.Set(RuleVariantType.SpeedCatchLike_Catch5, random.Next(-1, 3));
        rule.Set(RuleVariantType.SpeedCatchLike_Catch369, random.Next(-1, 3));

        int seats = random.Next(2, 5);
        int humans = random.Next(seats + 1);
        var players = Seats(humans, seats - humans).Select(seat => CatchPlayer.Create(seat.isAI, seat.userId));
        return CatchModel.Create(rule, [.. players], Guid.NewGuid(), random.Next(int.MaxValue)).Initialize().Start();
    }

    /// <summary>
    /// The computer takes the right catches, mostly; a careless seat catches at random. With a carelessness of 1,
    /// every move on offer, the flip included, is as likely as any other.
    /// </summary>
    private static CatchAction Choose(CatchModel model, Random random, double carelessness)
    {
        var catches = model.GetAllPlayersLegalActions();
        if (carelessness >= 1)
        {
            int pick = random.Next(catches.Length + 1);
            return pick < catches.Length ? catches[pick] : model.GetFlipAction();
        }

        var right = model.GetAllPlayersCorrectCatchActions(onlyAI: true);
        if (right.Length > 0 && random.NextDouble() < 0.8)
            return right[random.Next(right.Length)];
        return random.NextDouble() < carelessness ? catches[random.Next(catches.Length)] : model.GetFlipAction();
    }

    private static void CheckCopyIsIndependent(CatchModel model)
    {
        var (before, copy) = (State(model), model.DeepCopy());
        Assert.Equal(before, State(copy));
        Assert.True(copy.TakeTurn(copy.GetFlipAction()));
        Assert.Equal(before, State(model));
    }

    private static List<int> Keys(CatchModel model) => [.. AllCards(model).Select(card => card.key).Order()];
}

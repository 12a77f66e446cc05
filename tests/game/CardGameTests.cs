/*
 * Checks the registry that ties each RuleBaseType to the one game that plays it. Two games are
 * each taken from rule set to started model, and the model must lead back to the same game.
 * Lookups by an undefined type or a foreign model must fail.
 */
using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;

namespace Talvorn.Game.Tests;

public sealed class CardGameTests
{
    [Fact]
    public void Each_rule_base_type_is_one_game_that_plays_its_own_models_and_nothing_else_is_taken_for_one()
    {
        // ALL has to follow the order of the enum's values, while the factories' keys are sorted
        // first and may come in any order. A new RuleBaseType without a game fails here.
        Assert.Equal(Enum.GetValues<RuleBaseType>(), CardGames.ALL.Select(game => game.RuleBaseType));
        Assert.Equal(Enum.GetValues<RuleBaseType>(), CardGames.Factories().Keys.Order());
        Participant[] seats = [.. Enumerable.Range(0, 3).Select(_ => Participant.Create(Guid.NewGuid(),
            Profile.CreateRandom(Guid.Empty, "Seat"), isAI: true, RegisterType.Leave, ParticipantType.Player, null))];
        foreach (var (type, rules) in new[] { (RuleBaseType.CrazyEightsLike, CrazyRule.Create().ruleSet),
            (RuleBaseType.SpeedCatchLike, CatchRule.CreateCatch5().ruleSet) })
        {
            var game = CardGames.Of(type);
            var model = game.Factory.Create(rules, seats, 0).Initialize().Start();
            Assert.Same(game, CardGames.Of(model));
            // Ids are sorted on both sides because a model may seat its players in another order
            // than they were given.
            Assert.Equal(seats.Select(seat => seat.userId).Order(), game.Seats(model).Select(seat => seat.UserId).Order());
            Assert.True(game.Offers(model, game.IdleMove(model)));
        }

        // The cast makes a value the enum does not define: Find answers null where Of throws.
        Assert.Null(CardGames.Find((RuleBaseType)30));
        Assert.Throws<ArgumentException>(() => CardGames.Of((RuleBaseType)30));
        Assert.Throws<ArgumentException>(() => CardGames.Of(new NoGame()));
    }

    /// <summary>A model that no game plays.</summary>
    private sealed class NoGame : IModel
    {
        public int Seq => 0;
        public bool IsEnd => false;
        public Guid GetMatchId() => Guid.Empty;
        public IModelPlayer? GetPlayer(Guid userId) => null;
        /// <summary>
        /// With a player count of 0, no index is in range.
        /// </summary>
        public IModelPlayer GetPlayer(int index) => throw new IndexOutOfRangeException();
        public int GetPlayerCount() => 0;
        public IModel Initialize() => this;
        public IModel Start() => this;
        public bool TakeTurn(IModelAction action) => false;
        public bool IsTurn(int index) => false;
        public Dictionary<int, int> GetRanks() => [];
    }
}

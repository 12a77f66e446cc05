/*
 * Replaces the game factory that the screens look up with one whose rules seat other numbers, then
 * checks that the set-up copies both limits to the match config and shows a players button exactly
 * for the counts between them. With limits 3 and 4, for example, the button for two is hidden and
 * the others show.
 */
using Talvorn.Game;
using Talvorn.Screens.Prepare;

namespace Talvorn.Screens.Tests;

/// <summary>The players buttons follow the seat limits that the game reads from the rules.</summary>
public sealed class SeatLimitTests
{
    [Theory]
    [InlineData(3, 4, false, true, true)]
    [InlineData(2, 3, true, true, false)]
    [InlineData(2, 2, true, false, false)]
    public void A_button_for_n_players_shows_exactly_where_the_rules_seat_n(int min, int max, bool two, bool three, bool four)
    {
        using var server = new TestServer();
        using var setup = new SetupRig(server, 1).With((StateType.Heart, 1500));
        // Has to come after the SetupRig constructor, which registers the real games under the
        // same key, and before Open, when the scene reads the limits.
        setup.Rig.Services[typeof(ModelFactoryOf)] = (ModelFactoryOf)(type => new Seating(SetupRig.GAMES[type], min, max));
        setup.Open(Scenes.PREPARETABLE);
        var view = setup.Controller<PrepareTableController>().view;

        setup.Rig.Click(view.buttonSingleplay);

        Assert.Equal((min, max), (setup.Config.minParticipants, setup.Config.maxParticipants));
        Assert.Equal((two, three, four),
            (view.button2P.button!.IsActive, view.button3P.button!.IsActive, view.button4P.button!.IsActive));
    }

    /// <summary>A game whose rules seat other numbers of players; everything else is the real game's.</summary>
    private sealed class Seating(IModelFactory game, int min, int max) : IModelFactory, IRule
    {
        public RuleBaseType RuleBaseType => game.RuleBaseType;
        public bool Challengable => game.Challengable;
        public bool RuleBreakable => game.RuleBreakable;
        /// <summary>
        /// Seating is its own rule, so whoever asks the created rule for its limits gets min and
        /// max instead of the real game's numbers.
        /// </summary>
        public IRule Create(RuleSet ruleSet) => this;
        public IModel Create(RuleSet ruleSet, Participant[] participants, int round) => game.Create(ruleSet, participants, round);
        public Match Serialize(IModel model) => game.Serialize(model);
        public IModel Deserialize(Match match) => game.Deserialize(match);
        public MatchAction Serialize(Guid matchId, IModelAction action, Guid timeoutUser) => game.Serialize(matchId, action, timeoutUser);
        public IModelAction Deserialize(MatchAction matchAction) => game.Deserialize(matchAction);
        public int GetMinPlayers() => min;
        public int GetMaxPlayers() => max;
    }
}

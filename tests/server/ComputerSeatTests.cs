using Talvorn.Game;
using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;

namespace Talvorn.Server.Tests;

/// <summary>
/// A match against the computer pays only when the computer seats played as the computer does. Played as the app
/// plays it (the player's own moves, drop-ins and rule breakers, turns left to time out), every match pays.
/// </summary>
public sealed class ComputerSeatTests : IDisposable
{
    private static readonly RuleBreaker[] ITEMS = [RuleBreaker.None, RuleBreaker.Shield, RuleBreaker.Reshuffle,
        RuleBreaker.SeeOnce, RuleBreaker.AdditionalJoker];

    /// <summary>Moves for which a rigged computer draws: by then a single deck would be drawn dry.</summary>
    private const int DRAWN = 40;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private static RuleSet HouseRules(bool many) => new(OfficialRuleIds.CRAZY_EIGHTS, RuleBaseType.CrazyEightsLike, "House",
        many
            ? new[]
            {
                RuleVariantType.UseJoker, RuleVariantType.CrazyEightsLike_CanDropInWithIdenticalCard,
                RuleVariantType.CrazyEightsLike_NineIsSlam, RuleVariantType.CrazyEightsLike_TwoIsAttacker,
                RuleVariantType.CrazyEightsLike_JackIsJump, RuleVariantType.CrazyEightsLike_QueenIsReverse,
                RuleVariantType.CrazyEightsLike_KingIsOneMoreDiscard, RuleVariantType.CrazyEightsLike_JokerAttack,
                RuleVariantType.CrazyEightsLike_JokerSwap, RuleVariantType.CrazyEightsLike_JokerChoice,
                RuleVariantType.CrazyEightsLike_UseComboMultiple, RuleVariantType.CrazyEightsLike_UseComboSequence,
                RuleVariantType.CrazyEightsLike_EightIsSuitChanger,
            }.ToDictionary(type => type, _ => 1)
            : new() { [RuleVariantType.CrazyEightsLike_CanDropInWithIdenticalCard] = 1 },
        DateTime.MinValue);

    /// <summary>
    /// The app's play: the player makes one of their own moves at random, in turn or out of it, or lets the turn run
    /// out, when the device plays the computer's choice for them; the device plays the computer seats' choices.
    /// </summary>
    private static IModelAction AsTheAppPlays(IModel model, Guid me, Random random)
    {
        switch (model)
        {
            case CrazyModel crazy:
                int mine = crazy.GetPlayer(me)!.Index;
                var own = crazy.GetAllPlayersLegalActions().FindAll(move => move.actor == mine);
                return own.Count > 0 && random.Next(3) > 0
                    ? own[random.Next(own.Count)]
                    : crazy.GetBestAction(otherFirst: false).CloneForTimeoutReactor(mine);
            case CatchModel game:
                var player = game.GetPlayer(me)!;
                var computers = game.GetAllPlayersCorrectCatchActions(onlyAI: true);
                bool catches = !player.IsKnockOut() && random.Next(computers.Length > 0 ? 3 : 30) == 0
                    && player.drawDeck.Count > game.GetPlayerCount();
                if (catches)
                    return CatchAction.Create(player.Index, game.Seq, CatchActionType.Catch, -1);
                return computers.Length > 0 ? computers[random.Next(computers.Length)] : game.GetFlipAction();
            default:
                throw new ArgumentException("No such game");
        }
    }

    /// <summary>
    /// Every computer seat draws whenever it may, for as long as the deck lasts (Crazy); no computer seat ever catches, and the player catches when it
    /// suits them (Catch).
    /// </summary>
    private static IModelAction Rigged(IModel model, Guid me, Random random)
    {
        switch (model)
        {
            case CrazyModel crazy:
                var best = crazy.GetBestAction(false);
                return crazy.GetCurrentPlayer().isAI && crazy.Seq < DRAWN
                    ? crazy.GetPlayerLegalActions(crazy.CurrentActor, false).Find(move => move.actionType == CrazyActionType.Draw) ?? best
                    : best;
            case CatchModel game:
                var player = game.GetPlayer(me)!;
                return game.IsCatchable() && !player.IsKnockOut() && random.Next(2) == 0
                    ? CatchAction.Create(player.Index, game.Seq, CatchActionType.Catch, -1)
                    : game.GetFlipAction();
            default:
                throw new ArgumentException("No such game");
        }
    }

    private async Task<(IModel Model, int Status)> Play(AuthData me, RuleBaseType game, int seats, RuleSet? rules,
        RuleBreaker item, Func<IModel, Guid, Random, IModelAction> next, int seed)
    {
        server.SetStatus(me.accountId, StateType.Heart, DataCalculator.MAX_HEART);
        server.SetStatus(me.accountId, StateType.Gold, DataCalculator.MAX_GOLD);
        var (table, model) = Deals.Deal(me.accountId, game, seats, item: item, rules: rules);
        var start = await server.Call<Bundle>("Match/StartSingleplayMatch", me, table, Deals.Record(model),
            EventType.Play, item);
        Assert.Equal(0, start.StatusCode);
        var random = new Random(seed);
        for (int moves = 0; !model.IsEnd; moves++)
        {
            Assert.True(moves < 20_000, $"Match {seed} does not end");
            model.TakeTurn(next(model, me.accountId, random));
        }
        var finish = await server.Call<Bundle<AffectedData>>("Match/FinishSingleplayMatch", me, table,
            Deals.Record(model), Deals.RankOf(model, me.accountId));
        return (model, finish.StatusCode);
    }

    [Fact]
    public async Task Every_match_played_as_the_app_plays_it_pays()
    {
        var me = await server.LogIn(1);
        server.SetStatus(me.accountId, StateType.Level, 100);
        for (int seed = 0; seed < 60; seed++)
        {
            int seats = 2 + seed % 3;
            var (_, status) = await Play(me, RuleBaseType.CrazyEightsLike, seats, HouseRules(seed % 2 == 0),
                ITEMS[seed % ITEMS.Length], AsTheAppPlays, seed);
            Assert.True(status == 0, $"Crazy match {seed} was refused with {status}");
        }
        for (int seed = 0; seed < 30; seed++)
        {
            var (_, status) = await Play(me, RuleBaseType.SpeedCatchLike, 2 + seed % 3, null, RuleBreaker.None,
                AsTheAppPlays, seed);
            Assert.True(status == 0, $"Catch match {seed} was refused with {status}");
        }
    }

    [Theory]
    [InlineData(RuleBaseType.CrazyEightsLike)]
    [InlineData(RuleBaseType.SpeedCatchLike)]
    public async Task A_match_whose_computers_were_held_back_pays_nothing_and_says_so(RuleBaseType game)
    {
        var me = await server.LogIn(1);
        server.SetStatus(me.accountId, StateType.Level, 100);
        for (int seed = 0; seed < 8; seed++)
        {
            var (_, status) = await Play(me, game, 2 + seed % 3, null, RuleBreaker.None, Rigged, seed);
            Assert.Equal(ErrorCode.MATCH_NOT_AUTHORIZED, status);
        }
        Assert.Equal(0, server.GetStatus(me.accountId, StateType.XP));
    }
}

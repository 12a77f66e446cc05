/*
 * Builds and plays matches on the test's side through Referee, so that a test has a model of its
 * own to send or to take moves from. Deal seats the participants and starts a model, Record turns
 * a model into the Match that is sent, and PlayOut applies Next until the end. Turns change the
 * model in place, so an opening must be recorded before it is played out.
 */
using Talvorn.Game;
using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;
using Talvorn.Server;

namespace Talvorn.Server.Tests;

/// <summary>Local matches as the device deals and plays them.</summary>
internal static class Deals
{
    /// <summary>
    /// Every game type other than CrazyEightsLike gets the Catch 5 rules, under the type that was
    /// passed in.
    /// </summary>
    public static RuleSet Rules(RuleBaseType game) => game == RuleBaseType.CrazyEightsLike
        ? new RuleSet(OfficialRuleIds.CRAZY_EIGHTS, game, "Crazy", [], DateTime.MinValue)
        : new RuleSet(OfficialRuleIds.CATCH_5, game, "Catch", new() { [RuleVariantType.SpeedCatchLike_Catch5] = 1 },
            DateTime.MinValue);

    /// <summary>The caller against computers, the first of which sits under the id given, if any.</summary>
    public static (Table Table, IModel Model) Deal(Guid me, RuleBaseType game, int seats = 2,
        MatchType type = MatchType.SinglePlay, RuleBreaker item = RuleBreaker.None, int round = 0,
        RuleSet? rules = null, Guid? computer = null)
    {
        // With seats = 3 this gives the caller and two computers. Only the first computer can take
        // the given id; the others get random ones.
        List<Participant> participants =
        [
            Participant.Create(me, null, false, RegisterType.Leave, ParticipantType.Player,
                item == RuleBreaker.None ? [] : [item]),
            .. Enumerable.Range(1, seats - 1).Select(seat => Participant.Create(
                seat == 1 && computer is { } id ? id : Guid.NewGuid(), null, true, RegisterType.Leave,
                ParticipantType.Player, [])),
        ];
        rules ??= Rules(game);
        var model = Referee.Factory(game).Create(rules, [.. participants], round).Initialize().Start();
        var table = new Table(AppType.TALVORN, null, rules, type, Guid.Empty, null, false, seats, seats, me,
            participants, false, false, Publicity.Public, AiCompensation.Always, MatchState.Playing, DateTime.MaxValue,
            DateTime.MinValue);
        return (table, model);
    }

    public static Match Record(IModel model) => Referee.Factory(Referee.GameOf(model)).Serialize(model);

    /// <summary>What the device plays for the computer seats and for a player who lets the time run out.</summary>
    public static IModelAction Next(IModel model) => model switch
    {
        CrazyModel crazy => crazy.GetBestAction(otherFirst: false),
        CatchModel game => game.GetAllPlayersCorrectCatchActions(onlyAI: true).FirstOrDefault() ?? game.GetFlipAction(),
        _ => throw new ArgumentException("No such game"),
    };

    public static IModel PlayOut(IModel model)
    {
        for (int moves = 0; !model.IsEnd; moves++)
        {
            // The limit turns a match that never ends into a failed assertion instead of a hanging
            // test.
            Assert.True(moves < 20_000, "The match does not end");
            Assert.True(model.TakeTurn(Next(model)));
        }
        return model;
    }

    public static int RankOf(IModel model, Guid me) => Referee.RanksByUser(model)[me];
}

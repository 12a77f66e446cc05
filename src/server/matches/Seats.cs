/*
 * Reads the seats of either game's model into one common record, in the order of the model's
 * players.
 */
using Talvorn.Game;
using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;

namespace Talvorn.Server;

/// <summary>Who sits at a model, as the games record it.</summary>
internal sealed record Seat(Guid UserId, bool IsAI, RuleBreaker RuleBreaker)
{
    /// <summary>
    /// A Catch seat gets RuleBreaker.None; a model of neither kind gives an empty array.
    /// </summary>
    public static Seat[] Of(IModel model) => model switch
    {
        CrazyModel crazy =>
            [.. crazy.Players.Select(seat => new Seat(seat.userId, seat.isAI, seat.crazyPlayerRuleBreaker.ruleBreaker))],
        CatchModel game => [.. game.Players.Select(seat => new Seat(seat.userId, seat.isAI, RuleBreaker.None))],
        _ => [],
    };
}

using Talvorn.Game;
using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;

namespace Talvorn.Integration.Tests;

internal static class Games
{
    public static RuleSet Rules(RuleBaseType game) => game == RuleBaseType.CrazyEightsLike
        ? new RuleSet(OfficialRuleIds.CRAZY_EIGHTS, game, "Crazy", [], DateTime.MinValue)
        : new RuleSet(OfficialRuleIds.CATCH_5, game, "Catch", new() { [RuleVariantType.SpeedCatchLike_Catch5] = 1 },
            DateTime.MinValue);

    /// <summary>What a computer would do for whoever is due: Catch only flips, so that it always ends.</summary>
    public static IModelAction Next(IModel model) => model switch
    {
        CrazyModel crazy => crazy.GetBestAction(otherFirst: false),
        CatchModel game => game.GetFlipAction(),
        _ => throw new ArgumentException("No such game"),
    };

    /// <summary>What the device plays at a table against the computer: Catch's computer seats catch when they can.</summary>
    public static IModelAction Local(IModel model) =>
        model is CatchModel game && game.GetAllPlayersCorrectCatchActions(onlyAI: true) is [var computer, ..]
            ? computer
            : Next(model);

    /// <summary>The seat that makes the move; a Catch flip belongs to nobody.</summary>
    public static int ActorOf(IModelAction move) => move switch
    {
        CrazyAction crazy => crazy.actor,
        _ => -1,
    };

    /// <summary>Everything a model holds, cards and seats included, as one text to compare.</summary>
    public static string State(IModel model) => Json.Serialize(model);
}

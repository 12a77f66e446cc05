using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;

namespace Talvorn.Game;

/// <summary>Every game there is. A new game is one more entry in the list; a rule base type of no game throws.</summary>
public static class CardGames
{
    public static readonly IReadOnlyList<CardGame> ALL = [new CrazyGame(), new CatchGame()];

    public static CardGame? Find(RuleBaseType type) => ALL.FirstOrDefault(game => game.RuleBaseType == type);

    public static CardGame Of(RuleBaseType type) =>
        Find(type) ?? throw new ArgumentException($"No game has the rule base type {type}.", nameof(type));

    public static CardGame Of(IModel model) => ALL.FirstOrDefault(game => game.Plays(model))
        ?? throw new ArgumentException($"No game plays a {model.GetType().Name}.", nameof(model));

    /// <summary>The match driver's map of factories by rule base type, a new map each call.</summary>
    public static Dictionary<RuleBaseType, IModelFactory> Factories() =>
        ALL.ToDictionary(game => game.RuleBaseType, game => game.Factory);
}

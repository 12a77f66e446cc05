using Talvorn.Game;

namespace Talvorn.Server;

/// <summary>
/// Judges moves by the game's own legal lists. The models trust what they are given, so nothing reaches them unchecked.
/// </summary>
internal static class Referee
{
    /// <summary>The game of a rule base type that a sender names; one that no game has is refused.</summary>
    public static CardGame Game(RuleBaseType game) => CardGames.Find(game) ?? throw new Refusal(ErrorCode.ERROR);

    public static IModelFactory Factory(RuleBaseType game) => Game(game).Factory;

    /// <summary>Whether the move is one that the game offers now; the seat that asks for it is not looked at.</summary>
    public static bool IsLegal(IModel model, IModelAction move) =>
        !model.IsEnd && move.GetSeq() == model.Seq && CardGames.Of(model).Offers(model, move);

    /// <summary>
    /// Whether the rules are a game's to deal: only variants that the games know, so that made-up ones do not go out in
    /// every listing, and a deck of real cards, so that a made-up one of millions does not take the server's memory.
    /// Every rule set that a sender names passes here.
    /// </summary>
    public static bool IsDealable(RuleSet rules) => CardGames.Find(rules.ruleBaseType)?.IsDealable(rules) == true;

    /// <summary>Reads one move, or nothing for text that is not a move of this game.</summary>
    public static IModelAction? Read(IModelFactory factory, string? json)
    {
        try
        {
            return json is null ? null : factory.Deserialize(new MatchAction(Guid.Empty, 0, json, Guid.Empty));
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or ArgumentException or FormatException
            or InvalidCastException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>Applies a legal move. Answers false, and leaves the model as it was told, for any other.</summary>
    public static bool Apply(IModel model, IModelAction? move)
    {
        if (move is null || !IsLegal(model, move))
            return false;
        try
        {
            return model.TakeTurn(move);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A legal move that the model still throws at is a fault of the model; the table carries on.
            return false;
        }
    }

    /// <summary>Deals the record's match again from its seed, without its moves.</summary>
    public static IModel Deal(Match match)
    {
        var game = Game(match.ruleBaseType);
        var bare = new Match(match.ruleBaseType, match.ruleId, match.matchId, match.round, 0, match.matchPresetup,
            [], [], match.currentRoundSetup, [], null);
        try
        {
            Refusal.Unless(game.IsDealable(match));
            return game.Factory.Deserialize(bare);
        }
        catch (Exception e) when (e is not (Refusal or OutOfMemoryException))
        {
            // Whatever set-up a sender makes up must not take the server down.
            throw new Refusal(ErrorCode.ERROR);
        }
    }

    /// <summary>
    /// Plays the record's moves on its deal, refusing it at the first move that the game does not offer. The device
    /// moved for the computer seats too, so each of their moves must be the one that the computer player makes then,
    /// as far as the game can tell.
    /// </summary>
    public static IModel ReplayAgainstComputers(Match match)
    {
        var model = Deal(match);
        var factory = Factory(match.ruleBaseType);
        foreach (string action in match.currentRoundActions)
        {
            var move = Read(factory, action);
            Refusal.Unless(move is not null && IsLegal(model, move) && IsComputersOwn(model, move) && Apply(model, move),
                ErrorCode.MATCH_NOT_AUTHORIZED);
        }
        return model;
    }

    private static bool IsComputersOwn(IModel model, IModelAction move)
    {
        var game = CardGames.Of(model);
        try
        {
            return game.IsComputersOwn(model, move);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or InvalidOperationException or ArgumentException)
        {
            // A seat that is not there, or a table where the computer has no move, is no computer's move.
            return false;
        }
    }

    public static RuleBaseType GameOf(IModel model) => CardGames.Of(model).RuleBaseType;

    /// <summary>The ranks of a finished model, by user.</summary>
    public static Dictionary<Guid, int> RanksByUser(IModel model) => model.GetRanks()
        .ToDictionary(rank => model.GetPlayer(rank.Key).GetUserId(), rank => rank.Value);
}

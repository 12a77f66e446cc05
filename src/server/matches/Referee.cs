using Talvorn.Game;
using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;

namespace Talvorn.Server;

/// <summary>
/// Judges moves by the game's own legal lists. The models trust what they are given, so nothing reaches them unchecked.
/// </summary>
internal static class Referee
{
    private static readonly Dictionary<RuleBaseType, IModelFactory> FACTORIES = new()
    {
        [RuleBaseType.CrazyEightsLike] = new CrazyModelFactory(),
        [RuleBaseType.SpeedCatchLike] = new CatchModelFactory(),
    };

    public static IModelFactory Factory(RuleBaseType game) =>
        FACTORIES.GetValueOrDefault(game) ?? throw new Refusal(ErrorCode.ERROR);

    /// <summary>Whether the move is one that the game offers now; the seat that asks for it is not looked at.</summary>
    public static bool IsLegal(IModel model, IModelAction move) => !model.IsEnd && move.GetSeq() == model.Seq
        && (model, move) switch
        {
            (CrazyModel crazy, CrazyAction action) =>
                crazy.GetAllPlayersLegalActions().Exists(legal => legal.IsSameMove(action)),
            // The due flip follows the clock, so no list offers it.
            (CatchModel game, CatchAction action) => action.IsSameMove(game.GetFlipAction())
                || game.GetAllPlayersLegalActions().Any(legal => legal.IsSameMove(action)),
            _ => false,
        };

    /// <summary>
    /// Whether the rules deal a deck of real cards. Catch builds its deck up to the highest card that the rules name,
    /// so a made-up one of millions would take the server's memory.
    /// </summary>
    public static bool IsDealable(RuleSet rules) =>
        rules.ruleBaseType != RuleBaseType.SpeedCatchLike || new CatchRule(rules).HighestCard() <= ConstantNumeric.K;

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
        var factory = Factory(match.ruleBaseType);
        var bare = new Match(match.ruleBaseType, match.ruleId, match.matchId, match.round, 0, match.matchPresetup,
            [], [], match.currentRoundSetup, [], null);
        try
        {
            Refusal.Unless(match.ruleBaseType != RuleBaseType.SpeedCatchLike
                || IsDealable(Json.Deserialize<CatchModelFactory.Presetup>(match.matchPresetup).rule.ruleSet));
            return factory.Deserialize(bare);
        }
        catch (Exception e) when (e is not (Refusal or OutOfMemoryException))
        {
            // Whatever set-up a sender makes up must not take the server down.
            throw new Refusal(ErrorCode.ERROR);
        }
    }

    /// <summary>
    /// Plays the record's moves on its deal, refusing it at the first move that the game does not offer. The device
    /// moved for the computer seats too, so each of their moves must be the one that the computer player makes then.
    /// Catch's computer catches after a random delay, so there only what no delay changes is held: a computer seat
    /// catches only when the catch is right, and no flip passes a catch that a computer seat still in would make.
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
        try
        {
            return (model, move) switch
            {
                (CrazyModel crazy, CrazyAction action) =>
                    !crazy.Players[action.actor].isAI || action.IsSameMove(crazy.GetBestAction(otherFirst: false)),
                (CatchModel game, CatchAction { actionType: CatchActionType.Flip }) =>
                    game.GetAllPlayersCorrectCatchActions(onlyAI: true).Length == 0,
                (CatchModel game, CatchAction action) => !game.Players[action.actor].isAI || game.IsCatchable(),
                _ => false,
            };
        }
        catch (Exception e) when (e is IndexOutOfRangeException or InvalidOperationException or ArgumentException)
        {
            // A seat that is not there, or a table where the computer has no move, is no computer's move.
            return false;
        }
    }

    public static RuleBaseType GameOf(IModel model) =>
        model is CrazyModel ? RuleBaseType.CrazyEightsLike : RuleBaseType.SpeedCatchLike;

    /// <summary>The ranks of a finished model, by user.</summary>
    public static Dictionary<Guid, int> RanksByUser(IModel model) => model.GetRanks()
        .ToDictionary(rank => model.GetPlayer(rank.Key).GetUserId(), rank => rank.Value);
}

namespace Talvorn.Game.Catch;

/// <summary>
/// Catch as a whole. The due flip follows the clock, so no list of legal moves offers it, and a computer seat catches
/// after a random delay, so of its moves only what no delay changes can be judged.
/// </summary>
public sealed class CatchGame : CardGame<CatchModel, CatchAction>
{
    public override IModelFactory Factory { get; } = new CatchModelFactory();

    public override bool TimesTurns => false;

    /// <summary>Catch builds its deck up to the highest card that the rules name, which must be a real card.</summary>
    protected override bool HasRealDeck(RuleSet rules) => new CatchRule(rules).HighestCard() <= ConstantNumeric.K;

    protected override RuleSet RulesOf(Match match) =>
        Json.Deserialize<CatchModelFactory.Presetup>(match.matchPresetup).rule.ruleSet;

    public override ModelSeat[] Seats(IModel model) =>
        [.. ((CatchModel)model).Players.Select(seat => new ModelSeat(seat.userId, seat.isAI, RuleBreaker.None))];

    public override bool Offers(IModel model, IModelAction move) => Judge(model, move, (game, action) =>
        action.IsSameMove(game.GetFlipAction())
        || game.GetAllPlayersLegalActions().Any(legal => legal.IsSameMove(action)));

    /// <summary>
    /// A computer seat catches only when the catch is right, and no flip passes a catch that one still in would make.
    /// </summary>
    public override bool IsComputersOwn(IModel model, IModelAction move) => Judge(model, move, (game, action) =>
        action.actionType == CatchActionType.Flip
            ? game.GetAllPlayersCorrectCatchActions(onlyAI: true).Length == 0
            : !game.Players[action.actor].isAI || game.IsCatchable());

    /// <summary>The due flip, or a right catch of a computer seat.</summary>
    public override bool IsTablesOwn(IModel model, IModelAction move) => Judge(model, move, (game, action) =>
        action.IsSameMove(game.GetFlipAction())
        || game.GetAllPlayersCorrectCatchActions(onlyAI: true).Any(right => right.IsSameMove(action)));

    public override IModelAction IdleMove(IModel model)
    {
        var game = (CatchModel)model;
        return game.GetAllPlayersCorrectCatchActions(onlyAI: true).FirstOrDefault() ?? game.GetFlipAction();
    }

    public override int DueActor(IModel model) => ((CatchModel)model).CurrentActor;

    protected override int ActorOf(CatchAction move) => move.actor;
}

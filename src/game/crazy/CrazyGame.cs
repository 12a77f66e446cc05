namespace Talvorn.Game.Crazy;

/// <summary>Crazy as a whole. A seat's turn runs on a timer, and a computer seat plays the best move.</summary>
public sealed class CrazyGame : CardGame<CrazyModel, CrazyAction>
{
    public override IModelFactory Factory { get; } = new CrazyModelFactory();

    public override bool TimesTurns => true;

    protected override RuleSet RulesOf(Match match) =>
        Json.Deserialize<CrazyModelFactory.Presetup>(match.matchPresetup).rule.ruleSet;

    public override ModelSeat[] Seats(IModel model) => [.. ((CrazyModel)model).Players
        .Select(seat => new ModelSeat(seat.userId, seat.isAI, seat.crazyPlayerRuleBreaker.ruleBreaker))];

    public override bool Offers(IModel model, IModelAction move) => Judge(model, move, (crazy, action) =>
        crazy.GetAllPlayersLegalActions().Exists(legal => legal.IsSameMove(action)));

    public override bool IsComputersOwn(IModel model, IModelAction move) => Judge(model, move, (crazy, action) =>
        !crazy.Players[action.actor].isAI || action.IsSameMove(crazy.GetBestAction(otherFirst: false)));

    /// <summary>The best move, as any seat's turn timer would make it, whichever seat it thinks of first.</summary>
    public override bool IsTablesOwn(IModel model, IModelAction move) => Judge(model, move, (crazy, action) =>
        action.IsSameMove(crazy.GetBestAction(otherFirst: false))
        || action.IsSameMove(crazy.GetBestAction(otherFirst: true)));

    public override IModelAction IdleMove(IModel model) => ((CrazyModel)model).GetBestAction(otherFirst: false);

    public override int DueActor(IModel model) => ((CrazyModel)model).CurrentActor;

    protected override int ActorOf(CrazyAction move) => move.actor;
}

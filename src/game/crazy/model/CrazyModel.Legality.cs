namespace Talvorn.Game.Crazy;

public sealed partial class CrazyModel
{
    private static readonly ComboType[] COMBOS = [ComboType.Mutiple, ComboType.SequenceUp, ComboType.SequenceDown];

    /// <summary>Every ordering of every discard of one type. Play never asks: there can be too many to list.</summary>
    public List<List<Decision>> GetLegalDecisions(int actor, ComboType comboType, ModelState modelState) =>
        DecisionBuilder.Build(decisionChecker, modelState, comboType, Players[actor].hands, Lead,
            Players[actor].decisions, MirrorTarget, IsAttacking());

    /// <summary>Whether the current seat can discard, must draw or must pass.</summary>
    public ModelState DoubleCheckDiscardLegality()
    {
        if (CanDiscard(GetCurrentPlayer()))
            return ModelState.DiscardOrDraw;
        return DrawDeck.Count > 0 || rule.ReshufflableDrawDeck() ? ModelState.Draw : ModelState.Pass;
    }

    public Decision ConvertToDecision(CrazyAction action) => action.actionType switch
    {
        CrazyActionType.Discard => Decision.Create(DecisionType.Discard, action.card, null),
        CrazyActionType.DiscardJokerAsMirror =>
            Decision.Create(DecisionType.DiscardJokerMirror, action.card, MirrorTarget),
        CrazyActionType.ChoiceAfterJoker => Decision.Create(DecisionType.JokerChoice, action.card, null),
        _ => throw new ArgumentException("Invalid Decision Conversion"),
    };

    public CrazyAction ConvertToAction(Decision decision, int actor) => decision.decisionType switch
    {
        DecisionType.Discard => Move(actor, CrazyActionType.Discard, decision.card),
        DecisionType.DiscardJokerMirror => Move(actor, CrazyActionType.DiscardJokerAsMirror, decision.card),
        DecisionType.JokerChoice => Move(actor, CrazyActionType.ChoiceAfterJoker, decision.card),
        _ => throw new ArgumentException("Invalid Action Conversion"),
    };

    private bool CanPlayCombos => !IsAttacking() && rule.UsesCombos();

    private IEnumerable<ComboType> PlayableCombos => CanPlayCombos
        ? COMBOS.Where(combo => combo == ComboType.Mutiple ? rule.UseComboMultiple() : rule.UseComboSequence())
        : [];

    /// <summary>A combo that is under way is tried as all three types, whichever of them the rules enable.</summary>
    private bool CanDiscard(CrazyPlayer seat)
    {
        var root = RootOf(seat, ModelState.DiscardOrDraw);
        return seat.decisions.Count == 0
            ? TreeOf(ComboType.Single).HasDiscard(root)
            : CanPlayCombos && COMBOS.Any(combo => TreeOf(combo).HasDiscard(root));
    }

    /// <summary>Mirror jokers alone keep no combo going: some step, laid or to come, must be a plain card.</summary>
    private bool CanContinueCombo(CrazyPlayer seat) => PlayableCombos.Any(combo =>
        new DiscardSurvey(TreeOf(combo), list => list.Any(step => step.decisionType == DecisionType.Discard))
            .Openings(RootOf(seat, ModelState.DiscardOrDraw)).Any());

    /// <summary>The current seat's next decisions: for singles, then multiples, then runs up, then runs down.</summary>
    private List<Opening> GetOpenings()
    {
        var seat = GetCurrentPlayer();
        var root = RootOf(seat, ModelState);
        List<Opening> openings = [.. new DiscardSurvey(TreeOf(ComboType.Single), _ => true).Openings(root)];
        foreach (var combo in PlayableCombos)
            openings.AddRange(new DiscardSurvey(TreeOf(combo), list => list.GetDiscardCount() > 1).Openings(root));
        return openings;
    }

    private DiscardTree TreeOf(ComboType comboType) => new(decisionChecker, comboType, Lead, IsAttacking());

    private DiscardTree.Node RootOf(CrazyPlayer seat, ModelState state) =>
        new(state, seat.hands, [.. seat.decisions], MirrorTarget);
}

namespace Talvorn.Game.Crazy;

/// <summary>The ways in which a discard of one combo type can go on: each branch adds one decision.</summary>
internal sealed class DiscardTree(DecisionChecker checker, ComboType comboType, CrazyCard lead, bool isAttacking)
{
    /// <summary>A discard so far, and what is left to go on with.</summary>
    public sealed record Node(
        ModelState State, IReadOnlyList<CrazyCard> Hand, Decision[] Decisions, CrazyCard? MirrorTarget)
    {
        /// <summary>False for a list that ends on a choice joker, which is legal only once its card is named.</summary>
        public bool IsComplete { get; init; }
    }

    /// <summary>Whether the rules of the combo type allow a further step at all.</summary>
    public bool CanGrow(Node node) => CanGrow(node.Decisions);

    /// <summary>The next steps that are not illegal: cards in hand order, or named cards in deck order.</summary>
    public IEnumerable<Node> Branches(Node node) => node.State switch
    {
        _ when !CanGrow(node) => [],
        ModelState.DiscardOrDraw => Lay(node),
        ModelState.ChoiceAfterJoker => Name(node),
        _ => throw new InvalidOperationException("버리기, 카드 선택 상태에서만 빌드 가능"),
    };

    /// <summary>Whether any legal list extends the node's. Stops at the first.</summary>
    public bool HasDiscard(Node node)
    {
        foreach (var branch in Branches(node))
        {
            if (branch.IsComplete || HasDiscard(branch))
                return true;
        }

        return false;
    }

    private IEnumerable<Node> Lay(Node node)
    {
        var (_, hand, decisions, mirrorTarget) = node;
        for (var i = 0; i < hand.Count; i++)
        {
            var card = hand[i];
            var isMirror = card.HasRoleJokerMirror();

            // Before the deal, a rule breaker's mirror joker has nothing to copy.
            if (!DecisionChecker.Follows(card, lead) || (isMirror && mirrorTarget is null))
                continue;

            var step = isMirror
                ? Decision.Create(DecisionType.DiscardJokerMirror, card, mirrorTarget)
                : Decision.Create(DecisionType.Discard, card, null);
            Decision[] list = [.. decisions, step];
            var verdict = checker.CheckLegality(comboType, lead, list, mirrorTarget, isAttacking, hand.Count < 2);
            if (verdict == DecisionChecker.ILLEGAL)
                continue;

            var state = card.HasRoleJokerChoice() ? ModelState.ChoiceAfterJoker : ModelState.DiscardOrDraw;
            CrazyCard[] rest = CanGrow(list) ? [.. hand.Take(i), .. hand.Skip(i + 1)] : [];
            yield return new Node(state, rest, list, isMirror ? mirrorTarget : card)
            {
                IsComplete = verdict != DecisionChecker.INCOMPLETE,
            };
        }
    }

    private bool CanGrow(Decision[] decisions) =>
        comboType != ComboType.Single || decisions.Length == 0 || decisions.IsLoneChoiceJoker();

    private IEnumerable<Node> Name(Node node)
    {
        var (_, hand, decisions, mirrorTarget) = node;
        foreach (var suit in SuitSorter.SORTED)
        {
            for (var numeric = ConstantNumeric.A; numeric <= ConstantNumeric.K; numeric++)
            {
                var named = checker.rule.MakeCard(suit, numeric, CrazyCard.VIRTUAL_KEY);
                Decision[] list = [.. decisions, Decision.Create(DecisionType.JokerChoice, named, null)];
                var verdict = checker.CheckLegality(comboType, lead, list, mirrorTarget, isAttacking, hand.Count == 0);
                if (verdict is not (DecisionChecker.ILLEGAL or DecisionChecker.INCOMPLETE))
                    yield return new Node(ModelState.DiscardOrDraw, hand, list, mirrorTarget) { IsComplete = true };
            }
        }
    }
}

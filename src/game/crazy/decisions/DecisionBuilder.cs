namespace Talvorn.Game.Crazy;

/// <summary>
/// Lists every legal discard, each ordering of a combo apart. A large hand has more of them than can ever be listed,
/// so play itself counts them with a <see cref="DiscardSurvey"/>.
/// </summary>
public static class DecisionBuilder
{
    /// <summary>Every legal extension of <paramref name="prevDecisions"/>, each right before its own.</summary>
    public static List<List<Decision>> Build(
        DecisionChecker decisionChecker, ModelState stateType, ComboType comboType, IEnumerable<CrazyCard> hands,
        CrazyCard lead, IEnumerable<Decision> prevDecisions, CrazyCard? mirrorTarget, bool isAttacking)
    {
        List<List<Decision>> lists = [];
        var tree = new DiscardTree(decisionChecker, comboType, lead, isAttacking);
        Build(tree, new DiscardTree.Node(stateType, [.. hands], [.. prevDecisions], mirrorTarget), lists);
        return lists;
    }

    private static void Build(DiscardTree tree, DiscardTree.Node node, List<List<Decision>> lists)
    {
        foreach (var branch in tree.Branches(node))
        {
            if (branch.IsComplete)
                lists.Add([.. branch.Decisions]);
            Build(tree, branch, lists);
        }
    }
}

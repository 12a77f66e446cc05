namespace Talvorn.Game.Crazy;

/// <summary>
/// Counts and measures the lists that <see cref="DecisionBuilder"/> would build, without building them. The cards
/// that fit a combo are interchangeable, so lists of one <see cref="Shape"/> go on alike and one stands for them all.
/// </summary>
/// <param name="counts">Which lists to count. It must answer alike for lists of one shape.</param>
internal sealed class DiscardSurvey(DiscardTree tree, Func<Decision[], bool> counts)
{
    /// <summary>Counts are exact up to here; a greater one is reported as one more than this.</summary>
    public const int MAX_EXACT_LISTS = 10_000;

    private Dictionary<Shape, (int Lists, int Longest)>? measured;

    /// <summary>The decisions that can come next, in the builder's order.</summary>
    public IEnumerable<Opening> Openings(DiscardTree.Node root)
    {
        foreach (var branch in tree.Branches(root))
        {
            if (Measure(branch) is ( > 0 and var lists, var longest))
                yield return new Opening(branch.Decisions[^1], lists, longest);
        }
    }

    private (int Lists, int Longest) Measure(DiscardTree.Node node)
    {
        var (lists, longest) = node.IsComplete && counts(node.Decisions) ? (1, node.Decisions.Length) : (0, 0);
        if (!tree.CanGrow(node))
            return (lists, longest);

        var shape = Shape.Of(node);
        measured ??= [];
        if (measured.TryGetValue(shape, out var known))
            return known;

        foreach (var below in tree.Branches(node).Select(Measure))
        {
            lists = Math.Min(lists + below.Lists, MAX_EXACT_LISTS + 1);
            longest = Math.Max(longest, below.Longest);
        }

        return measured[shape] = (lists, longest);
    }

    private readonly record struct Shape(int Length, int CardsLeft, int JokersLeft, int LastNumber)
    {
        public static Shape Of(DiscardTree.Node node) => new(
            node.Decisions.Length,
            node.Hand.Count,
            node.Hand.Count(card => card.IsJoker()),
            Array.FindLast(node.Decisions, step => !step.JudgedCard.IsJoker())?.JudgedCard.numeric ?? 0);
    }
}

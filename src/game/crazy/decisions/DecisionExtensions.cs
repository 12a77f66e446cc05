namespace Talvorn.Game.Crazy;

public static class DecisionExtensions
{
    public static int GetDiscardCount(this IEnumerable<Decision> list) => list.Sum(step => step.GetDiscardCount());

    public static List<Decision> ReplaceFirstAndClone(this IEnumerable<Decision> list, Decision first) =>
        [first, .. list.Skip(1)];

    /// <summary>Whether the list is a lone choice joker, still waiting for its card to be named.</summary>
    internal static bool IsLoneChoiceJoker(this IReadOnlyList<Decision> list) =>
        list is [{ decisionType: DecisionType.Discard, card.cardRole: CardRole.JokerChoice }];
}

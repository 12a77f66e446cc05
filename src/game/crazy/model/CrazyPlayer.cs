namespace Talvorn.Game.Crazy;

public sealed class CrazyPlayer(
    int index, Guid userId, bool isAI, CrazyPlayerRuleBreaker crazyPlayerRuleBreaker, List<CrazyCard> hands,
    List<Decision> decisions, bool isPassed, int rankKnockOut, int rankEmptyOut) : IModelPlayer
{
    /// <summary>The hand, in the order in which its cards arrived.</summary>
    public List<CrazyCard> hands = hands;

    /// <summary>The steps of the discard that is under way.</summary>
    public readonly List<Decision> decisions = decisions;

    public readonly bool isAI = isAI;
    public readonly CrazyPlayerRuleBreaker crazyPlayerRuleBreaker = crazyPlayerRuleBreaker;

    /// <summary>Has passed since anyone last discarded.</summary>
    public bool isPassed = isPassed;

    /// <summary>The rank won by emptying the hand, or 0.</summary>
    public int rankEmptyOut = rankEmptyOut;

    /// <summary>The rank given on being knocked out, or 0.</summary>
    public int rankKnockOut = rankKnockOut;

    public readonly Guid userId = userId;

    public int Index { get; private set; } = index;

    public static CrazyPlayer Create(bool isAI, Guid userId, RuleBreaker ruleBreaker) =>
        new(0, userId, isAI, CrazyPlayerRuleBreaker.Create(ruleBreaker), [], [], false, 0, 0);

    public CrazyPlayer DeepCopy() => new(Index, userId, isAI, crazyPlayerRuleBreaker.GetMemeberwiseClone(),
        [.. hands], [.. decisions], isPassed, rankKnockOut, rankEmptyOut);

    /// <summary>Takes a seat for the deal, with nothing in hand but a joker that was brought along.</summary>
    public void Reset(int index)
    {
        Index = index;
        hands.RemoveAll(card => !(card.isForOnce && crazyPlayerRuleBreaker.HasAdditionalJoker()));
        decisions.Clear();
        rankEmptyOut = rankKnockOut = 0;
    }

    public Guid GetUserId() => userId;
    public string GetName() => $"Player{Index}";

    public bool IsOut() => IsOutKnock() || IsOutEmptyHand();
    public bool IsOutKnock() => rankKnockOut > 0;
    public bool IsOutEmptyHand() => rankEmptyOut > 0;
}

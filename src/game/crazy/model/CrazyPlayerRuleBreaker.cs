namespace Talvorn.Game.Crazy;

/// <summary>The one item that a seat brought to the match, and what is left of it.</summary>
public sealed class CrazyPlayerRuleBreaker(RuleBreaker ruleBreaker, int count, int turnExpiration)
{
    private const int SEE_ONCE_MOVES = 4;

    public readonly RuleBreaker ruleBreaker = ruleBreaker;

    /// <summary>Uses left.</summary>
    public int count = count;

    /// <summary>The sequence number at which the view of hidden cards closes. Slow moves bring it nearer.</summary>
    public int turnExpiration = turnExpiration;

    public static CrazyPlayerRuleBreaker Create(RuleBreaker ruleBreaker) => new(ruleBreaker, 1, 0);

    public CrazyPlayerRuleBreaker GetMemeberwiseClone() => new(ruleBreaker, count, turnExpiration);

    public bool HasAdditionalJoker() => ruleBreaker == RuleBreaker.AdditionalJoker;
    public bool CanShield() => CanUse(RuleBreaker.Shield);
    public bool CanReshuffle() => CanUse(RuleBreaker.Reshuffle);
    public bool CanSeeOnce() => CanUse(RuleBreaker.SeeOnce);

    public bool IsActiveSeeOnce(int currentTurnSeq) =>
        ruleBreaker == RuleBreaker.SeeOnce && currentTurnSeq < turnExpiration;

    public void SeeOnce(int currentTurnSeq)
    {
        count--;
        turnExpiration = currentTurnSeq + SEE_ONCE_MOVES;
    }

    private bool CanUse(RuleBreaker item) => ruleBreaker == item && count > 0;
}

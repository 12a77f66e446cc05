namespace Talvorn.Core;

/// <summary>An item bought for one match. Each value equals the <see cref="StateType"/> of that item.</summary>
public enum RuleBreaker
{
    None = 0,
    Shield = 900030,
    Reshuffle = 900020,
    SeeOnce = 900040,
    AdditionalJoker = 900010,
}

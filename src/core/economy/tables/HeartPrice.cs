namespace Talvorn.Core;

/// <summary>The hearts that one match costs.</summary>
public sealed record HeartPrice(RuleBaseType ruleBaseType, int heartPrice)
{
    public static readonly IReadOnlyList<HeartPrice> list =
    [
        new(RuleBaseType.CrazyEightsLike, 300),
        new(RuleBaseType.SpeedCatchLike, 200),
    ];
}

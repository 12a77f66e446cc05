namespace Talvorn.Core;

/// <summary>The game family: Crazy or Catch.</summary>
public enum RuleBaseType
{
    CrazyEightsLike = 10,
    SpeedCatchLike = 20,
}

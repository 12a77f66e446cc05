namespace Talvorn.Core;

/// <summary>A rule set reduced to what affects play: its family, then each variant and its value in order.</summary>
public sealed class RuleSetNormalized(int[] variants)
{
    private readonly int[] variants = variants;

    public bool IsCompatible(RuleSetNormalized other) => variants.SequenceEqual(other.variants);
}

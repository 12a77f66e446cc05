/*
 * Holds a game family with its options in a sparse dictionary, where a missing option reads as
 * zero. Stored rows come in through Create or CreateMultipleInstance and go out through
 * GetRuleBaseData and GetRuleVariantData, which stamp the current RuleId on them. GetNormalized
 * reduces the set to plain numbers, so that two sets can be compared without regard to id, name or
 * date.
 */
namespace Talvorn.Core;

/// <summary>A game family and the variants it is played with.</summary>
public sealed class RuleSet(
    Guid ruleId, RuleBaseType ruleBaseType, string? name, Dictionary<RuleVariantType, int>? variants,
    DateTime updatedDateUtc)
{
    public readonly RuleBaseType ruleBaseType = ruleBaseType;
    /// <summary>
    /// Keeps the caller's dictionary rather than a copy, so a change made through either shows in
    /// both.
    /// </summary>
    public readonly Dictionary<RuleVariantType, int> variants = variants ?? [];

    public Guid RuleId { get; set; } = ruleId;
    public string? Name { get; set; } = name;
    public DateTime UpdatedDateUtc { get; set; } = updatedDateUtc;

    public static RuleSet Create(RuleBaseType ruleBaseType) =>
        new(Guid.Empty, ruleBaseType, null, [], DateTime.MinValue);

    /// <exception cref="ArgumentException">A variant is named twice.</exception>
    public static RuleSet Create(RuleBaseData ruleBaseData, IEnumerable<RuleVariantData> ruleVariantData) =>
        new(ruleBaseData.ruleId, ruleBaseData.ruleBaseType, ruleBaseData.name,
            ruleVariantData.ToDictionary(variant => variant.ruleVariantType, variant => variant.value),
            ruleBaseData.updatedDateUtc);

    /// <summary>Carries the id of the first official rule set, but none of its variants.</summary>
    public static RuleSet CreateDefault() =>
        new(OfficialRuleIds.DROVASK, RuleBaseType.CrazyEightsLike, "", [], DateTime.MinValue);

    /// <summary>One rule set for each head, with the variants that carry its id.</summary>
    public static List<RuleSet> CreateMultipleInstance(
        IEnumerable<RuleBaseData> ruleBaseData, IEnumerable<RuleVariantData> ruleVariantData)
    {
        // A lookup yields an empty sequence for an id it lacks, so a head without variants still
        // becomes a rule set; variants that match no head are dropped.
        var variantsByRule = ruleVariantData.ToLookup(variant => variant.ruleId);
        return [.. ruleBaseData.Select(head => Create(head, variantsByRule[head.ruleId]))];
    }

    public bool IsEnabled(RuleVariantType type) => Get(type) > 0;

    public int Get(RuleVariantType type) => variants.GetValueOrDefault(type);

    /// <summary>Zero removes the variant.</summary>
    public void Set(RuleVariantType type, int value)
    {
        // Removing first lets Add take a type that is already present, which would otherwise
        // throw.
        Remove(type);
        if (value != 0)
            variants.Add(type, value);
    }

    public void Set(RuleVariantType type, bool value) => Set(type, value ? 1 : 0);

    public void Remove(RuleVariantType type) => variants.Remove(type);

    public void ClearVariants() => variants.Clear();

    public RuleBaseData GetRuleBaseData(Guid accountId) => new(RuleId, accountId, ruleBaseType, Name, UpdatedDateUtc);

    public List<RuleVariantData> GetRuleVariantData() =>
        [.. variants.Select(variant => new RuleVariantData(RuleId, variant.Key, variant.Value))];

    /// <summary>
    /// Sorted by key because IsCompatible compares position by position: a CrazyEightsLike set with
    /// DeckCount 2 and UseJoker 1 gives 10, 200, 2, 301, 1, whichever was set first.
    /// </summary>
    public RuleSetNormalized GetNormalized() => new(
    [
        (int)ruleBaseType,
        .. variants.OrderBy(variant => variant.Key).SelectMany(variant => new[] { (int)variant.Key, variant.Value }),
    ]);
}

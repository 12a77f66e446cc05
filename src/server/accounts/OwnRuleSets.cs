/*
 * Stores the rule sets that players design, one row per set with its head and variants as JSON.
 * AddOrUpdateRuleSet validates a set fully, then replaces the old row by deleting and inserting.
 * Load returns the sets in the order of saving, and also supplies the count for the limit.
 */
using System.Text.RegularExpressions;

namespace Talvorn.Server;

/// <summary>The rule sets that players make and keep.</summary>
internal static partial class OwnRuleSets
{
    public static (RuleBaseData[] Heads, RuleVariantData[] Variants) Load(Account me)
    {
        var sets = me.Sql.All($"SELECT head, variants FROM rule_sets WHERE account = {me.Id} ORDER BY rowid",
            row => (Head: row.Document<RuleBaseData>(), Variants: row.Document<RuleVariantData[]>()));
        // The variants of all sets go into one flat list; the ruleId in each tells which head it
        // belongs to.
        return ([.. sets.Select(set => set.Head)], [.. sets.SelectMany(set => set.Variants)]);
    }

    public static Bundle AddOrUpdateRuleSet(Account me, RuleBaseData head, RuleVariantData?[] variants)
    {
        var id = head.ruleId;
        Refusal.Unless(id != Guid.Empty && !OfficialRuleIds.IsOfficial(id) && head.accountId == me.Id);
        Refusal.Unless(Enum.IsDefined(head.ruleBaseType) && ValidName().IsMatch(head.name ?? ""));
        // A null variant fails here too, which the null-forgiving operators below depend on.
        Refusal.Unless(variants.All(variant => variant?.ruleId == id));
        Refusal.Unless(variants.DistinctBy(variant => variant!.ruleVariantType).Count() == variants.Length);
        Refusal.Unless(Referee.IsDealable(RuleSet.Create(head, variants!)));
        Refusal.Unless(variants.All(variant => IsOpen(me, variant!.ruleVariantType)));

        // Saving moves a rule set to the end of the list, as it does on the device.
        Delete(me, id);
        // Counted after the delete, so a player at the limit can still save a set again, but not
        // add one.
        Refusal.Unless(Load(me).Heads.Length < DataCalculator.MAX_CUSTOM_RULESET);
        var stamped = new RuleBaseData(id, me.Id, head.ruleBaseType, head.name, me.Now);
        int added = me.Sql.Run(
            $"INSERT OR IGNORE INTO rule_sets VALUES ({id}, {me.Id}, {Json.Serialize(stamped)}, {Json.Serialize(variants)})");
        // The caller's own row is gone by now, so an ignored insert means that the id belongs to
        // another account.
        Refusal.Unless(added > 0, ErrorCode.DUPLICATE_DATA);
        return new Bundle();
    }

    public static Bundle RemoveRuleSet(Account me, Guid id)
    {
        Refusal.Unless(Delete(me, id), ErrorCode.NO_DATA);
        return new Bundle();
    }

    private static bool IsOpen(Account me, RuleVariantType variant) =>
        me.Wallet[StateType.Level] >= DataCalculator.GetRuleVariantUnlockLevel(variant);

    private static bool Delete(Account me, Guid id) =>
        me.Sql.Run($"DELETE FROM rule_sets WHERE id = {id} AND account = {me.Id}") > 0;

    /// <summary>
    /// One character at each end and up to 14 between them make 2 to 16, with spaces only inside.
    /// \z, unlike $, also rejects a trailing line break.
    /// </summary>
    [GeneratedRegex(@"\A[0-9a-zA-Z가-힣][0-9a-zA-Z가-힣 ]{0,14}[0-9a-zA-Z가-힣]\z")]
    private static partial Regex ValidName();
}

namespace Talvorn.Core;

/// <summary>The ids of the built-in rule sets, the same on every device and server.</summary>
public static class OfficialRuleIds
{
    public static readonly Guid DROVASK = new("743DE67A-D93A-4413-AC31-0978E367801B");
    public static readonly Guid DROVASK_CLASSIC = new("AF921BD1-BF65-4B90-AEA1-CBF80096113C");
    public static readonly Guid CRAZY_EIGHTS = new("B73DAE58-942B-4F01-AE55-2915A1ACC51D");
    public static readonly Guid CATCH_5 = new("4292B0C4-191F-451C-8838-F4DAB064BA2D");

    public static bool IsOfficial(Guid ruleId) =>
        ruleId == DROVASK || ruleId == DROVASK_CLASSIC || ruleId == CRAZY_EIGHTS || ruleId == CATCH_5;
}

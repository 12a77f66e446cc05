/*
 * Serves a name and a _DETAIL text for each rule breaker. LocalizationHelper reads the names by
 * StateType and the details by RuleBreaker, so a new one needs both properties here and a case in
 * each lookup.
 */
using System.Runtime.CompilerServices;

namespace Talvorn.Toolkit;

public static partial class ScriptLocalization
{
    /// <summary>The rule breakers and what they do.</summary>
    public static class RuleBreakers
    {
        public static string ADDITIONAL_JOKER => Text();
        public static string ADDITIONAL_JOKER_DETAIL => Text();
        public static string RESHUFFLE => Text();
        public static string RESHUFFLE_DETAIL => Text();
        public static string SEE_ONCE => Text();
        public static string SEE_ONCE_DETAIL => Text();
        public static string SHIELD => Text();
        public static string SHIELD_DETAIL => Text();

        private static string Text([CallerMemberName] string property = "") => Get(nameof(RuleBreakers), property);
    }
}

/*
 * Serves the texts of the Help category, looked up by property name on each read. Figures and
 * explanations are separate entries: a FORMAT_PROFILE_ text is a pattern, and a PROFILE_..._INFO
 * text is the explanation.
 */
using System.Runtime.CompilerServices;

namespace Talvorn.Toolkit;

public static partial class ScriptLocalization
{
    /// <summary>The profile panel's figures and their explanations.</summary>
    public static class Help
    {
        /// <summary>
        /// The getter adds no figure, so the caller has to format the profile's value into this and
        /// the other FORMAT_ texts.
        /// </summary>
        public static string FORMAT_PROFILE_CHALLENGE_LEVEL => Text();
        public static string FORMAT_PROFILE_CREATIVITY => Text();
        public static string FORMAT_PROFILE_CRYSTAL => Text();
        public static string FORMAT_PROFILE_FREE_PASS => Text();
        public static string FORMAT_PROFILE_GOLD => Text();
        public static string FORMAT_PROFILE_HEART => Text();
        public static string FORMAT_PROFILE_PLAYER_LEVEL => Text();
        public static string FORMAT_PROFILE_XP => Text();
        public static string FORMAT_PROFILE_XP_TO_NEXT_LEVEL => Text();
        public static string HELP => Text();
        public static string PROFILE_CHALLENGE_LEVEL_INFO => Text();
        public static string PROFILE_CREATIVITY_INFO => Text();
        public static string PROFILE_CRYSTAL_INFO => Text();
        public static string PROFILE_GOLD_INFO => Text();
        public static string PROFILE_HEART_INFO => Text();
        public static string PROFILE_PLAYER_LEVEL_INFO => Text();

        /// <summary>
        /// HELP becomes Get("Help", "HELP"), the first part from the class and the second from the
        /// calling property.
        /// </summary>
        private static string Text([CallerMemberName] string property = "") => Get(nameof(Help), property);
    }
}

/*
 * Serves the texts of the Messages category, with the property's name as the key within it.
 * Several names also occur in other categories, so the class a caller writes in front decides
 * which text it gets.
 */
using System.Runtime.CompilerServices;

namespace Talvorn.Toolkit;

public static partial class ScriptLocalization
{
    /// <summary>Message boxes and the table's own chat lines.</summary>
    public static class Messages
    {
        public static string CHALLENGE => Text();
        public static string CREATE_OR_PARTICIPATE_OR_REFRESHING => Text();
        /// <summary>
        /// The four participant lines are patterns, returned without the player's name.
        /// </summary>
        public static string FORMAT_PARTICIPANT_ENTERED => Text();
        public static string FORMAT_PARTICIPANT_LEFT => Text();
        public static string FORMAT_PARTICIPANT_OFFLINE => Text();
        public static string FORMAT_PARTICIPANT_ONLINE => Text();
        public static string FORMAT_USE_FREE_PASS => Text();
        public static string FORMAT_USE_FREE_PASS_DETAIL => Text();
        public static string LOCKED_PROFILE_WARNING => Text();
        public static string PARTICIPATE_OR_REFRESHING => Text();
        /// <summary>
        /// The notice is split into three entries with no method here that joins them, so the
        /// caller arranges the parts.
        /// </summary>
        public static string PRIVATE_TABLE_NOTICE_1 => Text();
        public static string PRIVATE_TABLE_NOTICE_2 => Text();
        public static string PRIVATE_TABLE_NOTICE_3 => Text();
        public static string QUICK_MATCHING => Text();
        public static string RECONNECTING => Text();
        public static string REFRESHING => Text();
        public static string SENT_INVITATION => Text();
        public static string SINGLEPLAY => Text();

        /// <summary>
        /// QUICK_MATCHING asks for Get("Messages", "QUICK_MATCHING"), not for the entry of Loading.
        /// </summary>
        private static string Text([CallerMemberName] string property = "") => Get(nameof(Messages), property);
    }
}

/*
 * Serves the phrases that LocalizationHelper.GetQuickChat picks for a MessageType, one property
 * for each of its cases. A new phrase needs both a property here and a case there.
 */
using System.Runtime.CompilerServices;

namespace Talvorn.Toolkit;

public static partial class ScriptLocalization
{
    /// <summary>The quick-chat phrases.</summary>
    public static class Chat
    {
        public static string CONGRATULATIONS => Text();
        public static string ENJOY => Text();
        public static string GOOD_BYE => Text();
        public static string GOOD_LUCK => Text();
        public static string HA_HA_HA => Text();
        public static string HI => Text();
        public static string I_WILL_BE_BACK_SOON => Text();
        public static string MAY_I_JOIN => Text();
        public static string NO => Text();
        public static string SEE_YOU_LATER => Text();
        public static string SORRY => Text();
        public static string THANKS => Text();
        public static string YES => Text();
        public static string YOU_TOO => Text();

        /// <summary>
        /// The compiler supplies the name of the calling property, so YES becomes Get("Chat",
        /// "YES"), apart from the YES of Captions.
        /// </summary>
        private static string Text([CallerMemberName] string property = "") => Get(nameof(Chat), property);
    }
}

/*
 * Serves the texts from which LocalizationHelper.GetError chooses; that method uses each property
 * here.
 */
using System.Runtime.CompilerServices;

namespace Talvorn.Toolkit;

public static partial class ScriptLocalization
{
    /// <summary>What a failed operation says.</summary>
    public static class Errors
    {
        public static string DATA_ERROR => Text();
        /// <summary>
        /// The fallback for codes without their own text; GetError fills it with one value, the
        /// number as a string.
        /// </summary>
        public static string FORMAT_ERROR_CODE => Text();
        public static string HTTP_TIMEOUT => Text();
        public static string HUB_ERROR => Text();
        public static string HUB_REQUEST_ERROR => Text();
        public static string HUB_RESPONSE_ERROR => Text();
        public static string INVALID_AUTH => Text();
        public static string SOCIAL_ERROR => Text();
        public static string TABLE_IS_FULL => Text();
        /// <summary>
        /// GetError shows this for ErrorCode.TABLE_NOT_EXISTS.
        /// </summary>
        public static string TABLE_NOT_EXIT => Text();

        private static string Text([CallerMemberName] string property = "") => Get(nameof(Errors), property);
    }
}

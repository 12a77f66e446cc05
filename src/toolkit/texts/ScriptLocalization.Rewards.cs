/*
 * Serves the texts of the Rewards category, looked up by property name when read.
 * LocalizationHelper.GetRewardType takes its labels for themes and rule breakers from here.
 */
using System.Runtime.CompilerServices;

namespace Talvorn.Toolkit;

public static partial class ScriptLocalization
{
    /// <summary>The result and reward forms.</summary>
    public static class Rewards
    {
        public static string CHALLENGE_FAIL => Text();
        public static string CHALLENGE_RESULT => Text();
        public static string CHALLENGE_SUCCESS => Text();
        public static string FORMAT_CHALLENGE_ROUND_WIN => Text();
        public static string FORMAT_LEVEL_UP => Text();
        public static string FORMAT_MY_RANK => Text();
        public static string FORMAT_RANK => Text();
        public static string FORMAT_UNLOCKED => Text();
        /// <summary>
        /// The plain and the X2 pattern are separate entries; nothing here doubles the XP, so the
        /// caller chooses the pattern and supplies the amount.
        /// </summary>
        public static string FORMAT_XP => Text();
        public static string FORMAT_XP_X2 => Text();
        public static string LEVEL_IS_UP => Text();
        public static string MATCH_RESULT => Text();
        public static string REWARD_TYPE_RULEBREAKER => Text();
        public static string REWARD_TYPE_THEME => Text();
        /// <summary>
        /// Not among the results of GetRewardType, which knows only themes and rule breakers.
        /// </summary>
        public static string REWARD_TYPE_VARIANT => Text();

        private static string Text([CallerMemberName] string property = "") => Get(nameof(Rewards), property);
    }
}

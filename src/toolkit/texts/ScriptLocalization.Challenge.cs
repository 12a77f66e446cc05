/*
 * Serves the texts of the Challenge category, each looked up on reading under the property's own
 * name. LocalizationHelper.GetChallengeOpponent does not go through these properties: it builds an
 * opponent's key from the level, so renaming a property here leaves that method as it was.
 */
using System.Runtime.CompilerServices;

namespace Talvorn.Toolkit;

public static partial class ScriptLocalization
{
    /// <summary>The challenge ladder and its opponents.</summary>
    public static class Challenge
    {
        public static string CHALLENGE => Text();
        /// <summary>
        /// Opponents are numbered from 1, the lowest level that GetChallengeOpponent accepts. Its
        /// upper bound is MAX_CHALLENGE_LEVEL and not the number of properties here, so adding one
        /// does not open another level.
        /// </summary>
        public static string CHALLENGE_OPPONENT_1 => Text();
        public static string CHALLENGE_OPPONENT_2 => Text();
        public static string CHALLENGE_OPPONENT_3 => Text();
        public static string CHALLENGE_OPPONENT_4 => Text();
        public static string CHALLENGE_OPPONENT_5 => Text();
        public static string CHALLENGE_OPPONENT_6 => Text();
        public static string CHALLENGE_OPPONENT_7 => Text();
        public static string CHALLENGE_OPPONENT_8 => Text();
        public static string CHALLENGE_OPPONENT_9 => Text();
        public static string CHALLENGE_OPPONENT_10 => Text();
        public static string CHALLENGE_OPPONENT_11 => Text();
        public static string CHALLENGE_OPPONENT_12 => Text();
        public static string CHALLENGE_OPPONENT_13 => Text();
        public static string CHALLENGE_OPPONENT_14 => Text();
        public static string CHALLENGE_OPPONENT_15 => Text();
        public static string CHALLENGE_OPPONENT_16 => Text();
        public static string CHALLENGE_OPPONENT_17 => Text();
        public static string CHALLENGE_OPPONENT_18 => Text();
        public static string CHALLENGE_OPPONENT_19 => Text();
        public static string CHALLENGE_OPPONENT_20 => Text();
        public static string CHALLENGE_OPPONENT_21 => Text();
        public static string CHALLENGE_OPPONENT_22 => Text();
        public static string CHALLENGE_OPPONENT_23 => Text();
        public static string CHALLENGE_OPPONENT_24 => Text();
        public static string CHALLENGE_OPPONENT_25 => Text();
        /// <summary>
        /// This and the two texts below come back unfilled, for the caller to complete.
        /// </summary>
        public static string FORMAT_CHALLENGE_INFO => Text();
        public static string FORMAT_CHALLENGE_LEVEL => Text();
        public static string FORMAT_CHALLENGE_SUCCESS_CONDITION => Text();

        /// <summary>
        /// Reading CHALLENGE calls Get("Challenge", "CHALLENGE"); the class name keeps it apart
        /// from Messages.CHALLENGE.
        /// </summary>
        private static string Text([CallerMemberName] string property = "") => Get(nameof(Challenge), property);
    }
}

/*
 * Serves the texts of the RuleSet category, each looked up under its property's name when it is
 * read. Most entries come in pairs, a short name and a _DETAIL text that explains it.
 * LocalizationHelper.GetRuleName uses a few of them, under the alias Rules, to name a rule set;
 * the others describe single rules. The properties only supply words: whether a rule is in force
 * is not decided here.
 */
using System.Runtime.CompilerServices;

namespace Talvorn.Toolkit;

public static partial class ScriptLocalization
{
    /// <summary>Games, official rule sets and variants, and what they mean.</summary>
    public static class RuleSet
    {
        public static string A_IS_ATTAKER => Text();
        public static string A_IS_ATTAKER_DETAIL => Text();
        public static string CAN_DROP_IN_IDENTICAL_CARD => Text();
        public static string CAN_DROP_IN_IDENTICAL_CARD_DETAIL => Text();
        public static string CANNOT_DRAW_IF_DISCARDABLE => Text();
        public static string CANNOT_DRAW_IF_DISCARDABLE_DETAIL => Text();
        /// <summary>
        /// The name GetRuleName shows for OfficialRuleIds.CATCH_5, whatever name is stored with
        /// that id. CATCH_369 has a text as well, but GetRuleName has no case for it.
        /// </summary>
        public static string CATCH_5 => Text();
        public static string CATCH_5_DETAIL => Text();
        public static string CATCH_369 => Text();
        public static string CATCH_369_DETAIL => Text();
        /// <summary>
        /// Names the official rule set, while CRAZY_EIGHTS_LIKE below is an entry of its own with
        /// its own explanation.
        /// </summary>
        public static string CRAZY_EIGHTS => Text();
        public static string CRAZY_EIGHTS_LIKE => Text();
        public static string CRAZY_EIGHTS_LIKE_DETAIL => Text();
        public static string DOUBLE_DECK => Text();
        public static string DOUBLE_DECK_DETAIL => Text();
        public static string DRAW_UNTIL_DISCARDABLE => Text();
        public static string DRAW_UNTIL_DISCARDABLE_DETAIL => Text();
        /// <summary>
        /// Chosen by id in GetRuleName, as is DROVASK_CLASSIC. Neither has a _DETAIL text in this
        /// class.
        /// </summary>
        public static string DROVASK => Text();
        public static string DROVASK_CLASSIC => Text();
        /// <summary>
        /// Suit changer and wild are two different rules for the eight, each with its own pair of
        /// texts, so take care not to swap them when a screen lists the rules.
        /// </summary>
        public static string EIGHT_IS_SUIT_CHANGER => Text();
        public static string EIGHT_IS_SUIT_CHANGER_DETAIL => Text();
        public static string EIGHT_IS_WILD => Text();
        public static string EIGHT_IS_WILD_DETAIL => Text();
        /// <summary>
        /// GetRuleName passes one value to this pattern and to FORMAT_VARIANT, the name to be
        /// shown. A pattern that asks for a second value would make string.Format throw.
        /// </summary>
        public static string FORMAT_OFFICIAL => Text();
        public static string FORMAT_VARIANT => Text();
        public static string HIGHEST_5 => Text();
        public static string HIGHEST_5_DETAIL => Text();
        public static string HIGHEST_6 => Text();
        public static string HIGHEST_6_DETAIL => Text();
        public static string HIGHEST_9 => Text();
        public static string HIGHEST_9_DETAIL => Text();
        public static string HIGHEST_K => Text();
        public static string HIGHEST_K_DETAIL => Text();
        public static string J_IS_JUMP => Text();
        public static string J_IS_JUMP_DETAIL => Text();
        /// <summary>
        /// Each joker behaviour has its own name and explanation, from absorb to X-ray. No method
        /// here maps a rule value to its pair, so a new behaviour needs two properties and a caller
        /// that picks them.
        /// </summary>
        public static string JOKER_ABSORB => Text();
        public static string JOKER_ABSORB_DETAIL => Text();
        public static string JOKER_ATTACK => Text();
        public static string JOKER_ATTACK_DETAIL => Text();
        public static string JOKER_BOUNCE => Text();
        public static string JOKER_BOUNCE_DETAIL => Text();
        public static string JOKER_CHOICE => Text();
        public static string JOKER_CHOICE_DETAIL => Text();
        public static string JOKER_MIRROR => Text();
        public static string JOKER_MIRROR_DETAIL => Text();
        public static string JOKER_REVEAL => Text();
        public static string JOKER_REVEAL_DETAIL => Text();
        public static string JOKER_SWAP => Text();
        public static string JOKER_SWAP_DETAIL => Text();
        public static string JOKER_XRAY => Text();
        public static string JOKER_XRAY_DETAIL => Text();
        public static string K_IS_ONE_MORE_DISCARD => Text();
        public static string K_IS_ONE_MORE_DISCARD_DETAIL => Text();
        public static string KNOCK_OUT_BY_BANKRUPT => Text();
        public static string KNOCK_OUT_BY_BANKRUPT_DETAIL => Text();
        public static string LAST_CARD_CANNOT_BE_WILD => Text();
        public static string LAST_CARD_CANNOT_BE_WILD_DETAIL => Text();
        public static string MULTIPLE_COMBO => Text();
        public static string MULTIPLE_COMBO_DETAIL => Text();
        public static string NINE_IS_SLAM => Text();
        public static string NINE_IS_SLAM_DETAIL => Text();
        /// <summary>
        /// Stands in when a rule set outside the four ids known to GetRuleName has a null or empty
        /// name. With prefix set it is still put into the pattern like any other name.
        /// </summary>
        public static string NONAME => Text();
        public static string Q_IS_REVERSE => Text();
        public static string Q_IS_REVERSE_DETAIL => Text();
        public static string RESHUFFLABEL_DRAW_DECK_DETAIL => Text();
        public static string RESHUFFLABLE_DRAW_DECK => Text();
        public static string SEQUENTIAL_COMBO => Text();
        public static string SEQUENTIAL_COMBO_DETAIL => Text();
        public static string SEVEN_IS_SUIT_CHANGER => Text();
        public static string SEVEN_IS_SUIT_CHANGER_DETAIL => Text();
        public static string SPEED_CATCH_LIKE => Text();
        public static string SPEED_CATCH_LIKE_DETAIL => Text();
        public static string TWO_IS_ATTACKER_DETAIL => Text();
        public static string TWO_IS_ATTAKER => Text();
        public static string USE_JOKER => Text();
        public static string USE_JOKER_DETAIL => Text();

        /// <summary>
        /// Reading HIGHEST_K calls Get("RuleSet", "HIGHEST_K"). The category is the class's real
        /// name, not the alias Rules that LocalizationHelper uses, so renaming the alias is
        /// harmless while renaming the class changes each key.
        /// </summary>
        private static string Text([CallerMemberName] string property = "") => Get(nameof(RuleSet), property);
    }
}

/*
 * Serves the texts of the Dialogs category, each looked up under its property's name at the moment
 * it is read. The properties hold no condition: the calling code decides which message applies,
 * and the getter only fetches it. Both class and property names are part of the lookup, so a
 * rename has to be matched by the texts that Get searches.
 */
using System.Runtime.CompilerServices;

namespace Talvorn.Toolkit;

public static partial class ScriptLocalization
{
    /// <summary>What modal dialogs say.</summary>
    public static class Dialogs
    {
        public static string AD_WARNING => Text();
        public static string CANCEL_UNREGISTER => Text();
        public static string CANNOT_ACCEPT_GIFT_WHEN_MAX => Text();
        public static string CANNOT_EXTEND_FREE_PASS => Text();
        public static string CANNOT_REGISTER => Text();
        /// <summary>
        /// The name is passed to Get letter for letter, so changing even one letter of it asks for
        /// a different entry.
        /// </summary>
        public static string CANNOT_SEND_KAKAO_INVITAION => Text();
        public static string CHALLENGE_NOT_SUPPORT_WARNING => Text();
        public static string CONFIRM_DELETE => Text();
        public static string CONFIRM_UNLOCK => Text();
        public static string CONFIRM_UPGRADE_SLOT => Text();
        public static string CONTEST_SUCCESSFULLY_APPLIED => Text();
        public static string CURRENTLY_MAX_HEART => Text();
        public static string DAILY_INVITAION_LIMIT_WARNING => Text();
        public static string EXIT_WARNING => Text();
        public static string EXPIRED_INVITAION => Text();
        public static string FAN_ART_SAVE_NOTICE => Text();
        /// <summary>
        /// The FORMAT_ texts of this class are returned without any values put in. A caller that
        /// shows one directly shows the raw pattern, and one that fills it must pass the values its
        /// pattern expects.
        /// </summary>
        public static string FORMAT_DAILY_GIFT_ACCEPT_LIMIT => Text();
        public static string FORMAT_DAILY_LIMIT_WARNING => Text();
        public static string FORMAT_INVITATION_PUSH => Text();
        public static string FORMAT_INVITED => Text();
        public static string FORMAT_KAKAO_INVITATION_CONFIRM => Text();
        public static string FORMAT_SERVER_UNDER_MAINTENACE => Text();
        public static string FORMAT_SHARED_INFO => Text();
        public static string IMAGE_SLOT_COUNT_WARNING => Text();
        public static string INVALID_RULE_NAME => Text();
        public static string INVALID_THEME_NAME => Text();
        public static string INVALID_URL_WARNING => Text();
        public static string LOCKED_THEME_EDITOR_WARNING => Text();
        public static string LOGOUT_WARNING => Text();
        public static string MAX_CHALLENGE_LEVEL_WARNING => Text();
        public static string MAX_INVITATION_WARNING => Text();
        public static string MULLTIPLAY_EXIT_WARNING => Text();
        public static string NO_IMAGE_WARNING => Text();
        public static string NO_PLAYINGCARDS => Text();
        /// <summary>
        /// Looked up separately from the _FOR_VARIANT text below. Neither falls back to the other
        /// here, so the caller has to choose between them.
        /// </summary>
        public static string NO_QUICK_MATCH_OPPONENT => Text();
        public static string NO_QUICK_MATCH_OPPONENT_FOR_VARIANT => Text();
        public static string NO_VIDEO_AD_AVAILABLE => Text();
        /// <summary>
        /// Crystal, gold and heart each have a complete message of their own, so no currency name
        /// has to be inserted into a shared sentence.
        /// </summary>
        public static string NOT_ENOUGH_CRYSTAL => Text();
        public static string NOT_ENOUGH_GOLD => Text();
        public static string NOT_ENOUGH_HEART => Text();
        public static string NOT_KAKAO_STORY_USER => Text();
        public static string POSSESSION_LIMIT => Text();
        public static string PROGRESSING_MATCH_IS_DETECTED => Text();
        public static string REGISTER_LEAVE_OK => Text();
        public static string REGISTER_PLAY_OK => Text();
        public static string REGISTER_WATCH_OK => Text();
        public static string RULESET_LIMIT_WARNING => Text();
        public static string SAME_NAME_THEME_EXISTS => Text();
        public static string SERVER_NOT_RESPONDING => Text();
        public static string SOCIAL_LOGIN_FAIL => Text();
        public static string SUPPORT_ERROR_OCCURED => Text();
        public static string SUPPORT_INVALID_EMAIL => Text();
        public static string SUPPORT_INVALID_ORDER_ID => Text();
        /// <summary>
        /// Each part of the purchase time has its own message, from minute to year, so a form can
        /// say which field was refused. The checking itself is done by the caller.
        /// </summary>
        public static string SUPPORT_INVALID_PURCHASE_DAY => Text();
        public static string SUPPORT_INVALID_PURCHASE_HOUR => Text();
        public static string SUPPORT_INVALID_PURCHASE_MINUTE => Text();
        public static string SUPPORT_INVALID_PURCHASE_MONTH => Text();
        public static string SUPPORT_INVALID_PURCHASE_YEAR => Text();
        public static string SUPPORT_NO_CONTENT => Text();
        public static string SUPPORT_SUCCESSFULLY_REGISTERED => Text();
        /// <summary>
        /// This and the next text give two different reasons for a switch, heart running short and
        /// a late action, so the caller must know the cause before it picks one.
        /// </summary>
        public static string SWITCHED_BY_INSUFFICIENT_HEART => Text();
        public static string SWITCHED_BY_LAZY_ACTION => Text();
        public static string THEME_IS_MODIFIED => Text();
        public static string TOO_MANY_PLAYERS => Text();
        public static string UNREGISTER_WARNING => Text();
        public static string UPDATE_NOTICE => Text();

        /// <summary>
        /// Reading AD_WARNING calls Get("Dialogs", "AD_WARNING"). The method is private and
        /// repeated in each category class because nameof has to name the class it stands in.
        /// </summary>
        private static string Text([CallerMemberName] string property = "") => Get(nameof(Dialogs), property);
    }
}

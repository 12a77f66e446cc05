/*
 * Serves the captions of the Captions category, each property asking for the text that carries its
 * own name. A read goes through the private Text method, which receives the property's name from
 * the compiler and hands it with the category to Get. No text is kept here, so each read is a new
 * lookup. Renaming a property or the class changes the key that is asked for, even though the code
 * still compiles.
 */
using System.Runtime.CompilerServices;

namespace Talvorn.Toolkit;

public static partial class ScriptLocalization
{
    /// <summary>Short captions that many screens share, and the app's own terms beside the catalogue.</summary>
    public static class Captions
    {
        public static string ALBUM => Text();
        public static string ALL_CARDS => Text();
        public static string BACK => Text();
        public static string CAMERA => Text();
        public static string CLOSE => Text();
        public static string CLOUD_BACKUP => Text();
        public static string CLOUD_BAD_NAME => Text();
        public static string CLOUD_BUSY => Text();
        public static string CLOUD_CODE => Text();
        public static string CLOUD_CODE_REFUSED => Text();
        public static string CLOUD_DEVICE_FAILED => Text();
        public static string CLOUD_EMPTY => Text();
        public static string CLOUD_FAILED => Text();
        public static string CLOUD_FULL => Text();
        public static string CLOUD_LINK => Text();
        public static string CLOUD_LINK_AGAIN => Text();
        public static string CLOUD_LINK_FIRST => Text();
        public static string CLOUD_LOCAL => Text();
        public static string CLOUD_NOT_FOUND => Text();
        public static string CLOUD_OPEN_PAGE => Text();
        public static string CLOUD_REMOTE => Text();
        public static string CLOUD_UNLINK => Text();
        public static string CLOUD_UNREACHABLE => Text();
        public static string COPY_ADDRESS => Text();
        public static string CROP => Text();
        public static string DOWNLOAD => Text();
        public static string EDIT_HINT => Text();
        /// <summary>
        /// Returned as stored, since the getter passes no level along; putting the number in is
        /// left to the caller.
        /// </summary>
        public static string FORMAT_LEVEL => Text();
        public static string LOCK_ROTATION => Text();
        public static string NEXT => Text();
        /// <summary>
        /// Separate from Chat.NO, which is looked up under another category, so the two wordings
        /// can differ.
        /// </summary>
        public static string NO => Text();
        public static string NOT_A_PICTURE => Text();
        public static string NOT_A_THEME_FILE => Text();
        public static string NO_PICTURES => Text();
        public static string NO_SUCH_PATH => Text();
        public static string OFF => Text();
        public static string ON => Text();
        public static string OPEN_PATH => Text();
        public static string PICTURE_FILES => Text();
        public static string RESET_SIZE => Text();
        public static string RETRY => Text();
        public static string SAVE_AS => Text();
        public static string SD_ONLY => Text();
        public static string THEME_LIMIT_REACHED => Text();
        public static string THEME_NOT_SAVED => Text();
        public static string TYPE_A_PATH => Text();
        public static string UNDO => Text();
        public static string UPLOAD => Text();
        public static string UP_FOLDER => Text();

        /// <summary>The table's line for a player whom a quick match seated as a watcher.</summary>
        public static string WATCHING => Text();
        public static string YES => Text();
        public static string YOU => Text();

        /// <summary>
        /// CallerMemberName is filled in at compile time: reading BACK calls Get("Captions",
        /// "BACK"). Call it without an argument and only from a property named after its entry,
        /// because an argument would replace that name.
        /// </summary>
        private static string Text([CallerMemberName] string property = "") => Get(nameof(Captions), property);
    }
}

/*
 * Serves the texts of the Loading category, each fetched again whenever its property is read. A
 * screen that stays open keeps the string it has taken until it reads the property once more.
 */
using System.Runtime.CompilerServices;

namespace Talvorn.Toolkit;

public static partial class ScriptLocalization
{
    /// <summary>What loading screens say.</summary>
    public static class Loading
    {
        public static string CREATING_PRIVATE_TABLE => Text();
        public static string DOWNLOADING => Text();
        public static string EXITING => Text();
        public static string INITIALIZING => Text();
        public static string JOINING => Text();
        public static string LOADING => Text();
        public static string LOG_IN => Text();
        public static string PROCESSING => Text();
        /// <summary>
        /// Messages has a QUICK_MATCHING and a RECONNECTING too; those are other entries, so
        /// changing one wording leaves the other alone.
        /// </summary>
        public static string QUICK_MATCHING => Text();
        public static string RECONNECTING => Text();
        public static string SAVING_THEME => Text();
        public static string SHARING => Text();
        public static string UPLOADING => Text();
        public static string WAITING_TO_START_A_MATCH => Text();

        private static string Text([CallerMemberName] string property = "") => Get(nameof(Loading), property);
    }
}

/*
 * Gives each theme name as a property whose own name is the lookup key. Reading one calls Text,
 * which receives the property's name from the compiler and passes it with the category to the
 * outer class, where the term is built, cached and looked up. So OFFICIAL_THEME_CUP_CAKE reads the
 * term "Themes/OFFICIAL THEME CUP CAKE".
 */
using System.Runtime.CompilerServices;

namespace Talvorn.Toolkit;

public static partial class ScriptLocalization
{
    /// <summary>The names of the official themes.</summary>
    public static class Themes
    {
        public static string OFFICIAL_THEME_ALPHABET => Text();
        public static string OFFICIAL_THEME_ANIMAL_ICON => Text();
        public static string OFFICIAL_THEME_BABY_ANIMAL => Text();
        public static string OFFICIAL_THEME_BASIC => Text();
        public static string OFFICIAL_THEME_BIRD => Text();
        public static string OFFICIAL_THEME_BRISOLLE => Text();
        public static string OFFICIAL_THEME_CANDY => Text();
        public static string OFFICIAL_THEME_CIRCLE => Text();
        public static string OFFICIAL_THEME_CLASSIC => Text();
        public static string OFFICIAL_THEME_CUP_CAKE => Text();
        public static string OFFICIAL_THEME_DOODLE_CLASSIC => Text();
        public static string OFFICIAL_THEME_FLOWER => Text();
        public static string OFFICIAL_THEME_FOREST_ANIMAL => Text();
        public static string OFFICIAL_THEME_NUMBER => Text();
        public static string OFFICIAL_THEME_OSTWYN => Text();
        public static string OFFICIAL_THEME_PELLARO => Text();
        public static string OFFICIAL_THEME_TAMAREK => Text();
        public static string OFFICIAL_THEME_TAROT => Text();
        public static string OFFICIAL_THEME_TREE => Text();

        /// <summary>
        /// Must be called straight from the property and without an argument, since the caller's
        /// name is the key: renaming a property or this class changes the term.
        /// </summary>
        private static string Text([CallerMemberName] string property = "") => Get(nameof(Themes), property);
    }
}

using System.Runtime.CompilerServices;

namespace Talvorn.Toolkit;

public static partial class ScriptLocalization
{
    /// <summary>Short captions that many screens share.</summary>
    public static class Captions
    {
        public static string BACK => Text();
        public static string CLOSE => Text();
        public static string FORMAT_LEVEL => Text();
        public static string NEXT => Text();
        public static string NO => Text();
        public static string OFF => Text();
        public static string ON => Text();
        public static string RETRY => Text();
        public static string YES => Text();
        public static string YOU => Text();

        private static string Text([CallerMemberName] string property = "") => Get(nameof(Captions), property);
    }
}

/*
 * Turns the command line into an immutable record that the rest of the start-up reads. Parse walks
 * the arguments once, replacing the record with a changed copy for each option it accepts, and
 * stops at the first one it refuses with a line from Complaint. Title and ResolvedDataFolder are
 * worked out from the parsed values whenever they are read.
 */
namespace Talvorn.Desktop;

/// <summary>What the command line chooses: everything that a phone would know of itself before it starts.</summary>
public sealed record StartOptions
{
    /// <summary>
    /// The names listed here are repeated in APPS, PLATFORMS and Complaint, so a new choice has to
    /// be added to each that applies.
    /// </summary>
    public const string USAGE = """
        Usage: play.sh [--app talvorn|drovask] [--platform android|ios|desktop|editor] [--debug] [--data DIR] [--server URL] [--demo]

          --app NAME        which app to run: talvorn (English, the default) or drovask (Korean)
          --platform NAME   the device to behave as: android (the default), ios, desktop or editor
          --debug           a debug build: logs and developer aids
          --data DIR        the folder of settings and themes; the default is the user's own data folder
          --server URL      the game server to use; the default is the one the app starts itself
          --demo            the window's demo screen in place of the game, to try the window itself
          --help            this text
        """;

    public AppType App { get; init; } = AppType.TALVORN;
    public Platform Platform { get; init; } = Platform.Android;
    public bool IsDebug { get; init; }
    public bool ShowsHelp { get; init; }
    public bool ShowsDemo { get; init; }

    /// <summary>Null for the user's own data folder of the app.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Null for the server that the app starts for itself.</summary>
    public Uri? Server { get; init; }

    /// <summary>
    /// Names the default data folder as well as the window, so changing a title also changes where
    /// that app looks for its data.
    /// </summary>
    public string Title => App == AppType.DROVASK ? "DROVASK" : "TALVORN";

    /// <summary>
    /// A relative DataFolder is taken from the current directory. Without one, "--app drovask"
    /// gives the folder "drovask" under the user's local application data; Create makes that parent
    /// folder, not the app's own.
    /// </summary>
    public string ResolvedDataFolder => Path.GetFullPath(DataFolder ?? Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        Title.ToLowerInvariant()));

    /// <summary>The options, or the one line that says what is wrong with them.</summary>
    public static (StartOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new StartOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (option, value) = (args[i], i + 1 < args.Count ? args[i + 1] : null);
            // A null result means the option is unknown or its value is missing or refused. When
            // an option is repeated, the last one wins.
            var taken = option switch
            {
                "--help" or "-h" => options with { ShowsHelp = true },
                "--debug" => options with { IsDebug = true },
                "--demo" => options with { ShowsDemo = true },
                "--app" => Choose(value, APPS) is { } app ? options with { App = app } : null,
                "--platform" => Choose(value, PLATFORMS) is { } platform ? options with { Platform = platform } : null,
                "--data" when !string.IsNullOrWhiteSpace(value) => options with { DataFolder = value },
                "--server" when ServerAddress(value) is { } server => options with { Server = server },
                _ => null,
            };
            if (taken is null)
                return (null, Complaint(option, value));
            // Steps over the value just used. With "--app drovask --debug", i goes from 0 to 1
            // here and to 2 in the loop, so "drovask" is not read as an option.
            if (option is "--app" or "--platform" or "--data" or "--server")
                i++;
            options = taken;
        }
        // Reached only when every argument was accepted: a bad option after --help still gives an
        // error instead of the help.
        return (options, null);
    }

    private static readonly Dictionary<string, AppType> APPS = new()
    {
        ["talvorn"] = AppType.TALVORN,
        ["drovask"] = AppType.DROVASK,
    };

    private static readonly Dictionary<string, Platform> PLATFORMS = new()
    {
        ["android"] = Platform.Android,
        ["ios"] = Platform.IOS,
        ["desktop"] = Platform.Desktop,
        ["editor"] = Platform.Editor,
    };

    /// <summary>
    /// Lowers the case of the value before the lookup, so "DROVASK" is accepted and the keys of the
    /// tables must be lower case.
    /// </summary>
    private static T? Choose<T>(string? value, Dictionary<string, T> choices) where T : struct =>
        value is not null && choices.TryGetValue(value.ToLowerInvariant(), out var chosen) ? chosen : null;

    /// <summary>
    /// A null value fails TryCreate and gives null. The scheme must be written out:
    /// "localhost:8080" parses with "localhost" as its scheme and is refused.
    /// </summary>
    private static Uri? ServerAddress(string? value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    private static string Complaint(string option, string? value) => option switch
    {
        "--app" => $"--app takes talvorn or drovask, not \"{value}\".",
        "--platform" => $"--platform takes android, ios, desktop or editor, not \"{value}\".",
        "--data" => "--data takes the path of a folder.",
        "--server" => $"--server takes an http or https address, not \"{value}\".",
        _ => $"Unknown option \"{option}\". See --help.",
    };
}

/*
 * Runs one play of the game from command line to exit code: it parses the options, takes the data
 * folder's lock, reads the settings, starts the server unless the demo is shown, then opens the
 * window and runs its loop. The usings release these in the reverse order, so the lock on the
 * folder goes last. A normal end returns 0, and an end through Fail returns 2.
 */
using System.Runtime.InteropServices;
using Talvorn.Desktop;

// Plays the game in a window. See StartOptions.USAGE for the command line.
var (options, error) = StartOptions.Parse(args);
if (options is null)
    return Fail(error!);
if (options.ShowsHelp)
{
    Console.WriteLine(StartOptions.USAGE);
    return 0;
}

DataFolderLock? held;
try
{
    held = DataFolderLock.TryTake(options.ResolvedDataFolder);
}
catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
{
    return Fail($"The data folder {options.ResolvedDataFolder} cannot be used: {failure.Message}");
}
if (held is null)
    return Fail($"The data folder {options.ResolvedDataFolder} is in use: the game is already running on it.");

using (held)
{
    ClientSettings settings;
    try
    {
        settings = ClientSettings.Read(options.ResolvedDataFolder);
        // Both are read here so that a failure to read them ends in this catch, before a server or
        // window exists.
        _ = (settings.PreferencesKey, settings.PresenceCredential);
    }
    catch (Exception failure) when (failure is InvalidOperationException or InvalidDataException or FormatException)
    {
        return Fail($"The settings cannot be read: {failure.Message}");
    }
    using var server = options.ShowsDemo ? null : GameServer.Start(options);
    var (window, failed) = Window.Open(options.Title);
    if (window is null)
        return Fail(failed!);
    using (window)
    {
        var stage = Boot.Start(window, options);
        stage.Faulted += new FaultLog(stage, options.ResolvedDataFolder).Record;
        using var speaker = Speaker.Open(stage.Mixer);
        // Asked to end by the system, the game ends as if its window were closed.
        Action<PosixSignalContext> askToClose = signal =>
        {
            // Cancels the signal's default end of the process, so that Run can return and the
            // usings unwind.
            signal.Cancel = true;
            window.AskToClose();
        };
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, askToClose);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, askToClose);
        if (server is null)
            DemoScene.Open(stage, options.Title);
        else
            GameStart.Open(stage, options, settings, server);
        window.Run(stage);
    }
    // GameStart quits the window when the server has failed, so the cause is told only after Run
    // returns.
    if (server?.Failure is { } cannot)
        return Fail($"The game's server cannot start: {cannot}");
}
return 0;

static int Fail(string line)
{
    Console.Error.WriteLine(line);
    return 2;
}

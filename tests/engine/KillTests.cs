using System.Diagnostics;
using System.Threading;
using Talvorn.Writer;

namespace Talvorn.Engine.Tests;

/// <summary>A process that writes the settings, the identity and a theme over and over is killed at seeded moments.</summary>
public sealed class KillTests
{
    [Fact]
    public void Killed_at_any_moment_the_settings_the_identity_and_the_themes_come_back_whole_on_the_next_start()
    {
        using var folder = new TempFolder();
        var random = new Random(1229);
        var (last, kills) = (0, 0);
        for (; kills < 8; kills++)
        {
            var done = RunAndKill(folder.Path, last + 1, TimeSpan.FromMilliseconds(random.Next(0, 600)));
            var (settings, identity, theme) = new StoredState(folder.Path).Read();
            // Each store holds the last round that was finished, or the one under way when the kill came.
            var finished = done ?? last;
            foreach (var (what, round) in new[] { ("settings", settings), ("identity", identity), ("theme", theme) })
            {
                Assert.True(round is { } held && (held == finished || held == finished + 1),
                    $"After kill {kills + 1} the {what} hold round {round?.ToString() ?? "none"}, not {finished} or {finished + 1}.");
            }
            last = new[] { settings!.Value, identity!.Value, theme!.Value }.Max();
        }
        Assert.True(last > kills, "The writer was killed before it wrote anything.");
    }

    /// <summary>Starts the writer at a round, kills it once it has run for the delay, and gives the last round it finished.</summary>
    private static int? RunAndKill(string folder, int round, TimeSpan delay)
    {
        var start = new ProcessStartInfo("dotnet", $"\"{Path.Join(AppContext.BaseDirectory, "Talvorn.Writer.dll")}\" \"{folder}\" {round}")
        {
            RedirectStandardOutput = true,
        };
        using var writer = Process.Start(start)!;
        int? finished = null;
        try
        {
            Assert.Equal("ready", writer.StandardOutput.ReadLine());
            // The first round is finished before the kill, so that every store has something to come back to.
            finished = int.Parse(writer.StandardOutput.ReadLine()!);
            Thread.Sleep(delay);
        }
        finally
        {
            writer.Kill();
            writer.WaitForExit();
        }
        for (string? line; (line = writer.StandardOutput.ReadLine()) is not null;)
            finished = int.Parse(line);
        return finished;
    }
}

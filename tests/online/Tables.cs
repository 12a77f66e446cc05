using System.Diagnostics;
using System.Threading;
using Talvorn.Game;

namespace Talvorn.Online.Tests;

/// <summary>Several players' apps at one server, stepped frame by frame together while the server answers.</summary>
internal static class Tables
{
    /// <summary>Steps every app until the condition holds; fails after <paramref name="realSeconds"/>.</summary>
    public static void Until(IEnumerable<Player> apps, Func<bool> done, string what, double realSeconds = 30)
    {
        var waited = Stopwatch.StartNew();
        var all = apps.ToList();
        while (!done())
        {
            if (waited.Elapsed.TotalSeconds > realSeconds)
                throw new TimeoutException($"Gave up waiting for {what}. " + string.Join(" // ", all.Select(app => $"{app.Name}: {app.Screen}")));
            foreach (var app in all)
                app.Do(played => played.Step());
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Plays the match by clicks, each player clicking what their table offers them, until every app holds an ended
    /// model or <paramref name="stop"/> says so.
    /// </summary>
    public static void Play(Player[] players, Player[] everyone, Func<bool>? stop = null, double realSeconds = 60)
    {
        var pause = players.ToDictionary(player => player, _ => 0);
        Until(everyone, () =>
        {
            foreach (var player in players)
            {
                // A click is given a few frames to reach the server before the next is tried.
                if (pause[player] > 0 && pause[player]-- > 0)
                    continue;
                if (player.Do(Moves.ClickOne))
                    pause[player] = 20;
            }
            return stop?.Invoke() == true || everyone.All(app => app.Model is { IsEnd: true });
        }, "the match to end", realSeconds);
    }

    /// <summary>Whether the host's Start is the live one, not the one shown while the others are not ready.</summary>
    public static bool CanStart(PlayedApp app) =>
        Moves.TableOf(app) is { } table && table.coreGUI.uiConsole.buttonStartMatch.button is { IsLive: true };

    /// <summary>Every app shows one and the same model.</summary>
    public static void Agree(Player[] everyone)
    {
        var states = everyone.Select(app => app.Model is { } model ? Describe(model) : "no model").ToList();
        Assert.All(states, state => Assert.Equal(states[0], state));
    }

    /// <summary>
    /// Once the result shows everywhere, every app lists the same ranks, and each player's own place is the one the
    /// list and the model give them.
    /// </summary>
    public static void AgreeOnResult(Player[] players, Player[]? watchers = null)
    {
        Player[] everyone = [.. players, .. watchers ?? []];
        Until(everyone, () => everyone.All(app => app.Shows("Match Result") && Ranks(app) is not null), "the result everywhere");
        var ranks = Ranks(players[0])!;
        Assert.All(everyone, app => Assert.Equal(ranks, Ranks(app)));
        foreach (var player in players)
        {
            int place = ranks.Split('\n').Select(line => line.Trim()).ToList().FindIndex(line => line.EndsWith(player.Name)) + 1;
            Assert.True(player.Shows($"You Finished #{place}"), $"{player.Name} shows {player.Screen} beside {ranks}.");
            var model = player.Model!;
            Assert.Equal(place, model.GetRanks()[model.GetPlayer(player.Id)!.Index]);
        }
    }

    private static string? Ranks(Player app) => app.Do(played => played.Texts().FirstOrDefault(text => text.StartsWith("#1 ")));

    /// <summary>Everything a model holds, cards and seats included, as one text to compare.</summary>
    public static string Describe(IModel model) => Json.Serialize(model);
}

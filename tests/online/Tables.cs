using System.Diagnostics;
using System.Threading;
using Talvorn.Game;

namespace Talvorn.Online.Tests;

/// <summary>Several players' apps at one server, stepped frame by frame together while the server answers.</summary>
internal static class Tables
{
    /// <summary>
    /// The real seconds that one step of a journey may take. Several apps and a server share a machine that runs every
    /// other test at once, so this is generous; a step that is done ends the wait at once.
    /// </summary>
    public const double PATIENCE = 120;

    /// <summary>Steps every app until the condition holds; fails after <paramref name="realSeconds"/>.</summary>
    public static void Until(IEnumerable<Player> apps, Func<bool> done, string what, double realSeconds = PATIENCE)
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
    public static void Play(Player[] players, Player[] everyone, Func<bool>? stop = null, double realSeconds = 2 * PATIENCE)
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

    /// <summary>Closes the result and what follows it, a level-up included, until the table shows again everywhere.</summary>
    public static void CloseResults(Player[] everyone)
    {
        var quiet = everyone.ToDictionary(app => app, _ => 0);
        Until(everyone, () =>
        {
            foreach (var app in everyone)
            {
                bool open = app.Shows("OK");
                if (open)
                    app.Do(played => played.Click("OK"));
                // The result comes 3 s after the end, and a level-up a moment after the result has closed.
                quiet[app] = open ? 0 : quiet[app] + 1;
            }
            return quiet.Values.All(frames => frames > 300);
        }, "the results to close");
    }

    /// <summary>Whether the table on the screen has the named player online; null when it does not seat them.</summary>
    public static bool? IsOnline(PlayedApp app, string name) => Moves.TableOf(app)?.Kernel.CurrentTable?.participants
        .Find(seat => seat.GetName(true) == name)?.isOnline;

    /// <summary>Whether the host's Start is the live one, not the one shown while the others are not ready.</summary>
    public static bool CanStart(PlayedApp app) =>
        Moves.TableOf(app) is { } table && table.coreGUI.uiConsole.buttonStartMatch.button is { IsLive: true };

    /// <summary>Every app comes to show one and the same model, once the moves on their way have arrived.</summary>
    public static void Agree(Player[] everyone)
    {
        List<string> States() => [.. everyone.Select(app => app.Model is { } model ? Describe(model) : "no model")];
        try
        {
            Until(everyone, () => States().Distinct().Count() == 1, "the same model everywhere");
        }
        catch (TimeoutException)
        {
            var states = States();
            Assert.All(states, state => Assert.Equal(states[0], state));
        }
    }

    /// <summary>
    /// Once the result shows everywhere, every app lists the same ranks, and each player's own place is the one the
    /// list and the model give them.
    /// </summary>
    public static void AgreeOnResult(Player[] players, Player[]? watchers = null)
    {
        Player[] everyone = [.. players, .. watchers ?? []];
        // An app shows a result only once its own model has taken the last move, so nothing more is on its way then.
        Until(everyone, () => everyone.All(app => app.Shows("Match Result") && Ranks(app) is not null), "the result everywhere");
        var ranks = Ranks(players[0])!;
        Assert.All(everyone, app => Assert.Equal(ranks, Ranks(app)));
        foreach (var player in players)
        {
            int place = PlaceOf(player, ranks);
            Assert.True(player.Shows($"You Finished #{place}"), $"{player.Name} shows {player.Screen} beside {ranks}.");
            Assert.Equal(place, ModelRank(player));
        }
    }

    /// <summary>
    /// A result shown again with the places turned round is already filled in the first frame that shows it, as the
    /// next match's result must be on a table that showed one before.
    /// </summary>
    public static void ShowsANewResultFilled(Player app)
    {
        var shown = Ranks(app)!;
        app.Do(played =>
        {
            var core = Moves.TableOf(played)!.coreGUI;
            var model = core.CurrentModel!;
            var ranks = model.GetRanks();
            var outcome = new MatchOutcome(Guid.NewGuid(), core.LastTable!.ruleSet.ruleBaseType, model.Seq,
                ranks.ToDictionary(rank => model.GetPlayer(rank.Key).GetUserId(), rank => ranks.Count + 1 - rank.Value));
            core.formMatchResult.Root.IsActive = false;
            core.DisplayMatchResult(outcome, AffectedData.Create(), []);
        });
        Until([app], () => app.Shows("Match Result"), "the result again");
        Assert.NotEqual(shown, Ranks(app));
        Assert.Equal(2, Ranks(app)!.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    private static int PlaceOf(Player player, string ranks) =>
        ranks.Split('\n').Select(line => line.Trim()).ToList().FindIndex(line => line.EndsWith(player.Name)) + 1;

    private static int ModelRank(Player player) => player.Model is { } model && model.GetPlayer(player.Id) is { } seat
        ? model.GetRanks()[seat.Index]
        : 0;

    private static string? Ranks(Player app) => app.Do(played => played.Texts().FirstOrDefault(text => text.StartsWith("#1 ")));

    /// <summary>Everything a model holds, cards and seats included, as one text to compare.</summary>
    public static string Describe(IModel model) => Json.Serialize(model);
}

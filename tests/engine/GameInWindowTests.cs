using System.Diagnostics;
using System.Threading;
using Talvorn.App;
using Talvorn.Desktop;
using Talvorn.Game.Crazy;
using Talvorn.Screens;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Engine.Tests;

/// <summary>
/// The real program in its window, from an empty data folder to a card played at the table, driven by real mouse and
/// key events. A twin of the program, played with no window, goes every step first: it shows where each text is, and
/// the window must look like it before it is clicked.
/// </summary>
public sealed class GameInWindowTests
{
    private const string NAME = "Mina";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void From_an_empty_data_folder_a_new_player_signs_in_and_closing_the_window_exits_with_zero(bool playsACard)
    {
        Assert.SkipUnless(GameWindow.CanRun(windowManager: true), "No virtual display here.");
        var wayToTheTable = new[] { Scenes.PREPARETABLE, Scenes.CRAZYREADY, Scenes.DASHBOARDREADY, Scenes.CRAZYPLAY };
        var missing = wayToTheTable.Except(SceneCatalog.Entries(AppSettings.Local("http://127.0.0.1/", "", "")).Select(entry => entry.Name));
        Assert.SkipWhen(playsACard && missing.Any(), $"The way to the table lacks the scenes {string.Join(", ", missing)}.");
        using var folder = new TempFolder();
        using var twin = Twin.Start();
        using var window = GameWindow.Start($"--data \"{folder.Path}\"", windowManager: true);

        window.Expect(GameStart.SCENE + Scenes.LAUNCHER);
        ClickBoth(window, twin.App, L.FACEBOOK_LOGIN);
        twin.App.AwaitOutside(() => Field(twin.App) is not null);
        var field = Field(twin.App)!;
        AwaitLooksAlike(window, twin.App);
        window.Click(field.ToCanvas(field.Area.Center));
        twin.App.ClickAt(field.ToCanvas(field.Area.Center)).Step();
        AwaitLooksAlike(window, twin.App);
        window.Xdotool($"type --delay 100 {NAME}");
        twin.App.Type(NAME);
        ClickBoth(window, twin.App, Localization.Get("Standins/CONTINUE"));
        window.Expect(GameStart.SCENE + Scenes.HOME);
        twin.App.AwaitOutside(() => twin.App.Stage.Scenes.ActiveName == Scenes.HOME);
        Assert.True(twin.App.Shows(NAME));
        AwaitLooksAlike(window, twin.App);

        if (playsACard)
            PlayACard(window, twin.App);

        int exit = window.Close(windowManager: true);
        Assert.True(exit == 0, $"The game ended with {exit}, having written:\n{window.Written()}");
        Assert.DoesNotContain("[Exception]", window.Written());
    }

    /// <summary>Home → set-up → a single play against the computer → the first lit card, once it is the player's turn.</summary>
    private static void PlayACard(GameWindow window, PlayedApp twin)
    {
        foreach (var caption in new[] { L.PLAY, L.SINGLEPLAY, L.P2 })
            ClickBoth(window, twin, caption);
        // The rule may first offer its rule breakers; each screen on the way is left by its Start.
        twin.AwaitOutside(() => twin.Stage.Scenes.ActiveName != Scenes.PREPARETABLE);
        while (twin.Stage.Scenes.ActiveName is var scene && scene != Scenes.CRAZYPLAY)
        {
            ClickBoth(window, twin, L.START);
            twin.AwaitOutside(() => twin.Stage.Scenes.ActiveName != scene);
        }
        window.Expect(GameStart.SCENE + Scenes.CRAZYPLAY);

        // The deals differ, but the draw pile lies in one place and lights up on the player's every turn.
        twin.AwaitOutside(() => LitDrawPile(twin) is not null, 120);
        var pile = LitDrawPile(twin)!;
        var world = pile.Lineage().OfType<WorldView>().First();
        Vector2 Seen(float x, float y) => world.ToCanvas(world.Project(pile.TransformPoint(new Vector3(x, y, 0))));
        var place = Seen(0, 0);
        // The lit frame is a little larger than the card; the piles beside it differ from deal to deal.
        var (corner, opposite) = (Seen(-CoreGUI.CARD_WIDTH * 0.56f, CoreGUI.CARD_HEIGHT * 0.56f), Seen(CoreGUI.CARD_WIDTH * 0.56f, -CoreGUI.CARD_HEIGHT * 0.56f));
        var frame = new Rect(Math.Min(corner.X, opposite.X), Math.Min(corner.Y, opposite.Y), Math.Abs(opposite.X - corner.X), Math.Abs(opposite.Y - corner.Y));
        // The window's game comes to the player's turn in its own time; the twin's turn lasts far longer than the wait.
        AwaitLooksAlike(window, twin, frame, LIT_CLOSE);
        using var before = window.Capture();
        window.Click(place);
        AwaitChanged(window, before);
    }

    private static PlayingCard3D? LitDrawPile(PlayedApp twin) => twin.Stage.Root.Subtree().OfType<PlayingCard3D>()
        .FirstOrDefault(card => card.IsLive && card.IsLit && card.Data is CrazyAction { actionType: CrazyActionType.Draw });

    private static TextField? Field(PlayedApp twin)
    {
        twin.Stage.Layout();
        return twin.Stage.Root.Subtree().OfType<TextField>().FirstOrDefault(field => field.IsLive);
    }

    /// <summary>Waits until the twin shows the text and the window looks like the twin, then clicks it in both.</summary>
    private static void ClickBoth(GameWindow window, PlayedApp twin, string text)
    {
        twin.AwaitOutside(() => twin.Shows(text) && !twin.Stage.Scenes.IsLoading);
        AwaitLooksAlike(window, twin);
        var place = twin.PlaceOf(text);
        window.Click(place);
        twin.Click(text);
    }

    /// <summary>A whole screen that matches within 1.5 levels of 255 has no text or panel out of place.</summary>
    private const double CLOSE = 1.5;

    /// <summary>A lit frame covers a fifth of its card's area, so an unlit one is tens of levels off.</summary>
    private const double LIT_CLOSE = 6;

    /// <summary>
    /// Waits until the window shows what the twin shows: the mean difference of their pixels, over the whole canvas or
    /// one part of it, stays under <paramref name="close"/> levels of 255.
    /// </summary>
    private static void AwaitLooksAlike(GameWindow window, PlayedApp twin, Rect? part = null, double close = CLOSE)
    {
        var (difference, patience) = (double.MaxValue, Stopwatch.StartNew());
        while (difference >= close && patience.Elapsed < GameWindow.PATIENCE)
        {
            twin.Step();
            using var shown = window.Capture();
            using var expected = twin.Screenshot(shown.Width);
            var scale = shown.Width / twin.Stage.Size.X;
            var pixels = SKRectI.Round((part ?? new Rect(0, 0, twin.Stage.Size.X, twin.Stage.Size.Y)) * scale);
            pixels.Intersect(new SKRectI(0, 0, Math.Min(shown.Width, expected.Width), Math.Min(shown.Height, expected.Height)));
            using var seen = Cut(shown, pixels);
            using var meant = Cut(expected, pixels);
            difference = GameWindow.Difference(seen, meant);
            if (difference >= close)
                Thread.Sleep(200);
        }
        Assert.True(difference < close, $"The window still differs from the twin by {difference:F2} on \"{twin.Stage.Scenes.ActiveName}\".");
    }

    private static void AwaitChanged(GameWindow window, SKBitmap before)
    {
        var (difference, patience) = (0.0, Stopwatch.StartNew());
        while (difference < 1 && patience.Elapsed < GameWindow.PATIENCE)
        {
            Thread.Sleep(200);
            using var now = window.Capture();
            difference = GameWindow.Difference(now, before);
        }
        Assert.True(difference >= 1, "The table did not change when its lit card was clicked.");
    }

    private static SKBitmap Cut(SKBitmap picture, SKRectI part)
    {
        var cut = new SKBitmap(part.Width, part.Height);
        cut.Pixels = [.. Enumerable.Range(0, part.Width * part.Height)
            .Select(i => picture.GetPixel(part.Left + i % part.Width, part.Top + i / part.Width))];
        return cut;
    }

    /// <summary>The program's own start, with its own server and data folder, played with no window.</summary>
    private sealed class Twin(PlayedApp app, GameServer server, TempFolder folder) : IDisposable
    {
        public PlayedApp App => app;

        public static Twin Start()
        {
            var folder = new TempFolder();
            var options = new StartOptions { DataFolder = folder.Path };
            var server = GameServer.Start(options);
            var app = PlayedApp.Start(stage => GameStart.Open(stage, options, ClientSettings.Read(folder.Path), server), options);
            return new Twin(app, server, folder);
        }

        public void Dispose()
        {
            app.Dispose();
            server.Dispose();
            folder.Dispose();
        }
    }
}

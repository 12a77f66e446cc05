using System.Diagnostics;
using System.Threading;
using Talvorn.Engine;
using Talvorn.Toolkit;

namespace Talvorn.Bench;

/// <summary>Takes a new player of the composed game from the launcher to the home screen, in real time.</summary>
internal static class NewPlayer
{
    private static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(60);

    /// <summary>Signs up as the launcher offers, with a name, and steps the stage until home shows.</summary>
    public static void SignUp(Stage stage, Action? draw = null)
    {
        Until(stage, draw, () => Press(stage, "Log In with Facebook"));
        Until(stage, draw, () => stage.Root.Subtree().OfType<TextField>().FirstOrDefault(field => field.IsLive) is { } field
            && (field.Text = "Bench") is not null && Press(stage, "Continue"));
        Until(stage, draw, () => stage.Scenes.ActiveName == Scenes.HOME);
    }

    /// <summary>Steps the stage, and draws it when asked to, until the condition holds, as the server answers in its own time.</summary>
    public static void Until(Stage stage, Action? draw, Func<bool> done)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > PATIENCE)
                throw new TimeoutException($"The game stays on \"{stage.Scenes.ActiveName}\".");
            stage.Step(1 / 60f);
            draw?.Invoke();
            Thread.Sleep(2);
        }
    }

    /// <summary>Clicks the live button with this caption, when there is one.</summary>
    private static bool Press(Stage stage, string caption)
    {
        stage.Layout();
        if (stage.Root.Subtree().OfType<Button>().FirstOrDefault(button => button.IsLive
            && button.Subtree().OfType<Label>().Any(label => label.Text == caption)) is not { } found)
            return false;
        var point = found.ToCanvas(found.Area.Center);
        stage.Input.PointerDown(point);
        stage.Input.PointerUp(point);
        stage.Step(1 / 60f);
        return true;
    }
}

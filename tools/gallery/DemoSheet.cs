/*
 * Gives ScreenSheet three states of the demo scene, each opened on a newly started stage.
 */
using Talvorn.Desktop;

namespace Talvorn.Gallery;

/// <summary>The window's demo scene, at rest and with its overlays open.</summary>
internal sealed class DemoSheet : ScreenSheet
{
    public override string Name => "demo";

    protected override IEnumerable<(string Name, Action<Stage> Open)> Screens =>
    [
        ("rest", stage => DemoScene.Open(stage, "TALVORN")),
        ("dialog", stage => Opened(stage, "Dialog")),
        ("loading", stage => Opened(stage, "Loading")),
    ];

    private static void Opened(Stage stage, string button)
    {
        DemoScene.Open(stage, "TALVORN");
        // Gives the opened scene one step of no duration before Click searches its live labels.
        stage.Step(0);
        Click(stage, button);
    }
}

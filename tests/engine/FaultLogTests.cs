/*
 * Checks how FaultLog deals with exceptions thrown inside frames. One ticker counts frames and
 * another throws from the second frame on; the stage passes each fault to log.Record through
 * Faulted, which must be hooked up before the first step. The log file and the single dialog are
 * then inspected, and the dialog is closed by a click.
 */
using EngineEx;
using Talvorn.Desktop;

namespace Talvorn.Engine.Tests;

public sealed class FaultLogTests
{
    [Theory]
    [InlineData(AppType.TALVORN, "Something went wrong")]
    [InlineData(AppType.DROVASK, "문제가 생겼습니다")]
    public void A_fault_in_a_frame_is_written_to_the_data_folder_and_told_once_with_the_path_and_the_game_goes_on(
        AppType app, string title)
    {
        using var folder = new TempFolder();
        new AppScope().Enter();
        var stage = Boot.Start(new HeadlessHost(), new StartOptions { App = app, DataFolder = folder.Path });
        var log = new FaultLog(stage, folder.Path);
        stage.Faulted += log.Record;
        var frames = 0;
        // Added first so that the count is already raised when the throwing ticker reads it.
        stage.Root.Add(new Ticker(() => frames++));
        stage.Root.Add(new Ticker(() =>
        {
            // The same fault in every frame after the third, and another one once.
            if (frames == 2)
                throw new InvalidOperationException("The second frame broke.");
            if (frames >= 3)
                throw new ArgumentException("Every later frame breaks.");
        }));

        for (var frame = 0; frame < 10; frame++)
            stage.Step(1 / 60f);

        Assert.Equal(10, frames);
        Assert.Equal(Path.Join(folder.Path, FaultLog.FILE_NAME), log.Path);
        var written = File.ReadAllText(log.Path);
        Assert.Contains("System.InvalidOperationException: The second frame broke.", written);
        // The test's own name can only come from the stack trace, so this proves the trace is
        // written too.
        Assert.Contains(nameof(A_fault_in_a_frame_is_written_to_the_data_folder_and_told_once_with_the_path_and_the_game_goes_on), written);
        // Split yields one piece more than there are matches; without the first piece, one is left
        // for each time the message was written.
        Assert.Single(written.Split("Every later frame breaks.")[1..]);
        var dialog = Assert.Single(Dialogs(stage));
        Assert.Equal(title, dialog.title.Text);
        Assert.Contains(log.Path, dialog.content.Text);

        stage.Layout();
        var ok = dialog.buttonYes.Parent as Widget;
        var point = ok!.ToCanvas(ok.Area.Center);
        stage.Input.PointerDown(point);
        stage.Input.PointerUp(point);
        stage.Step(1 / 60f);
        Assert.Empty(Dialogs(stage));
        // The eleventh frame is the one that handled the click, so the game still runs after the
        // dialog.
        Assert.Equal(11, frames);
    }

    private static IEnumerable<ModalDialog> Dialogs(Stage stage) =>
        stage.Root.Subtree().OfType<ModalDialog>().Where(dialog => dialog.IsLive);
}

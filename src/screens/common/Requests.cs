using EngineEx;

namespace Talvorn.Screens;

/// <summary>
/// A screen's requests to the server, each behind a loading screen that its answer closes. A failure opens the error
/// dialog and changes nothing else; only a success reaches the screen.
/// </summary>
public sealed class Requests(Widget modalDialogContainer, Widget loadingScreenContainer)
{
    /// <summary>Whether a request is waiting for its answer.</summary>
    public bool IsWaiting => loadingScreenContainer.Children.Count > 0;

    public void Run(string message, Action<Action<int>> operation, Action onSuccess, bool spinner = true) =>
        Run(message, operation, status =>
        {
            if (ErrorCode.IsError(status))
                ErrorDialog.Show(modalDialogContainer, status);
            else
                onSuccess();
        }, spinner);

    /// <summary>The same behind its loading screen, but every answer, a failure too, is the screen's to handle.</summary>
    public void Run(string message, Action<Action<int>> operation, Action<int> onAnswer, bool spinner = true)
    {
        var screen = LoadingScreen.Load(loadingScreenContainer, spinner, false);
        screen.Message = message;
        operation(status =>
        {
            // An answer that comes after its screen has gone has nobody to tell.
            if (screen.IsDestroyed)
                return;
            screen.Close();
            onAnswer(status);
        });
    }
}

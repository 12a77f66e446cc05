using System.IO;
using Talvorn.Toolkit;

namespace Talvorn.Themes;

/// <summary>
/// Saving the open theme: the atlas rebuilt when the cards changed, then the working copy stored whole. The working
/// copy stays, so the next save starts from a whole package; a failure keeps the edits, the flags and the stored theme.
/// The player is told that in a sentence of the studio; what the system said goes to the log.
/// </summary>
public sealed class ThemeSaver(ThemeEditor editor, ThemeManager store, ILogger? log = null)
{
    private readonly ILogger logger = log ?? Logger.Factory.Create(nameof(ThemeSaver));

    /// <summary>Steps a frame at a time. <paramref name="onFailed"/> gets the text to show when nothing was stored.</summary>
    public IEnumerable<Wait> Save(Action<float> percent, Action<string> onFailed)
    {
        percent(0);
        yield return Wait.Frame;
        if (editor.CurrentTheme is not { } theme || !(editor.ThemeIsModified || editor.AtlasIsModified))
            yield break;
        if (Refusal(theme) is { } refusal)
        {
            onFailed(refusal);
            yield break;
        }
        if (editor.AtlasIsModified)
        {
            Exception? failure = null;
            foreach (var step in Guarded(editor.StartMergeToAtlas(percent), exception => failure = exception))
                yield return step;
            if (failure is not null)
            {
                onFailed(Failed(theme, failure));
                yield break;
            }
        }
        try
        {
            store.CopyWorkingThemeToStore(editor.CurrentTheme!);
            store.GetDashBoard(true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            onFailed(Failed(theme, exception));
            yield break;
        }
        editor.ClearFlags();
        yield return Wait.Frame;
    }

    // The disk may have changed since the theme was named: a download can have filled the store or taken the name,
    // and a theme of that name that is not this one is never replaced.
    private string? Refusal(PlayingCards theme)
    {
        if (StoreRoom.FindOnDisk(store, theme.bundlePath) is not null && !StoreRoom.IsOwnPackage(store, theme))
            return ScriptLocalization.Dialogs.SAME_NAME_THEME_EXISTS;
        return StoreRoom.IsFull(store, theme.bundlePath) ? ScriptLocalization.Captions.THEME_LIMIT_REACHED : null;
    }

    private string Failed(PlayingCards theme, Exception exception)
    {
        logger.Error($"{theme.name} could not be saved: {exception.Message}");
        return ScriptLocalization.Captions.THEME_NOT_SAVED;
    }

    /// <summary>The steps of a routine until it ends or throws; a throw ends it and goes to the handler.</summary>
    public static IEnumerable<Wait> Guarded(IEnumerable<Wait> steps, Action<Exception> onFailed)
    {
        using var enumerator = steps.GetEnumerator();
        while (true)
        {
            try
            {
                if (!enumerator.MoveNext())
                    yield break;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException
                or InvalidDataException or InvalidOperationException)
            {
                onFailed(exception);
                yield break;
            }
            yield return enumerator.Current;
        }
    }
}

using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Themes;

// The fan-art command: the panel opens on a theme that has pictures and card links.
public sealed partial class StudioController
{
    private void OnClickConvertFanArt()
    {
        view.menu.IsActive = false;
        if (ThemeEditor.CurrentTheme is not { images.Count: > 0 } theme)
        {
            Refuse(L.Dialogs.NO_IMAGE_WARNING);
        }
        else if (theme.playingCards.Count == 0)
        {
            Refuse(L.Dialogs.NO_PLAYINGCARDS);
        }
        else
        {
            view.fanArt.IsActive = true;
            fanArtController.Initialize(themeManager, ThemeEditor, repository, poster, appType);
        }
    }
}

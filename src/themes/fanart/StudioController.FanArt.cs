/*
 * Posts the open theme as a story of page images. A click first needs a picture slot and a card
 * link in the current theme; Share then asks the poster whether it can post, builds the pages and
 * hands them over. Refuse shows the closing message in each case but an error status, success
 * included.
 */
using EngineEx;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Themes;

// Sharing the open theme as fan-art pages, through the platform's poster when there is one that can post.
public sealed partial class StudioController
{
    private void OnClickConvertFanArt()
    {
        view.menu.IsActive = false;
        if (ThemeEditor.CurrentTheme is not { images.Count: > 0 } theme)
            Refuse(L.Dialogs.NO_IMAGE_WARNING);
        else if (theme.playingCards.Count == 0)
            Refuse(L.Dialogs.NO_PLAYINGCARDS);
        else
            Share(theme);
    }

    private void Share(PlayingCards theme)
    {
        if (poster is null)
        {
            Refuse(L.Dialogs.NOT_KAKAO_STORY_USER);
            return;
        }
        // The screen stays open across both callbacks, so each way out of them has to close it, as
        // the refusal and the completion do.
        var loading = LoadingScreen.Load(view.loadingScreenContainer, true, true);
        loading.Message = L.Loading.SHARING;
        poster.IsPostable(postable =>
        {
            if (!postable)
            {
                loading.Close();
                Refuse(L.Dialogs.NOT_KAKAO_STORY_USER);
                return;
            }
            var watermark = Resources.Require<Sprite>(appType == AppType.DROVASK ? "Studio/Watermarks/Kakao" : "Studio/Watermarks/Facebook");
            var pages = new FanArtPages(themeManager, theme, ThemeEditor.Frames, watermark).CreateFanArtPages();
            // Pages are built only after the poster has agreed, so a refusal costs no drawing.
            poster.PostImages(pages, "", percent => loading.Percent = percent, (status, link) =>
            {
                loading.Close();
                if (ErrorCode.IsError(status))
                    ErrorDialog.Show(view.modalDialogContainer, status);
                else
                    Refuse(string.Format(L.Dialogs.FORMAT_SHARED_INFO, link));
            });
        });
    }
}

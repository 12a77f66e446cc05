/*
 * Runs the fan-art panel: Initialize builds the page source and must come before any paging or
 * sharing, and RefreshFanArtPage paints one page at a time into the view. Sharing is a routine
 * that asks the poster whether the player may post, sends the pages, optionally enters the link in
 * the contest, and reports the outcome. The callbacks only fill nullable locals, and the routine
 * waits until each is set.
 */
using EngineEx;
using Talvorn.Net;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Themes;

/// <summary>
/// Shows the open theme as pages of painted cards and shares them: the pictures and the player's text go to the
/// social platform, and the post's link, when the box is ticked, into the fan-art contest.
/// </summary>
public sealed class FanArtController(FanArtPanel view, Widget modalDialogContainer, Widget loadingScreenContainer) : Component
{
    private Repository repository = null!;
    private IStoryPoster? socialManager;
    private FanArtPages pages = null!;
    /// <summary>
    /// Owned here: disposed when another page replaces it and when the component is destroyed.
    /// </summary>
    private Texture? shown;

    public int totalPages => pages.TotalPages;

    /// <summary>
    /// Counts from 1 for display, while RefreshFanArtPage and FanArtPages count from 0.
    /// </summary>
    public int currentPage { get; private set; }

    /// <summary>Without a poster, or with one whose player cannot post, sharing says so and posts nothing.</summary>
    public void Initialize(ThemeManager themeManager, ThemeEditor themeEditor, Repository repo, IStoryPoster? poster, AppType appType)
    {
        (repository, socialManager) = (repo, poster);
        view.buttonClose.SetListener(OnClickEscape);
        view.buttonShare.SetListener(OnClickShare);
        view.buttonPrev.SetListener(OnClickPrevPage);
        view.buttonNext.SetListener(OnClickNextPage);
        var watermark = Resources.Require<Sprite>(appType == AppType.DROVASK ? "Studio/Watermarks/Kakao" : "Studio/Watermarks/Facebook");
        // Needs an open theme. The card list is taken once here, so totalPages stays fixed until
        // the next Initialize.
        pages = new FanArtPages(themeManager, themeEditor.CurrentTheme!, themeEditor.Frames, watermark);
        RefreshFanArtPage(0);
        InitializeUI();
    }

    public void InitializeUI()
    {
        view.textDailyPostLimit = string.Format(L.FORMAT_DAILY_POST_LIMIT, repository.DailySocialPostCount, repository.MaxSocialPostLimit);
        view.textPage = $"{currentPage}/{totalPages}";
    }

    /// <summary>Only the page on screen is held as a texture.</summary>
    public void RefreshFanArtPage(int pageIndex)
    {
        // The new page is painted and assigned before the old one is disposed, so the view does
        // not keep a disposed texture.
        var page = pages.CreateFanArtPage(pageIndex);
        view.rawImageFanArt.Sprite = page;
        shown?.Dispose();
        shown = page;
        currentPage = pageIndex + 1;
        view.textPage = $"{currentPage}/{totalPages}";
        // With seven cards there are two pages: page 1 turns Previous off, page 2 turns Next off.
        view.buttonPrev.IsInteractive = currentPage > 1;
        view.buttonNext.IsInteractive = currentPage < totalPages;
    }

    public void OnClickPrevPage()
    {
        // Two less, as the index counts from 0: from page 3 this asks for index 1, which is page
        // 2.
        if (currentPage > 1)
            RefreshFanArtPage(currentPage - 2);
    }

    public void OnClickNextPage()
    {
        // The number of the current page is already the index of the next one.
        if (currentPage < totalPages)
            RefreshFanArtPage(currentPage);
    }

    public void OnClickEscape() => view.IsActive = false;

    public void OnClickShare() => StartRoutine(Share());

    private IEnumerable<Wait> Share()
    {
        if (socialManager is null)
        {
            StudioDialogs.Refuse(modalDialogContainer, L.Dialogs.NOT_KAKAO_STORY_USER);
            yield break;
        }
        var loading = Loading();
        // Null means no answer yet, so a refusal can be told from waiting, and an answer given at
        // once works as well as a late one.
        bool? postable = null;
        socialManager.IsPostable(answer => postable = answer);
        yield return Wait.Until(() => postable is not null);
        loading.Close();
        if (postable != true)
        {
            StudioDialogs.Refuse(modalDialogContainer, L.Dialogs.NOT_KAKAO_STORY_USER);
            yield break;
        }
        // Post is an iterator, so its waits must be passed on one by one for its body to run.
        foreach (var step in Post(socialManager))
            yield return step;
    }

    private IEnumerable<Wait> Post(IStoryPoster poster)
    {
        var loading = Loading();
        // Gives the loading screen a frame before CreateFanArtPages paints and encodes all pages
        // in one go.
        yield return Wait.Frame;
        (int Status, string Link)? posted = null;
        poster.PostImages(pages.CreateFanArtPages(), view.inputField.Text, percent => loading.Percent = percent,
            (status, link) => posted = (status, link));
        yield return Wait.Until(() => posted is not null);
        var (code, url) = posted!.Value;
        // Only a successful post has its link entered. From then on code holds the contest's
        // status, so an error there also ends in the error dialog.
        if (!ErrorCode.IsError(code) && view.checkContest.IsChecked)
        {
            int? applied = null;
            repository.ApplyContest(url, status => applied = status);
            yield return Wait.Until(() => applied is not null);
            code = applied!.Value;
        }
        loading.Close();
        if (ErrorCode.IsError(code))
        {
            ErrorDialog.Show(modalDialogContainer, code);
            yield break;
        }
        // Reads the post count from the repository again for the limit line.
        InitializeUI();
        StudioDialogs.Refuse(modalDialogContainer, string.Format(L.Dialogs.FORMAT_SHARED_INFO, url));
    }

    private LoadingScreen Loading()
    {
        var loading = LoadingScreen.Load(loadingScreenContainer, true, true);
        loading.Message = L.Loading.SHARING;
        return loading;
    }

    protected override void OnDestroy() => shown?.Dispose();
}

/*
 * Lays out the fan-art page, its paging row, the text field and the share controls.
 * FanArtController fills the fields and listens to the buttons; the page and limit captions are
 * read through lambdas, so assigning the strings is enough to change them.
 */
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Themes;

/// <summary>The fan-art panel: the pages of painted cards one at a time, the post's text and the contest box.</summary>
public sealed class FanArtPanel : Widget
{
    public UIButton buttonClose, buttonShare, buttonPrev, buttonNext;
    public UICheckbox checkContest;
    public TextField inputField;
    public readonly Picture rawImageFanArt;
    /// <summary>
    /// Empty until the controller's Initialize writes them.
    /// </summary>
    public string textPage = "", textDailyPostLimit = "";

    public FanArtPanel()
    {
        Name = "Fan Art";
        // Contain keeps the square page whole and undistorted in whatever space Grow gives it.
        rawImageFanArt = new Picture { Name = "Fan Art Page", Fit = Fit.Contain };
        Add(Kit.Screen(Kit.Page(() => L.FAN_ART, out buttonClose,
            rawImageFanArt.Grow(),
            Kit.Row(Kit.IconButton(Icon.Back, out buttonPrev),
                Kit.Heading(() => textPage).With(it => it.Align = Alignment.Center).Grow(),
                Kit.IconButton(Icon.Next, out buttonNext)),
            Kit.Field(() => L.FAN_ART_DESCRIPTION, out inputField, multiline: true, maxLength: 2000).High(200),
            Kit.Row(Kit.Checkbox(() => L.CONTEST_FAN_ART, out checkContest).Grow(),
                Kit.Value(() => textDailyPostLimit)),
            Kit.PrimaryButton(() => L.SHARE_FAN_ART, out buttonShare))));
    }
}

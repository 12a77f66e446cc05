/*
 * Builds the picker page: a scrolling grid with one cell for each built-in picture, and a holder
 * for the message box. A cell knows its number from the start, but its listener and its lock come
 * from ProfileCell.Initialize, which the controller calls with the player's level in mind.
 */
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.App;

/// <summary>The picture picker: every built-in picture, those the challenge has not opened yet behind a lock.</summary>
public sealed class ProfileImageChangerView
{
    public const int COLUMNS = 3;
    private const float PICTURE = 220;

    public readonly Widget Root, messageBoxHolder;
    public readonly UIButton buttonClose;
    public readonly ProfileCell[] buttonProfiles;

    public ProfileImageChangerView()
    {
        // Numbers start at 0, so a cell's index is its picture number. The controller's lock test
        // relies on this: at challenge level 3, cells 0, 1 and 2 are open.
        buttonProfiles = [.. Enumerable.Range(0, ProfileImageLoader.COUNT).Select(picture => new ProfileCell(picture, PICTURE))];
        var grid = new Grid(COLUMNS) { Spacing = Metrics.GAP }.Holding(buttonProfiles.Select(cell => cell.Root));
        Root = Kit.Page(() => L.PROFILE_IMAGE, out buttonClose, Kit.Scroll(grid).Grow())
            .Holding(messageBoxHolder = new Widget
            {
                Name = "Message Box Holder",
                OffsetMin = new(Metrics.MARGIN, 0),
                OffsetMax = new(-Metrics.MARGIN, 0),
            });
    }
}

/// <summary>One picture of the picker: the picture itself once it is open, else a lock and whom to beat for it.</summary>
public sealed class ProfileCell
{
    public readonly Widget Root, picture, locker;
    public readonly UIButton button;

    public ProfileCell(int number, float size)
    {
        picture = Kit.Avatar(() => number, size).At(Anchor.Center);
        locker = Kit.Column(Kit.Picture(Icon.Lock, Palette.Mist).Sized(76, 76),
                Kit.Note(() => ProfileTexts.Opponent(number)).With(it => it.Align = Alignment.Center))
            .With(it => (it.Justify, it.Align, it.Spacing) = (Alignment.Center, Alignment.Center, 12))
            .Padded(new Edges(16, 0)).Hidden();
        // The height leaves one gap above and below the picture. Data carries the number as an
        // int, which the click handler casts back.
        Root = new Button { Name = $"Picture {number}", Skin = Skins.Flat(Palette.Panel) }.High(size + 2 * Metrics.GAP)
            .Holding(picture, locker, button = new UIButton { Data = number });
    }

    /// <summary>
    /// Read from the locker's visibility, so it is false until Initialize locks the cell.
    /// </summary>
    public bool IsLocked => locker.IsActive;

    /// <summary>
    /// Locking swaps what is shown and leaves the button in place, so a locked cell can still
    /// answer a press.
    /// </summary>
    public void Initialize(Action<UIButton> onClick, bool isLocked)
    {
        button.SetListener(() => onClick(button));
        (picture.IsActive, locker.IsActive) = (!isLocked, isLocked);
    }
}

using EngineEx;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Themes;

/// <summary>
/// The image editor: the picture under a fixed card-shaped frame, the line that says how to place it, the tools
/// while placing and the commit bar while a crop is on screen.
/// </summary>
public sealed class SkinEditPanel : Widget
{
    /// <summary>The frame shows the card at twice its pixel size, so that the player sees what they cut.</summary>
    public const float FRAME_SCALE = 2;

    public UIButton buttonAlbum, buttonCamera, buttonCrop, buttonUndoCrop, buttonResetSize, buttonSave, buttonClose;
    public UICheckbox checkboxLockRotate;
    public readonly Widget editableImageContainer, overlayRectTransform, containerToolbar, containerCommit;
    public readonly Picture editableImage, croppedImage;
    public readonly Twist editableImageTwist = new();
    public int skinIndex;

    public SkinEditPanel(Vector2 cardSize)
    {
        Name = "Skin Edit";
        var frame = cardSize * FRAME_SCALE;
        editableImage = new Picture { Name = "Editable Image", CatchesPointer = true, Fit = Fit.Stretch }.At(Anchor.Center)
            .Holding(new Drag(), new Pinch(), editableImageTwist);
        croppedImage = new Picture { Name = "Cropped Image", Fit = Fit.Stretch }.Sized(frame.X, frame.Y).At(Anchor.Center).Hidden();
        // Square corners: the cut is a plain rectangle, and the dimmed picture around it meets the frame at its corners.
        overlayRectTransform = new Widget { Name = "Crop Frame", Skin = Skins.Outlined(Color.Clear, Palette.Sun, 0) }
            .Sized(frame.X, frame.Y).At(Anchor.Center);
        editableImageContainer = new Widget { Name = "Editable Image Container", ClipsContent = true }.Grow()
            .Holding([editableImage, .. Scrims(frame / 2), overlayRectTransform, croppedImage]);
        Add(Kit.Screen(Kit.Page(() => string.Format(L.FORMAT_IMAGE, skinIndex), out buttonClose,
            editableImageContainer,
            Kit.Note(() => L.Captions.EDIT_HINT).With(note => note.Align = Alignment.Center),
            containerToolbar = Kit.Column(
                Kit.Row(Kit.SecondaryButton(() => L.Captions.ALBUM, out buttonAlbum).Grow(),
                    Kit.SecondaryButton(() => L.Captions.CAMERA, out buttonCamera).Grow(),
                    Kit.SecondaryButton(() => L.Captions.RESET_SIZE, out buttonResetSize).Grow()),
                Kit.Row(Kit.Checkbox(() => L.Captions.LOCK_ROTATION, out checkboxLockRotate).Grow(),
                    Kit.PrimaryButton(() => L.Captions.CROP, out buttonCrop).Grow())),
            containerCommit = Kit.Row(Kit.SecondaryButton(() => L.Captions.UNDO, out buttonUndoCrop).Grow(),
                Kit.PrimaryButton(() => L.SAVE, out buttonSave).Grow()).Hidden())));
    }

    /// <summary>The frame's corners on the canvas: bottom-left, bottom-right, top-left, top-right.</summary>
    public Vector2[] CropPoints()
    {
        var area = overlayRectTransform.Area;
        return [.. new[] { new Vector2(0, area.Height), area.Size, Vector2.Zero, new Vector2(area.Width, 0) }
            .Select(overlayRectTransform.ToCanvas)];
    }

    // The picture outside the frame is dimmed, so that what will be cut stands out.
    private static IEnumerable<Widget> Scrims(Vector2 half) =>
    [
        Scrim(new(0, 0), new(1, 0.5f), Vector2.Zero, new(0, -half.Y)),
        Scrim(new(0, 0.5f), new(1, 1), new(0, half.Y), Vector2.Zero),
        Scrim(new(0, 0.5f), new(0.5f, 0.5f), new(0, -half.Y), new(-half.X, half.Y)),
        Scrim(new(0.5f, 0.5f), new(1, 0.5f), new(half.X, -half.Y), new(0, half.Y)),
    ];

    private static Widget Scrim(Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax) =>
        new() { Skin = Skins.Scrim, AnchorMin = min, AnchorMax = max, OffsetMin = offsetMin, OffsetMax = offsetMax };
}

using EngineEx;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Themes;

/// <summary>
/// Fills an image slot: a picture from the album or the camera, placed under the frame by dragging, zooming and
/// turning it, cropped, and stored at the card's size. The placed picture stays for the next visit.
/// </summary>
public sealed class SkinEdit(SkinEditPanel view, ThemeEditor themeEditor, Widget modalDialogContainer, Texture editableImageEmpty,
    Texture defaultTexture) : Component
{
    private IPicturePicker? imagePicker;
    private PauseManager? pauseManager;
    private SkinBindingData skinListCell = null!;
    private Action onClose = () => { };
    private Texture? picked, cropped;

    public bool IsCropShown => view.containerCommit.IsActive;

    public void Initialize(IPicturePicker? picker, PauseManager? pause, SkinBindingData cell, Action close)
    {
        (imagePicker, pauseManager, skinListCell, onClose) = (picker, pause, cell, close);
        view.skinIndex = cell.skinIndex;
        if (picked is null)
            ShowPicture(editableImageEmpty);
        // The last slot's crop goes with it: what a save stores is what the crop result shows.
        view.croppedImage.Sprite = defaultTexture;
        cropped?.Dispose();
        cropped = null;
        OnClickUndoCrop();
        view.buttonCrop.button!.IsActive = picked is not null;
        view.buttonResetSize.button!.IsActive = picked is not null;
        view.buttonCamera.button!.IsActive = picker?.IsCameraSupported == true;
        view.buttonAlbum.SetListener(PickImageFromAlbum);
        view.buttonCamera.SetListener(PickImageFromCamera);
        view.buttonCrop.SetListener(OnClickCropAdvanced);
        view.buttonUndoCrop.SetListener(OnClickUndoCrop);
        view.buttonResetSize.SetListener(OnClickResetSize);
        view.checkboxLockRotate.SetListener(OnToggleLockRotate);
        view.buttonSave.SetListener(() => OnClickSaveSlot(skinListCell));
        view.buttonClose.SetListener(OnClickEscape);
    }

    public void PickImageFromAlbum()
    {
        if (Device.Current.Platform == Platform.Editor || imagePicker is null)
            return;
        pauseManager?.Pause(PauseType.ImagePick);
        imagePicker.PickImageFromAlbum(OnPickImageCompleted);
    }

    public void PickImageFromCamera()
    {
        if (imagePicker is null)
            return;
        pauseManager?.Pause(PauseType.ImagePick);
        imagePicker.PickImageFromCamera(OnPickImageCompleted);
    }

    /// <summary>A pick that ends with no picture changes nothing; one that failed says so.</summary>
    public void OnPickImageCompleted(Texture? texture, PickReason reason)
    {
        pauseManager?.EndTypedPause(PauseType.ImagePick);
        if (texture is null)
        {
            if (reason == PickReason.Failed)
                StudioDialogs.Refuse(modalDialogContainer, L.Captions.NOT_A_PICTURE);
            return;
        }
        picked?.Dispose();
        ShowPicture(picked = texture);
        view.buttonCrop.button!.IsActive = view.buttonResetSize.button!.IsActive = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            pauseManager?.EndTypedPause(PauseType.ImagePick);
    }

    public void OnClickResetSize() => ShowPicture(picked ?? editableImageEmpty);

    /// <summary>A ticked box locks the rotation; dragging and zooming stay on.</summary>
    public void OnToggleLockRotate(bool isOn) => view.editableImageTwist.IsActive = !isOn;

    public void OnClickCropAdvanced()
    {
        var picture = picked ?? editableImageEmpty;
        var image = view.editableImage;
        var size = picture.Size;
        // Each corner on the picture, from its centre with y up: its pixels are its units at native size.
        var corners = view.CropPoints().Select(point => image.ToLocal(point))
            .Select(local => new Vector2(local.X - size.X / 2, size.Y / 2 - local.Y)).ToList();
        cropped?.Dispose();
        cropped = ImageCrop.CropAdvanced(picture, corners, themeEditor.CardSize);
        view.croppedImage.Sprite = cropped;
        view.croppedImage.IsActive = true;
        image.IsActive = false;
        view.containerCommit.IsActive = true;
        view.containerToolbar.IsActive = false;
    }

    public void OnClickUndoCrop()
    {
        view.containerToolbar.IsActive = true;
        view.containerCommit.IsActive = false;
        view.croppedImage.IsActive = false;
        view.editableImage.IsActive = true;
    }

    public void OnClickSaveSlot(SkinBindingData cell)
    {
        if (cell.skinCellType != SkinCellType.Occupied)
            OnClickOverWriteConfirmYes(cell);
        else
            StudioDialogs.Ask(modalDialogContainer, "OVERWRITE?", () => OnClickOverWriteConfirmYes(cell));
    }

    public void OnClickOverWriteConfirmYes(SkinBindingData cell)
    {
        themeEditor.AddOrUpdateImage(cell.skinIndex, cropped ?? defaultTexture);
        onClose();
    }

    public void OnClickEscape() => onClose();

    private void ShowPicture(Texture texture)
    {
        var image = view.editableImage;
        image.Sprite = texture;
        image.SetNativeSize();
        (image.Translation, image.Scale, image.Rotation) = (Vector2.Zero, Vector2.One, 0);
    }

    protected override void OnDestroy()
    {
        picked?.Dispose();
        cropped?.Dispose();
    }
}

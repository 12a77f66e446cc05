namespace Talvorn.Themes;

/// <summary>How a picked picture ended: 0 selected, 1 cancelled, 2 failed.</summary>
public enum PickReason
{
    Selected = 0,
    Cancelled = 1,
    Failed = 2,
}

/// <summary>
/// Where the studio's pictures come from: the phone's album or camera, or on the desktop the system's file dialog
/// or a chooser inside the window. The picture arrives upright and within a bounded size; the callback runs on the
/// main thread, and with no picture for anything that is not one.
/// </summary>
public interface IPicturePicker
{
    bool IsCameraSupported { get; }

    void PickImageFromAlbum(Action<Texture?, PickReason> onCompleted);

    void PickImageFromCamera(Action<Texture?, PickReason> onCompleted);
}

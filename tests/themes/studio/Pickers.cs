namespace Talvorn.Themes.Tests;

/// <summary>A picker that holds the pick open until the test answers it, as a slow player would.</summary>
internal sealed class HeldPicker(bool camera = false) : IPicturePicker
{
    public Action<Texture?, PickReason>? Pending { get; private set; }

    public bool IsCameraSupported => camera;

    public void PickImageFromAlbum(Action<Texture?, PickReason> onCompleted) => Pending = onCompleted;

    public void PickImageFromCamera(Action<Texture?, PickReason> onCompleted) => Pending = onCompleted;

    public void Answer(Texture? picture, PickReason reason = PickReason.Selected)
    {
        var pending = Pending ?? throw new InvalidOperationException("Nothing was asked.");
        Pending = null;
        pending(picture, reason);
    }
}

/// <summary>Card-sized pictures whose quarters have colours of their own, so that a turn or a shift shows.</summary>
internal static class Quarters
{
    public static readonly Color RED = new(1, 0, 0, 1), GREEN = new(0, 1, 0, 1), BLUE = new(0, 0, 1, 1), WHITE = new(1, 1, 1, 1);
    public static readonly Color CLEAR_WHITE = new(1, 1, 1, 0);

    /// <summary>Red top left, green top right, blue bottom left, white bottom right, as seen.</summary>
    public static Texture Make(int width = 320, int height = 448)
    {
        var picture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                picture.SetPixel(x, y, (x < width / 2, y >= height / 2) switch
                {
                    (true, true) => RED,
                    (false, true) => GREEN,
                    (true, false) => BLUE,
                    _ => WHITE,
                });
        }
        picture.Apply();
        return picture;
    }
}

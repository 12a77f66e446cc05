/*
 * Fits the canvas to the window by fixing its long side and scaling the short one by the pixel
 * ratio. Landscape and Portrait both go through Apply, which commits the size on the stage's
 * rotators, then restores the placeholders, then lays out the stage. A rotator does the same on
 * creation, choosing by the window's shape.
 */
namespace EngineEx;

/// <summary>The canvas's scale rule: its long side is always 1920 units, whatever the window's shape.</summary>
public sealed class CanvasRotator(bool doNotInitialize = false) : Component
{
    public const float longSide = 1920;

    private static Vector2 ScreenSize => Stage.Current.Host.PixelSize;

    /// <summary>
    /// A square window counts as portrait.
    /// </summary>
    public static bool IsLandscape => ScreenSize.X > ScreenSize.Y;

    public static void Landscape() => Apply(landscape: true);

    public static void Portrait() => Apply(landscape: false);

    /// <summary>
    /// Follows the window's present shape, not the last orientation applied: 1440 by 2560 pixels
    /// gives 1920 * 1440 / 2560 = 1080.
    /// </summary>
    public static float GetCanvasWidth() => IsLandscape ? longSide : longSide * ScreenSize.X / ScreenSize.Y;

    public static float GetCanvasHeight() => IsLandscape ? longSide * ScreenSize.Y / ScreenSize.X : longSide;

    public static float GetScreenLongSide() => Math.Max(ScreenSize.X, ScreenSize.Y);

    public static float GetScreenShortSide() => Math.Min(ScreenSize.X, ScreenSize.Y);

    /// <summary>Sets the canvas's size in units for a screen of this shape.</summary>
    public void Commit(float screenWidth, float screenHeight) => Stage.Size = screenWidth > screenHeight
        ? new Vector2(longSide, longSide * screenHeight / screenWidth)
        : new Vector2(longSide * screenWidth / screenHeight, longSide);

    protected override void OnCreate()
    {
        // Skips only this first pass; a later Apply still commits a rotator found in the tree.
        if (doNotInitialize)
            return;
        if (IsLandscape)
            Landscape();
        else
            Portrait();
    }

    private static void Apply(bool landscape)
    {
        var stage = Stage.Current;
        var (longer, shorter) = (GetScreenLongSide(), GetScreenShortSide());
        // Copied to a list, so both loops walk the same nodes even if a Restore changes the tree.
        var nodes = stage.Root.Subtree().ToList();
        foreach (var rotator in nodes.OfType<CanvasRotator>())
        {
            if (landscape)
                rotator.Commit(longer, shorter);
            else
                rotator.Commit(shorter, longer);
        }
        foreach (var holder in nodes.OfType<IPlaceHolder>())
            holder.Restore(landscape);
        // Comes last so that the layout sees the new size and the restored holders.
        stage.Layout();
    }
}

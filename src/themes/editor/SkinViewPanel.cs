/*
 * Lays out the widgets for viewing one stored picture and hands them out as fields. SkinView hooks
 * up the listeners, sets the sprite and size, and writes skinIndex, which the title reads through
 * a lambda.
 */
using EngineEx;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Themes;

/// <summary>The image view: one stored picture, to look at closely, delete, or copy to another slot.</summary>
public sealed class SkinViewPanel : Widget
{
    public UIButton buttonResetSize, buttonClose, buttonDelete, buttonSaveAs;
    public readonly Picture rawImage;
    public int skinIndex;

    public SkinViewPanel()
    {
        Name = "Skin View";
        // Stretch makes the picture follow the Width and Height that SkinView sets. Unlike the
        // editor's picture it holds no Twist.
        rawImage = new Picture { Name = "Picture", CatchesPointer = true, Fit = Fit.Stretch }.At(Anchor.Center)
            .Holding(new Drag(), new Pinch());
        Add(Kit.Screen(Kit.Page(() => string.Format(L.FORMAT_IMAGE, skinIndex), out buttonClose,
            new Widget { Name = "Picture Container", ClipsContent = true }.Grow().Holding(rawImage),
            Kit.Row(Kit.SecondaryButton(() => L.Captions.RESET_SIZE, out buttonResetSize).Grow(),
                Kit.SecondaryButton(() => L.DELETE, out buttonDelete).Grow(),
                Kit.PrimaryButton(() => L.Captions.SAVE_AS, out buttonSaveAs).Grow()))));
    }
}

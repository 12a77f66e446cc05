/*
 * Drives the skin editor as a player does: pick a picture, place it under the frame, crop it and
 * save it into a slot. OpenEditor makes a studio with a new theme and the editor open on slot 0;
 * its HeldPicker gives no picture until the test calls Answer. The results are read from pixels,
 * from the editor's controls and from the theme, mostly with a picture of four coloured quarters,
 * so that a turn or shift shows as a change of colours.
 */
using System.Numerics;
using Talvorn.Toolkit;
using static Talvorn.Themes.Tests.Quarters;

namespace Talvorn.Themes.Tests;

public sealed class EditorTests
{
    // Texture coordinates from the bottom left: the middles of the result's four quarters, and a point on its bottom edge.
    private static readonly (int X, int Y)[] SAMPLES = [(80, 336), (240, 336), (80, 112), (240, 112), (160, 8)];

    /// <summary>
    /// Turns the letters of an expected result into colours. The underscore stands for clear white,
    /// as would any letter not listed here.
    /// </summary>
    private static Color Colour(char name) => name switch
    {
        'R' => RED,
        'G' => GREEN,
        'B' => BLUE,
        'W' => WHITE,
        _ => CLEAR_WHITE,
    };

    /// <summary>A new theme with the editor open on its slot 0.</summary>
    private static (StudioApp App, HeldPicker Picker) OpenEditor(bool camera = false)
    {
        // The app is handed over open, so the calling test has to dispose it.
        var picker = new HeldPicker(camera);
        var app = new StudioApp(picker: picker);
        app.CreateTheme("Cats");
        app.Click(app.Slots[0]);
        return (app, picker);
    }

    /// <summary>
    /// The letters follow SAMPLES. Turned by 90 degrees the picture is 448 wide and 320 high in the
    /// card's measure, so 64 rows stay clear above and below, and the sample at y = 8 falls into
    /// them. Shifted by -320 it shows its right half, green over white, on the card's left; the
    /// samples at x = 160 and 240 are clear.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "RGBWW")]    // the frame exactly over the picture gives the picture
    [InlineData(90, 0, "BRWG_")]   // turned clockwise, cut upright: beyond the turned picture is clear
    [InlineData(0, -320, "G_W__")] // the picture covers only the frame's left half
    public void The_crop_is_what_lies_under_the_frame_upright_at_card_size(float degrees, float shift, string expected)
    {
        var (app, picker) = OpenEditor();
        using var _ = app;
        var edit = app.View.skinEdit;
        app.Click(edit.buttonAlbum);
        picker.Answer(Make());
        (edit.editableImage.Scale, edit.editableImage.Rotation, edit.editableImage.Translation) =
            (new(SkinEditPanel.FRAME_SCALE), degrees, new(shift, 0));

        app.Click(edit.buttonCrop);

        var result = edit.croppedImage.Sprite!.Texture;
        Assert.Equal((320, 448), (result.Width, result.Height));
        Assert.Equal(expected.Select(Colour), SAMPLES.Select(p => result.GetPixel(p.X, p.Y)));
        // After a crop the result waits to be saved or undone, so the tools and the movable
        // picture are put away.
        Assert.True(edit.containerCommit.IsActive && !edit.containerToolbar.IsActive && !edit.editableImage.IsActive);
    }

    [Fact]
    public void The_crop_frame_is_drawn_right_into_its_corners_where_the_dimmed_picture_meets_it()
    {
        var (app, _) = OpenEditor();
        using var __ = app;
        // Nothing has stepped the app since the click, so the layout is brought up to date before
        // drawing and before the corners are asked for.
        app.Stage.Layout();
        using var drawn = new SkiaSharp.SKBitmap((int)app.Stage.Size.X, (int)app.Stage.Size.Y);
        using (var canvas = new SkiaSharp.SKCanvas(drawn))
            app.Stage.Draw(canvas);

        // Just inside each corner, on the frame's edge line: bottom-left, bottom-right, top-left, top-right.
        var inward = new[] { new Vector2(1, -1), new Vector2(-1, -1), new Vector2(1, 1), new Vector2(-1, 1) };
        // Canvas y grows downwards, so inward from a bottom corner is -1. The step of 1.5 goes
        // from the corner point onto the line itself.
        var corners = app.View.skinEdit.CropPoints().Zip(inward, (corner, step) => corner + step * 1.5f);
        Assert.All(corners, point => Assert.Equal(new SkiaSharp.SKColor(0xFF, 0xC5, 0x31), drawn.GetPixel((int)point.X, (int)point.Y)));
    }

    [Fact]
    public void A_cropped_picture_is_saved_into_its_slot_and_the_studio_returns_to_the_slot_list()
    {
        var (app, picker) = OpenEditor();
        using var _ = app;
        var edit = app.View.skinEdit;
        Assert.False(edit.buttonCamera.button!.IsActive); // no camera, no button
        Assert.False(edit.buttonCrop.button!.IsActive);   // nothing to crop yet
        Assert.Contains(edit.Subtree().OfType<Label>(), label => label.Text == ScriptLocalization.Captions.EDIT_HINT);

        app.Click(edit.buttonAlbum);
        picker.Answer(Make());
        edit.editableImage.Scale = new(SkinEditPanel.FRAME_SCALE);
        app.Click(edit.buttonCrop);
        app.Click(edit.buttonSave);

        Assert.False(app.View.skinEdit.IsActive);
        Assert.True(app.View.skinList.IsActive && !app.View.chooserBar.IsActive);
        Assert.Equal(0, Assert.Single(app.Editor.CurrentTheme!.images).index);
        // Texture rows count from the bottom, so this point lies in the upper left, the red
        // quarter.
        Assert.Equal(RED, app.Editor.ReadThumb(0)!.texture.GetPixel(40, 200));
        Assert.True(app.Controller.IsModified && app.View.buttonSave.button!.IsActive);

        // The next slot keeps the placed picture, but not the last slot's crop.
        var placed = edit.editableImage.Sprite;
        app.Click(app.Slots[1]);
        Assert.Same(placed, edit.editableImage.Sprite);
        Assert.True(edit.buttonCrop.button!.IsActive && !edit.croppedImage.IsActive);
        // Saves slot 1 directly, with no crop made for it. Had the crop of slot 0 been kept, this
        // thumb would show its red as well.
        app.Controller.skinEditor.OnClickSaveSlot(new SkinBindingData(SkinCellType.Empty, 1, null));
        Assert.NotEqual(RED, app.Editor.ReadThumb(1)!.texture.GetPixel(40, 200));
    }

    [Fact]
    public void The_picture_moves_zooms_and_turns_as_the_hint_says_and_reset_puts_it_back()
    {
        var (app, picker) = OpenEditor();
        using var _ = app;
        var edit = app.View.skinEdit;
        app.Click(edit.buttonAlbum);
        picker.Answer(Make());
        // ToCanvas needs the picture's final place, so the layout is run before its centre is
        // taken.
        app.Stage.Layout();
        var centre = edit.editableImage.ToCanvas(edit.editableImage.Area.Center);

        // The drag comes in two moves, and the picture must end up shifted by the whole way from
        // press to release, 100 and 40, with nothing lost or counted twice.
        app.Stage.Input.PointerDown(centre);
        app.Stage.Input.PointerMove(centre + new Vector2(60, 0));
        app.Stage.Input.PointerMove(centre + new Vector2(100, 40));
        app.Stage.Input.PointerUp(centre + new Vector2(100, 40));
        app.Stage.Input.Wheel(centre + new Vector2(100, 40), 2);
        // The same wheel turn zooms without Shift and rotates with it. The modifier stays set
        // until it is changed, so it is cleared again afterwards.
        app.Stage.Input.Modifiers = Modifiers.Shift;
        app.Stage.Input.Wheel(centre + new Vector2(100, 40), 2);
        app.Stage.Input.Modifiers = Modifiers.None;

        Assert.Equal(new Vector2(100, 40), edit.editableImage.Translation);
        Assert.True(edit.editableImage.Scale.X > 1.1f, "the wheel did not zoom");
        Assert.NotEqual(0, edit.editableImage.Rotation);
        app.Click(edit.buttonResetSize);
        Assert.Equal((Vector2.Zero, Vector2.One, 0f), (edit.editableImage.Translation, edit.editableImage.Scale, edit.editableImage.Rotation));
    }

    [Fact]
    public void A_file_that_is_no_picture_gets_a_message_and_the_placed_picture_stays()
    {
        var (app, picker) = OpenEditor();
        using var _ = app;
        app.Click(app.View.skinEdit.buttonAlbum);
        picker.Answer(Make());
        var placed = app.View.skinEdit.editableImage.Sprite;

        app.Click(app.View.skinEdit.buttonAlbum);
        // A failed read is told to the player, while the cancelled pick further down must end
        // without a dialog. Neither may touch the placed picture.
        picker.Answer(null, PickReason.Failed);
        Assert.Equal(ScriptLocalization.Captions.NOT_A_PICTURE, app.Dialog?.content.Text);
        app.Click(app.Dialog!.buttonYes);
        app.Click(app.View.skinEdit.buttonAlbum);
        picker.Answer(null, PickReason.Cancelled);

        Assert.Null(app.Dialog);
        Assert.Same(placed, app.View.skinEdit.editableImage.Sprite);
    }

    [Fact]
    public void A_slow_pick_ends_its_pause_so_the_return_does_not_relaunch()
    {
        var time = new ManualTime();
        // Put in place before the app is made, so that the pause is measured by a clock the test
        // can move. It is also disposed after the app.
        using var clock = DateTimePicker.Use(new DateTimePicker(time));
        var (app, picker) = OpenEditor();
        using var _ = app;

        app.Click(app.View.skinEdit.buttonAlbum);
        Assert.True(app.Pause.IsPauseType(PauseType.ImagePick));
        // Five minutes pass while the dialog is open. The answer has to end the pause without that
        // time asking for a relaunch.
        time.Advance(TimeSpan.FromMinutes(5));
        picker.Answer(Make());

        Assert.False(app.Pause.isPaused);
        Assert.False(app.Pause.RequireRelaunch());
    }

    [Fact]
    public void The_lock_stops_turning_and_back_undoes_the_crop_before_it_leaves_the_editor()
    {
        var (app, picker) = OpenEditor(camera: true);
        using var _ = app;
        var edit = app.View.skinEdit;
        Assert.True(edit.buttonCamera.button!.IsActive);
        app.Click(edit.buttonCamera);
        picker.Answer(Make());

        // The lock works by switching off the twist control, so a second tap has to bring it back.
        app.Tap(edit.checkboxLockRotate.toggle!);
        Assert.False(edit.editableImageTwist.IsActive);
        app.Tap(edit.checkboxLockRotate.toggle!);
        Assert.True(edit.editableImageTwist.IsActive);

        app.Click(edit.buttonCrop);
        // The first Back only drops the crop and returns the tools and the picture; the second
        // leaves the editor. As nothing was saved, the theme still has no images.
        app.Back();
        Assert.True(edit.IsActive && edit.containerToolbar.IsActive && edit.editableImage.IsActive);
        app.Back();
        Assert.False(edit.IsActive);
        Assert.True(app.View.skinList.IsActive);
        Assert.Empty(app.Editor.CurrentTheme!.images);
    }
}

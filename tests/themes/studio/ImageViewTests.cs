/*
 * Drives the studio's picture view with simulated taps and key presses, on a theme that OpenView
 * fills before opening slot 0. Each test follows one button from there, to the slot chooser or to
 * deletion. It then checks both which widgets are active and what the editor holds, so a screen
 * that changes without its data fails too.
 */
using static Talvorn.Themes.Tests.Quarters;

namespace Talvorn.Themes.Tests;

public sealed class ImageViewTests
{
    /// <summary>A new theme whose slots 0 and 3 hold pictures, red and blue, with the view open on slot 0.</summary>
    private static StudioApp OpenView()
    {
        var app = new StudioApp();
        app.CreateTheme("Cats");
        foreach (var (slot, colour) in new[] { (0, RED), (3, BLUE) })
        {
            // The texture is disposed at the end of each pass, so the editor cannot rely on it
            // after AddOrUpdateImage returns.
            using var picture = new Texture(320, 448);
            picture.Fill(colour);
            app.Editor.AddOrUpdateImage(slot, picture);
        }
        // Going home puts the slot list on screen, and its first cell then opens slot 0.
        app.Controller.OnClickBackToHome();
        app.Click(app.Slots[0]);
        return app;
    }

    [Fact]
    public void The_view_shows_the_full_picture_and_save_as_copies_it_over_an_occupied_slot()
    {
        using var app = OpenView();
        var view = app.View.skinView;
        Assert.True(view.IsActive);
        Assert.Equal((320, 448), (view.rawImage.Sprite!.Texture.Width, view.rawImage.Sprite.Texture.Height));

        app.Click(view.buttonSaveAs);
        Assert.True(app.View.chooserBar.IsActive && !view.IsActive);
        Assert.Equal(5, app.Slots.Count); // the five slots, and no upgrades in a chooser
        app.Click(app.Slots[3]);

        // Slot 3 was blue, so a red pixel proves that the copy replaced it.
        Assert.Equal(RED, app.Editor.ReadThumb(3)!.texture.GetPixel(80, 112));
        Assert.True(app.View.skinList.IsActive && !app.View.chooserBar.IsActive && !view.IsActive);
        Assert.Equal(8, app.Slots.Count); // the home list, with its three upgrades again
    }

    [Fact]
    public void Cancel_returns_to_the_picture_and_delete_empties_the_slot_without_a_question()
    {
        using var app = OpenView();
        var view = app.View.skinView;
        app.Click(view.buttonSaveAs);
        // Escape in the chooser leads back to the picture it was opened from, not to the home
        // list.
        app.Back();
        Assert.True(view.IsActive && !app.View.skinList.IsActive);

        app.Click(view.buttonDelete);

        Assert.Null(app.Dialog);
        Assert.Equal([3], app.Editor.CurrentTheme!.images.Select(image => image.index));
        Assert.Null(app.Editor.ReadThumb(0));
        Assert.True(app.View.skinList.IsActive && !view.IsActive);
    }
}

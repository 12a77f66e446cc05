/*
 * Puts a LockedButton with level 12 on a bare stage and clicks its caption: locked, it shows the
 * level and the callback never runs; open, it hides the level and the callback runs once.
 */
using Talvorn.Screens.Rules;

namespace Talvorn.Screens.Tests;

public sealed class LockedButtonTests
{
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_locked_button_shows_its_level_and_ignores_clicks(bool locked, int clicks)
    {
        using var server = new TestServer();
        using var app = new ScreenRig(server);
        var locking = new LockedButton(Kit.SecondaryButton(() => "Picture 3", out var face), face);
        app.Stage.Root.Add(Kit.Screen(Kit.Column(locking.Root)));
        var clicked = 0;
        locking.Initialize(() => clicked++, locked, 12);

        app.Click("Picture 3");
        Assert.Equal((clicks, locked), (clicked, app.Shows(Kit.Level(12))));
    }
}

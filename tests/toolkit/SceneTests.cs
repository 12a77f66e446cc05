/*
 * Checks moving between scenes and what the back key takes away first. Scenes remembers the way
 * back in static state, which Forward adds to and the back key uses up. Each registered scene is a
 * widget with a dialog container and a Binder, stored by scene name when the scene is built. Scene
 * changes go through Load or Go, which step the app afterwards, while closing dialogs and sheets
 * takes effect without a step.
 */
namespace Talvorn.Toolkit.Tests;

public sealed class SceneTests
{
    private readonly TestApp app = new();
    private readonly Dictionary<string, Binder> binders = [];

    public SceneTests()
    {
        // The factory runs only when a scene is loaded, so its binder must be looked up after
        // that; loading the scene again replaces the binder.
        foreach (var name in new[] { Scenes.HOME, Scenes.SHOP, Scenes.PREPARETABLE, Scenes.CRAZYREADY })
            app.Stage.Scenes.Register(name, () => Screen(name));
        // The remembered scenes are static, and leftovers from another test would change where
        // back leads.
        Scenes.Clear();
    }

    [Fact]
    public void Forward_and_back_return_through_every_scene_to_home()
    {
        Load(Scenes.HOME);
        Go(() => Scenes.Forward(Scenes.PREPARETABLE));
        Go(() => Scenes.Forward(Scenes.CRAZYREADY));
        Go(() => Release(Key.Escape));
        Assert.Equal(Scenes.PREPARETABLE, app.Stage.Scenes.ActiveName);
        Go(() => Release(Key.Escape));
        Assert.Equal(Scenes.HOME, app.Stage.Scenes.ActiveName);
        // Two forwards and two backs cancel out, leaving nothing remembered.
        Assert.Equal(0, Scenes.Count);
    }

    [Fact]
    public void Back_from_a_scene_reached_without_a_push_goes_home()
    {
        Load(Scenes.CRAZYREADY);
        Go(() => Release(Key.Escape));
        Assert.Equal(Scenes.HOME, app.Stage.Scenes.ActiveName);
        // With nothing remembered, home is given as the last scene.
        Assert.Equal(Scenes.HOME, Scenes.GetLastScene());
    }

    [Fact]
    public void Back_closes_the_oldest_dialog_first_without_its_callbacks_and_ignores_the_menu_key_meanwhile()
    {
        Load(Scenes.HOME);
        Go(() => Scenes.Forward(Scenes.SHOP));
        var binder = binders[Scenes.SHOP];
        var (first, second) = (ModalDialog.Load(binder.Dialogs), ModalDialog.Load(binder.Dialogs));
        var called = false;
        // Both answers set the same flag, so it stays false only if back closes the dialog without
        // giving either.
        first.EnableYes(() => called = true);
        first.EnableNo(() => called = true);

        // While dialogs are open the menu key must not reach OnMenu, which the zero count below
        // confirms.
        Release(Key.Menu);
        Release(Key.Escape);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Release(Key.Escape);
        Assert.True(second.IsDestroyed);
        Assert.Equal((false, 0), (called, binder.Menus));

        // Only with both dialogs gone does the same key leave the scene.
        Go(() => Release(Key.Escape));
        Assert.Equal(Scenes.HOME, app.Stage.Scenes.ActiveName);
    }

    [Fact]
    public void Back_takes_away_the_topmost_thing_first_what_lies_over_the_screen_then_its_dialog_then_the_screen()
    {
        Load(Scenes.HOME);
        Go(() => Scenes.Forward(Scenes.SHOP));
        var binder = binders[Scenes.SHOP];
        app.Stage.Scenes.Active!.Add(Kit.Dropdown([() => "One", () => "Two"], out var dropdown).Wide(600).At(Anchor.Center));
        app.Step();
        app.Click(dropdown);
        // The opened list is the last child of the root, so it must be picked up before the sheet
        // is added there.
        var list = app.Stage.Root.Children[^1];
        // Loaded after the list, yet the list goes first: what lies over the screen comes before
        // its dialogs, whatever their age.
        var dialog = ModalDialog.Load(binder.Dialogs);
        var sheet = app.Stage.Root.Add(Kit.Sheet(() => "A platform's own sheet", out var close));
        var closed = 0;
        // Back works the sheet through its close button, so this listener has to destroy the sheet
        // itself.
        close.SetListener(() =>
        {
            closed++;
            sheet.Destroy();
        });

        Release(Key.Menu);
        Release(Key.Escape);
        Assert.Equal((1, false, false), (closed, list.IsDestroyed, dialog.IsDestroyed));
        Release(Key.Escape);
        // Dismissing the list leaves the dropdown on its first option.
        Assert.Equal((true, false, 0), (list.IsDestroyed, dialog.IsDestroyed, dropdown.Value));
        Release(Key.Escape);
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(0, binder.Menus);
        Go(() => Release(Key.Escape));
        Assert.Equal(Scenes.HOME, app.Stage.Scenes.ActiveName);
    }

    /// <summary>
    /// Each row has one reason for the key to do nothing: the wrong platform, or Android with the
    /// interface blocked.
    /// </summary>
    [Theory]
    [InlineData(Platform.Desktop, false)]
    [InlineData(Platform.Android, true)]
    public void The_keys_work_only_on_android_and_never_while_the_app_is_blocked(Platform platform, bool blocked)
    {
        Device.Current = Device.Current with { Platform = platform };
        PauseManager.blockUI = blocked;
        Load(Scenes.HOME);
        Go(() => Scenes.Forward(Scenes.SHOP));
        Go(() => Release(Key.Escape));
        Assert.Equal(Scenes.SHOP, app.Stage.Scenes.ActiveName);
    }

    private void Load(string name)
    {
        app.Stage.Scenes.Load(name);
        app.Step();
    }

    private void Go(Action action)
    {
        action();
        app.Step();
    }

    /// <summary>
    /// Sends a whole key press without stepping, so a scene change it causes needs Go around it.
    /// </summary>
    private void Release(Key key)
    {
        app.Stage.Input.KeyDown(key);
        app.Stage.Input.KeyUp(key);
    }

    private Widget Screen(string name)
    {
        var dialogs = new Widget { Name = "Dialogs" };
        var binder = binders[name] = new Binder(dialogs);
        return new Widget { Name = name }.Holding(dialogs, binder);
    }

    private sealed class Binder(Widget dialogs) : KeyBinder
    {
        public Widget Dialogs => dialogs;
        public int Menus { get; private set; }

        protected override Widget DialogContainer => dialogs;

        protected override void OnMenu() => Menus++;
    }
}

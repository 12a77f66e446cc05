/*
 * Tests single controls on a stage that starts empty. Each test starts its own PlayedApp, adds
 * widgets to the root, and drives them by clicks and keys or through Stage.Input. It then checks
 * the events heard, the text shown, the host's clipboard or the mixed sound. Time passes only as
 * the test steps or waits, and Middle turns a widget into the canvas point to click.
 */
namespace Talvorn.Engine.Tests;

public sealed class ControlTests
{
    [Fact]
    public void In_a_group_the_toggle_switched_off_is_told_first_and_a_click_never_leaves_none_on()
    {
        using var app = PlayedApp.Start(_ => { });
        var group = new ToggleGroup();
        var heard = new List<string>();
        var row = app.Stage.Root.Add(new Stack(Axis.Horizontal).Sized(1080, 200).At(Anchor.TopLeft));
        // The query adds widgets as it runs, so ToArray runs it once and keeps the two it made.
        var toggles = new[] { "first", "second" }.Select(name => row.Add(new Toggle { Name = name, Group = group }.Sized(400, 200)
            .With(toggle => toggle.ValueChanged += on => heard.Add($"{toggle.Name} {on}")))).ToArray();
        // Switching the first one on may raise events too; they are cleared so that only the
        // clicks are heard.
        toggles[0].IsOn = true;
        heard.Clear();

        // The second click hits a toggle that is already on, so it must change nothing and tell
        // nothing: two events in all, not three.
        app.ClickAt(Middle(toggles[1])).ClickAt(Middle(toggles[1]));
        Assert.Equal(["first False", "second True"], heard);
        Assert.True(toggles[1].IsOn);
    }

    [Fact]
    public void A_drop_down_opens_over_everything_picks_an_option_and_closes()
    {
        using var app = PlayedApp.Start(_ => { });
        string[] options = ["Monthly", "Yearly", "Total"];
        var dropdown = app.Stage.Root.Add(new Dropdown(
            [.. options.Select(option => (Func<string>)(() => option))],
            index => new Button().High(100).Holding(new Label { Text = options[index] }),
            () => new Stack(Axis.Vertical)).Sized(400, 100).At(Anchor.TopLeft, 100, 100));
        var picked = new List<int>();
        dropdown.ValueChanged += picked.Add;
        // This catches clicks from y 250 to 850, just below the drop-down, which ends at 200.
        // Picking an option there works only if the open list lies above it.
        app.Stage.Root.Add(new Widget { CatchesPointer = true }.Sized(1080, 600).At(Anchor.TopLeft, 0, 250));

        app.ClickAt(Middle(dropdown)).Click("Total");
        Assert.Equal([2], picked);
        Assert.Equal("Total", dropdown.Caption);
        Assert.False(app.Shows("Yearly"));

        // The point lies outside both the drop-down and the catching widget, so this click closes
        // the list without a second pick.
        app.ClickAt(Middle(dropdown)).ClickAt(new(1000, 1800));
        Assert.False(app.Shows("Yearly"));
        Assert.Equal([2], picked);
    }

    [Fact]
    public void A_field_selects_with_shift_pastes_over_the_selection_and_keeps_to_its_length()
    {
        using var app = PlayedApp.Start(_ => { });
        var field = app.Stage.Root.Add(new TextField { MaxLength = 8 }.Sized(800, 120).At(Anchor.TopLeft));
        app.ClickAt(Middle(field)).Type("abcdef");
        // Modifiers stay held until they are set again, so Control below replaces Shift and still
        // holds for the later V, A and X.
        app.Stage.Input.Modifiers = Modifiers.Shift;
        app.Press(Key.Left).Press(Key.Left);
        app.Stage.Input.Modifiers = Modifiers.Control;
        app.Press(Key.C);
        Assert.Equal("ef", app.Host.Clipboard);

        // Pasting replaces "ef", which leaves four characters and room for four more of the eight,
        // so the last two of the six pasted syllables are cut off.
        app.Host.Clipboard = "한국어입니다";
        app.Press(Key.V);
        Assert.Equal("abcd한국어입", field.Text);

        app.Press(Key.A).Press(Key.X);
        Assert.Equal(("", "abcd한국어입"), (field.Text, app.Host.Clipboard));
    }

    [Fact]
    public void Sounds_overlap_and_music_ends_after_its_length_in_frame_time_even_with_no_sound_card()
    {
        using var app = PlayedApp.Start(_ => { });
        var source = app.Stage.Root.Add(new AudioSource());
        source.Play(new AudioClip("tune", [.. Enumerable.Repeat(0.25f, AudioClip.SAMPLE_RATE)]));
        source.PlayOneShot(new AudioClip("click", [0.5f, 0.5f]));
        source.PlayOneShot(new AudioClip("click", [0.5f]));

        var mixed = new float[3];
        app.Stage.Mixer.Mix(mixed);
        // Samples playing together are added, then tanh bends the sum to stay below 1: 0.25 + 0.5
        // + 0.5 gives 1.25 at first, and each clip drops out when it ends.
        Assert.Equal([MathF.Tanh(1.25f), MathF.Tanh(0.75f), MathF.Tanh(0.25f)], mixed);

        // The tune lasts one second of samples. The waits reach 0.9 s and then 1.1 s, though only
        // three samples were ever mixed, so frame time alone ends it.
        app.Wait(0.9);
        Assert.True(source.IsPlaying);
        app.Wait(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Going_to_the_background_tells_every_object_silences_the_sound_and_drops_a_press()
    {
        using var app = PlayedApp.Start(_ => { });
        var button = app.Stage.Root.Add(new Button().Sized(200, 200).At(Anchor.TopLeft));
        var (clicks, pauses) = (0, new List<bool>());
        button.Clicked += () => clicks++;
        app.Stage.Root.Add(new PauseListener(pauses.Add));
        app.Stage.Root.Add(new AudioSource()).Play(new AudioClip("tune", [1, 1]));

        app.Stage.Input.PointerDown(new(100, 100));
        app.Stage.SetPaused(true);
        // The release comes while the stage is still paused and must not complete the press made
        // before.
        app.Stage.Input.PointerUp(new(100, 100));
        var mixed = new float[2];
        app.Stage.Mixer.Mix(mixed);
        app.Stage.SetPaused(false);

        Assert.Equal(0, clicks);
        Assert.Equal(new float[2], mixed);
        Assert.Equal([true, false], pauses);
    }

    private static Vector2 Middle(Widget widget)
    {
        // Area is set by the layout, so that runs first for widgets added since the last frame.
        widget.Stage.Layout();
        return widget.ToCanvas(widget.Area.Center);
    }

    private sealed class PauseListener(Action<bool> heard) : SceneObject
    {
        protected override void OnApplicationPause(bool paused) => heard(paused);
    }
}

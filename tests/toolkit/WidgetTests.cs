/*
 * Clicks buttons, checkboxes and radios through the stage's pointer input and checks two results
 * apart: which listeners ran and which sounds the mixer played. The constructor collects the name
 * of each played clip, and xUnit gives each test a fresh instance and stage. Kit builds a widget
 * and hands out the part under test before Holding puts it in a layer. The last two tests cover
 * the single sound player and a card collection that changes its atlas.
 */
namespace Talvorn.Toolkit.Tests;

public sealed class WidgetTests
{
    private readonly TestApp app = new();
    private readonly List<string> sounds = [];

    public WidgetTests() => app.Stage.Mixer.Played += clip => sounds.Add(clip.Name);

    [Fact]
    public void A_second_listener_replaces_the_first_and_an_empty_one_leaves_none()
    {
        var calls = new List<string>();
        app.Layer().Holding(Kit.PrimaryButton(() => "Go", out var button));
        button.Data = 4;
        button.SetListener(_ => calls.Add("first"));
        button.SetListener(sender => calls.Add($"second {sender.Data}"));
        app.Click(button.button!);
        Assert.Equal(["second 4"], calls);
        Assert.Single(sounds);

        // The cast picks the overload, since a bare null would fit more than one.
        button.SetListener((Action?)null);
        app.Click(button.button!);
        Assert.Single(calls);
    }

    [Fact]
    public void Check_is_silent_and_a_later_tap_reports_once()
    {
        var calls = new List<bool>();
        app.Layer().Holding(Kit.Checkbox(() => "Music", out var checkbox));
        checkbox.SetListener(calls.Add);

        checkbox.Check(true);
        Assert.True(checkbox.IsChecked);
        Assert.Empty(calls);
        Assert.Empty(sounds);

        app.Click(checkbox.toggle!);
        // The tap reports false, which shows that the silent Check had really switched the box on.
        Assert.Equal([false], calls);
        Assert.Single(sounds);
    }

    [Fact]
    public void An_empty_checkbox_listener_ignores_taps_without_a_sound()
    {
        app.Layer().Holding(Kit.Checkbox(() => "Music", out var checkbox));
        checkbox.SetListener((Action<bool>?)null);
        app.Click(checkbox.toggle!);
        // The box still flips without a listener; only the sound is missing.
        Assert.True(checkbox.IsChecked);
        Assert.Empty(sounds);
    }

    [Fact]
    public void Tapping_the_second_radio_of_a_group_tells_both_and_clicks_once()
    {
        var calls = new List<string>();
        var group = new ToggleGroup();
        app.Layer().Holding(Kit.Column(Kit.Radio(() => "A", group, out var first), Kit.Radio(() => "B", group, out var second)));
        // Checked before the listeners are attached, so that calls holds nothing but the tap.
        first.Check(true);
        first.SetListener(value => calls.Add($"first {value}"));
        second.SetListener(value => calls.Add($"second {value}"));

        app.Click(second.toggle!);

        // The radio that loses its mark is told first, and the order is part of the check.
        Assert.Equal(["first False", "second True"], calls);
        Assert.Single(sounds);
        Assert.True(second.IsChecked());
    }

    [Fact]
    public void While_muted_listeners_still_run_but_nothing_sounds()
    {
        var clicks = 0;
        app.Layer().Holding(Kit.PrimaryButton(() => "Go", out var button));
        button.SetListener(() => clicks++);
        SFX.isMute = true;
        app.Click(button.button!);
        Assert.Equal(1, clicks);
        Assert.Empty(sounds);
    }

    [Fact]
    public void There_is_one_sound_player_and_a_newcomer_in_a_scene_removes_itself()
    {
        var player = SFX.Instance;
        Assert.Same(player, SFX.Instance);
        Assert.Equal("SFX", Assert.Single(app.Stage.Root.Subtree().OfType<SFX>()).Owner.Name);

        var newcomer = new SceneObject { Name = "Scene SFX" };
        app.Layer().Add(newcomer).Holding(new SFX());
        // A second player takes the object that carries it along, not just itself.
        Assert.True(newcomer.IsDestroyed);

        // TestApp registers "Screen"; the player must outlive the change of scene.
        app.Stage.Scenes.Load("Screen");
        app.Step();
        Assert.Same(player, SFX.Instance);
        Assert.False(player.IsDestroyed);
    }

    [Fact]
    public void A_card_collection_shown_from_a_smaller_atlas_keeps_each_card_in_its_place()
    {
        using Texture full = new(400, 200), half = new(200, 100);
        var back = new Quad { Sprite = new Sprite(full, new Rect(0, 0, 100, 200)) };
        var face = new Quad { Sprite = new Sprite(full, new Rect(100, 40, 100, 160)) };
        var cards = new CardSpriteCollection([back, face]);

        cards.SetMaterial(half);

        Assert.All(cards.renderers, card => Assert.Same(half, card.Sprite!.Texture));
        // Half the atlas width and height halves each number of (100, 40, 100, 160), so the card
        // shows the same part of the picture.
        Assert.Equal(new Rect(50, 20, 50, 80), face.Sprite!.Rect);
        Assert.Equal(face.Sprite, cards.Instantiate(1).Sprite);
    }
}

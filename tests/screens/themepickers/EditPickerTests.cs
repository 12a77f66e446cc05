/*
 * Opens the theme picker for editing and follows the player's choice back to a studio scene that
 * holds only a probe. Pick sets the scene history and loads the picker, and StudioProbe keeps the
 * config injected on the return, where the test reads it. The studio scene has to be registered
 * before the picker can hand anything back.
 */
using Talvorn.Screens.Pickers;
using Talvorn.Themes;
using Talvorn.Themes.Metas;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Tests;

/// <summary>The picker as the studio opens it: the player's own themes, handed back to the studio.</summary>
public sealed class EditPickerTests
{
    [Fact]
    public void A_theme_of_more_pictures_than_slots_is_refused_and_the_studio_gets_the_chosen_one_or_none()
    {
        using var server = new TestServer();
        using var setup = new SetupRig(server, 1);
        var catalogue = setup.Themes.GetDashBoard(false);
        // Seven pictures are more than the player's slots and two are not, so one theme draws the
        // warning and the other goes through.
        foreach (var (name, pictures) in new[] { ("Seven", 7), ("Two", 2) })
            catalogue.AddOrUpdate(new PlayingCards
            {
                name = name,
                bundlePath = $"{name}.set",
                images = [.. Enumerable.Range(0, pictures).Select(Image.Create)],
            });
        setup.Rig.Stage.Scenes.Register(Scenes.STUDIO, () => new Widget().Holding(new StudioProbe()));

        Pick(setup);
        Assert.Equal(["Seven", "Two"], setup.Controller<DashBoardController>().themes.Select(theme => theme.name).Order());
        setup.Rig.Click("Seven");
        Assert.Equal(L.Dialogs.IMAGE_SLOT_COUNT_WARNING, setup.Rig.Dialog);
        setup.Rig.Confirm().Click("Two");
        Assert.Equal((Scenes.STUDIO, "Two", true),
            (setup.ActiveScene, setup.Controller<StudioProbe>().config!.Theme?.name, setup.Controller<StudioProbe>().config!.IsOpeningBack));

        Pick(setup);
        // Leaving without a choice still opens the studio as a return, with no theme in the
        // config.
        PrepareTableTests.Press(setup, Key.Escape);
        Assert.Equal((Scenes.STUDIO, null, true),
            (setup.ActiveScene, setup.Controller<StudioProbe>().config!.Theme, setup.Controller<StudioProbe>().config!.IsOpeningBack));
    }

    private static void Pick(SetupRig setup)
    {
        // The history is emptied and the studio pushed as the scene to go back to, so the second
        // call starts from the same place as the first.
        Scenes.Clear();
        Scenes.Push(Scenes.STUDIO);
        setup.Rig.Stage.Scenes.Load(Scenes.DASHBOARD, new DashBoardInitializer { action = Talvorn.Themes.DashBoardAction.Edit });
        setup.Rig.Step();
        setup.Rig.Settle();
    }

    private sealed class StudioProbe : Component
    {
        /// <summary>
        /// Null until the scene's injection calls Initialize.
        /// </summary>
        public StudioConfig? config;

        [Inject]
        public void Initialize(StudioConfig config) => this.config = config;
    }
}

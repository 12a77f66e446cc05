using Talvorn.Services;
using Talvorn.Themes;

namespace Talvorn.Screens;

/// <summary>
/// The entry of the play scene: builds the table of the configured game and hands it the app's services. Both games
/// are played in this one scene; only the chosen game's screen exists.
/// </summary>
public sealed class PlayGUI : Component
{
    public PlayTable? Screen { get; private set; }

    public static Widget Create() => new Widget { Name = "Play" }.Holding(new PlayGUI());

    [Inject]
    public void Initialize(Kernel kernel, Repository repository, ThemeManager? themeManager = null, PauseManager? pauseManager = null,
        ISocialFriends? socialManager = null, PushManager? pushManager = null, IMatchEndingAdHandler? matchEndingAdHandler = null)
    {
        var root = (Widget)Owner;
        (Widget view, PlayTable screen) = kernel.CurrentMatchConfig.ruleSet?.ruleBaseType switch
        {
            RuleBaseType.SpeedCatchLike => Catch(),
            RuleBaseType.CrazyEightsLike => Crazy(),
            _ => throw new ArgumentException("Invalid RuleBaseType"),
        };
        root.Add(view).Add(screen);
        Screen = screen;
        screen.Initialize(kernel, repository, themeManager, pauseManager, socialManager, pushManager, matchEndingAdHandler);

        static (Widget, PlayTable) Catch()
        {
            var view = new CatchView();
            return (view.Root, new CatchGUI(view));
        }

        static (Widget, PlayTable) Crazy()
        {
            var view = new CrazyView();
            return (view.Root, new CrazyGUI(view));
        }
    }
}

/// <summary>What the match driver calls to bring up the table: it loads the play scene with that driver.</summary>
public sealed class CrazyGUIFactory : IPlayUIFactory
{
    public void Create(Kernel playKernel) => Stage.Current.Scenes.Load(Scenes.CRAZYPLAY, playKernel);
}

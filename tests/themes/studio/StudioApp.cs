/*
 * Hosts the studio scene for tests, without a window or a real device. The constructor sets up the
 * device, the services and the scenes, in that order, then loads the studio and runs one frame.
 * Tests act through Tap, Click, Back and Menu, which send input to the stage and then step a
 * frame, so the effect can be read as soon as they return. View, Editor and Dialog are looked up
 * through the active scene at each access, so they work only while the studio is that scene.
 */
using System.Numerics;
using EngineEx;
using Microsoft.Extensions.DependencyInjection;
using Talvorn.Services;
using Talvorn.Toolkit;

namespace Talvorn.Themes.Tests;

/// <summary>The studio scene on a stage of its own, over a fresh store, stepped and clicked by hand.</summary>
internal sealed class StudioApp : IHost, IDisposable
{
    /// <summary>
    /// The social manager and the picker are registered only when given, so a test can also run the
    /// studio without them. A store passed in is disposed along with the app.
    /// </summary>
    public StudioApp(ISocialManager? social = null, IPicturePicker? picker = null, AppType app = AppType.DROVASK, Store? store = null)
    {
        Store = store ?? new Store();
        new AppScope().Enter();
        // The current device is static: creating another StudioApp replaces it for both.
        Device.Current = new Device
        {
            PersistentDataPath = Store.Manager.PersistentDataPath,
            Platform = Platform.Android,
            ApplicationIdentifier = app == AppType.DROVASK ? AppId.DROVASK : AppId.TALVORN,
        };
        Stage = new Stage(this);
        Pause = new PauseManager(Store.Repository);
        var services = new ServiceCollection().AddSingleton(Store.Manager).AddSingleton(Store.Repository).AddSingleton(Pause)
            .AddSingleton(typeof(AppType), app);
        if (social is not null)
        {
            var factory = new SocialFactory { SocialType = social.SocialType };
            factory.Add(social);
            services.AddSingleton(factory);
        }
        if (picker is not null)
            services.AddSingleton(picker);
        // The services have to be in place before Load creates the studio.
        Stage.Scenes.Services = services.BuildServiceProvider();
        Stage.Scenes.Register(Scenes.STUDIO, StudioView.Create);
        // Empty widgets stand in for the other scenes, so that leaving the studio has somewhere to
        // go.
        Stage.Scenes.Register(Scenes.HOME, () => new Widget());
        Stage.Scenes.Register(Scenes.DASHBOARD, () => new Widget());
        Stage.Scenes.Load(Scenes.STUDIO);
        Step();
    }

    public Store Store { get; }
    public PauseManager Pause { get; }
    public Stage Stage { get; }
    public StudioView View => Controller.view;
    /// <summary>
    /// Single throws when the active scene holds no studio controller, for instance after going to
    /// the home scene.
    /// </summary>
    public StudioController Controller => Stage.Scenes.Active!.Children.OfType<StudioController>().Single();
    public ThemeEditor Editor => Controller.ThemeEditor;
    public Vector2 PixelSize => new(540, 960);
    public string Clipboard { get; set; } = "";

    /// <summary>
    /// Null when no dialog is open, which is how tests show that no question was asked.
    /// </summary>
    public ModalDialog? Dialog => View.modalDialogContainer.Subtree().OfType<ModalDialog>().FirstOrDefault();

    /// <summary>
    /// Each frame lasts a sixtieth of a second, so 60 frames pass one second. The layout after it
    /// gives new widgets their place.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Stage.Step(1 / 60f);
            Stage.Layout();
        }
    }

    public void Click(UIButton button) => Tap(button.button!);

    public void Tap(Widget widget)
    {
        // A test may have changed the widgets since the last frame, and the centre must be taken
        // from their present layout.
        Stage.Layout();
        var point = widget.ToCanvas(widget.Area.Center);
        // The press is sent to a point on the canvas and not to the widget, so the stage finds its
        // target as it would for a finger.
        Stage.Input.PointerDown(point);
        Stage.Input.PointerUp(point);
        Step();
    }

    public void Back() => Press(Key.Escape);

    public void Menu() => Press(Key.Menu);

    private void Press(Key key)
    {
        Stage.Input.KeyDown(key);
        Stage.Input.KeyUp(key);
        Step();
    }

    /// <summary>The buttons of the slot list's cells, in order.</summary>
    public List<UIButton> Slots => [.. View.slotGrid.Subtree().OfType<UIButton>()];

    /// <summary>
    /// Goes through the menu and the name dialog as a player would, except that the name is set
    /// directly and not typed.
    /// </summary>
    public void CreateTheme(string name)
    {
        Click(View.buttonMenu);
        Click(View.buttonNew);
        View.inputFieldName.Text = name;
        Click(View.buttonNewOK);
    }

    public void SetTextInput(Rect? area) { }

    /// <summary>
    /// Reports success without opening anything.
    /// </summary>
    public bool OpenUrl(string url) => true;

    public void Quit() { }

    public void Dispose() => Store.Dispose();
}

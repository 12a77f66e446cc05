/*
 * Draws the app's full screens into bitmaps: home in several states, the launcher at several
 * steps, the desktop sign-in and the developers' start. Views are created with their components
 * switched off by Stopped, so that no controller runs before its surroundings are ready. Home then
 * switches them on again, gives the stage a Services made for the picture, injects it and steps
 * once before any extra action; the launcher's own components stay off. Shared state such as
 * Localization and Device is set inside the build callback, before the view that reads it is
 * created.
 */
using System.Reflection;
using EngineEx;
using Talvorn.App;
using Talvorn.Game;
using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;
using Talvorn.Net;
using Talvorn.Screens;
using Talvorn.Screens.Rules;
using Talvorn.Services;
using Talvorn.Standins;
using Talvorn.Themes;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Gallery;

/// <summary>The app's own screens: the home screen with its quit dialog, the launcher's consent and sign-in, and the developers' start.</summary>
internal sealed class AppSheet : Sheet
{
    public override string Name => "app";

    public override IEnumerable<(string Name, SKBitmap Picture)> Draw(string language)
    {
        var people = language == "ko" ? Samples.KoreanNames : Samples.EnglishNames;
        // The product is taken before the division, so the integer result is cut only once: a
        // threshold of 1000 would give 620 XP, a bar at 62 percent.
        yield return ("home", Home(language, people[0], level: 12, xp: DataCalculator.GetXpTreshold(12) * 62 / 100, hearts: 1500, gold: 2350, crystals: 120));
        yield return ("home-full", Home(language, people[1] + people[6] + people[2], level: LevelXp.MAX_LEVEL, xp: 0,
            hearts: DataCalculator.MAX_HEART, gold: DataCalculator.MAX_GOLD, crystals: 9_999_999));
        yield return ("home-quit", Home(language, people[0], level: 12, xp: DataCalculator.GetXpTreshold(12) * 62 / 100, hearts: 1500, gold: 2350, crystals: 120,
            act: home => home.Subtree().OfType<HomeController>().Single().OpenQuitDialog()));
        // Where no browser opens, the home screen shows the page's address as this.
        yield return ("home-gallery", Home(language, people[0], level: 12, xp: DataCalculator.GetXpTreshold(12) * 62 / 100, hearts: 1500, gold: 2350, crystals: 120,
            act: home => Notice.Show((Widget)home.Subtree().First(it => it.Name == ModalDialog.CONTAINER),
                AppSettings.Local("http://127.0.0.1:5080/", "gallery", "presence",
                    app: language == "ko" ? AppType.DROVASK : AppType.TALVORN).GalleryPage)));
        yield return ("home-push-invitation", Home(language, people[0], level: 12, xp: 0, hearts: 1500, gold: 2350, crystals: 120,
            act: home => Invite(home, people[1] + people[6], withQuestion: false)));
        yield return ("home-invited", Home(language, people[0], level: 12, xp: 0, hearts: 1500, gold: 2350, crystals: 120,
            act: home => Invite(home, people[1] + people[6], withQuestion: true)));
        yield return ("launcher-intro", Launcher(language, view => IntroMovie.Play(view, withSound: false)));
        // Picks the consent sheet by its position in the widget tree: the first for Korean, the
        // second for other languages. Reordering the launcher's sheets changes which one is drawn.
        yield return ("launcher-consent", Launcher(language, view => Sheets(view)[language == "ko" ? 0 : 1].Show()));
        yield return ("launcher-ad-warning", Launcher(language, view =>
        {
            Sheets(view)[0].Show();
            Ask(view, L.Dialogs.AD_WARNING);
        }));
        // Single throws unless the launcher holds exactly one spinner, so adding a second would
        // break this picture.
        yield return ("launcher-signing-in", Launcher(language, view => view.Subtree().OfType<Spinner>().Single().Show()));
        yield return ("launcher-login-fail", Launcher(language, view => Ask(view, L.Dialogs.SOCIAL_LOGIN_FAIL)));
        yield return ("signin-held", SignIn(language, held: people[0]));
        yield return ("signin-name-missing", SignIn(language, held: null));
        yield return ("developer", Offscreen.Shoot(language, () =>
        {
            // Toggles in a group are the language radios, and their order in the tree matters:
            // index 1 is Korean, index 0 the other language.
            var view = Stopped(DebugLauncherView.Create("ghost"));
            // As the controller leaves it: the radio of the language shown is on.
            view.Subtree().OfType<Toggle>().Where(it => it.Group is not null).ElementAt(language == "ko" ? 1 : 0).IsOn = true;
            return view;
        }));
    }

    private static SKBitmap Home(string language, string name, int level, int xp, int hearts, int gold, int crystals,
        Action<Widget>? act = null)
    {
        // Assigned while the scene is built and read in the second callback, which runs after it;
        // hence the null-forgiving marks there.
        Widget? home = null;
        return Offscreen.Shoot(language, () =>
        {
            Localization.AddTables(typeof(HomeView).Assembly);
            // The app's identity follows the language, and is set before the view is created so
            // that whatever reads it sees the right app.
            Device.Current = Device.Current with { ApplicationIdentifier = language == "ko" ? AppId.DROVASK : AppId.TALVORN };
            // The controller waits for its services, which only the stage can hand it.
            return home = Stopped(HomeView.Create());
        }, app =>
        {
            // Undoes Stopped. From here to act the order matters: services are set before Inject
            // hands them out, and both come before the step in which the controllers use them.
            foreach (var component in home!.Subtree().OfType<Component>())
                component.IsActive = true;
            app.Stage.Scenes.Services = new Services(language, name, level, xp, hearts, gold, crystals);
            app.Stage.Scenes.Inject(home!);
            // A step of zero seconds lets the components run without time passing, so act finds
            // the home screen already filled.
            app.Stage.Step(0);
            act?.Invoke(home!);
        });
    }

    /// <summary>The launcher's scene as it stands at one step, its controller held so that no request goes out.</summary>
    private static SKBitmap Launcher(string language, Action<Widget> show) => Offscreen.Shoot(language, () =>
    {
        Localization.AddTables(typeof(HomeView).Assembly);
        Device.Current = Device.Current with { ApplicationIdentifier = language == "ko" ? AppId.DROVASK : AppId.TALVORN };
        var view = Stopped(LauncherView.Create());
        // Runs after Stopped, so components that show adds, such as a dialog, are not switched off
        // with the launcher's own. The scene is not on the stage yet, which is why a dialog is
        // resized only in the second callback.
        show(view);
        return view;
    }, app => app.Stage.Root.Subtree().OfType<ModalDialog>().FirstOrDefault()?.Resize());

    /// <summary>
    /// The desktop's sign-in over the launcher: after a log-out it offers the identity held, else it asks for a name,
    /// here after Continue was pressed with none.
    /// </summary>
    private static SKBitmap SignIn(string language, string? held) => Offscreen.Shoot(language, () =>
    {
        Localization.AddTables(typeof(HomeView).Assembly);
        // The sign-in's texts come from a second assembly; the Continue button is later found by
        // its translated label.
        Localization.AddTables(typeof(DesktopPlatforms).Assembly);
        Device.Current = Device.Current with { ApplicationIdentifier = language == "ko" ? AppId.DROVASK : AppId.TALVORN };
        return Stopped(LauncherView.Create());
    }, app =>
    {
        var platform = language == "ko" ? SocialType.Kakao : SocialType.Facebook;
        // A new folder for each picture, so that no identity from an earlier one is offered. The
        // key written below carries the platform's number, and the sign-in is built for that same
        // platform.
        var secrets = new ProtectedSecrets(new SecretStore(System.IO.Directory.CreateTempSubdirectory("gallery-signin-").FullName));
        // The identity as the sign-in keeps it once the server has issued one.
        if (held is not null)
            secrets.Write($"identity_{(int)platform}", Json.Serialize(new LocalIdentity(1, platform, held, "secret")));
        // Built after the identity is stored, so that the log-out and log-in that follow find it.
        var signIn = new LocalSignIn(platform, new PlatformWebClient(new FramePump(TimeProvider.System)), "http://127.0.0.1:9/", secrets);
        if (held is not null)
            signIn.Logout();
        // With an identity held, this follows a log-out and offers that name. With none, the click
        // below presses Continue on an empty name: it finds the label by its text, then climbs to
        // the nearest button around it.
        signIn.Login();
        if (held is null)
            app.Click(app.Stage.Root.Subtree().OfType<Label>().First(label => label.Text == Localization.Get("Standins/CONTINUE"))
                .Lineage().OfType<Button>().First());
    });

    /// <summary>
    /// A friend's invitation to a secret table as the desktop's push shows it over home, the longest names made, or the
    /// question that clicking it asks.
    /// </summary>
    private static void Invite(Widget home, string inviter, bool withQuestion)
    {
        var master = Guid.NewGuid();
        var table = new Table(AppType.TALVORN, "http://127.0.0.1:9/", RuleSetRow.OFFICIAL_RULESETS[0], MatchType.PrivateMultiplay,
            Guid.NewGuid(), null, false, 2, 4, master, [], true, true, Publicity.Private, AiCompensation.Always,
            MatchState.Waiting, DateTime.MaxValue, DateTime.UtcNow);
        // Only the push needs the invitation; the question is made from the inviter's name alone.
        var invitation = new Invitation(Guid.NewGuid(), table, inviter, L.INVITATION_PUSH_TITLE, L.INVITATION_PUSH_CONTENT,
            DateTime.MaxValue);
        if (withQuestion)
        {
            // The question is drawn in place of the push, so this branch returns before anything
            // is delivered. The dialog is resized last, when its text and both buttons are set.
            var dialog = ModalDialog.Load((Widget)home.Subtree().First(it => it.Name == ModalDialog.CONTAINER));
            dialog.Content = string.Format(L.Dialogs.FORMAT_INVITED, inviter);
            dialog.EnableYes();
            dialog.EnableNo();
            dialog.Resize();
            return;
        }
        Localization.AddTables(typeof(DesktopPush).Assembly);
        var push = new DesktopPush("gallery");
        // The data of a push is text only: the type travels as the enum's number and the
        // invitation as JSON, so both must stay in the form DesktopPush reads.
        push.Deliver(invitation.title, invitation.content, new Dictionary<string, string>
        {
            ["pushType"] = $"{(int)PushType.Invitation}",
            ["json"] = Json.Serialize(invitation),
        });
        // Deliver is given no stage, so the notice needs this update with home's. Home has a stage
        // here because Invite runs as the act of Home, after the scene is up.
        push.Update(home.Stage);
    }

    private static T Stopped<T>(T view) where T : Widget
    {
        // Reaches only the components in the tree at this moment; those added later keep their own
        // state. The same view is returned, so a call can wrap its creation.
        foreach (var component in view.Subtree().OfType<Component>())
            component.IsActive = false;
        return view;
    }

    /// <summary>
    /// Matches by name and keeps the order of the tree, on which callers rely when they index the
    /// list.
    /// </summary>
    private static List<Widget> Sheets(Widget view) => [.. view.Subtree().OfType<Widget>().Where(it => it.Name == "Sheet")];

    private static void Ask(Widget view, string content)
    {
        // First throws if the view has no dialog container. The dialog is not resized here, as
        // Launcher does that once it is on the stage.
        var dialog = ModalDialog.Load((Widget)view.Subtree().First(it => it.Name == ModalDialog.CONTAINER));
        dialog.Content = content;
        dialog.EnableYes();
        dialog.EnableNo();
    }

    /// <summary>What the composition root binds, for an account that lives only in memory.</summary>
    private sealed class Services : IServiceProvider
    {
        /// <summary>
        /// Keyed by exact type: a service is found under the type it was bound to, not under its
        /// base types or interfaces.
        /// </summary>
        private readonly Dictionary<Type, object> bound = [];

        public Services(string language, string name, int level, int xp, int hearts, int gold, int crystals)
        {
            // A new folder for each account, so that preferences and themes stored for one picture
            // do not carry over to the next.
            var folder = System.IO.Directory.CreateTempSubdirectory("gallery-app-").FullName;
            var dispatch = new Dispatch { api = "http://127.0.0.1:9/", presence = "http://127.0.0.1:9/" };
            var http = new HttpJsonClient(1, null, new FramePump(TimeProvider.System));
            var preferences = new Preferences(new KeyValueStore(folder), "gallery") { enableBgm = false };
            // Nothing logs in to this repository, so its private accountData field is set by
            // reflection below. Renaming that field still compiles, but GetField then gives null
            // and this constructor throws.
            var repository = new Repository(http, dispatch, null, "gallery", preferences, disableKakaoLog: true);
            var now = DateTime.UtcNow;
            var app = language == "ko" ? AppType.DROVASK : AppType.TALVORN;
            // The account as a log-in would leave it; the gallery has no server to log in to.
            typeof(Repository).GetField("accountData", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(repository,
                new AccountData(Guid.NewGuid(), app, SocialType.Anonymous, 4217, Guid.NewGuid(), name, null, 3, false, 10,
                    false, now, false, null, null, 0, now));
            // The figures are put in the cache as status records, all stamped with the one moment
            // taken above, which the account uses too.
            repository.UpdateStatusCache(new (StateType Type, int Value)[]
            {
                (StateType.Level, level), (StateType.XP, xp), (StateType.Heart, hearts), (StateType.Gold, gold),
                (StateType.Crystal, crystals),
            }.Select(status => new StatusData(Guid.Empty, status.Type, status.Value, now, now)));
            // Shares the repository bound below, so the kernel and the controllers see the same
            // account.
            var kernel = new Kernel(app, repository, CardGames.Factories(), new CrazyGUIFactory(), new LoadBalanceClient(http, dispatch, null, ""),
                new MultiplayClient(app, dispatch, repository, null), new EnglishNameGenerator());
            var social = new SocialFactory { SocialType = SocialType.Anonymous };
            // The same number and social type as in the account data above, so the two describe
            // one player.
            social.Add(new AnonymousSocialManager { SocialId = 4217 });
            // Each is bound under its runtime type, so a service that is asked for by interface
            // needs a line of its own after the loop.
            foreach (var service in new object[]
            {
                repository, kernel, social, new PauseManager(repository), new NullIgawAdHandler(),
                new PushManager(http, dispatch, null, new DesktopPush("gallery")), new AppId(1),
                new ThemeManager(folder, repository, new ZipManager(folder)),
                AppSettings.Local("http://127.0.0.1:9/", "gallery", "presence"),
            })
                bound[service.GetType()] = service;
            bound[typeof(IAppExitAdHandler)] = new NullAppExitAdHandler();
            // The instance from the loop again, so both keys give one object; this line must
            // therefore stay after the loop.
            bound[typeof(IIgawAdHandler)] = bound[typeof(NullIgawAdHandler)];
        }

        /// <summary>
        /// Gives null for a type that is not bound, as IServiceProvider expects, so a controller's
        /// new dependency has to be added to the constructor.
        /// </summary>
        public object? GetService(Type serviceType) => bound.GetValueOrDefault(serviceType);
    }
}

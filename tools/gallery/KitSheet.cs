/*
 * Composes screens directly from Kit's building blocks and pictures them, some with a dialog,
 * loading screen, message box or open dropdown on top. Home, Ranking and Controls build the widget
 * trees; the second lambda given to Offscreen.Shoot then acts on the finished, laid-out stage. The
 * two halves meet through widget names: the builders name holders such as "Dialogs", "Loading" and
 * "Message Holder", and Draw finds them by those strings. Renaming one side alone breaks the
 * picture.
 */
using EngineEx;
using Talvorn.Engine;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Gallery;

/// <summary>The kit's pieces, and the dialog, loading screen and message box over them.</summary>
internal sealed class KitSheet : Sheet
{
    public override string Name => "kit";

    public override IEnumerable<(string Name, SKBitmap Picture)> Draw(string language)
    {
        var people = language == "ko" ? Samples.KoreanNames : Samples.EnglishNames;
        yield return ("home", Offscreen.Shoot(language, () => Home(people[0])));
        // The list is built without rows, and Fill loads them once the tree is on the stage.
        yield return ("ranking", Offscreen.Shoot(language, () => Ranking(people, out _), Fill));
        yield return ("dialog", Offscreen.Shoot(language, () => Ranking(people, out var container), app =>
        {
            Fill(app);
            // The dialog goes into the holder that Ranking names "Dialogs"; a missing holder stops
            // the run here.
            var dialog = ModalDialog.Load(app.Stage.Find("Dialogs") as Widget ?? throw new InvalidOperationException());
            dialog.Content = L.Dialogs.CONFIRM_DELETE;
            dialog.EnableYes(() => { });
            dialog.EnableNo(() => { });
            // Called after the content and both buttons are set, so that the size is worked out
            // from what the dialog finally holds.
            dialog.Resize();
            app.Hover(dialog.buttonYes.button!);
        }));
        yield return ("controls", Offscreen.Shoot(language, Controls, app =>
        {
            // Hover and press go to two different buttons, which Controls names for this purpose.
            // The hover comes first, as the press moves on to the other button and is not
            // released.
            app.Hover((Widget)app.Stage.Find("Hovered")!);
            app.Press((Widget)app.Stage.Find("Pressed")!);
        }));
        yield return ("loading", Offscreen.Shoot(language, () => Ranking(people, out _), app =>
        {
            // Fill is not called for this picture, so the ranking behind the loading screen has no
            // rows.
            var screen = LoadingScreen.Load((Widget)app.Stage.Find("Loading")!, true, false);
            screen.Message = L.Loading.QUICK_MATCHING;
            // Shoot steps just one second after this, so the timeout of twenty seconds cannot run
            // out before the picture is taken.
            screen.StartTimeout(TimeSpan.FromSeconds(20));
        }));
        yield return ("message", Offscreen.Shoot(language, () => Home(people[0]), app =>
        {
            var box = MessageBox.Load((Widget)app.Stage.Find("Message Holder")!);
            box.Message = string.Format(L.Messages.FORMAT_PARTICIPANT_ENTERED, people[3]);
            // Opened before Shoot's last ten steps of 0.1 seconds, which give the box a second to
            // appear.
            box.Open();
        }));
        yield return ("choices", Offscreen.Shoot(language, Controls, app =>
        {
            // Takes the first dropdown in the tree, which is the one in the rule section of
            // Controls.
            var dropdown = app.Stage.Root.Subtree().OfType<Dropdown>().First();
            // The dropdown's area is read next, so the layout has to be current or the tap could
            // miss it.
            app.Stage.Layout();
            var point = dropdown.ToCanvas(dropdown.Area.Center);
            app.Stage.Input.PointerDown(point);
            app.Stage.Input.PointerUp(point);
        }));
        // Shows avatars, wallet and chips with long figures to test their widths. The With lambdas
        // can use heart, gold, xp and the like because the call before each With has already
        // assigned them.
        yield return ("seats", Offscreen.Shoot(language, () => Kit.Screen(Kit.Column(
            Kit.Row(Kit.Avatar(() => 5, 140, () => 12), Kit.Avatar(() => ProfileImageLoader.ROBOT, 140, () => 1),
                Kit.Avatar(() => 25, 140, () => 99)).With(it => it.Justify = Alignment.Center),
            Kit.Wallet(out var heart, out var gold, out var crystal).With(_ =>
                (heart.Text, gold.Text, crystal.Text) = ("600,000", "100,000", "9,999,999")),
            Kit.Row(Kit.Chip(Icon.Xp, out var xp).Grow().With(_ => xp.Text = "1,234,567"),
                Kit.Chip(Icon.FreePass, out var pass).Grow().With(_ => pass.Text = string.Format(L.FORMAT_DAYS, 29.5))),
            Kit.Panel(Kit.Heading(() => people[1]), Kit.Text(() => L.RuleSet.SPEED_CATCH_LIKE_DETAIL),
                Kit.Note(() => L.RuleSet.JOKER_XRAY_DETAIL)))
            .Padded(Metrics.MARGIN))));
        // Offsets count from the anchor, with x growing to the right and y downwards, so widgets
        // at the right or bottom edge need negative values to move inwards.
        yield return ("table", Offscreen.Shoot(language, () => Kit.Table(
            Kit.RoundButton(Icon.Menu, out _).At(Anchor.TopLeft, Metrics.MARGIN, Metrics.MARGIN),
            Kit.RoundButton(Icon.Chat, out _).At(Anchor.TopRight, -Metrics.MARGIN, Metrics.MARGIN),
            Kit.Avatar(() => ProfileImageLoader.ROBOT, 120, () => 7).At(Anchor.Top, 0, 40),
            Kit.Avatar(() => 4, 120, () => 18).At(Anchor.Left, Metrics.MARGIN, -300),
            Kit.Avatar(() => 9, 120, () => 23).At(Anchor.Right, -Metrics.MARGIN, -300),
            Kit.Avatar(() => 3, 140, () => 12).At(Anchor.BottomLeft, Metrics.MARGIN, -Metrics.MARGIN),
            new Widget { Name = "Message Holder" }.Across(0.5f, Metrics.MARGIN * 3).High(120)), app =>
        {
            var box = MessageBox.Load((Widget)app.Stage.Find("Message Holder")!);
            box.Message = string.Format(L.Messages.FORMAT_USE_FREE_PASS, people[6]);
            box.Open();
        }));
        // Lays the settings sheet over the home screen, with one checkbox left off to show both
        // states.
        yield return ("sheet", Offscreen.Shoot(language, () => Kit.Screen(
            Home(people[0]),
            Kit.Sheet(() => L.SETTING, out _,
                Kit.Checkbox(() => L.BGM, out var music).With(it => it.IsOn = true),
                Kit.Checkbox(() => L.SFX, out _),
                Kit.Checkbox(() => L.INVITATION_PUSH, out _).With(it => it.IsOn = true),
                Kit.Note(() => L.INVITATION_PUSH_DETAIL),
                Kit.Row(Kit.SecondaryButton(() => L.LOGOUT, out _).Grow(), Kit.PrimaryButton(() => L.OK, out _).Grow())))));
    }

    // The home screen's tiles, a row each.
    private static readonly (Icon Icon, Color Color, Func<string> Caption)[] TILES =
    [
        (Icon.Pencil, Palette.Mint, () => L.RULE_MAKER),
        (Icon.Picture, Palette.Sky, () => L.THEME),
        (Icon.Shop, Palette.Sun, () => L.SHOP),
        (Icon.Trophy, Palette.Sun, () => L.RANK),
        (Icon.Lightning, Palette.Coral, () => L.CHARGER),
        (Icon.Inbox, Palette.Mint, () => L.MESSAGE),
    ];

    /// <summary>
    /// The bar's 0.62 and the "62%" beside it are separate values and have to be changed together.
    /// The tile captions are functions because TILES is built once and serves both languages:
    /// stored strings would keep the language of the first picture.
    /// </summary>
    private static Widget Home(string name) => Kit.Screen(Kit.Column(
        Kit.Row(
            Kit.Avatar(() => 3, 140),
            Kit.Column(
                Kit.Heading(() => name).With(it => it.Wraps = false),
                Kit.Row(Kit.Value(() => Kit.Level(12)).With(it => (it.Color, it.Align) = (Palette.Sun, Alignment.Start)).Wide(130),
                    Kit.Progress(() => 0.62f).Grow().At(Anchor.Left), Kit.Note(() => "62%").Wide(90)))
                .With(it => it.Justify = Alignment.Center).Grow()).High(140),
        Kit.Wallet(out var heart, out var gold, out var crystal).With(_ =>
        {
            // The amounts are plain text, so the thousands separators are typed in and do not
            // follow the language.
            heart.Text = "1,500";
            gold.Text = "2,350";
            crystal.Text = "120";
        }),
        new Widget().High(300),
        Kit.HeroButton(() => L.PLAY, out _),
        new Grid(3) { Spacing = Metrics.GAP }.Holding(
            TILES.Select(tile => Kit.Tile(tile.Icon, tile.Color, tile.Caption, out _))),
        Kit.Row(Kit.Link(() => L.Help.HELP, out _).Grow(), Kit.Link(() => L.GALLERY, out _).Grow(),
            Kit.Link(() => L.SETTING, out _).Grow(), Kit.Link(() => L.QUIT, out _).Grow()))
        .Padded(Metrics.MARGIN), new Widget { Name = "Message Holder" }.Across(0, Metrics.MARGIN, 380).High(200));

    /// <summary>
    /// The dialogs holder is assigned inside the argument list, which both adds it to the screen
    /// and hands it to the caller. The row function runs for rows loaded later by Fill, and its
    /// last argument is true only for position 3, so one row stands out.
    /// </summary>
    private static Widget Ranking(IReadOnlyList<string> people, out Widget dialogs) => Kit.Screen(
        Kit.Page(() => L.RANK, out _,
            Kit.Tabs([() => L.RANK_FRIENDS, () => L.RANK_ALL], out _),
            Kit.List<Samples.Rank>((row, rank) => row.Set(rank.Name, Kit.Level(rank.Level), $"{rank.Points:N0} XP",
                rank.Position, rank.Picture, rank.Position == 3), () => L.NO_FRIEND, out _).Grow()),
        dialogs = new Widget { Name = "Dialogs" },
        new Widget { Name = "Loading" });

    /// <summary>
    /// Has the shape of Shoot's act parameter, so it can be passed directly or called from a longer
    /// action.
    /// </summary>
    private static void Fill(Offscreen app)
    {
        // Single demands exactly one list of this type on the stage, so the method suits screens
        // made by Ranking and throws on one without such a list.
        var list = app.Stage.Root.Subtree().OfType<RecyclingList<Samples.Rank, ListRow>>().Single();
        // No language is passed in, so it is read back from Localization, which Offscreen sets to
        // "Korean" or "English" and not to "ko" or "en".
        var people = Localization.Language == "Korean" ? Samples.KoreanNames : Samples.EnglishNames;
        list.Reload(Samples.Ranks(people));
    }

    /// <summary>
    /// Serves both the "controls" and the "choices" pictures, so a change here shows in each.
    /// </summary>
    private static Widget Controls()
    {
        // All three radio buttons must share this group to act as one choice; the middle one
        // starts switched on.
        var group = new ToggleGroup();
        var seats = new Stack(Axis.Horizontal) { Spacing = Metrics.GAP }.Holding(
            Kit.Radio(() => L.P2, group, out _).Grow(), Kit.Radio(() => L.P3, group, out _).Grow().With(it => it.IsOn = true),
            Kit.Radio(() => L.P4, group, out _).Grow());
        // Start and delete are made non-interactive to show the disabled look, and the list at the
        // end is reloaded with no rows for its empty state.
        return Kit.Page(() => L.OPTIONS, out _, Kit.Scroll(
            Kit.Section(() => L.RULE,
                Kit.Dropdown([() => L.RuleSet.DROVASK, () => L.RuleSet.CRAZY_EIGHTS, () => L.RuleSet.CATCH_5], out _),
                Kit.Checkbox(() => L.ALLOW_FREE_CHAT, out _).With(it => it.IsOn = true),
                Kit.Checkbox(() => L.ALLOW_PRACTICE_MODE, out _),
                seats),
            Kit.Section(() => L.RULE_NAME,
                Kit.Field(() => L.RULE_NAME, out var field).With(it => it.Text = Localization.Language == "Korean" ? "우리 집 규칙" : "House Rules"),
                Kit.Field(() => L.SUPPORT_CONTENT, out _, multiline: true).High(200)),
            Kit.Row(Kit.SecondaryButton(() => L.CANCEL, out _).Grow().Named("Hovered"),
                Kit.PrimaryButton(() => L.SAVE, out _).Grow().Named("Pressed")),
            Kit.Row(Kit.SecondaryButton(() => L.DELETE, out var delete).Grow(), Kit.PrimaryButton(() => L.START, out var start).Grow()
                .With(_ => (delete.IsInteractive, start.IsInteractive) = (false, false))),
            Kit.Section(() => L.FRIENDS, Kit.List<Samples.Rank>((_, _) => { }, () => L.NO_FRIEND, out var empty).High(200)
                .With(it => it.Reload([]))))).Named("Page");
    }
}

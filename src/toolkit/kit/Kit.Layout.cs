namespace Talvorn.Toolkit;

public static partial class Kit
{
    /// <summary>The night sky over the whole canvas, holding a screen's layers.</summary>
    public static Widget Screen(params IEnumerable<Widget?> layers) =>
        new Widget { Name = "Screen", Skin = Skins.Night, Ink = Palette.OnNight, CatchesPointer = true }.Holding(layers);

    /// <summary>The green felt of the card table over the whole canvas.</summary>
    public static Widget Table(params IEnumerable<Widget?> layers) =>
        new Widget { Name = "Table", Skin = Skins.Felt, Ink = Palette.OnNight, CatchesPointer = true }.Holding(layers);

    /// <summary>
    /// The two layers over a screen that its overlays are loaded into: dialogs, and loading screens over them. Their
    /// children are the only record of what is open.
    /// </summary>
    public static Widget Overlays(out Widget modalDialogContainer, out Widget loadingScreenContainer) =>
        new Widget { Name = "Overlays" }.Holding(
            modalDialogContainer = new Widget { Name = ModalDialog.CONTAINER },
            loadingScreenContainer = new Widget { Name = LoadingScreen.CONTAINER });

    /// <summary>A screen with a title, a back button at its left, and its content in a column below.</summary>
    /// <remarks>A piece of the content that should take the remaining height, such as a list, is marked with
    /// <c>Grow()</c>.</remarks>
    public static Widget Page(Func<string> title, out UIButton close, params IEnumerable<Widget?> content) =>
        Screen(Column(content.Prepend(Header(title, out close))).Padded(new Edges(Metrics.MARGIN, 32, Metrics.MARGIN, Metrics.MARGIN)));

    /// <summary>A title with a back button at its left.</summary>
    public static Widget Header(Func<string> title, out UIButton close) =>
        new Widget { Name = "Header" }.High(Metrics.TARGET).Holding(
            Title(title).Padded(new Edges(Metrics.TARGET + Metrics.GAP, 0)),
            IconButton(Icon.Back, out close).At(Anchor.Left));

    public static Stack Column(params IEnumerable<Widget?> children) =>
        new Stack(Axis.Vertical) { Spacing = Metrics.GAP }.Holding(children);

    public static Stack Row(params IEnumerable<Widget?> children) =>
        new Stack(Axis.Horizontal) { Spacing = Metrics.GAP, Align = Alignment.Stretch }.Holding(children);

    /// <summary>A column that scrolls by wheel and by drag when it is taller than its room.</summary>
    public static ScrollView Scroll(params IEnumerable<Widget?> children) => new(Column(children));

    public static Surface Surface(Color color, params IEnumerable<Widget?> children) =>
        new Surface { Color = color }.Holding(children);

    /// <summary>A raised group of controls on the night background.</summary>
    public static Surface Panel(params IEnumerable<Widget?> children) =>
        Surface(Palette.Panel, Column(children)).Padded(Metrics.MARGIN);

    /// <summary>A paper card, as dialogs and sheets are made of.</summary>
    public static Surface Card(params IEnumerable<Widget?> children) =>
        new Surface { Color = Palette.Paper, CornerRadius = 40, Ink = Palette.OnPaper, CatchesPointer = true }
            .Holding(children);

    /// <summary>A titled group of content on a panel.</summary>
    public static Stack Section(Func<string> title, params IEnumerable<Widget?> content) =>
        Column(Heading(title).With(it => it.IsMuted = true), Panel(content));

    /// <summary>
    /// A panel that opens over a screen: a paper card with a title and a close button, over a scrim. Over the scene, the
    /// back key closes it as its close button does.
    /// </summary>
    public static Widget Sheet(Func<string> title, out UIButton close, params IEnumerable<Widget?> content)
    {
        var header = new Widget { Name = "Header" }.High(Metrics.TARGET).Holding(
            Heading(title).With(it => (it.Align, it.Wraps) = (Alignment.Center, false))
                .Padded(new Edges(Metrics.TARGET + Metrics.GAP, 0)),
            IconButton(Icon.Close, out close).At(Anchor.Right));
        var closing = close;
        return new Widget { Name = "Sheet", Skin = Skins.Scrim, CatchesPointer = true, Dismiss = closing.Press }.Holding(
            Card(Column(content.Prepend(header)).Padded(new Edges(Metrics.MARGIN, 32, Metrics.MARGIN, Metrics.MARGIN)))
                .Across(0.5f, Metrics.MARGIN));
    }

    /// <summary>Says that a list or a page has nothing to show, in its middle.</summary>
    public static Label Empty(Func<string> text) =>
        new() { Source = text, FontSize = Metrics.BODY, Wraps = true, IsMuted = true, Align = Alignment.Center };
}

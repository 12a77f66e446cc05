namespace Talvorn.Toolkit;

public static partial class Kit
{
    private const float ICON = 56;

    /// <summary>The one main action of a screen, on the sun.</summary>
    public static Button PrimaryButton(Func<string> caption, out UIButton button) =>
        Raised(Palette.Sun, Palette.OnPaper, caption, out button);

    /// <summary>A large main action, such as Play on the home screen.</summary>
    public static Button HeroButton(Func<string> caption, out UIButton button) =>
        Raised(Palette.Sun, Palette.OnPaper, caption, out button, 60).High(150 + Metrics.LIP);

    /// <summary>Any other action. It is light on paper and a lighter panel on the night.</summary>
    public static Button SecondaryButton(Func<string> caption, out UIButton button) =>
        Caption(new Button { Skin = SecondarySkin }, caption, Metrics.BODY, out button)
            .High(Metrics.TARGET + Metrics.LIP).Padded(new Edges(32, 0, 32, Metrics.LIP));

    /// <summary>A round button that shows only an icon, such as back, close or menu.</summary>
    public static Button IconButton(Icon icon, out UIButton button) =>
        new Button { Name = icon.ToString(), Skin = RoundHover }.Sized(Metrics.TARGET, Metrics.TARGET).Holding(
            Picture(icon).Sized(ICON, ICON).At(Anchor.Center), button = new UIButton());

    /// <summary>An icon on a dark disc, for the table's menu and chat, which stand on the felt.</summary>
    public static Button RoundButton(Icon icon, out UIButton button) =>
        new Button
        {
            Name = icon.ToString(),
            Skin = (painter, widget) => painter.Fill(widget.Area, Skins.StateColor(Palette.NightDeep.WithAlpha(0.8f), widget), widget.Area.Width),
        }.Sized(Metrics.TARGET, Metrics.TARGET).Holding(Picture(icon).Sized(ICON, ICON).At(Anchor.Center), button = new UIButton());

    /// <summary>A square tile with a coloured icon over its caption, as on the home screen.</summary>
    public static Button Tile(Icon icon, Color color, Func<string> caption, out UIButton button) =>
        new Button { Name = icon.ToString(), Skin = Skins.Flat(Palette.Panel) }.High(200).Holding(
            Column(Picture(icon, color).Sized(76, 76), new Label
            {
                Source = caption,
                FontSize = 38,
                Align = Alignment.Center,
            }).With(it => (it.Justify, it.Align, it.Spacing) = (Alignment.Center, Alignment.Center, 16)),
            button = new UIButton());

    /// <summary>A quiet action in text alone, such as the links at the foot of the home screen.</summary>
    public static Button Link(Func<string> caption, out UIButton button) =>
        Caption(new Button { Skin = Skins.Flat(Color.Clear) }, caption, 38, out button).High(Metrics.TARGET)
            .Padded(new Edges(Metrics.GAP, 0));

    public static Picture Picture(Icon icon, Color? tint = null) =>
        new() { Sprite = icon.Load(), Tint = tint, Name = icon.ToString() };

    private static Button Raised(Color face, Ink ink, Func<string> caption, out UIButton button, float size = Metrics.BODY) =>
        Caption(new Button { Skin = Skins.Raised(face), Ink = ink }, caption, size, out button)
            .High(Metrics.TARGET + Metrics.LIP).Padded(new Edges(32, 0, 32, Metrics.LIP));

    private static Button Caption(Button target, Func<string> caption, float size, out UIButton button) =>
        target.Holding(new Label { Source = caption, FontSize = size, IsBold = true, Align = Alignment.Center },
            button = new UIButton());

    /// <summary>On paper the ink is dark, and the button takes the light face that suits it.</summary>
    private static void SecondarySkin(Painter painter, Widget widget)
    {
        Skins.Raised(IsOnPaper(painter) ? Palette.PaperShade : Palette.Panel.Lighter(0.12f))(painter, widget);
    }

    /// <summary>Whether a piece stands on paper, whose ink is dark, rather than on the night.</summary>
    private static bool IsOnPaper(Painter painter) => painter.Ink.Strong == Palette.Ink;

    private static void RoundHover(Painter painter, Widget widget)
    {
        if (widget.IsHovered || widget.IsPressed)
            painter.Fill(widget.Area, painter.Ink.Strong.WithAlpha(widget.IsPressed ? 0.2f : 0.1f), widget.Area.Width);
    }
}

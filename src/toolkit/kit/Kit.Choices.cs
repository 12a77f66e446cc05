using SkiaSharp;

namespace Talvorn.Toolkit;

public static partial class Kit
{
    private const float BOX = 60;

    /// <summary>A segmented control: one of its options is chosen at a time.</summary>
    public static Surface Tabs(IReadOnlyList<Func<string>> options, out UIRadio[] tabs)
    {
        var group = new ToggleGroup();
        var radios = new UIRadio[options.Count];
        var row = new Stack(Axis.Horizontal) { Align = Alignment.Stretch, Spacing = 8 };
        for (var i = 0; i < options.Count; i++)
        {
            var toggle = new Toggle { Group = group, IsOn = i == 0, Name = $"Tab {i}", Skin = TabSkin }.Grow();
            row.Add(toggle.Holding(
                new Label { Source = options[i], FontSize = Metrics.BODY, IsBold = true, Align = Alignment.Center },
                radios[i] = new UIRadio()).Bind(it => it.Ink = it.IsOn ? Palette.OnPaper : Palette.OnNight));
        }
        tabs = radios;
        return new Surface { Color = Palette.PanelDeep, CornerRadius = Metrics.TARGET / 2, Name = "Tabs" }
            .High(Metrics.TARGET + 12).Padded(6).Holding(row);
    }

    public static Toggle Checkbox(Func<string> caption, out UICheckbox checkbox) =>
        Choice(caption, null, DrawCheckbox, checkbox = new UICheckbox());

    public static Toggle Radio(Func<string> caption, ToggleGroup group, out UIRadio radio) =>
        Choice(caption, group, DrawRadio, radio = new UIRadio());

    /// <summary>A choice of one option from a list that opens under it.</summary>
    public static Dropdown Dropdown(IReadOnlyList<Func<string>> options, out Dropdown dropdown)
    {
        Dropdown? made = null;
        made = new Dropdown(options, index => DropdownRow(options[index], index == made?.Value), () => new Stack(Axis.Vertical)
        {
            Skin = PopupSkin,
            Ink = Palette.OnNight,
            CatchesPointer = true,
            Padding = 12,
        })
        {
            Name = "Dropdown",
            Skin = Skins.Flat(Palette.PanelDeep, 24),
            Padding = new Edges(32, 0, 24, 0),
        }.High(Metrics.TARGET).Holding(
            new Label { Source = () => made?.Caption ?? "", FontSize = Metrics.BODY }.Padded(new Edges(0, 0, ICON + 16, 0)),
            Picture(Icon.Down).Sized(ICON, ICON).At(Anchor.Right));
        return dropdown = made;
    }

    /// <summary>A text field; a multi-line one takes the height it is given.</summary>
    public static TextField Field(Func<string> placeholder, out TextField field, bool multiline = false, int maxLength = 1000)
    {
        field = new TextField
        {
            Name = "Field",
            Placeholder = placeholder,
            IsMultiline = multiline,
            MaxLength = maxLength,
            Style = new TextStyle(Metrics.BODY, Bold: false),
            Padding = new Edges(32, 22),
            Skin = FieldSkin,
        };
        return multiline ? field : field.High(Metrics.TARGET);
    }

    /// <summary>An option of an open list; the chosen one is bold and ticked.</summary>
    private static Button DropdownRow(Func<string> option, bool isChosen) =>
        new Button { Skin = Skins.Flat(Color.Clear, 16), Padding = new Edges(24, 0) }.High(Metrics.TARGET).Holding(
            new Label { Source = option, FontSize = Metrics.BODY, IsBold = isChosen }.Padded(new Edges(0, 0, ICON + 16, 0)),
            isChosen ? Picture(Icon.Check, Palette.Sun).Sized(ICON, ICON).At(Anchor.Right) : null);

    private static void PopupSkin(Painter painter, Widget widget)
    {
        painter.Fill(widget.Area with { Y = 12 }, Palette.NightDeep.WithAlpha(0.5f), 24);
        painter.Fill(widget.Area, Palette.Panel.Lighter(0.1f), 24);
        painter.Outline(widget.Area, Palette.Mist.WithAlpha(0.35f), 24, 3);
    }

    private static Toggle Choice(Func<string> caption, ToggleGroup? group, Action<Painter, Toggle, Rect> drawBox, Element element)
    {
        var toggle = new Toggle { Group = group, Name = "Choice" }.High(Metrics.TARGET);
        var box = new Widget().Sized(BOX, BOX).Skinned((painter, widget) => drawBox(painter, toggle, widget.Area));
        return toggle.Holding(new Stack(Axis.Horizontal) { Spacing = Metrics.GAP }.Holding(box, Text(caption).Grow()), element);
    }

    private static void DrawCheckbox(Painter painter, Toggle toggle, Rect area)
    {
        var face = toggle.IsOn ? Palette.Mint : Well(painter);
        painter.Fill(area, Skins.StateColor(face, toggle), 16);
        if (!toggle.IsOn)
        {
            painter.Outline(area, painter.Ink.Soft, 16, 4);
            return;
        }
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.X + 15, area.Y + 31);
        builder.LineTo(area.X + 26, area.Y + 42);
        builder.LineTo(area.X + 46, area.Y + 19);
        using var path = builder.Detach();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 7,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = Color.White.WithAlpha(painter.Opacity),
        };
        painter.Canvas.DrawPath(path, paint);
    }

    private static void DrawRadio(Painter painter, Toggle toggle, Rect area)
    {
        painter.Fill(area, Skins.StateColor(Well(painter), toggle), BOX / 2);
        painter.Outline(area, toggle.IsOn ? Palette.Mint : painter.Ink.Soft, BOX / 2, 4);
        if (toggle.IsOn)
            painter.Fill(area.Inflate(-15), Palette.Mint, BOX / 2);
    }

    /// <summary>The sunken face of a box or a field, on paper or on the night.</summary>
    private static Color Well(Painter painter) => IsOnPaper(painter) ? Palette.PaperShade : Palette.PanelDeep;

    private static void TabSkin(Painter painter, Widget widget)
    {
        if (widget is Toggle { IsOn: true })
            painter.Fill(widget.Area, Skins.StateColor(Palette.SunMuted, widget), widget.Area.Height / 2);
        else if (widget.IsHovered || widget.IsPressed)
            painter.Fill(widget.Area, Color.White.WithAlpha(widget.IsPressed ? 0.12f : 0.06f), widget.Area.Height / 2);
    }

    private static void FieldSkin(Painter painter, Widget widget)
    {
        painter.Fill(widget.Area, Well(painter), 24);
        var edge = widget is TextField { IsFocused: true } ? Palette.Sky : widget.IsHovered ? Palette.Mist.WithAlpha(0.6f) : Color.Clear;
        painter.Outline(widget.Area, edge, 24, 4);
    }
}

namespace Talvorn.Toolkit;

public static partial class Kit
{
    /// <summary>The player's three currencies as chips in a row.</summary>
    public static Stack Wallet(out Label textHeart, out Label textGold, out Label textCrystal) => Row(
        Chip(Icon.Heart, out textHeart).Grow(), Chip(Icon.Gold, out textGold).Grow(), Chip(Icon.Crystal, out textCrystal).Grow());

    /// <summary>An amount with the icon of what it counts.</summary>
    public static Surface Chip(Icon icon, out Label value) =>
        new Surface { Color = Palette.PanelDeep, CornerRadius = Metrics.TARGET / 2, Name = $"Chip {icon}" }
            .High(Metrics.TARGET).Padded(new Edges(24, 0, 28, 0)).Holding(
                Picture(icon).Sized(52, 52).At(Anchor.Left),
                value = Value(() => "").Padded(new Edges(60, 0, 0, 0)));

    /// <summary>A profile picture in its circle, with the level under it when one is given.</summary>
    public static Widget Avatar(Func<int> picture, float size = 112, Func<int>? level = null)
    {
        var portrait = new Picture { CornerRadius = size / 2, Fit = Fit.Stretch }.Sized(size, size)
            .Bind(it => it.Sprite = ProfileImageLoader.Load(picture()));
        if (level is null)
            return portrait;
        var badge = new Surface { Color = Palette.NightDeep, CornerRadius = 22 }.High(44).Padded(new Edges(16, 0))
            .Holding(new Label { FontSize = Metrics.SMALL, IsBold = true, Source = () => Level(level()) });
        return new Stack(Axis.Vertical) { Align = Alignment.Center, Spacing = -14, Name = "Avatar" }
            .Holding(portrait, badge);
    }

    /// <summary>A level as the kit shows it everywhere.</summary>
    public static string Level(int level) => string.Format(ScriptLocalization.Captions.FORMAT_LEVEL, level);

    /// <summary>A bar filled to a fraction from 0 to 1, such as the XP towards the next level.</summary>
    public static Meter Progress(Func<float> fraction, Color? color = null) =>
        new Meter { Color = color ?? Palette.Mint }.High(24).Bind(it => it.Fraction = fraction());

    public static Spinner Spinner() => new Spinner().Sized(120, 120);
}

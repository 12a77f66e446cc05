namespace Talvorn.Toolkit;

/// <summary>The colours of the whole app. No screen names a colour of its own.</summary>
public static class Palette
{
    public static readonly Color Night = Color.FromRgb(0x1D2F57);
    public static readonly Color NightDeep = Color.FromRgb(0x111B33);
    public static readonly Color Panel = Color.FromRgb(0x22345A);
    public static readonly Color PanelDeep = Color.FromRgb(0x18284A);
    public static readonly Color Paper = Color.FromRgb(0xFFF9EE);
    public static readonly Color PaperShade = Color.FromRgb(0xE6E9F0);
    public static readonly Color Ink = Color.FromRgb(0x1B2333);
    public static readonly Color InkSoft = Color.FromRgb(0x5D6780);
    public static readonly Color Mist = Color.FromRgb(0xA9B8D6);
    public static readonly Color Sun = Color.FromRgb(0xFFC531);
    public static readonly Color SunMuted = Color.FromRgb(0xB8902A);
    public static readonly Color Coral = Color.FromRgb(0xF0544F);
    public static readonly Color Mint = Color.FromRgb(0x3CC9A0);
    public static readonly Color Sky = Color.FromRgb(0x58B4F5);
    public static readonly Color Felt = Color.FromRgb(0x1F8A6B);
    public static readonly Color FeltDeep = Color.FromRgb(0x0D4538);
    public static readonly Color Scrim = Color.FromRgb(0x0A1020).WithAlpha(0.62f);

    /// <summary>Text and icons on the night background and its panels.</summary>
    public static readonly Ink OnNight = new(Color.White, Mist);

    /// <summary>Text and icons on paper and on the sun.</summary>
    public static readonly Ink OnPaper = new(Ink, InkSoft);
}

/// <summary>The sizes of the whole app, in canvas units.</summary>
public static class Metrics
{
    public const float MARGIN = 48;
    public const float GAP = 24;
    public const float CORNER = 32;
    public const float TITLE = 60;
    public const float BODY = 42;
    public const float SMALL = 32;
    public const float TARGET = 96;

    /// <summary>The darker edge under a raised button, which a press pushes in.</summary>
    public const float LIP = 8;
}

namespace Talvorn.Toolkit;

/// <summary>
/// The styled pieces that every screen is declared with, so that no screen has colours, sizes or drawing of its own.
/// A text is a function, read in every frame, so that it follows the language and the data at once.
/// </summary>
public static partial class Kit
{
    /// <summary>The title of a page, 60 units and bold.</summary>
    public static Label Title(Func<string> text) =>
        new() { Source = text, FontSize = Metrics.TITLE, IsBold = true, Align = Alignment.Center };

    /// <summary>The title of a card, a section or a dialog.</summary>
    public static Label Heading(Func<string> text) => new() { Source = text, FontSize = 48, IsBold = true, Wraps = true };

    /// <summary>Body text, 42 units, wrapped.</summary>
    public static Label Text(Func<string> text) => new() { Source = text, FontSize = Metrics.BODY, Wraps = true };

    /// <summary>Secondary text in the softer ink, at the smallest size.</summary>
    public static Label Note(Func<string> text) =>
        new() { Source = text, FontSize = Metrics.SMALL + 4, Wraps = true, IsMuted = true };

    /// <summary>A number or a short value on one line.</summary>
    public static Label Value(Func<string> text) => new() { Source = text, FontSize = Metrics.BODY, Align = Alignment.End };
}

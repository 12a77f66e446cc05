/*
 * Measures, fits and draws a text, which is either set directly or pulled from a delegate on
 * enabling and in each update. Measuring reports the size wanted at the full font size; drawing
 * then shrinks or shortens the text to the area received. Both results are cached under the inputs
 * they came from, and the shaped lines are native objects that are disposed on replacement and on
 * destruction.
 */
using SkiaSharp;

namespace Talvorn.Engine;

/// <summary>Text that never leaves its rectangle: it wraps, then shrinks, and at the last ends in an ellipsis.</summary>
public class Label : Widget
{
    private const float SMALLEST_SIZE = 32;

    private string text = "";
    private (Request Request, Vector2 Size) measured;
    private (Request Request, TextStyle Style, List<(SKTextBlob? Blob, float Width)> Lines) fitted = (default, default, []);

    /// <summary>Read anew in every frame, so that the text follows a change of language or of data at once.</summary>
    public Func<string>? Source
    {
        get;
        set
        {
            field = value;
            Follow();
        }
    }

    /// <summary>Setting it drops the <see cref="Source"/>.</summary>
    public string Text
    {
        get => text;
        set
        {
            Source = null;
            SetLayout(ref text, value);
        }
    }

    public float FontSize { get; set => SetLayout(ref field, value); } = 42;
    public bool IsBold { get; set => SetLayout(ref field, value); }
    public bool Wraps { get; set => SetLayout(ref field, value); }
    public Alignment Align { get; set => SetLook(ref field, value); }

    /// <summary>Null takes the inherited ink: the soft one when <see cref="IsMuted"/>.</summary>
    public Color? Color { get; set => SetLook(ref field, value); }

    public bool IsMuted { get; set => SetLook(ref field, value); }

    /// <summary>Whether some of the text found no room when it was last drawn.</summary>
    public bool IsTruncated { get; private set; }

    protected override void OnEnable() => Follow();

    protected override void Update(float deltaTime) => Follow();

    protected override Vector2 MeasureContent(float maxWidth)
    {
        // Without wrapping the width offered has no effect on the result, so it enters the key as
        // 0 and a new width causes no new measuring.
        var request = new Request(text, new TextStyle(FontSize, IsBold), Wraps, new(Wraps ? maxWidth : 0, 0));
        if (measured.Request != request)
            measured = (request, Extent(Lines(request.Style, maxWidth), request.Style));
        return measured.Size;
    }

    protected override void Draw(Painter painter)
    {
        var area = Padding.Shrink(Area);
        FitInto(area.Size);
        var (_, style, lines) = fitted;
        // Centres the block of lines: two lines at size 42 are 109.2 high, so the first baseline
        // lies 54.6 - 42.42 = 12.18 above the centre.
        var y = area.Center.Y - lines.Count * style.LineHeight / 2 + style.Baseline;
        foreach (var (blob, width) in lines)
        {
            var x = area.X + (area.Width - width) * Stack.Share(Align);
            if (blob is not null)
                painter.Text(blob, new(x, y), Color ?? (IsMuted ? painter.Ink.Soft : painter.Ink.Strong));
            y += style.LineHeight;
        }
    }

    protected override void OnDestroy() => ReleaseLines();

    private static Vector2 Extent(List<string> lines, TextStyle style) =>
        new(lines.Max(line => style.Width(line)), lines.Count * style.LineHeight);

    private void Follow()
    {
        if (Source is not null)
            SetLayout(ref text, Source());
    }

    private List<string> Lines(TextStyle style, float width)
    {
        var shown = text.TrimEnd('\n', '\r');
        return LineBreaker.Break(shown, style, Wraps ? width : float.MaxValue).ConvertAll(line => shown[line].TrimEnd());
    }

    private void FitInto(Vector2 room)
    {
        // Colour and alignment are left out of the key, since Draw applies them to the finished
        // lines.
        var request = new Request(text, new TextStyle(FontSize, IsBold), Wraps, room);
        if (fitted.Request == request)
            return;

        var style = request.Style;
        var lines = Lines(style, room.X);
        // Goes down in steps of 2 and stops exactly at the smallest size; a font size already
        // below that is never changed. In a room 100 high, two lines that fit in width go from 42
        // to 38, where (100 + 0.5) / 49.4 first gives 2.
        while (!Fits() && style.Size > SMALLEST_SIZE)
        {
            style = style with { Size = Math.Max(SMALLEST_SIZE, style.Size - 2) };
            lines = Lines(style, room.X);
        }

        IsTruncated = !Fits();
        var kept = Math.Min(lines.Count, Capacity());
        // The last line kept gets an ellipsis even if it fits, when lines after it are dropped.
        var shown = lines.Take(kept).Select((line, i) =>
            TooWide(line) || (i == kept - 1 && kept < lines.Count) ? LineBreaker.Shorten(line, style, room.X) : line);
        ReleaseLines();
        fitted = (request, style, [.. shown.Select(line => (style.Shape(line), style.Width(line)))]);

        bool Fits() => lines.Count <= Capacity() && !lines.Any(TooWide);
        bool TooWide(string line) => style.Width(line) > room.X + LineBreaker.SLACK;
        // At least one line is kept, however low the room.
        int Capacity() => Math.Max(1, (int)((room.Y + LineBreaker.SLACK) / style.LineHeight));
    }

    private void ReleaseLines()
    {
        fitted.Lines.ForEach(line => line.Blob?.Dispose());
        fitted = (default, default, []);
    }

    private readonly record struct Request(string Text, TextStyle Style, bool Wraps, Vector2 Room);
}

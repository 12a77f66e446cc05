/*
 * Draws the field and converts between character indexes and points. Draw and PointOf work on
 * Shown, which holds the unfinished syllable, while IndexNear works on Text, since the caret can
 * stop only in committed text. Both break the lines afresh on each call. Draw also updates scroll,
 * which IndexAt then uses to place the pointer.
 */
namespace Talvorn.Engine;

public partial class TextField
{
    private const float BLINK_SECONDS = 0.53f;
    private const float CARET_WIDTH = 4;
    private const float FAR = 100_000;

    private Vector2 scroll;
    private float blinkTime;

    public Func<string>? Placeholder { get; init; }
    public TextStyle Style { get; init; } = new(42, Bold: false);
    public Color SelectionColor { get; init; } = new(0.35f, 0.7f, 0.96f, 0.45f);

    private bool CaretShows { get; set => SetLook(ref field, value); }
    private string Hint { get; set => SetLook(ref field, value); } = "";
    /// <summary>
    /// Indexes up to the caret are the same here as in Text; those after it are shifted by the
    /// composition's length.
    /// </summary>
    private string Shown => Text.Insert(editor.Caret, composition);

    private Rect TextArea
    {
        get
        {
            var area = Padding.Shrink(Area);
            return IsMultiline ? area : Rect.Around(area.Center, new(area.Width, Style.LineHeight));
        }
    }

    protected override void Update(float deltaTime)
    {
        blinkTime = (blinkTime + deltaTime) % (2 * BLINK_SECONDS);
        CaretShows = IsFocused && blinkTime < BLINK_SECONDS;
        Hint = Placeholder?.Invoke() ?? "";
    }

    protected override Vector2 MeasureContent(float maxWidth) => new(maxWidth, Style.LineHeight);

    protected override void Draw(Painter painter)
    {
        var caret = PointOf(editor.Caret + composition.Length);
        var caretSize = new Vector2(CARET_WIDTH, Style.LineHeight);
        // Moves the least that brings the whole caret into view, and never below zero. In an area
        // 300 wide, a caret at x 500 turns scroll 0 into 204; a caret then at 100 pulls it back to
        // 100.
        scroll = Vector2.Max(Vector2.Zero, Vector2.Min(Vector2.Max(scroll, caret + caretSize - TextArea.Size), caret));

        painter.Canvas.Save();
        painter.Canvas.ClipRect(TextArea);
        painter.Canvas.Translate(TextArea.X - scroll.X, TextArea.Y - scroll.Y);
        if (IsFocused)
        {
            Mark(painter, editor.SelectionStart, editor.SelectionEnd, Style.LineHeight, SelectionColor);
            Mark(painter, editor.Caret, editor.Caret + composition.Length, CARET_WIDTH, painter.Ink.Strong);
        }
        var (text, color) = Shown == "" ? (Hint, painter.Ink.Soft) : (Shown, painter.Ink.Strong);
        foreach (var (row, line) in Lines(text).Index())
        {
            using var blob = Style.Shape(text[line]);
            // A line without a blob draws nothing but still takes up its row.
            if (blob is not null)
                painter.Text(blob, new(0, row * Style.LineHeight + Style.Baseline), color);
        }
        if (CaretShows)
            painter.Fill(new Rect(caret.X, caret.Y, caretSize.X, caretSize.Y), painter.Ink.Strong);
        painter.Canvas.Restore();
    }

    /// <summary>Fills a band of the given height at the foot of the characters between two indexes.</summary>
    private void Mark(Painter painter, int from, int to, float height, Color color)
    {
        foreach (var (row, line) in Lines(Shown).Index())
        {
            var (start, end) = (Math.Max(from, line.Start.Value), Math.Min(to, line.End.Value));
            if (start >= end)
                continue;
            var (x, width) = (Style.Width(Shown.AsSpan(line.Start..start)), Style.Width(Shown.AsSpan(start..end)));
            painter.Fill(new Rect(x, (row + 1) * Style.LineHeight - height, width, height), color);
        }
    }

    /// <summary>
    /// A multi-line field wraps early by the caret's width, so that a caret after a full line is
    /// not clipped.
    /// </summary>
    private List<Range> Lines(string text) =>
        LineBreaker.Break(text, Style, IsMultiline ? TextArea.Width - CARET_WIDTH : float.MaxValue);

    private Vector2 PointOf(int index)
    {
        var lines = Lines(Shown);
        var row = lines.FindLastIndex(line => line.Start.Value <= index);
        return new(Style.Width(Shown.AsSpan(lines[row].Start..index)), row * Style.LineHeight);
    }

    private int IndexAt(Vector2 point) => IndexNear(point - TextArea.Position + scroll);

    /// <summary>
    /// Points above or below the text fall to the first or last line. With stops at 0, 20 and 40, x
    /// 28 picks 20.
    /// </summary>
    private int IndexNear(Vector2 point)
    {
        var lines = Lines(Text);
        var line = lines[Math.Clamp((int)(point.Y / Style.LineHeight), 0, lines.Count - 1)];
        return editor.Stops()
            .Where(stop => stop >= line.Start.Value && stop <= line.End.Value)
            .MinBy(stop => Math.Abs(Style.Width(Text.AsSpan(line.Start..stop)) - point.X));
    }

    /// <summary>
    /// Half a line is added to aim at the middle of a row: up from row 2 gives 2.5 - 1 = 1.5 lines,
    /// so row 1. A shift of FAR overshoots the line and lands on its first or last stop.
    /// </summary>
    private void MoveBy(Vector2 shift, bool selecting) =>
        editor.MoveTo(IndexNear(PointOf(editor.Caret) + new Vector2(0, Style.LineHeight / 2) + shift), selecting);

    /// <summary>Shows the caret at once after an edit or a move.</summary>
    private void Wake()
    {
        blinkTime = 0;
        Repaint();
    }
}

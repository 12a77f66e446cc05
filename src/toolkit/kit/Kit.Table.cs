using SkiaSharp;

namespace Talvorn.Toolkit;

public static partial class Kit
{
    /// <summary>The widest a seat's name tag grows; a longer name wraps onto a second line.</summary>
    public const float SEAT_WIDTH = 400;

    private const float SEAT_FACE = 160, SEAT_TAG = 48, SEAT_TAG_OVERLAP = 18;

    /// <summary>How tall a seat is whose name takes one line; a second line adds to it below.</summary>
    public const float SEAT_HEIGHT = SEAT_FACE + SEAT_TAG - SEAT_TAG_OVERLAP;

    /// <summary>
    /// A seat at the table: the portrait in a ring that counts down the seat's turn, and its name on a tag. The ring
    /// shows only during the turn, so whose turn it is shows by shape as well as by colour. A clock badge at the
    /// portrait's corner, hidden at first, marks a seat whose move was made for it when its time ran out; a tick at the
    /// other corner, hidden at first, marks a seat that is ready.
    /// </summary>
    public static Widget Seat(Func<int> picture, Func<string> name, out TurnClock clock, out Widget timeoutMarker, out Widget readyMark)
    {
        const float size = SEAT_FACE - 28;
        var ring = new TurnClock().Sized(SEAT_FACE, SEAT_FACE);
        clock = ring;
        timeoutMarker = Badge(Palette.Coral, Icon.Clock, "Timeout Marker").At(Anchor.TopRight);
        readyMark = Badge(Palette.Mint, Icon.Check, "Ready Mark").At(Anchor.TopLeft);
        var face = new Widget { Name = "Face" }.Sized(SEAT_FACE, SEAT_FACE).Holding(
            Avatar(picture, size).At(Anchor.Center), ring.At(Anchor.Center), timeoutMarker, readyMark);
        var tag = new Surface { Color = Palette.NightDeep.WithAlpha(0.85f), CornerRadius = SEAT_TAG / 2, MinSize = new(0, SEAT_TAG) }.Padded(new Edges(20, 4))
            .Holding(new Label { FontSize = Metrics.SMALL, Source = name, Align = Alignment.Center, Wraps = true });
        return new Stack(Axis.Vertical) { Align = Alignment.Center, Spacing = -SEAT_TAG_OVERLAP, Name = "Seat", Width = SEAT_WIDTH }.Holding(face, tag);

        static Widget Badge(Color color, Icon icon, string name) =>
            new Surface { Color = color, CornerRadius = 28, Name = name }.Sized(56, 56)
                .Holding(Picture(icon).Sized(40, 40).At(Anchor.Center)).Hidden();
    }
}

public static partial class Kit
{
    /// <summary>
    /// The sign of what must be matched: a suit, by index Spade 1 to Club 4 as the suits count, and a number. The
    /// suits share one holder beside the number; which of the two is drawn over the other is their order as siblings.
    /// </summary>
    public static Surface LeadSign(out Picture[] suits, out Label number)
    {
        Icon[] icons = [Icon.Joker, Icon.SuitSpade, Icon.SuitHeart, Icon.SuitDiamond, Icon.SuitClub];
        suits = [.. icons.Select((icon, i) => Picture(icon, i is 2 or 3 ? Palette.Coral : Palette.Ink).Sized(60, 60).At(Anchor.Center))];
        number = new Label { FontSize = Metrics.TITLE, IsBold = true, Color = Palette.Ink, Source = () => "" };
        var holder = new Widget { Name = "Lead Suits" }.Sized(60, 60).Holding(suits);
        return new Surface { Color = Palette.Paper, CornerRadius = 50, Name = "Lead Sign" }.High(100).Padded(new Edges(32, 0))
            .Holding(new SignLine(holder, number, 16));
    }
}

/// <summary>Puts the suit left of the number whatever their order as siblings, so that the order only decides which is on top.</summary>
internal sealed class SignLine : Widget
{
    private readonly Widget suit, number;
    private readonly float spacing;

    public SignLine(Widget suit, Widget number, float spacing)
    {
        (this.suit, this.number, this.spacing) = (suit, number, spacing);
        Add(suit);
        Add(number);
    }

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var first = suit.Measure(maxWidth);
        if (!number.IsActive)
            return first;
        var second = number.Measure(maxWidth - first.X - spacing);
        return new(first.X + spacing + second.X, Math.Max(first.Y, second.Y));
    }

    protected override void ArrangeContent(Rect area)
    {
        var first = suit.Measure(area.Width);
        suit.Arrange(new Rect(area.X, area.Y + (area.Height - first.Y) / 2, first.X, first.Y));
        var second = number.Measure(area.Width - first.X - spacing);
        number.Arrange(new Rect(area.X + first.X + spacing, area.Y + (area.Height - second.Y) / 2, second.X, second.Y));
    }
}

/// <summary>The ring round a seat's portrait: the part of the turn that is left, in the sun. It stops once it runs out.</summary>
public sealed class TurnClock : Widget
{
    private float seconds, left;

    public bool IsRunning => seconds > 0;

    /// <summary>The share of the turn that is left, from 1 full to 0 empty; a stopped clock reads full.</summary>
    public float Fill => IsRunning ? left / seconds : 1;

    public void Start(float totalSeconds) => (seconds, left) = (totalSeconds, totalSeconds);

    public void Stop() => (seconds, left) = (0, 0);

    protected override void Update(float deltaTime)
    {
        if (!IsRunning)
            return;
        left -= deltaTime;
        if (left < 0)
            Stop();
        Stage.NeedsDraw = true;
    }

    protected override void Draw(Painter painter)
    {
        if (!IsRunning)
            return;
        painter.Arc(Area, 0, 1, Palette.NightDeep.WithAlpha(0.6f), 14);
        painter.Arc(Area, 0, Math.Max(0.02f, Fill), Palette.Sun, 14);
    }
}

/// <summary>The pictures that the table lays among its cards: the frame of a card that may be played, and the turn signs.</summary>
public static class TableArt
{
    private static readonly AppLocal<Texture> frame = new(() => Paint(440, 616, canvas =>
    {
        using var paint = new SKPaint { Color = Palette.Sun, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18 };
        canvas.DrawRoundRect(new SKRect(12, 12, 428, 604), 40, 40, paint);
    }));

    private static readonly AppLocal<Texture> pointer = new(() => Paint(120, 80, canvas =>
    {
        using var paint = new SKPaint { Color = Palette.Sun, IsAntialias = true };
        using var triangle = Triangle(new(8, 8), new(112, 8), new(60, 72));
        canvas.DrawPath(triangle, paint);
    }));

    private static readonly AppLocal<Texture> ringClockwise = new(() => Ring(clockwise: true));
    private static readonly AppLocal<Texture> ringCounter = new(() => Ring(clockwise: false));

    private static Texture Ring(bool clockwise) => Paint(600, 600, canvas =>
    {
        if (!clockwise)
            canvas.Scale(-1, 1, 300, 300);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(70), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round };
        using var head = new SKPaint { Color = SKColors.White.WithAlpha(90), IsAntialias = true };
        var oval = new SKRect(40, 40, 560, 560);
        for (int quarter = 0; quarter < 4; quarter++)
        {
            canvas.DrawArc(oval, quarter * 90 + 12, 66, false, paint);
            // An arrowhead at the end of each quarter points the way of play.
            float angle = (quarter * 90 + 78) * MathF.PI / 180;
            var tip = new SKPoint(300 + 260 * MathF.Cos(angle), 300 + 260 * MathF.Sin(angle));
            var along = new SKPoint(-MathF.Sin(angle), MathF.Cos(angle));
            var outward = new SKPoint(MathF.Cos(angle), MathF.Sin(angle));
            using var arrow = Triangle(tip + new SKPoint(along.X * 28, along.Y * 28),
                tip + new SKPoint(outward.X * 20, outward.Y * 20), tip - new SKPoint(outward.X * 20, outward.Y * 20));
            canvas.DrawPath(arrow, head);
        }
    });

    /// <summary>A sun frame a little larger than a card.</summary>
    public static Texture CardFrame => frame.Value;

    /// <summary>A triangle whose tip points down.</summary>
    public static Texture Pointer => pointer.Value;

    /// <summary>A ring of four arrows that run the way of play.</summary>
    public static Texture DirectionRing(bool clockwise) => clockwise ? ringClockwise.Value : ringCounter.Value;

    private static SKPath Triangle(SKPoint a, SKPoint b, SKPoint c)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(a);
        builder.LineTo(b);
        builder.LineTo(c);
        builder.Close();
        return builder.Detach();
    }

    private static Texture Paint(int width, int height, Action<SKCanvas> draw) => Texture.Drawn(width, height, draw);
}

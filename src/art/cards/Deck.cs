namespace Talvorn.Art;

/// <summary>
/// A theme's cards. Every face keeps its rank over its suit in the left sixth, where a fanned hand shows it, and
/// again turned at the bottom right; the theme draws the rest.
/// </summary>
internal abstract class Deck
{
    protected const float W = Card.WIDTH, H = Card.HEIGHT, MID_X = W / 2, MID_Y = H / 2;

    /// <summary>The name of the theme's resource folder.</summary>
    public abstract string Name { get; }

    /// <summary>The colour behind the theme's cover.</summary>
    public abstract uint Cover { get; }

    protected virtual uint PaperColour => Palette.PAPER;
    protected virtual uint EdgeColour => 0xD9D2C3;
    protected virtual SKTypeface Face => Faces.Round;

    /// <summary>Draws the picture on a canvas of one card, in card units from the top left.</summary>
    public void Draw(SKCanvas canvas, Card card)
    {
        using var outline = new SKRoundRect(Card.BOX, Card.CORNER);
        canvas.Save();
        canvas.ClipRoundRect(outline, antialias: true);
        if (card.IsBack)
            Back(canvas);
        else
        {
            Paper(canvas, card);
            if (card.IsJoker)
                Joker(canvas, card.Numeric);
            else
                Centre(canvas, card);
            Corners(canvas, card);
        }
        canvas.Restore();
        using var edge = Ink.Pen(card.IsBack ? BackEdge : EdgeColour, 3);
        using var inner = new SKRoundRect(SKRect.Inflate(Card.BOX, -1.5f, -1.5f), Card.CORNER - 1.5f);
        canvas.DrawRoundRect(inner, edge);
    }

    protected virtual uint BackEdge => Palette.WHITE;

    /// <summary>The colour of a suit's rank and signs.</summary>
    protected virtual uint Colour(Suit suit) => Suits.IsRed(suit) ? Palette.RED : Palette.INK;

    protected virtual uint JokerColour(int which) => which == 1 ? Palette.RED : Palette.INK;

    protected virtual void Paper(SKCanvas canvas, Card card) => canvas.Clear(Color.FromRgb(PaperColour));

    protected abstract void Centre(SKCanvas canvas, Card card);

    protected abstract void Back(SKCanvas canvas);

    /// <summary>The theme's own jokers: the big one bears a star, the little one a moon.</summary>
    protected abstract void Joker(SKCanvas canvas, int which);

    /// <summary>Where a busy picture might reach the corners, a plate keeps the index readable.</summary>
    protected virtual uint? CornerPlate => null;

    protected virtual void Corners(SKCanvas canvas, Card card) => canvas.Twice(() => Index(canvas, card));

    private void Index(SKCanvas canvas, Card card)
    {
        var ink = card.IsJoker ? JokerColour(card.Numeric) : Colour(card.Suit);
        if (CornerPlate is { } plate)
            canvas.Box(new SKRect(4, 5, 54, card.IsJoker ? 182 : 122), 14, plate, 0.92f);
        if (card.IsJoker)
        {
            foreach (var (letter, i) in "JOKER".Select((letter, i) => (letter.ToString(), i)))
                canvas.Text(letter, 29, 28 + 28 * i, 30, ink, Faces.Round, maxWidth: 44);
            canvas.Sign(card.Numeric == 1 ? Suits.STAR : Suits.MOON, 29, 164, 28, ink);
            return;
        }
        canvas.Text(card.Rank, 29, 42, 62, ink, Face, maxWidth: 48);
        canvas.Sign(Suits.Shape(card.Suit), 29, 98, 38, ink);
    }
}

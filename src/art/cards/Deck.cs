namespace Talvorn.Art;

/// <summary>
/// A theme's cards. Every face keeps its rank over its suit in the left sixth, where a fanned hand shows it, and
/// again turned at the bottom right; the theme draws the rest.
/// </summary>
internal abstract class Deck(DeckLook look)
{
    protected const float W = Card.WIDTH, H = Card.HEIGHT, MID_X = W / 2, MID_Y = H / 2;

    /// <summary>The theme's colours, typeface and name, as the table of decks declares them.</summary>
    protected DeckLook Look { get; } = look;

    /// <summary>The name of the theme's resource folder.</summary>
    public string Name => Look.Name;

    /// <summary>The colour behind the theme's cover.</summary>
    public uint Cover => Look.Cover;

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
        using var edge = Ink.Pen(card.IsBack ? Look.BackEdge : Look.Edge, 3);
        using var inner = new SKRoundRect(SKRect.Inflate(Card.BOX, -1.5f, -1.5f), Card.CORNER - 1.5f);
        canvas.DrawRoundRect(inner, edge);
    }

    protected virtual void Paper(SKCanvas canvas, Card card) => canvas.Clear(Color.FromRgb(Look.Paper));

    protected abstract void Centre(SKCanvas canvas, Card card);

    protected abstract void Back(SKCanvas canvas);

    /// <summary>The theme's own jokers: the big one bears a star, the little one a moon.</summary>
    protected abstract void Joker(SKCanvas canvas, int which);

    protected virtual void Corners(SKCanvas canvas, Card card) => canvas.Twice(() => Index(canvas, card));

    private void Index(SKCanvas canvas, Card card)
    {
        var ink = card.IsJoker ? Look.Joker(card.Numeric) : Look.Ink(card.Suit);
        if (Look.Plate is { } plate)
            canvas.Box(new SKRect(4, 5, 54, card.IsJoker ? 182 : 122), 14, plate, 0.92f);
        if (card.IsJoker)
        {
            foreach (var (letter, i) in "JOKER".Select((letter, i) => (letter.ToString(), i)))
                canvas.Text(letter, 29, 28 + 28 * i, 30, ink, Faces.Round, maxWidth: 44);
            canvas.Sign(card.Numeric == 1 ? Suits.STAR : Suits.MOON, 29, 164, 28, ink);
            return;
        }
        canvas.Text(card.Rank, 29, 42, 62, ink, Look.Face, maxWidth: 48);
        canvas.Sign(Suits.Shape(card.Suit), 29, 98, 38, ink);
    }
}

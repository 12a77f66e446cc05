using EngineEx;
using Talvorn.Themes.Style;

namespace Talvorn.Themes;

/// <summary>
/// Dresses a picture as a card face: the suit's frame over its edges, the numeral in its top-left corner, and the
/// corners shaped by the mask's alpha. Rows count from the bottom.
/// </summary>
public static class CardPainter
{
    /// <summary>A new texture; the picture is not changed. The sprites must already be in the pass's quality.</summary>
    public static Texture Paint(Texture origin, Suit suit, int numeric, Frames? frames, Sprite? mask)
    {
        var card = new Texture(origin.Width, origin.Height);
        card.SetPixels(origin.GetPixels());
        float width = origin.Width, height = origin.Height;
        if (frames is not null)
        {
            var frame = frames.GetFrameTexture(suit);
            var (r, (left, bottom, right, top)) = (frame.Rect, Border(frame));
            var middle = r.Width - left - right;
            card.Blend(new Rect(0, 0, left, r.Height), frame.Texture, new Rect(r.X, r.Y, left, r.Height));
            card.Blend(new Rect(width - right, 0, right, r.Height), frame.Texture, new Rect(r.XMax - right, r.Y, right, r.Height));
            card.Blend(new Rect(left, 0, middle, bottom), frame.Texture, new Rect(r.X + left, r.Y, middle, bottom));
            card.Blend(new Rect(left, height - top, middle, top), frame.Texture, new Rect(r.X + left, r.YMax - top, middle, top));
            if (frames.GetNumeric(suit, numeric) is { } numeral)
            {
                var n = numeral.Rect;
                card.Blend(new Rect(0, height - n.Height, n.Width, n.Height), numeral.Texture, n);
            }
        }
        if (mask is not null)
        {
            var (m, (left, bottom, right, top)) = (mask.Rect, Border(mask));
            card.Mask(new Rect(0, 0, left, bottom), mask.Texture, new Rect(m.X, m.Y, left, bottom));
            card.Mask(new Rect(0, height - top, left, top), mask.Texture, new Rect(m.X, m.YMax - top, left, top));
            card.Mask(new Rect(width - right, 0, right, bottom), mask.Texture, new Rect(m.XMax - right, m.Y, right, bottom));
            card.Mask(new Rect(width - right, height - top, right, top), mask.Texture, new Rect(m.XMax - right, m.YMax - top, right, top));
        }
        return card;
    }

    private static (float Left, float Bottom, float Right, float Top) Border(Sprite sprite) =>
        (sprite.Border.X, sprite.Border.Y, sprite.Border.Z, sprite.Border.W);
}

using EngineEx;
using Talvorn.Themes.Style;

namespace Talvorn.Themes;

// Dressing a picture as a card face: the suit's frame over its edges, the numeral in its top-left corner, and the
// corners shaped by the mask's alpha. Rows count from the bottom.
public sealed partial class ThemeEditor
{
    /// <summary>
    /// A new texture the size of the picture, which is not changed. Low quality expects the half-size picture and
    /// halves every sprite to match.
    /// </summary>
    public static Texture Paint(Texture originTex, Suit suit, int numeric, Frames? frames, Sprite? maskSprite, bool isLowQuality)
    {
        if (isLowQuality && maskSprite is not null)
            maskSprite = maskSprite == frames?.mask ? frames.Half().mask : Frames.Halve(maskSprite);
        if (isLowQuality)
            frames = frames?.Half();
        var card = new Texture(originTex.Width, originTex.Height);
        card.SetPixels(originTex.GetPixels());
        float width = originTex.Width, height = originTex.Height;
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
        if (maskSprite is not null)
        {
            var (m, (left, bottom, right, top)) = (maskSprite.Rect, Border(maskSprite));
            card.Mask(new Rect(0, 0, left, bottom), maskSprite.Texture, new Rect(m.X, m.Y, left, bottom));
            card.Mask(new Rect(0, height - top, left, top), maskSprite.Texture, new Rect(m.X, m.YMax - top, left, top));
            card.Mask(new Rect(width - right, 0, right, bottom), maskSprite.Texture, new Rect(m.XMax - right, m.Y, right, bottom));
            card.Mask(new Rect(width - right, height - top, right, top), maskSprite.Texture, new Rect(m.XMax - right, m.YMax - top, right, top));
        }
        return card;
    }

    private static (float Left, float Bottom, float Right, float Top) Border(Sprite sprite) =>
        (sprite.Border.X, sprite.Border.Y, sprite.Border.Z, sprite.Border.W);
}

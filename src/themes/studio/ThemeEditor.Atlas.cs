/*
 * Builds the theme's card atlases from its linked pictures and hands them to the store as PNG
 * bytes. StartMergeToAtlas runs BuildAtlas for each size; that paints one card per step through
 * Place and copies it to the spot that atlasTemplate gives. The working copy and CurrentTheme
 * change only after the last step, so a run that stops early leaves both as they were.
 */
using EngineEx;

namespace Talvorn.Themes;

// Compiling: every face painted and placed by the card layout, once at full and once at half size, a card a frame.
public sealed partial class ThemeEditor
{
    private static readonly Color CLEAR_WHITE = new(1, 1, 1, 0);

    /// <summary>Both atlases built and written into the working copy. Progress runs 0 to 0.5, then 0.5 to 1.</summary>
    public IEnumerable<Wait> StartMergeToAtlas(Action<float> percent)
    {
        percent(0);
        yield return Wait.Frame;
        var playingCards = Open();
        byte[] png = [], pngLow = [];
        // An SD theme skips the full-size atlas: png stays empty, and progress jumps from 0 to the
        // second half.
        if (!playingCards.isSD)
        {
            foreach (var step in BuildAtlas(false, playingCards, percent, bytes => png = bytes))
                yield return step;
        }
        foreach (var step in BuildAtlas(true, playingCards, percent, bytes => pngLow = bytes))
            yield return step;
        CurrentTheme = Store.AddOrUpdateWorkingAtlas(playingCards, png, pngLow);
    }

    /// <summary>The blocking twin of <see cref="StartMergeToAtlas"/>.</summary>
    public void AddOrUpdateAtlas()
    {
        foreach (var _ in StartMergeToAtlas(_ => { }))
        {
        }
    }

    public IEnumerable<Wait> BuildAtlas(bool isLowQuality, PlayingCards playingCards, Action<float> percent, Action<byte[]> png)
    {
        var scale = isLowQuality ? 0.5f : 1f;
        using var atlas = new Texture(atlasTemplate.width / (isLowQuality ? 2 : 1), atlasTemplate.height / (isLowQuality ? 2 : 1));
        atlas.SetBackground(CLEAR_WHITE);
        // At full size these stay null, and the shared default textures are used without being
        // disposed; only the scaled copies belong to this method.
        using var blank = isLowQuality ? defaultCardTex.Scale(scale) : null;
        using var back = isLowQuality ? defaultBackTex.Scale(scale) : null;
        var lowOffset = isLowQuality ? 0.5f : 0;
        for (var k = 0; k < 4; k++)
        {
            var suit = SuitSorter.SortedMajorSuit(k);
            for (var n = 1; n <= 13; n++)
            {
                Place(atlas, playingCards, suit, n, blank ?? defaultCardTex, isLowQuality);
                // Suited cards fill the first 0.45 of a pass and the three unsuited places the
                // last 0.05. The thirteenth card of k = 3 gives 52 / 52 * 0.45 = 0.45, or 0.95 in
                // the low pass.
                percent((n + 13f * k) / 52f * 0.45f + lowOffset);
                yield return Wait.Frame;
            }
        }
        for (var n = 0; n <= 2; n++)
        {
            // Number 0 is the back, copied as it is, without frame, numeral or mask.
            if (n == 0)
                Copy(atlas, back ?? defaultBackTex, Target(Suit.Unsuited, 0, isLowQuality));
            else
                Place(atlas, playingCards, Suit.Unsuited, n, blank ?? defaultCardTex, isLowQuality);
            percent((n + 1) / 3f * 0.05f + 0.45f + lowOffset);
            yield return Wait.Frame;
        }
        png(atlas.EncodeToPng());
    }

    private void Place(Texture atlas, PlayingCards theme, Suit suit, int numeric, Texture blank, bool isLowQuality)
    {
        var target = Target(suit, numeric, isLowQuality);
        // A card without a link, or whose picture can't be read or decoded, is painted on the
        // blank. Paint returns a new texture, so the blank can serve the next card.
        using var linked = theme.GetLink(suit, numeric) is { } link ? ReadPicture(theme, link.imageIndex, isLowQuality, target) : null;
        using var face = Paint(linked ?? blank, suit, numeric, frames, frames?.mask, isLowQuality);
        Copy(atlas, face, target);
    }

    // A picture is copied as a block, so one of another size than its place (a package made elsewhere) is fitted first.
    private Texture? ReadPicture(PlayingCards theme, int skinIndex, bool isLowQuality, Rect target)
    {
        if (Store.ReadWorkingImageData(theme, skinIndex, isLowQuality) is not { } bytes
            || Texture.Decode(bytes, PackageLimits.PICTURE_SIDE) is not { } picture)
            return null;
        // The caller owns and disposes the returned texture. When a resized one is returned
        // instead, the decoded picture is disposed here.
        if (picture.Width == (int)target.Width && picture.Height == (int)target.Height)
            return picture;
        using (picture)
            return picture.Resize((int)target.Width, (int)target.Height);
    }

    private Rect Target(Suit suit, int numeric, bool isLowQuality)
    {
        var rect = atlasTemplate.spritesMetaData[PlayingCards.GetSpriteIndex(suit, numeric)].rect;
        return isLowQuality ? HalfRect(rect) : rect;
    }

    private static void Copy(Texture atlas, Texture face, Rect target)
    {
        // The smaller of both sizes is copied, so the block neither reads past the face nor spills
        // over the target. Casts drop fractions: a halved width of 170.5 becomes 170.
        int width = Math.Min((int)target.Width, face.Width), height = Math.Min((int)target.Height, face.Height);
        atlas.SetPixels((int)target.X, (int)target.Y, width, height, face.GetPixels(0, 0, width, height));
    }
}

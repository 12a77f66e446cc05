namespace EngineEx;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>One glyph of a sprite text: a picture on the canvas or a quad in the world.</summary>
public sealed class SpriteChar : Component
{
    public bool isInCanvas { get; private init; }

    private SceneObject Glyph => Owner;

    /// <summary>A new object named <paramref name="name"/> that shows <paramref name="rect"/> of the texture.</summary>
    public static SpriteChar Create(string name, Texture texture, Rect rect, float pixelsPerUnit, bool isInCanvas)
    {
        var sprite = new Sprite(texture, rect);
        SceneObject glyph = isInCanvas
            ? new Picture { Sprite = sprite, Fit = Fit.Stretch, Tint = Color.White }.Sized(rect.Width, rect.Height)
            : new Quad { Sprite = sprite, Size = rect.Size / pixelsPerUnit };
        glyph.Name = name;
        return glyph.Add(new SpriteChar { isInCanvas = isInCanvas });
    }

    public void SetColor(Color color)
    {
        if (Glyph is Picture picture)
            picture.Tint = color;
        else if (Glyph is Quad quad)
            quad.Tint = color;
    }
}

/// <summary>
/// Text drawn with a bitmap font, one sprite a glyph, placed in the object it is added to: a widget or a 3D object.
/// Setting the text, the colour or the anchor draws it anew.
/// </summary>
public abstract class SpriteTextBase(SpriteFontData spriteFontData, Texture spriteFontTexture) : Component
{
    public SpriteFontData spriteFontData { get; } = spriteFontData;
    public Texture spriteFontTexture { get; } = spriteFontTexture;
    public int fontSize = 44;
    public int maxWidth = 1000;
    public int maxHeight = 1000;
    public bool isLineWrap = true;
    public bool isClamp = true;
    public readonly List<SpriteChar> spriteChars = [];
    public Rect textBox;
    private string text = "";
    private Color color = Color.White;
    private TextAnchor anchor;

    public abstract bool IsInCanvas { get; }

    public string Text { get => text; set { text = value; RefreshText(); } }
    public Color Color { get => color; set { color = value; RefreshText(); } }
    public TextAnchor Anchor { get => anchor; set { anchor = value; RefreshText(); } }

    public float UnitsPerFontPixel =>
        IsInCanvas ? (float)fontSize / spriteFontData.FontSize : (float)fontSize / (spriteFontData.FontSize * spriteFontData.pixelsPerUnit);

    public float SizedPixelsPerUnit => (float)spriteFontData.FontSize * spriteFontData.pixelsPerUnit / fontSize;

    public void SetSiblingIndex(int index) => Owner.SiblingIndex = index;

    public void RefreshText()
    {
        foreach (var glyph in Enumerable.Reverse(spriteChars))
        {
            glyph.Owner.Hide();
            glyph.Owner.Destroy();
        }
        spriteChars.Clear();
        textBox = default;

        var font = spriteFontData.fontData;
        var lines = font.ParseParagraph(text, isLineWrap ? maxWidth : float.MaxValue, isClamp ? maxHeight : float.MaxValue, out var size);
        var upf = UnitsPerFontPixel;
        size *= upf;
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        var offset = new Vector2(-size.X * column / 2, size.Y * row / 2);
        textBox = new Rect(offset.X, offset.Y - size.Y, size.X, size.Y);
        if (Owner is Widget widget)
            (widget.Width, widget.Height, widget.Pivot) = (size.X, size.Y, new Vector2(column / 2f, row / 2f));

        var penY = -font.LineHeight * upf;
        foreach (var line in lines)
        {
            DrawLine(line, penY, upf, offset);
            penY -= font.LineHeight * upf;
        }
        spriteChars.ForEach(glyph => glyph.SetColor(color));
    }

    /// <summary>Places a glyph whose bottom-left corner is at a point of the text's space, y upwards from its origin.</summary>
    protected abstract void Place(SceneObject glyph, Vector2 bottomLeft, Vector2 size);

    private void DrawLine(string line, float penY, float upf, Vector2 offset)
    {
        var font = spriteFontData.fontData;
        var penX = 0f;
        for (var j = 0; j < line.Length; j++)
        {
            if (font.GetFontChar(line[j]) is not { } glyph)
                continue;
            var rect = spriteFontData.GetRect(line[j]);
            var sprite = SpriteChar.Create(((int)line[j]).ToString(), spriteFontTexture, rect, SizedPixelsPerUnit, IsInCanvas);
            Owner.Add(sprite.Owner);
            var position = new Vector2(penX + glyph.xOffset * upf, penY + (font.LineHeight - glyph.yOffset - glyph.height) * upf);
            Place(sprite.Owner, position + offset, rect.Size * upf);
            spriteChars.Add(sprite);
            penX += glyph.xAdvance * upf;
            if (j < line.Length - 1 && font.GetFontKerning(line[j], line[j + 1]) is { } kerning)
                penX += kerning.amount * upf;
        }
    }
}

/// <summary>Sprite text on the canvas; its widget takes the text's size, pivoted at its anchor.</summary>
public sealed class SpriteText2D(SpriteFontData spriteFontData, Texture spriteFontTexture)
    : SpriteTextBase(spriteFontData, spriteFontTexture)
{
    public override bool IsInCanvas => true;

    protected override void Place(SceneObject glyph, Vector2 bottomLeft, Vector2 size)
    {
        var widget = (Widget)Owner;
        var origin = widget.Pivot * new Vector2(widget.Width ?? 0, widget.Height ?? 0);
        ((Widget)glyph).Sized(size.X, size.Y).At(Talvorn.Engine.Anchor.TopLeft, origin.X + bottomLeft.X, origin.Y - bottomLeft.Y - size.Y);
    }
}

/// <summary>Sprite text in the world, in world units.</summary>
public sealed class SpriteText3D(SpriteFontData spriteFontData, Texture spriteFontTexture)
    : SpriteTextBase(spriteFontData, spriteFontTexture)
{
    public override bool IsInCanvas => false;

    protected override void Place(SceneObject glyph, Vector2 bottomLeft, Vector2 size) =>
        ((Quad)glyph).LocalPosition = new Vector3(bottomLeft + size / 2, 0);
}

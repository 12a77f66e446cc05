namespace EngineEx;

/// <summary>A notice that takes the place of a placeholder of the screen and goes after 5 seconds.</summary>
public sealed class MessageBox : Widget
{
    public const float SHOWN_SECONDS = 5;

    public readonly Surface imageBackground;
    public readonly Label textMessage;

    private MessageBox()
    {
        Name = "Message Box";
        imageBackground = Kit.Surface(Palette.Panel.Lighter(0.15f),
            textMessage = Kit.Text(() => "").With(it => it.Align = Alignment.Center));
        imageBackground.Padding = new Edges(Metrics.MARGIN, Metrics.GAP);
        Add(imageBackground.Across(0.5f));
    }

    public string Message
    {
        get => textMessage.Text;
        set => textMessage.Text = value;
    }

    public Color BackgroundColor
    {
        get => imageBackground.Color;
        set => imageBackground.Color = value;
    }

    public float FontSize
    {
        get => textMessage.FontSize;
        set => textMessage.FontSize = value;
    }

    /// <summary>
    /// Put right after <paramref name="holder"/> among its siblings, in its place and of its size. The holder stands
    /// in a layer that lays its children over each other, not in a row or a column.
    /// </summary>
    public static MessageBox Load(Widget holder)
    {
        var parent = holder.Parent ?? throw new InvalidOperationException("A message box needs a placed holder.");
        var box = parent.Add(new MessageBox());
        Resources.UnloadUnused();
        box.SiblingIndex = holder.SiblingIndex + 1;
        (box.Pivot, box.AnchorMin, box.AnchorMax) = (holder.Pivot, holder.AnchorMin, holder.AnchorMax);
        (box.OffsetMin, box.OffsetMax, box.Width, box.Height) = (holder.OffsetMin, holder.OffsetMax, holder.Width, holder.Height);
        (box.Scale, box.Rotation, box.Translation) = (holder.Scale, holder.Rotation, holder.Translation);
        return box;
    }

    public void Open() => StartRoutine(CloseLater());

    /// <summary>Grows the background, in steps of 100, to hold the message.</summary>
    public void Resize()
    {
        Stage.Layout();
        var needed = MathF.Ceiling(textMessage.Bounds.Height * 0.01f) * 100;
        imageBackground.Height = Math.Max(imageBackground.Bounds.Height, needed);
    }

    public void Close() => Destroy();

    private IEnumerable<Wait> CloseLater()
    {
        yield return Wait.Seconds(SHOWN_SECONDS);
        Close();
    }
}

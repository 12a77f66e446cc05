namespace Talvorn.Engine;

/// <summary>A window onto taller content, moved by the wheel or by a drag that glides on when it is let go.</summary>
public abstract class Scroller : Widget
{
    private const float UNITS_PER_NOTCH = 160;
    private const float GLIDE_DECAY = 4;
    private const float SLOWEST_GLIDE = 20;
    private const float THUMB_WIDTH = 8;
    private const float THUMB_GAP = 16;
    private const float SHORTEST_THUMB = 80;

    private float offset;
    private float speed;
    private float dragged;
    private bool isDragging;

    protected Scroller()
    {
        CatchesPointer = ClipsContent = true;
        Skin = (painter, _) => DrawThumb(painter);
    }

    /// <summary>How much content lies above the window.</summary>
    public float Offset
    {
        get => Math.Clamp(offset, 0, MaxOffset);
        set => SetLayout(ref offset, value);
    }

    /// <summary>Puts the content at that offset, and stops a glide that would carry it on from there.</summary>
    public void ScrollTo(float value)
    {
        speed = 0;
        Offset = value;
    }

    public float MaxOffset => Math.Max(0, ContentHeight + Padding.Total.Y - Bounds.Height);

    protected float ContentHeight { get; set; }

    protected internal override bool TakesDrag => MaxOffset > 0;

    protected internal override void OnDrag(Vector2 point, Vector2 delta)
    {
        isDragging = true;
        dragged -= delta.Y;
        Offset -= delta.Y;
    }

    protected internal override void OnDragEnd() => isDragging = false;

    protected internal override bool OnWheel(float notches)
    {
        speed = 0;
        Offset -= notches * UNITS_PER_NOTCH;
        return MaxOffset > 0;
    }

    protected override void Update(float deltaTime)
    {
        if (isDragging && deltaTime > 0)
        {
            speed = float.Lerp(speed, dragged / deltaTime, 0.5f);
        }
        else if (Math.Abs(speed) > SLOWEST_GLIDE && !Stage.Input.IsDown)
        {
            Offset += speed * deltaTime;
            speed *= MathF.Exp(-GLIDE_DECAY * deltaTime);
        }
        else
        {
            speed = 0;
        }
        dragged = 0;
    }

    /// <summary>In the margin to the right of the content.</summary>
    private void DrawThumb(Painter painter)
    {
        if (MaxOffset <= 0)
            return;
        var height = Math.Max(SHORTEST_THUMB, Bounds.Height * Bounds.Height / (Bounds.Height + MaxOffset));
        var thumb = new Rect(Bounds.Width + THUMB_GAP, (Bounds.Height - height) * Offset / MaxOffset, THUMB_WIDTH, height);
        painter.Fill(thumb, painter.Ink.Soft.WithAlpha(0.45f), THUMB_WIDTH);
    }
}

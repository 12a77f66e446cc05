namespace Talvorn.Engine;

/// <summary>Distances from the four sides of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all);

    /// <summary>
    /// Sizes stop at zero but the corner still moves in full: X 0 and width 10 with edges of 8 give
    /// X 8, width 0.
    /// </summary>
    public Rect Shrink(Rect rect) =>
        new(rect.X + Left, rect.Y + Top, Math.Max(0, rect.Width - Total.X), Math.Max(0, rect.Height - Total.Y));
}

using SkiaSharp;

namespace Talvorn.Engine;

/// <summary>A rectangle by its corner of least x and y. On the canvas y grows downwards; in a texture, upwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Position + Size / 2;

    public static Rect Around(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    public static Rect operator *(Rect r, float k) => new(r.X * k, r.Y * k, r.Width * k, r.Height * k);

    public static implicit operator SKRect(Rect r) => new(r.X, r.Y, r.XMax, r.YMax);

    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public Rect Inflate(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);
}

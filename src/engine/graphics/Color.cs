/*
 * Holds a colour as floats and does its arithmetic channel by channel, alpha included. Results may
 * leave the range 0 to 1 and are clamped only on conversion to Skia's bytes.
 */
using SkiaSharp;

namespace Talvorn.Engine;

/// <summary>Four channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color White = new(1, 1, 1);

    /// <summary>
    /// Bits above the lowest 24 are ignored and alpha is full: 0xFF8000 gives bytes 255, 128 and 0.
    /// </summary>
    public static Color FromRgb(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The colour <paramref name="t"/> of the way from one to the other; not clamped.</summary>
    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * t;

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public static implicit operator SKColor(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes this colour's alpha, so the blend leaves opacity alone. A channel of 0.2
    /// lightened by 0.5 becomes 0.6.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest, so a byte that went through FromBytes comes
    /// back unchanged.
    /// </summary>
    internal static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}

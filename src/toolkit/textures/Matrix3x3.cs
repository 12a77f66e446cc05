/*
 * Holds nine floats as a value and does the algebra needed to build and apply maps of the plane. A
 * point goes through the first two rows only, so a product of maps acts as one after the other
 * when their third rows are 0 0 1. With three points as columns over a third row of 1 1 1, a *
 * b.inverse has that form and takes each point of b to the matching point of a.
 */
namespace EngineEx;

/// <summary>Maps points of the plane. An element's first digit is its row, the second its column.</summary>
public record struct Matrix3x3(
    float m00, float m01, float m02,
    float m10, float m11, float m12,
    float m20, float m21, float m22)
{
    /// <summary>
    /// Zero when the columns depend on each other, such as three points on one line over a row of
    /// ones. For (0, 0), (4, 0) and (0, 3) only m20 * m01 * m12 remains, 1 * 4 * 3 = 12, twice the
    /// triangle's area.
    /// </summary>
    public readonly float determinant =>
        m00 * m11 * m22 + m10 * m21 * m02 + m20 * m01 * m12 - m00 * m21 * m12 - m02 * m11 * m20 - m22 * m10 * m01;

    /// <summary>The elements are not finite when the matrix is singular.</summary>
    public readonly Matrix3x3 inverse
    {
        get
        {
            var d = determinant;
            return new(
                (m11 * m22 - m12 * m21) / d, (m02 * m21 - m01 * m22) / d, (m01 * m12 - m02 * m11) / d,
                (m12 * m20 - m10 * m22) / d, (m00 * m22 - m02 * m20) / d, (m02 * m10 - m00 * m12) / d,
                (m10 * m21 - m11 * m20) / d, (m01 * m20 - m00 * m21) / d, (m00 * m11 - m01 * m10) / d);
        }
    }

    /// <summary>
    /// Order matters: the product applies b first, then a.
    /// </summary>
    public static Matrix3x3 operator *(Matrix3x3 a, Matrix3x3 b) => new(
        a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20,
        a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21,
        a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22,
        a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20,
        a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21,
        a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22,
        a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20,
        a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21,
        a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22);

    /// <summary>Takes the point as (x, y, 1) and ignores the third row.</summary>
    public static Vector2 operator *(Matrix3x3 m, Vector2 point) =>
        new(m.m00 * point.X + m.m01 * point.Y + m.m02, m.m10 * point.X + m.m11 * point.Y + m.m12);

    /// <summary>
    /// Applied to a point, the sum gives a * point + b * point, translations included.
    /// </summary>
    public static Matrix3x3 operator +(Matrix3x3 a, Matrix3x3 b) => new(
        a.m00 + b.m00, a.m01 + b.m01, a.m02 + b.m02,
        a.m10 + b.m10, a.m11 + b.m11, a.m12 + b.m12,
        a.m20 + b.m20, a.m21 + b.m21, a.m22 + b.m22);

    public override readonly string ToString() => FormattableString.Invariant(
        $"{m00:F6} {m01:F6} {m02:F6}\n{m10:F6} {m11:F6} {m12:F6}\n{m20:F6} {m21:F6} {m22:F6}");
}

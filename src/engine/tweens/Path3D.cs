/*
 * Turns points into straight segments once, in the constructor, then finds a position by walking
 * them. A curved path is sampled into short pieces first, so At treats both types alike. The share
 * counts distance, not points, which keeps the pace even over uneven gaps.
 */
namespace Talvorn.Engine;

public enum PathType { Linear, Curved }

/// <summary>A line through points, read by the share of its length.</summary>
internal sealed class Path3D
{
    private readonly Vector3[] points;
    private readonly float length;

    public Path3D(Vector3[] through, PathType type, int resolution)
    {
        points = type == PathType.Curved ? [.. Smooth(through, resolution)] : through;
        length = points.Zip(points.Skip(1), Vector3.Distance).Sum();
    }

    public Vector3 At(float share)
    {
        var left = share * length;
        // With segments of 3 and 1, a share of 0.875 leaves 3.5, then 0.5 after the first, so the
        // result is halfway along the second.
        for (var i = 1; i < points.Length && share < 1; i++)
        {
            var segment = Vector3.Distance(points[i - 1], points[i]);
            if (left < segment)
                return Vector3.Lerp(points[i - 1], points[i], left / segment);
            left -= segment;
        }
        return points[^1];
    }

    /// <summary>A Catmull-Rom spline as short straight segments.</summary>
    private static IEnumerable<Vector3> Smooth(Vector3[] through, int resolution)
    {
        for (var i = 0; i < through.Length - 1; i++)
        {
            // At either end the missing neighbour is replaced by the end point itself.
            var (a, b, c) = (through[Math.Max(i - 1, 0)], through[i], through[i + 1]);
            var d = through[Math.Min(i + 2, through.Length - 1)];
            for (var step = 0; step < resolution; step++)
            {
                var t = (float)step / resolution;
                // Step 0 yields b exactly, so the curve meets each given point.
                yield return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            }
        }
        yield return through[^1];
    }
}

namespace Talvorn.Screens;

/// <summary>Where a card of a hand lies in its seat's anchor: a point, and its turn about z in degrees.</summary>
/// <param name="OnDoubleLine">The point is in the anchor of the own hand's two rows, not in the seat's.</param>
public readonly record struct FanPlace(Vector3 Position, float Angle, bool OnDoubleLine = false);

/// <summary>The fans of the Crazy table: the own hand in one or two arcs, the other seats' in a tight arc.</summary>
public static class HandFan
{
    public const float DEPTH_STEP = CoreGUI.CARD_THICKNESS;
    public const float OWN_RADIUS = 0.267f;
    public const float OWN_OUTER_RADIUS = 0.3204f;
    public const float OTHER_RADIUS = 0.0979f;
    public const int DOUBLE_LINE_FROM = 7;
    private const float OWN_SPREAD = 20;

    /// <summary>Card <paramref name="i"/> of an own hand of <paramref name="n"/>, in sorted order.</summary>
    public static FanPlace Own(int n, int i)
    {
        if (n < DOUBLE_LINE_FROM)
            return Arc(Step(OWN_SPREAD, n), n, i, OWN_RADIUS, i, onDoubleLine: false);
        int inner = n / 2, outer = n - inner;
        return i < outer
            ? Arc(Step(OWN_SPREAD, outer), outer, i, OWN_OUTER_RADIUS, i, onDoubleLine: true)
            : Arc(Step(OWN_SPREAD, inner), inner, i - outer, OWN_RADIUS, i, onDoubleLine: true);
    }

    /// <summary>Card <paramref name="i"/> of another seat's hand of <paramref name="n"/>: each card turns twice as far as its place.</summary>
    public static FanPlace Other(int n, int i)
    {
        float step = n < 16 ? 5 : 2.5f;
        var place = Arc(step, n, i, OTHER_RADIUS, i, onDoubleLine: false);
        return place with { Angle = place.Angle * 2 };
    }

    private static float Step(float spread, int count) => count > 1 ? spread / (count - 1) : 0;

    private static FanPlace Arc(float step, int count, int index, float radius, int depthIndex, bool onDoubleLine)
    {
        float angle = step * (count - 1) / 2 - step * index;
        var turned = Vector2.Transform(new Vector2(0, radius), Matrix3x2.CreateRotation(angle * MathF.PI / 180));
        return new FanPlace(new Vector3(turned, -DEPTH_STEP * depthIndex), angle, onDoubleLine);
    }
}

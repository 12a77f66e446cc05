namespace Talvorn.Engine;

public enum RotateMode
{
    /// <summary>To the given angles, the short way.</summary>
    Shortest,

    /// <summary>To the given angles as they stand, so that a turn may be longer than 360 degrees.</summary>
    Beyond360,

    /// <summary>By the given angles, about the world's axes.</summary>
    WorldAxisAdd,
}

public static class Tweens
{
    public static Tween MoveTo(this Node3D node, Vector3 position, float duration, Ease ease) =>
        node.MoveAlong([position], duration, ease);

    /// <summary>From where the node is through the given world points, at an even pace before easing.</summary>
    public static Tween MoveAlong(
        this Node3D node, Vector3[] points, float duration, Ease ease, PathType type = PathType.Linear, int resolution = 10)
    {
        var path = new Path3D([node.Position, .. points], type, resolution);
        return Tween.Start(node, duration, ease, t => node.Position = path.At(t));
    }

    public static Tween TurnTo(
        this Node3D node, Vector3 eulerAngles, float duration, Ease ease, RotateMode mode = RotateMode.Shortest)
    {
        var turn = Turn(node.Rotation, eulerAngles, mode);
        return Tween.Start(node, duration, ease, t => node.Rotation = turn(t));
    }

    /// <summary>Swells the widget by <paramref name="punch"/> and lets it swing back to its size.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far a back swing goes below the size, from 0 to 1.</param>
    public static Tween PunchScale(this Widget widget, float punch, float duration, int vibrato, float elasticity)
    {
        var rest = widget.Scale;
        return Tween.Start(widget, duration, Ease.Linear, t =>
        {
            var swing = MathF.Sin(t * duration * vibrato * MathF.PI) * MathF.Pow(1 - t, 3);
            // A back swing shrinks by the ratio that a swell grows by, so the widget never turns inside out.
            widget.Scale = swing >= 0 ? rest * (1 + punch * swing) : rest / (1 - punch * swing * elasticity);
        });
    }

    private static Func<float, Quaternion> Turn(Quaternion from, Vector3 angles, RotateMode mode)
    {
        var start = Euler.Of(from);
        return mode switch
        {
            RotateMode.Beyond360 => t => Euler.ToRotation(Vector3.Lerp(start, angles, t)),
            RotateMode.WorldAxisAdd => t => Euler.ToRotation(angles * t) * from,
            _ => t => Quaternion.Slerp(from, Euler.ToRotation(angles), t),
        };
    }
}

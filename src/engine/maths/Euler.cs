namespace Talvorn.Engine;

/// <summary>Rotations as angles in degrees, applied about z, then x, then y.</summary>
public static class Euler
{
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The angles of a rotation, each from 0 up to 360.</summary>
    public static Vector3 Of(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        return MathF.Abs(m.M32) < 0.99999f
            ? new(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)))
            : new(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0);
    }

    // A hair below zero is zero, not a whole turn.
    private static float Wrap(float radians) => float.RadiansToDegrees(radians) switch
    {
        < -0.001f and var degrees => degrees + 360,
        var degrees => Math.Max(degrees, 0),
    };
}

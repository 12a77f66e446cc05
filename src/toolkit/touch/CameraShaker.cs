/*
 * Displaces the camera at random around a stored resting pose, with a strength that drops on each
 * update. Shake stores the pose if needed, loads the strength and switches updates on; Update
 * moves the camera until the strength is used up, then restores the pose and switches itself off.
 * An intensity of 1 with a decay of 2 lasts about half a second.
 */
namespace EngineEx;

/// <summary>Shakes its camera, fading linearly, and puts it back exactly where it was. It runs only while shaking.</summary>
public sealed class CameraShaker : Component
{
    public bool shakeAngle;
    public float shakeIntensity = 1;
    public float shakeDecay = 1;
    public float intensity;
    public float decay = 1;
    public Vector3 originalPos;
    public Quaternion originalRot = Quaternion.Identity;
    /// <summary>
    /// The pose is taken once and kept, so a Shake during a shake does not take a displaced
    /// position for the resting one.
    /// </summary>
    private bool hasOrigin;

    private Node3D Camera => (Node3D)Owner;

    public void Shake()
    {
        TakeOrigin();
        (intensity, decay) = (shakeIntensity, shakeDecay);
        IsActive = true;
    }

    protected override void OnStart() => TakeOrigin();

    protected override void Update(float deltaTime)
    {
        if (intensity <= 0)
        {
            (Camera.Position, Camera.Rotation) = (originalPos, originalRot);
            IsActive = false;
            return;
        }
        // Cosmetic, so never the seeded generator of the rules.
        var random = Random.Shared;
        Camera.Position = originalPos + InsideUnitSphere(random) * intensity;
        if (shakeAngle)
        {
            float Jitter() => (random.NextSingle() * 2 - 1) * intensity * 0.2f;
            // The jitter breaks the unit length that a rotation needs, hence the normalizing.
            Camera.Rotation = Quaternion.Normalize(new Quaternion(
                originalRot.X + Jitter(), originalRot.Y + Jitter(), originalRot.Z + Jitter(), originalRot.W + Jitter()));
        }
        intensity -= decay * deltaTime;
    }

    private void TakeOrigin()
    {
        if (hasOrigin)
            return;
        (originalPos, originalRot, hasOrigin) = (Camera.Position, Camera.Rotation, true);
    }

    private static Vector3 InsideUnitSphere(Random random)
    {
        // Draws from the cube around the sphere until a point falls inside, as about 52% do, which
        // keeps the points evenly spread.
        while (true)
        {
            var point = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One;
            if (point.LengthSquared() <= 1)
                return point;
        }
    }
}

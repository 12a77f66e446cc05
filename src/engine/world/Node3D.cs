namespace Talvorn.Engine;

/// <summary>An object in the world of a <see cref="WorldView"/>: x runs right, y up and z away from the camera.</summary>
public class Node3D : SceneObject
{
    public Vector3 LocalPosition { get; set => SetLook(ref field, value); }
    public Quaternion LocalRotation { get; set => SetLook(ref field, value); } = Quaternion.Identity;
    public Vector3 LocalScale { get; set => SetLook(ref field, value); } = Vector3.One;

    /// <summary>The size of the rectangle around the node, in its own plane, in which a tap picks it.</summary>
    public Vector2? TapArea { get; set; }

    /// <summary>Where in the node's own plane that rectangle is centred, for a node whose drawing stands off its origin.</summary>
    public Vector2 TapCenter { get; set; }

    public Vector3 LocalEulerAngles
    {
        get => Euler.Of(LocalRotation);
        set => LocalRotation = Euler.ToRotation(value);
    }

    public Vector3 Position
    {
        get => Container?.TransformPoint(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Container?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Container is { } container ? container.Rotation * LocalRotation : LocalRotation;
        set => LocalRotation = Container is { } container ? Quaternion.Inverse(container.Rotation) * value : value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.Of(Rotation);
        set => Rotation = Euler.ToRotation(value);
    }

    public Matrix4x4 LocalToWorld => Container is { } container ? LocalToParent * container.LocalToWorld : LocalToParent;

    internal Matrix4x4 LocalToParent =>
        Matrix4x4.CreateScale(LocalScale)
        * Matrix4x4.CreateFromQuaternion(LocalRotation)
        * Matrix4x4.CreateTranslation(LocalPosition);

    private Node3D? Container => Parent as Node3D;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;
}

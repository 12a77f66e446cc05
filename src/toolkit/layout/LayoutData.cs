/*
 * Copies a widget's layout or a 3D object's placement into an immutable value and writes it back
 * later. The Get extensions take the snapshot and the Set extensions assign its fields to the
 * target, so a value can be kept, compared or applied to another target. Transformer stands apart
 * from these and converts points and angles between a container's space and the world.
 */
namespace EngineEx;

/// <summary>The layout of a widget. Of the angles only the turn about z applies to a widget on the canvas.</summary>
public readonly record struct RectTransformData(
    Vector2 pivot, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax,
    Vector3 localEulerAngles, Vector3 localScale)
{
    /// <summary>
    /// Prints the offsets alone, so layouts that differ just in pivot, anchors, angle or scale look
    /// the same.
    /// </summary>
    public override string ToString() => $"{offsetMin} {offsetMax}";
}

/// <summary>The placement of a 3D object.</summary>
public readonly record struct TransformData(Vector3 localPosition, Vector3 localEulerAngles, Vector3 localScale);

public static class RectTransformExtensions
{
    /// <summary>
    /// Drops the X and Y angles and the Z scale.
    /// </summary>
    public static void SetRectTransformData(this Widget rect, RectTransformData data)
    {
        (rect.Pivot, rect.AnchorMin, rect.AnchorMax) = (data.pivot, data.anchorMin, data.anchorMax);
        (rect.OffsetMin, rect.OffsetMax) = (data.offsetMin, data.offsetMax);
        (rect.Rotation, rect.Scale) = (data.localEulerAngles.Z, new Vector2(data.localScale.X, data.localScale.Y));
    }

    /// <summary>
    /// Fills what a widget lacks with 0 for the X and Y angles and 1 for the Z scale, so data set
    /// with other values there does not read back equal.
    /// </summary>
    public static RectTransformData GetRectTransformData(this Widget rect) => new(
        rect.Pivot, rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax,
        new Vector3(0, 0, rect.Rotation), new Vector3(rect.Scale, 1));
}

public static class TransformExtensions
{
    public static void SetTransformData(this Node3D transform, TransformData data) =>
        (transform.LocalPosition, transform.LocalEulerAngles, transform.LocalScale) =
        (data.localPosition, data.localEulerAngles, data.localScale);

    public static TransformData GetTransformData(this Node3D transform) =>
        new(transform.LocalPosition, transform.LocalEulerAngles, transform.LocalScale);
}

/// <summary>Places between containers of the world, for cards that travel from one to another.</summary>
public static class Transformer
{
    public static Vector3 GetWorldPosition(Node3D container) => container.Position;

    public static Vector3 GetWorldPosition(Node3D container, Vector3 localPosition) => container.TransformPoint(localPosition);

    public static Vector3 GetLocalPosition(Node3D container, Vector3 worldPosition) =>
        container.InverseTransformPoint(worldPosition);

    public static Vector3 GetWorldEulerAngles(Node3D container) => container.EulerAngles;

    /// <summary>
    /// Composes the two rotations and converts the result, since Euler angles about different axes
    /// cannot simply be added.
    /// </summary>
    public static Vector3 GetWorldEulerAngles(Node3D container, Vector3 localEulerAngles) =>
        Euler.Of(container.Rotation * Euler.ToRotation(localEulerAngles));
}

namespace Talvorn.Engine;

/// <summary>Looks along its own z axis, with perspective.</summary>
public class Camera : Node3D
{
    /// <summary>How many canvas units one world unit spans at a distance of one.</summary>
    public float FocalLength { get; set => SetLook(ref field, value); } = 1000;
}

namespace Talvorn.Engine;

/// <summary>A flat picture centred on its node. Unturned it faces the camera; from behind it is not seen.</summary>
public class Quad : Node3D
{
    public Sprite? Sprite { get; set => SetLook(ref field, value); }
    public Vector2 Size { get; set => SetLook(ref field, value); } = Vector2.One;
    public Color Tint { get; set => SetLook(ref field, value); } = Color.White;
}

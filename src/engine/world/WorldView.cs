using SkiaSharp;

namespace Talvorn.Engine;

/// <summary>Shows the 3D objects below it through a camera, far to near. At equal depth, tree order decides.</summary>
public class WorldView : Widget
{
    private const float NEAR = 0.01f;

    public WorldView(Camera camera)
    {
        Camera = Add(camera);
        CatchesPointer = true;
    }

    public Camera Camera { get; }

    private Matrix4x4 WorldToCamera => Matrix4x4.Invert(Camera.LocalToWorld, out var view) ? view : Matrix4x4.Identity;

    /// <summary>Where a point of the world appears, in this widget's own space.</summary>
    public Vector2 Project(Vector3 world)
    {
        var seen = Vector3.Transform(world, WorldToCamera);
        return Area.Center + new Vector2(seen.X, -seen.Y) * Camera.FocalLength / seen.Z;
    }

    protected internal override SceneObject Pick(Vector2 point) =>
        FarToNear(node => node.TapArea is not null).LastOrDefault(placed => Covers(placed, point)).Node ?? (SceneObject)this;

    protected override void Draw(Painter painter)
    {
        foreach (var (node, toCamera) in FarToNear(node => node is Quad))
        {
            if (node is not Quad { Sprite: { } sprite } quad || !FacesCamera(toCamera))
                continue;
            // Drawn in the sprite's own pixels: world sizes are so small that the rasteriser would round them away.
            var pixel = quad.Size / sprite.Rect.Size;
            painter.Canvas.Save();
            painter.Canvas.Concat(Flatten(Matrix4x4.CreateScale(pixel.X, -pixel.Y, 1) * toCamera));
            painter.Image(sprite, Rect.Around(Vector2.Zero, sprite.Rect.Size), quad.Tint);
            painter.Canvas.Restore();
        }
    }

    private static bool FacesCamera(Matrix4x4 m) =>
        Vector3.Dot(Vector3.Cross(new(m.M11, m.M12, m.M13), new(m.M21, m.M22, m.M23)), m.Translation) > 0;

    private bool Covers((Node3D Node, Matrix4x4 ToCamera) placed, Vector2 point) =>
        Flatten(placed.ToCamera).TryInvert(out var inverse)
        && inverse.MapPoint(point.X, point.Y) is var local
        && Rect.Around(placed.Node.TapCenter, placed.Node.TapArea ?? default).Contains(new(local.X, local.Y));

    private IEnumerable<(Node3D Node, Matrix4x4 ToCamera)> FarToNear(Func<Node3D, bool> wanted)
    {
        var found = new List<(Node3D Node, Matrix4x4 ToCamera)>();
        Collect(this, WorldToCamera);
        return found.OrderByDescending(placed => placed.ToCamera.M43);

        void Collect(SceneObject parent, Matrix4x4 parentToCamera)
        {
            for (var i = 0; i < parent.Children.Count; i++)
            {
                if (parent.Children[i] is not Node3D { IsActive: true } node)
                    continue;
                var toCamera = node.LocalToParent * parentToCamera;
                if (toCamera.M43 > NEAR && wanted(node))
                    found.Add((node, toCamera));
                Collect(node, toCamera);
            }
        }
    }

    /// <summary>The map from a node's plane to this widget.</summary>
    private SKMatrix Flatten(Matrix4x4 m)
    {
        var (focal, center) = (Camera.FocalLength / m.M43, Area.Center);
        var (tiltX, tiltY) = (Level(m.M13, m.M11, m.M12) / m.M43, Level(m.M23, m.M21, m.M22) / m.M43);
        return new SKMatrix(
            focal * m.M11 + center.X * tiltX, focal * m.M21 + center.X * tiltY, center.X + focal * m.M41,
            -focal * m.M12 + center.Y * tiltX, -focal * m.M22 + center.Y * tiltY, center.Y - focal * m.M42,
            tiltX, tiltY, 1);

        // Rounding noise must not cost a flat card the quick path without perspective.
        static float Level(float z, float x, float y) => MathF.Abs(z) < 1e-3f * (MathF.Abs(x) + MathF.Abs(y)) ? 0 : z;
    }
}

/*
 * Draws a widget and its subtree from the bounds that the last layout set, each widget in its own
 * space with its corner at (0, 0). The transform that places the drawing is also the one that is
 * inverted to bring a point back into the widget, so hit testing follows shift, scale and
 * rotation.
 */
using SkiaSharp;

namespace Talvorn.Engine;

public partial class Widget
{
    public Skin? Skin { get; set => SetLook(ref field, value); }

    /// <summary>The ink of all text and icons from here down.</summary>
    public Ink? Ink { get; set => SetLook(ref field, value); }

    public float Opacity { get; set => SetLook(ref field, value); } = 1;
    public bool ClipsContent { get; set => SetLook(ref field, value); }

    /// <summary>A shift from the laid-out place. Like scale and rotation, it moves no neighbour.</summary>
    public Vector2 Translation { get; set => SetLook(ref field, value); }

    public Vector2 Scale { get; set => SetLook(ref field, value); } = Vector2.One;

    /// <summary>Degrees clockwise.</summary>
    public float Rotation { get; set => SetLook(ref field, value); }

    public Matrix3x2 LocalToCanvas => Parent is Widget parent ? LocalToParent * parent.LocalToCanvas : LocalToParent;

    protected virtual float ShownOpacity => Opacity;

    /// <summary>
    /// Scale and rotation act about the pivot in the widget's own space, so they must come before
    /// the move into the parent. A 100 by 40 widget at (10, 20), scaled by 2 about its centre, has
    /// its corner at (-40, 0).
    /// </summary>
    private Matrix3x2 LocalToParent =>
        Matrix3x2.CreateScale(Scale, Pivot * Bounds.Size)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), Pivot * Bounds.Size)
        * Matrix3x2.CreateTranslation(Bounds.Position + Translation);

    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, LocalToCanvas);

    public Vector2 ToLocal(Vector2 onCanvas) => Undo(LocalToCanvas, onCanvas);

    internal void DrawTree(Painter painter)
    {
        // The painter is shared with the siblings, so its opacity and ink are put back after the
        // subtree.
        var (opacity, ink, m) = (painter.Opacity, painter.Ink, LocalToParent);
        (painter.Opacity, painter.Ink) = (opacity * ShownOpacity, Ink ?? ink);
        painter.Canvas.Save();
        // Skia multiplies column vectors and Matrix3x2 row vectors, hence M21 before M12; swapped,
        // rotations would turn the other way.
        painter.Canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        // The skin is painted before the clip is set, so it may reach beyond the area.
        Skin?.Invoke(painter, this);
        if (ClipsContent)
            painter.Canvas.ClipRect(Area);
        Draw(painter);
        foreach (var child in ShownChildren)
            child.DrawTree(painter);
        painter.Canvas.Restore();
        (painter.Opacity, painter.Ink) = (opacity, ink);
    }

    /// <summary>Draws the widget's own content, over its skin and under its children.</summary>
    protected virtual void Draw(Painter painter) { }

    /// <summary>
    /// A scale of 0 has no inverse; the point is then NaN, for which every ordering comparison is
    /// false.
    /// </summary>
    private static Vector2 Undo(Matrix3x2 transform, Vector2 point) =>
        Matrix3x2.Invert(transform, out var inverse) ? Vector2.Transform(point, inverse) : new(float.NaN);
}

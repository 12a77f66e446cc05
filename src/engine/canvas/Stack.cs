/*
 * Sizes children along one axis first and then places them one after another. A row divides its
 * width before it asks for heights, and a column settles its widths before it divides its height,
 * because a child's height may depend on the width it gets. Measuring a column adds up the heights
 * asked for without dividing them, so growing and giving way show only when it is arranged.
 */
namespace Talvorn.Engine;

public enum Axis { Horizontal, Vertical }

public enum Alignment { Start, Center, End, Stretch }

/// <summary>Lines up its shown children in a row or a column.</summary>
public class Stack(Axis axis) : Widget
{
    public Axis Axis => axis;

    public float Spacing { get; set => SetLayout(ref field, value); }

    /// <summary>Where the children gather along the line when none of them grows.</summary>
    public Alignment Justify { get; set => SetLayout(ref field, value); }

    /// <summary>Where each child stands across the line. One of fixed size is centred rather than stretched.</summary>
    public Alignment Align { get; set => SetLayout(ref field, value); } =
        axis == Axis.Vertical ? Alignment.Stretch : Alignment.Center;

    /// <summary>
    /// Stretch counts as the middle, which is what centres a child whose fixed size keeps it from
    /// being stretched.
    /// </summary>
    internal static float Share(Alignment alignment) =>
        alignment switch { Alignment.Start => 0, Alignment.End => 1, _ => 0.5f };

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var children = ShownChildren.ToList();
        if (children.Count == 0)
            return Vector2.Zero;
        var sizes = axis == Axis.Vertical
            ? children.ConvertAll(child => child.Measure(maxWidth))
            : [.. children.Zip(Widths(children, maxWidth), (child, width) => child.Measure(width))];
        return axis == Axis.Vertical
            ? new(sizes.Max(size => size.X), sizes.Sum(size => size.Y) + Gaps(children))
            : new(sizes.Sum(size => size.X) + Gaps(children), sizes.Max(size => size.Y));
    }

    protected override void ArrangeContent(Rect area)
    {
        var children = ShownChildren.ToList();
        var (along, across) = axis == Axis.Horizontal ? (0, 1) : (1, 0);
        var sizes = axis == Axis.Horizontal ? RowSizes(children, area) : ColumnSizes(children, area);
        // Growing children use up the rest, so Justify matters only without them: 200 units of
        // children in 300 start at 50 when centred. If they overflow, the rest is negative and End
        // starts them before the area.
        var next = (area.Size[along] - sizes.Sum(size => size[along]) - Gaps(children)) * Share(Justify);
        foreach (var (child, size) in children.Zip(sizes))
        {
            var corner = area.Position;
            corner[along] += next;
            corner[across] += (area.Size[across] - size[across]) * Share(Align);
            child.Arrange(new Rect(corner.X, corner.Y, size.X, size.Y));
            next += size[along] + Spacing;
        }
    }

    private float Gaps(List<Widget> children) => Spacing * Math.Max(0, children.Count - 1);

    private List<Vector2> RowSizes(List<Widget> children, Rect area) =>
    [
        .. children.Zip(Widths(children, area.Width), (child, width) => new Vector2(
            width, child.Height ?? (Align == Alignment.Stretch ? area.Height : child.Measure(width).Y))),
    ];

    private List<Vector2> ColumnSizes(List<Widget> children, Rect area)
    {
        var widths = children.ConvertAll(child =>
            child.Width ?? (Align == Alignment.Stretch ? area.Width : child.Measure(area.Width).X));
        return [.. widths.Zip(Divide(children, area.Height, i => children[i].Measure(widths[i]).Y), Vector2.Create)];
    }

    private float[] Widths(List<Widget> children, float room) => Divide(children, room, i => children[i].Measure(room).X);

    /// <summary>
    /// Gives each child the length it asks for and the rest to those that grow. When room is short, the children
    /// without a fixed length give way in proportion.
    /// </summary>
    private float[] Divide(List<Widget> children, float room, Func<int, float> ask)
    {
        // A growing child starts from 0, even if it has a fixed length along the line, and gets
        // only its share of the spare room.
        var lengths = children.Select((child, i) => child.Flex > 0 ? 0 : ask(i)).ToArray();
        var spare = room - Gaps(children) - lengths.Sum();
        // When room is short, the weights are the lengths that can yield. In a row of 200 without
        // spacing, children asking for 150 and 100 are 50 over, so they lose 30 and 20 and end at
        // 120 and 80.
        var weights = children.Select((child, i) => spare >= 0 ? child.Flex : Yields(child) ? lengths[i] : 0).ToArray();
        var total = weights.Sum();
        // A total of 0 means that no child grows or yields: the lengths stay as asked, and nothing
        // is divided by 0.
        for (var i = 0; i < lengths.Length && total > 0; i++)
            lengths[i] = Math.Max(0, lengths[i] + spare * weights[i] / total);
        return lengths;
    }

    /// <summary>
    /// In a column only a scroller without a fixed height gives way; the others keep their height
    /// and may run past the area.
    /// </summary>
    private bool Yields(Widget child) => axis == Axis.Horizontal ? child.Width is null : child is Scroller { Height: null };
}

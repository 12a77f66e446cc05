namespace Talvorn.Engine;

/// <summary>A list of any length that makes only the cells in view, and fills them anew as it scrolls.</summary>
public class RecyclingList<TItem, TCell>(Func<TItem, float> rowHeight, Action<TCell, TItem> fill) : Scroller
    where TCell : Widget, new()
{
    private readonly Dictionary<int, TCell> shown = [];
    private readonly Stack<TCell> spare = [];
    private float[] tops = [0];

    /// <summary>The rows as of the last reload, whatever has become of their source since.</summary>
    public IReadOnlyList<TItem> Items { get; private set; } = [];

    /// <summary>Taken from the foot of each row's height.</summary>
    public float Spacing { get; init; }

    /// <summary>Shown in place of the rows after a reload that brings none.</summary>
    public Widget? Empty
    {
        get;
        init => field = value is null ? null : Add(value.Hidden());
    }

    /// <summary>Shows these rows, from the same scroll position as far as they reach.</summary>
    public void Reload(IEnumerable<TItem> items)
    {
        Items = [.. items];
        tops = new float[Items.Count + 1];
        for (var i = 0; i < Items.Count; i++)
            tops[i + 1] = tops[i] + rowHeight(Items[i]);
        ContentHeight = tops[^1];
        Empty?.IsActive = Items.Count == 0;
        Recycle(_ => true);
        Relayout();
    }

    /// <summary>Puts a row at the top, or as near to it as the list's end allows.</summary>
    public void JumpTo(int index) => ScrollTo(tops[Math.Clamp(index, 0, Items.Count)]);

    protected override Vector2 MeasureContent(float maxWidth) => new(maxWidth, 0);

    protected override void ArrangeContent(Rect area)
    {
        Empty?.Arrange(area);
        var (first, last) = (RowAt(Offset - area.Y), Math.Min(RowAt(Offset + Bounds.Height), Items.Count - 1));
        Recycle(index => index < first || index > last);
        for (var index = first; index <= last; index++)
        {
            var height = tops[index + 1] - tops[index] - Spacing;
            CellFor(index).Arrange(area with { Y = area.Y + tops[index] - Offset, Height = height });
        }
    }

    private int RowAt(float y) => Array.BinarySearch(tops, y) switch
    {
        >= 0 and var exact => exact,
        var next => Math.Max(0, ~next - 1),
    };

    private TCell CellFor(int index)
    {
        if (shown.TryGetValue(index, out var cell))
            return cell;
        cell = shown[index] = spare.TryPop(out var used) ? used : Add(new TCell());
        (cell.Name, cell.IsActive) = ($"Item {index}", true);
        fill(cell, Items[index]);
        return cell;
    }

    private void Recycle(Func<int, bool> unwanted)
    {
        foreach (var (index, cell) in shown.Where(pair => unwanted(pair.Key)).ToList())
        {
            shown.Remove(index);
            spare.Push(cell.Hidden());
        }
    }
}

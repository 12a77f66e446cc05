/*
 * Measures and arranges by the same row heights, each taken at the column width, so a grid
 * arranged at the width it was measured for fits its height.
 */
namespace Talvorn.Engine;

/// <summary>Lays its shown children out in equal columns; each row is as high as its highest cell.</summary>
public class Grid(int columns) : Widget
{
    public int Columns { get; set => SetLayout(ref field, value); } = columns;
    public float Spacing { get; set => SetLayout(ref field, value); }

    /// <summary>
    /// Each row adds a spacing and the last one is taken back; the floor of 0 keeps an empty grid
    /// from a negative height.
    /// </summary>
    protected override Vector2 MeasureContent(float maxWidth) =>
        new(maxWidth, Math.Max(0, ShownChildren.Chunk(Columns).Sum(row => RowHeight(row, maxWidth) + Spacing) - Spacing));

    protected override void ArrangeContent(Rect area)
    {
        var (y, width) = (area.Y, CellWidth(area.Width));
        foreach (var row in ShownChildren.Chunk(Columns).ToList())
        {
            var height = RowHeight(row, area.Width);
            for (var i = 0; i < row.Length; i++)
            {
                var cell = new Rect(area.X + i * (width + Spacing), y, width, height);
                row[i].Arrange(Rect.Around(cell.Center, new(row[i].Width ?? width, row[i].Height ?? height)));
            }
            y += height + Spacing;
        }
    }

    /// <summary>
    /// Three columns with spacing 10 in 320 units get (320 - 20) / 3 = 100 each.
    /// </summary>
    private float CellWidth(float width) => (width - Spacing * (Columns - 1)) / Columns;

    private float RowHeight(Widget[] row, float width) => row.Max(cell => cell.Measure(CellWidth(width)).Y);
}

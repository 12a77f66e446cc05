namespace EngineEx;

/// <summary>
/// Fits the cells of a single line of cells to the canvas, as the studio's lists are: those of a one-column grid
/// take the canvas's width, and those of a row its height, each less a padding.
/// </summary>
public sealed class GridCellSizeFitter(float padding) : Component
{
    public float padding { get; } = padding;

    /// <summary>A grid of several columns shares its width among them already, and is left alone.</summary>
    protected override void OnStart()
    {
        if (Owner is Grid { Columns: 1 } column)
        {
            foreach (var cell in column.Children.OfType<Widget>())
                cell.Width = CanvasRotator.GetCanvasWidth() - padding;
        }
        else if (Owner is Stack { Axis: Axis.Horizontal } row)
        {
            foreach (var cell in row.Children.OfType<Widget>())
                cell.Height = CanvasRotator.GetCanvasHeight() - padding;
        }
    }
}

namespace EngineEx;

/// <summary>Makes the cells of a one-column grid as wide as the canvas but for a padding, as the studio's lists are.</summary>
public sealed class GridCellSizeFitter(float padding) : Component
{
    public float padding { get; } = padding;

    private Grid Grid => (Grid)Owner;

    /// <summary>A grid of several columns shares its width among them already, and is left alone.</summary>
    protected override void OnStart()
    {
        if (Grid.Columns != 1)
            return;
        foreach (var cell in Grid.Children.OfType<Widget>())
            cell.Width = CanvasRotator.GetCanvasWidth() - padding;
    }
}

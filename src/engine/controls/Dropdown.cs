namespace Talvorn.Engine;

/// <summary>A choice of one option from a list that opens over everything else.</summary>
/// <param name="createRow">Makes the button of an option in the open list.</param>
/// <param name="createList">Makes the surface that holds those buttons.</param>
public class Dropdown(IReadOnlyList<Func<string>> options, Func<int, Button> createRow, Func<Widget> createList) : Control
{
    private const float GAP = 8;

    private Widget? popup;

    /// <summary>The player picked another option.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>The index of the chosen option. Setting it raises no event.</summary>
    public int Value { get; set; }

    public string Caption => options[Value]();

    protected internal override void OnClick()
    {
        var list = createList().Holding(Enumerable.Range(0, options.Count).Select(Row));
        popup = Stage.Root.Add(new Button { Dismiss = Close }.With(outside => outside.Clicked += Close).Holding(list));

        var corner = ToCanvas(Vector2.Zero);
        var (height, below) = (list.Measure(Bounds.Width).Y, corner.Y + Bounds.Height + GAP);
        list.Wide(Bounds.Width).At(Anchor.TopLeft, corner.X, below + height <= Stage.Size.Y ? below : corner.Y - GAP - height);
    }

    // The back keys are the screen's to route, and the open list, lying over everything, is what they take away first.
    protected internal override void OnKeyUp(Key key)
    {
        if (key is not (Key.Escape or Key.Menu))
            Close();
    }

    protected override void OnDisable() => Close();

    private Button Row(int index) => createRow(index).With(row => row.Clicked += () => Choose(index));

    private void Choose(int index)
    {
        Close();
        if (Value != index)
        {
            Value = index;
            ValueChanged?.Invoke(index);
        }
    }

    private void Close() => popup?.Destroy();
}

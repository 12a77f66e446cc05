namespace Talvorn.Engine;

/// <summary>Scrolls one widget. It asks for its content's height, and gives way in a column that is short of room.</summary>
public class ScrollView : Scroller
{
    private readonly Widget content;

    public ScrollView(Widget content) => this.content = Add(content);

    protected override Vector2 MeasureContent(float maxWidth) => content.Measure(maxWidth);

    protected override void ArrangeContent(Rect area)
    {
        ContentHeight = content.Measure(area.Width).Y;
        content.Arrange(area with { Y = area.Y - Offset, Height = Math.Max(ContentHeight, area.Height) });
    }
}

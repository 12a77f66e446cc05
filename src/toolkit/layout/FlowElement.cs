namespace EngineEx;

/// <summary>
/// A vertical flow whose elements grow with their text: each shown child sits below the one before it, with
/// <see cref="spacing"/> between, and the element is as high as what it holds.
/// </summary>
public class FlowElement : Component
{
    public float top;
    public float spacing;
    public float bottom;
    public bool root;
    public FlowElement[] children = [];

    protected Widget Rect => (Widget)Owner;

    public virtual float CalculateHeight()
    {
        if (children.Length == 0)
            return Rect.Height ?? Rect.Bounds.Height;
        var height = top + bottom;
        for (var i = 0; i < children.Length; i++)
        {
            if (!children[i].Owner.IsVisible())
                continue;
            height += children[i].CalculateHeight() + (i < children.Length - 1 ? spacing : 0);
        }
        return MathF.Round(height, MidpointRounding.ToEven);
    }

    public virtual void SetHeight(float height) => Rect.Height = height;

    /// <summary>Puts the element's top edge this far below its parent's.</summary>
    public virtual void SetTop(float top)
    {
        (Rect.AnchorMin, Rect.AnchorMax) = (Rect.AnchorMin with { Y = 0 }, Rect.AnchorMax with { Y = 0 });
        Rect.Pivot = Rect.Pivot with { Y = 0 };
        (Rect.OffsetMin, Rect.OffsetMax) = (Rect.OffsetMin with { Y = top }, Rect.OffsetMax with { Y = top });
    }

    public void Refresh()
    {
        SetHeight(CalculateHeight());
        var y = top;
        for (var i = 0; i < children.Length; i++)
        {
            var child = children[i];
            if (!child.Owner.IsVisible())
                continue;
            y = MathF.Round(y, MidpointRounding.ToEven);
            child.SetTop(y);
            child.Refresh();
            y += MathF.Round(child.CalculateHeight(), MidpointRounding.ToEven) + (i < children.Length - 1 ? spacing : 0);
        }
    }

    protected override void OnStart()
    {
        if (!root)
            return;
        Stage.Layout();
        Refresh();
    }
}

/// <summary>An element of a flow that is as high as its text.</summary>
public sealed class FlowText(Label text) : FlowElement
{
    public Label text { get; } = text;

    public override float CalculateHeight() => top + text.Bounds.Height + bottom;

    public override void SetHeight(float height) { }
}

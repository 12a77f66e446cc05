namespace Talvorn.Engine;

public sealed partial class Input
{
    private readonly HashSet<Key> held = [];

    /// <summary>Kept up to date by the host.</summary>
    public Modifiers Modifiers { get; set; }

    /// <summary>The field that takes the keyboard. Escape leaves it, as the back key puts a phone's keyboard away.</summary>
    public TextField? Focused
    {
        get;
        set
        {
            if (field == value)
                return;
            var former = field;
            field = value;
            former?.OnFocusChanged();
            value?.OnFocusChanged();
            stage.Host.SetTextInput(value is null ? null : Rect.Around(value.ToCanvas(value.Area.Center), value.Area.Size));
        }
    }

    // A dialog that opens over the field keeps the keyboard from it.
    private TextField? Typing =>
        Focused is { IsInteractive: true } input && HitTest(input.ToCanvas(input.Area.Center)) == input ? input : null;

    /// <summary>Also reported for each repeat of a held key.</summary>
    public void KeyDown(Key key) => Handle(() =>
    {
        if (Typing is not { } input)
        {
            if (held.Add(key))
                stage.Broadcast(node => node.OnKeyDown(key));
        }
        else if (key is Key.Escape or Key.Tab)
        {
            Focused = key == Key.Tab ? FieldAfter(input) : null;
        }
        else
        {
            input.Press(key, Modifiers);
        }
    });

    public void KeyUp(Key key)
    {
        if (held.Remove(key))
            Handle(() => stage.Broadcast(node => node.OnKeyUp(key)));
    }

    public void Type(string text) => Handle(() => Typing?.Type(text));

    /// <summary>The input method's unfinished text; empty when it has none.</summary>
    public void Compose(string text) => Handle(() => Typing?.Compose(text));

    private TextField FieldAfter(TextField input)
    {
        var fields = stage.Root.Subtree().OfType<TextField>().Where(it => it is { IsLive: true, IsInteractive: true }).ToList();
        return fields[(fields.IndexOf(input) + 1) % fields.Count];
    }
}

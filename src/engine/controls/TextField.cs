/*
 * Routes typing, composition, keys and the pointer to the editor, which holds the text, caret and
 * selection. An unfinished syllable stays apart in composition and enters the text only through
 * Type. Changes by the player run through Edit, which raises Changed, while the Text setter goes
 * round it. Input that is acted on ends in Wake, so that the caret shows and the field is
 * repainted.
 */
namespace Talvorn.Engine;

/// <summary>Typed text with a caret, a selection, the clipboard and an input method's unfinished syllable.</summary>
public partial class TextField : Control
{
    private readonly TextEditor editor = new();
    private string composition = "";

    public event Action<string>? Changed;

    /// <summary>Enter was pressed in a single-line field.</summary>
    public event Action<string>? Submitted;

    /// <summary>Setting it raises no event.</summary>
    public string Text
    {
        get => editor.Text;
        set
        {
            editor.Reset(value);
            composition = "";
            Wake();
        }
    }

    /// <summary>
    /// Handed to the editor with typed and pasted text; the Text setter does not consult it.
    /// </summary>
    public int MaxLength { get; set; } = 1000;
    public bool IsMultiline { get; init; }
    public bool IsFocused => IsLive && Stage.Input.Focused == this;

    internal void Type(string typed)
    {
        // Cleared first, because the typed text takes the unfinished syllable's place.
        composition = "";
        // Line endings are settled before control characters are dropped, else a pasted line break
        // would vanish in a single-line field. There "a", tab, "b", line break, "c" becomes "ab
        // c".
        typed = typed.ReplaceLineEndings(IsMultiline ? "\n" : " ");
        Edit(() => editor.Insert(string.Concat(typed.Where(c => c == '\n' || !char.IsControl(c))), MaxLength));
    }

    internal void Compose(string unfinished)
    {
        // A selection gives way to the syllable as soon as composing starts. An empty string only
        // ends the composition.
        if (unfinished.Length > 0)
            Edit(() => editor.DeleteTo(editor.Caret));
        composition = unfinished;
        Wake();
    }

    /// <summary>A syllable that is unfinished when the focus goes is kept as it stands.</summary>
    internal void OnFocusChanged()
    {
        if (composition.Length > 0)
            Type(composition);
        Wake();
    }

    internal void Press(Key key, Modifiers modifiers)
    {
        // While a syllable is being composed the keys belong to the input method.
        if (composition.Length > 0)
            return;
        var selecting = modifiers.HasFlag(Modifiers.Shift);
        // Without Shift, an arrow key leaves a selection at its edge instead of moving a step:
        // from 2..5, Left goes to 2 and Right to 5.
        var collapsing = !selecting && editor.Selection != "";
        switch (key)
        {
            case Key.Left: editor.MoveTo(collapsing ? editor.SelectionStart : editor.Previous, selecting); break;
            case Key.Right: editor.MoveTo(collapsing ? editor.SelectionEnd : editor.Next, selecting); break;
            case Key.Up: MoveBy(new(0, -Style.LineHeight), selecting); break;
            case Key.Down: MoveBy(new(0, Style.LineHeight), selecting); break;
            case Key.Home: MoveBy(new(-FAR, 0), selecting); break;
            case Key.End: MoveBy(new(FAR, 0), selecting); break;
            case Key.Backspace: Edit(() => editor.DeleteTo(editor.Previous)); break;
            case Key.Delete: Edit(() => editor.DeleteTo(editor.Next)); break;
            case Key.Enter when IsMultiline: Type("\n"); break;
            case Key.Enter: Submitted?.Invoke(Text); break;
            // Comes last, so the keys above do the same with Control held.
            case var _ when modifiers.HasFlag(Modifiers.Control): Shortcut(key); break;
        }
        Wake();
    }

    protected internal override bool TakesDrag => IsFocused;

    protected internal override void OnPress(Vector2 point)
    {
        editor.MoveTo(IndexAt(point), Stage.Input.Modifiers.HasFlag(Modifiers.Shift));
        Wake();
    }

    protected internal override void OnDrag(Vector2 point, Vector2 delta)
    {
        editor.MoveTo(IndexAt(point), selecting: true);
        Wake();
    }

    protected override void OnDisable()
    {
        // Checked so that a disabled field does not take the focus from another.
        if (Stage.Input.Focused == this)
            Stage.Input.Focused = null;
    }

    private void Shortcut(Key key)
    {
        // The pattern covers both keys before the && applies, so an empty selection never
        // overwrites the clipboard. Cut must copy here, before typing nothing over the selection
        // removes it.
        if (key is Key.C or Key.X && editor.Selection != "")
            Stage.Host.Clipboard = editor.Selection;
        if (key == Key.A)
            editor.SelectAll();
        else if (key is Key.X or Key.V)
            Type(key == Key.V ? Stage.Host.Clipboard : "");
    }

    private void Edit(Action change)
    {
        var before = Text;
        change();
        Wake();
        // Compared afterwards, so an edit that leaves the text as it was raises nothing.
        if (Text != before)
            Changed?.Invoke(Text);
    }
}

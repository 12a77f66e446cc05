using System.Globalization;

namespace Talvorn.Engine;

/// <summary>A text with a caret and a selection, edited by whole characters.</summary>
internal sealed class TextEditor
{
    private int anchor;

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }
    public int SelectionStart => Math.Min(anchor, Caret);
    public int SelectionEnd => Math.Max(anchor, Caret);
    public string Selection => Text[SelectionStart..SelectionEnd];
    public int Previous => Stops().LastOrDefault(stop => stop < Caret);
    public int Next => Stops().FirstOrDefault(stop => stop > Caret, Text.Length);

    /// <summary>The places at which the caret can stand.</summary>
    public IEnumerable<int> Stops() => StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);

    public void Reset(string text) => (Text, Caret, anchor) = (text, text.Length, text.Length);

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    public void MoveTo(int index, bool selecting) => (Caret, anchor) = (index, selecting ? anchor : index);

    /// <summary>Replaces the selection with as much of <paramref name="typed"/> as the limit leaves room for.</summary>
    public void Insert(string typed, int maxLength)
    {
        var room = maxLength - Text.Length + Selection.Length;
        typed = typed[..StringInfo.ParseCombiningCharacters(typed).Append(typed.Length).LastOrDefault(end => end <= room)];
        Text = Text[..SelectionStart] + typed + Text[SelectionEnd..];
        MoveTo(SelectionStart + typed.Length, selecting: false);
    }

    /// <summary>Deletes the selection or, without one, up to <paramref name="index"/>.</summary>
    public void DeleteTo(int index)
    {
        if (Selection.Length == 0)
            MoveTo(index, selecting: true);
        Insert("", int.MaxValue);
    }
}

namespace Talvorn.Engine;

/// <summary>The keys that mean something here. <see cref="Escape"/> is a phone's back key.</summary>
public enum Key
{
    Escape, Menu, BackQuote,
    Enter, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End,
    A, C, V, X,
}

[Flags]
public enum Modifiers { None = 0, Shift = 1, Control = 2 }

public enum PointerButton { Primary, Secondary }

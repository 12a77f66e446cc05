namespace Talvorn.Game;

/// <summary>A physical card's key, with the face that a theme must give it.</summary>
public readonly record struct BindingKey(Suit suit, int numeric, int key);

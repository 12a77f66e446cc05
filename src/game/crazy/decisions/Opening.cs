namespace Talvorn.Game.Crazy;

/// <summary>A next decision, how many legal lists begin with it, and the length of the longest of them.</summary>
internal readonly record struct Opening(Decision Decision, int Lists, int Longest);

namespace Talvorn.Core;

public static class GuidExtensions
{
    /// <summary>A four-character tag for an id, such as 3F2A.</summary>
    public static string ToAlias(this Guid guid) => guid.ToString()[..4].ToUpperInvariant();
}

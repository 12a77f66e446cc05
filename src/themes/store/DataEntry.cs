namespace Talvorn.Themes;

/// <summary>One entry of a package by name. Without data it stands for the entry's deletion.</summary>
public sealed class DataEntry
{
    public string name = "";
    public byte[]? data;

    public bool IsDelete => data is null;

    public static DataEntry Of(string name, byte[]? data = null) => new() { name = name, data = data };
}

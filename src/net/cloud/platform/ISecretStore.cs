namespace Talvorn.Net;

/// <summary>The device's protected store for secrets: entries kept encrypted for this app.</summary>
public interface ISecretStore
{
    /// <returns>Null when there is no entry.</returns>
    string? Read(string key);

    /// <summary>An empty value removes the entry.</summary>
    void Write(string key, string value);
}

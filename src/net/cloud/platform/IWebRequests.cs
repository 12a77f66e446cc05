namespace Talvorn.Net;

/// <summary>The web request facility of the engine, as the cloud client uses it: polled once a frame.</summary>
public interface IWebRequests
{
    IWebRequest Get(string url);

    /// <summary>Posts raw bytes with the given headers, Content-Type among them.</summary>
    IWebRequest Post(string url, byte[] body, IReadOnlyList<KeyValuePair<string, string>> headers);

    /// <summary>Posts the fields as an URL-encoded form.</summary>
    IWebRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields);
}

/// <summary>One request in flight. Its answer may be read once <see cref="IsDone"/> is true.</summary>
public interface IWebRequest : IDisposable
{
    bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    float UploadProgress { get; }

    /// <summary>From 0 to 1.</summary>
    float DownloadProgress { get; }

    /// <summary>Empty unless the transfer failed or the answer had an HTTP error status.</summary>
    string Error { get; }

    /// <summary>The answer's body, as UTF-8 text. Empty without one.</summary>
    string Text { get; }

    byte[] Data { get; }
}

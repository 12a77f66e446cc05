using System.Collections;
using System.IO;
using System.Text;
using Newtonsoft.Json;
using Quillet2.Responses;
using Talvorn.Net;

namespace Quillet2;

public sealed partial class QuilletRequest
{
    private const string EMPTY_DATA = "File data was empty.";

    /// <summary>The frame of every JSON or form call. An empty body gives success with an empty result.</summary>
    /// <param name="jsonData">Empty to post the collection's form, without its headers.</param>
    public IEnumerator Post<T>(
        string url, ParameterCollection parameters, string jsonData, Action<long, T?> success,
        Action<long, string> failure, Action<string> log) where T : class
    {
        string type = typeof(T).FullName!;
        log($"Posting <{type}>. url: {url}");
        var started = jsonData.Length == 0
            ? platform.Web.PostForm(url, parameters.ToForm())
            : platform.Web.Post(url, Encoding.UTF8.GetBytes(jsonData), parameters.headers);
        foreach (var frame in Wait(started, null))
            yield return frame;

        if (started.Error.Length > 0)
        {
            _ErrorAndStop(started.Error + " -- " + started.Text, failure);
            yield break;
        }
        // The token exchange answers with the token itself, which no trace may hold.
        log($"Post <{type}> return information: " + (typeof(T) == typeof(Token) ? "(withheld)" : started.Text));
        if (!TryRead(started.Text, out T? result, failure))
            yield break;
        success(_requestId, result);
        _removeRequest(this);
    }

    public IEnumerator DownloadFile(
        string url, string remotePath, string localPath, bool overwriteLocal, Action<long, string> success,
        Action<long, float> progress, Action<long, string> warning, Action<long, string> failure, Action<string> log)
    {
        if (platform.Files.Exists(localPath) && !overwriteLocal)
        {
            _WarnAndStop($"File already exists locally at [{localPath}] and overwrite is set to false. "
                + "No download performed.", warning);
            yield break;
        }
        log("Downloading. url: " + url);
        var started = platform.Web.Get(url);
        foreach (var frame in Wait(started, progress))
            yield return frame;

        string? problem = started.Error.Length > 0 ? started.Error : null;
        if (problem is null)
        {
            log($"Download return information: [{started.Text}]");
            problem = started.Data.Length == 0 ? EMPTY_DATA : Store(started.Data, remotePath, localPath);
        }
        if (problem is not null)
        {
            progress(_requestId, -1);
            _ErrorAndStop(problem, failure);
            yield break;
        }
        success(_requestId, localPath);
        log("File downloaded to " + localPath);
        _removeRequest(this);
        progress(_requestId, -1);
    }

    public IEnumerator DownloadThumbnail(
        string url, string remotePath, int width, int height, Action<long, Thumbnail> success,
        Action<long, float> progress, Action<long, string> failure, Action<string> log)
    {
        log("Downloading thumbnail. url: " + url);
        var started = platform.Web.Get(url);
        foreach (var frame in Wait(started, progress))
            yield return frame;

        if (started.Error.Length > 0)
        {
            _ErrorAndStop(started.Error, failure);
            yield break;
        }
        log($"Download return information: [{started.Text}]");
        var picture = started.Data.Length == 0 ? null : platform.Pictures.Decode(started.Data);
        if (picture is null)
        {
            _ErrorAndStop(started.Data.Length == 0 ? EMPTY_DATA : $"The thumbnail of [{remotePath}] is not a picture.",
                failure);
            yield break;
        }
        success(_requestId, new Thumbnail(width, height, picture));
        _removeRequest(this);
        progress(_requestId, -1);
    }

    public IEnumerator UploadFile(
        string url, ParameterCollection parameters, string localPath, string remotePath,
        Action<long, Metadata?> success, Action<long, float> progress, Action<long, string> failure,
        Action<string> log)
    {
        log("Uploading. url: " + url);
        string path = Resolve(localPath);
        if (ReadLocal(path, remotePath, failure) is not { } data)
            yield break;

        var started = platform.Web.Post(url, data, parameters.headers);
        foreach (var frame in Wait(started, progress, isUpload: true))
            yield return frame;

        if (started.Error.Length > 0)
        {
            progress(_requestId, -1);
            _ErrorAndStop(started.Error, failure);
            yield break;
        }
        log($"Upload return information: [{started.Text}]");
        if (!TryRead(started.Text, out Metadata? result, failure, () => progress(_requestId, -1)))
            yield break;
        success(_requestId, result);
        _removeRequest(this);
        progress(_requestId, -1);
    }

    /// <summary>Reads an answer; one that is not a <typeparamref name="T"/> ends the request in failure.</summary>
    private bool TryRead<T>(string body, out T? result, Action<long, string> failure, Action? before = null)
        where T : class
    {
        result = null;
        if (body.Length == 0)
            return true;
        try
        {
            result = CloudJson.Read<T>(body);
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or OverflowException
            or InvalidCastException)
        {
            before?.Invoke();
            _ErrorAndStop($"The answer is not a {typeof(T).Name}: {e.Message}", failure);
            return false;
        }
    }

    private byte[]? ReadLocal(string path, string remotePath, Action<long, string> failure)
    {
        try
        {
            return platform.Files.ReadAll(path);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            _ErrorAndStop($"Failed to read local file [{path}] for [{remotePath}]. Error: {e.Message}", failure);
            return null;
        }
    }

    /// <returns>What went wrong, or null.</returns>
    private string? Store(byte[] data, string remotePath, string localPath)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(localPath)) ?? "";
        try
        {
            platform.Files.CreateFolder(folder);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            return $"Failed to create directory [{folder}]. Error: {e.Message}";
        }
        try
        {
            platform.Files.WriteAll(localPath, data);
            return null;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            return $"Failed to download file [{remotePath}] to local path [{localPath}]. Error: {e.Message}";
        }
    }

    private static bool IsFileFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}

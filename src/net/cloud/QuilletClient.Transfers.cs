using Newtonsoft.Json.Linq;
using Quillet2.Requests;
using Quillet2.Responses;

namespace Quillet2;

public sealed partial class QuilletClient
{
    /// <summary>The nominal size of each thumbnail, width by height.</summary>
    private static readonly Dictionary<ThumbnailSizeEnum, (int Width, int Height)> THUMBNAIL_SIZES = new()
    {
        [ThumbnailSizeEnum.w32h32] = (32, 32),
        [ThumbnailSizeEnum.w64h64] = (64, 64),
        [ThumbnailSizeEnum.w128h128] = (128, 128),
        [ThumbnailSizeEnum.w640h480] = (640, 480),
        [ThumbnailSizeEnum.w1024h768] = (1024, 768),
    };

    /// <param name="overwriteLocal">Without it, an existing local file gets the warning and stays as it is.</param>
    /// <param name="getPreview">Fetches the store's preview of the file instead of the file.</param>
    public long Download(
        string remotePath, string localPath, DownloadTypeEnum downloadType, bool overwriteLocal, bool getPreview,
        Action<long, string> success, Action<long, float> progress, Action<long, string> warning,
        Action<long, string> failure)
    {
        string url = contentHost + string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "/2/files/{0}?authorization=Bearer%20{1}&arg=%7B%22path%22%3A%22{2}%22%7D",
            getPreview ? "get_preview" : "download", _UrlEncode(Token), ArgPath(remotePath, downloadType));
        var request = _AddRequest();
        Start(request.DownloadFile(url, remotePath, Local(localPath), overwriteLocal, success, progress, warning,
            failure, _Log));
        return request.RequestId;
    }

    public void DownloadThumbnail(
        string remotePath, DownloadTypeEnum downloadType, ThumbnailFormatEnum thumbnailFormat,
        ThumbnailSizeEnum thumbnailSize, Action<long, Thumbnail> success, Action<long, float> progress,
        Action<long, string> failure)
    {
        string url = contentHost + string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "/2/files/get_thumbnail?authorization=Bearer%20{0}&arg=%7B%22path%22%3A%22{1}%22%2C%22format%22%3A%22{2}"
            + "%22%2C%22size%22%3A%22{3}%22%7D",
            _UrlEncode(Token), ArgPath(remotePath, downloadType), thumbnailFormat, thumbnailSize);
        var (width, height) = NominalSize(thumbnailSize);
        var request = _AddRequest();
        Start(request.DownloadThumbnail(url, remotePath, width, height, success, progress, failure, _Log));
    }

    /// <param name="updateRev">The revision that an upload of mode update replaces.</param>
    /// <param name="clientModified">The file's own time in the store's form, or empty for none.</param>
    public long Upload(
        string localPath, string remotePath, UploadModeEnum mode, string updateRev, bool autoRename,
        string clientModified, bool mute, Action<long, Metadata?> success, Action<long, float> progress,
        Action<long, string> failure)
    {
        string argument = UploadArgument(remotePath, mode, updateRev, autoRename, clientModified, mute);
        var parameters = new ParameterCollection();
        parameters.AddHeader("Authorization", "Bearer " + Token);
        parameters.AddHeader("Content-Type", "application/octet-stream");
        parameters.AddHeader("Dropbox-API-Arg", argument);
        _Log("Upload arg: " + argument);
        var request = _AddRequest();
        Start(request.UploadFile(contentHost + "/2/files/upload", parameters, Local(localPath), remotePath, success,
            progress, failure, _Log));
        return request.RequestId;
    }

    /// <summary>UTF-8 escaping for an address, with a space as %20 and never as a plus.</summary>
    public static string _UrlEncode(string value) => Uri.EscapeDataString(value);

    /// <summary>The size a thumbnail is asked at; 0 by 0 for a size the store does not know.</summary>
    public static (int Width, int Height) NominalSize(ThumbnailSizeEnum size) =>
        THUMBNAIL_SIZES.GetValueOrDefault(size, (0, 0));

    /// <summary>The compact argument of an upload, as its header carries it.</summary>
    public static string UploadArgument(
        string remotePath, UploadModeEnum mode, string updateRev, bool autoRename, string clientModified, bool mute)
    {
        var argument = CloudJson.ToObject(new UploadArg
        {
            path = remotePath,
            mode = mode.ToString(),
            autorename = autoRename,
            client_modified = clientModified,
            mute = mute,
        });
        if (clientModified.Length == 0)
            argument.Remove("client_modified");
        if (mode == UploadModeEnum.update)
            argument["mode"] = new JObject { [".tag"] = "update", ["update"] = updateRev };
        return CloudJson.Write(argument);
    }

    /// <summary>The path as the inside of a JSON string, escaped for the address: no path can break out of it.</summary>
    private static string ArgPath(string remotePath, DownloadTypeEnum type)
    {
        string prefixed = type switch
        {
            DownloadTypeEnum.Id => "id:" + remotePath,
            DownloadTypeEnum.Rev => "rev:" + remotePath,
            _ => remotePath,
        };
        string quoted = CloudJson.Write(new JValue(prefixed));
        return _UrlEncode(quoted[1..^1]);
    }
}

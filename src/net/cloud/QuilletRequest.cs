using System.Globalization;
using System.Threading;
using Talvorn.Net;

namespace Quillet2;

/// <summary>One request to the store, from its client's <c>_AddRequest</c> to its release.</summary>
/// <remarks>Its routines run one step a frame; every message they hand a callback has its secrets masked.</remarks>
public sealed partial class QuilletRequest : IDisposable
{
    private static readonly Lock COUNTER = new();
    private static int _requestCounter;

    private readonly Action<QuilletRequest> _removeRequest;
    private readonly CloudPlatform platform;
    private readonly Func<string, string> mask;
    private long _requestId;
    private IWebRequest? webRequest;

    public QuilletRequest(Action<QuilletRequest> removeRequest, CloudPlatform platform, Func<string, string> mask)
    {
        _removeRequest = removeRequest;
        this.platform = platform;
        this.mask = mask;
        int counter;
        lock (COUNTER)
            counter = _requestCounter = NextCounter(_requestCounter);
        _requestId = MakeId(platform.Time.GetLocalNow().DateTime, counter);
    }

    /// <summary>0 once the request is released.</summary>
    public long RequestId => _requestId;

    /// <summary>The counter runs from 1 to 1000, then starts again at 1.</summary>
    public static int NextCounter(int counter) => counter >= 1000 ? 1 : counter + 1;

    /// <summary>The local time to the ten-thousandth of a second, then the counter, read as one number.</summary>
    public static long MakeId(DateTime local, int counter) => long.Parse(
        local.ToString("MMddHHmmssffff", CultureInfo.InvariantCulture)
        + counter.ToString("0000", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    public void Dispose()
    {
        _requestId = 0;
        webRequest?.Dispose();
        webRequest = null;
    }

    /// <summary>Waits a frame at a time for the web request, reporting 0, the fractions on the way, then 1.</summary>
    private IEnumerable<object?> Wait(IWebRequest started, Action<long, float>? progress, bool isUpload = false)
    {
        webRequest = started;
        progress?.Invoke(_requestId, 0);
        while (!started.IsDone)
        {
            progress?.Invoke(_requestId, isUpload ? started.UploadProgress : started.DownloadProgress);
            yield return null;
        }
        progress?.Invoke(_requestId, 1);
    }

    private void _ErrorAndStop(string message, Action<long, string> failure)
    {
        failure(_requestId, mask(message));
        _removeRequest(this);
    }

    private void _WarnAndStop(string message, Action<long, string> warning) => _ErrorAndStop(message, warning);

    private string Resolve(string localPath) => System.IO.Path.Combine(platform.Files.DataFolder, localPath);
}

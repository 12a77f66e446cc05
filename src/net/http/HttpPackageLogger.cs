/*
 * Filters, formats and masks log lines on their way to the logging facade. The public methods
 * differ only in the threshold, facade method and format that they give to Write, which does the
 * work. HttpTransport keeps one instance and reports the queueing and the end of its requests
 * through it.
 */
namespace Talvorn.Net;

/// <summary>
/// The order matters, since Write compares the numbers: at Warning (2) an Error line (3) passes and
/// an Information line (1) is dropped. None (5) lies above each threshold in use and so silences
/// everything.
/// </summary>
public enum HttpLogLevel
{
    All = 0,
    Information = 1,
    Warning = 2,
    Error = 3,
    Exception = 4,
    None = 5,
}

/// <summary>Routes the transport's own log lines into the logging facade. It never fails towards its caller.</summary>
public sealed class HttpPackageLogger
{
    private readonly ILogger logger = Logger.Factory.Create(nameof(HttpPackageLogger));

    public HttpLogLevel Level { get; set; } = HttpLogLevel.Warning;
    /// <summary>
    /// {0} is the division and {1} the text. A malformed format makes string.Format throw, which
    /// Write swallows, so the line is lost silently.
    /// </summary>
    public string FormatVerbose { get; set; } = "I [{0}]: {1}";
    public string FormatInfo { get; set; } = "I [{0}]: {1}";
    public string FormatWarn { get; set; } = "W [{0}]: {1}";
    public string FormatErr { get; set; } = "Err [{0}]: {1}";
    public string FormatEx { get; set; } = "Ex [{0}]: {1} - Message: {2}  StackTrace: {3}";

    public void Verbose(string division, string text) =>
        Write(HttpLogLevel.All, logger.Info, FormatVerbose, division, text);

    public void Information(string division, string text) =>
        Write(HttpLogLevel.Information, logger.Info, FormatInfo, division, text);

    public void Warning(string division, string text) =>
        Write(HttpLogLevel.Warning, logger.Warn, FormatWarn, division, text);

    public void Error(string division, string text) =>
        Write(HttpLogLevel.Error, logger.Error, FormatErr, division, text);

    /// <summary>
    /// The facade is given an exception even when the caller has none: one is then made from the
    /// finished line.
    /// </summary>
    public void Exception(string division, string text, Exception? exception) =>
        Write(HttpLogLevel.Exception, line => logger.Exception(line, exception ?? new Exception(line)), FormatEx,
            division, text, exception?.Message ?? "null", exception?.StackTrace ?? "null");

    private void Write(HttpLogLevel threshold, Action<string> write, string format, params object[] values)
    {
        try
        {
            if (Level <= threshold)
                write(Secrets.Mask(string.Format(format, values)));
        }
        catch (Exception)
        {
            // A line that cannot be written is not worth a failed request.
        }
    }
}

namespace Talvorn.Net;

/// <summary>The engine's log, as the cloud client writes its trace.</summary>
public interface ICloudLog
{
    void Write(string line);
}

/// <summary>Writes through the logging facade, to whatever log the app installed.</summary>
public sealed class FacadeLog(string name) : ICloudLog
{
    private readonly ILogger logger = Logger.Factory.Create(name);

    public void Write(string line) => logger.Info(line);
}

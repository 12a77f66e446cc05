namespace Talvorn.Server;

/// <param name="DataFolder">Holds the database and, optionally, "appsettings.json". It is made when missing.</param>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>Where to listen, separated by semicolons. The default is a free loopback port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>Accepts the anonymous log-in, with which anyone can be anyone, and the configured ghost key.</summary>
    public bool DeveloperLogin { get; init; }

    /// <summary>The source of all time and all timers.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Configuration values that hold over "appsettings.json" and the environment.</summary>
    public IEnumerable<KeyValuePair<string, string?>> Settings { get; init; } = [];
}

/*
 * Starts the server from the command line and keeps the process alive until it shuts down. Main
 * answers --help itself; otherwise Parse turns the arguments into ServerOptions, CompanionServer
 * starts with them, and its addresses are printed. The exit code is 0 after help or a normal
 * shutdown, and 1 after one of the expected exceptions.
 */
using System.IO;
using System.Net.Sockets;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Talvorn.Server;

/// <summary>The server on its own, for friends who play together.</summary>
internal static class Program
{
    /// <summary>
    /// A loopback address, so by default only programs on the same machine can connect; --urls
    /// widens that.
    /// </summary>
    private const string DEFAULT_URLS = "http://127.0.0.1:5180";

    private const string USAGE = $"""
        Usage: serve.sh [--urls URL] [--data DIR] [--developer-login]

          --urls URL          where to listen, separated by semicolons (default {DEFAULT_URLS})
          --data DIR          the folder of the database and of appsettings.json
          --developer-login   accept the anonymous log-in, with which anyone can be anyone

        Settings, HTTPS certificates among them, come from appsettings.json and the environment.
        """;

    private static async Task<int> Main(string[] args)
    {
        // Looked for anywhere in the arguments before parsing, so help appears even beside an
        // unknown option.
        if (args.Contains("--help"))
        {
            Console.WriteLine(USAGE);
            return 0;
        }

        try
        {
            // Parse is called inside the try so that its ArgumentException becomes a one-line
            // message and exit code 1. The await using disposes the server on the way out.
            await using var server = await CompanionServer.StartAsync(Parse(args), builder =>
            {
                // Lets Kestrel set up HTTPS from configuration; the next line binds the Kestrel
                // section, where endpoints and certificates can be given.
                builder.WebHost.UseKestrelHttpsConfiguration();
                builder.WebHost.ConfigureKestrel(kestrel => kestrel.Configure(builder.Configuration.GetSection("Kestrel")));
                // The host's own report of a failed start would only repeat ours, with a stack trace.
                builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning)
                    .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
            });
            foreach (string address in server.Addresses)
                Console.WriteLine($"Serving at {address}");
            await server.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidOperationException or IOException
            or InvalidDataException or UnauthorizedAccessException or SqliteException or SocketException
            or CryptographicException)
        {
            Console.Error.WriteLine($"The server cannot start: {e.Message}");
            return 1;
        }
    }

    private static ServerOptions Parse(string[] args)
    {
        // DoNotVerify returns the path even if the folder does not exist yet, as on a fresh
        // machine.
        string home = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var options = new ServerOptions(Path.Combine(home, "talvorn-server")) { Urls = DEFAULT_URLS };
        var rest = new Queue<string>(args);
        while (rest.TryDequeue(out string? option))
        {
            // Takes the next argument whatever it looks like: with --urls --data x, Urls becomes
            // --data, and x is then refused as an unknown option. A missing value throws.
            string Value() =>
                rest.TryDequeue(out string? value) ? value : throw new ArgumentException($"{option} needs a value.");

            // Each pass copies the options with one change, so a repeated option keeps its last
            // value: --data a --data b ends with b.
            options = option switch
            {
                "--urls" => options with { Urls = Value() },
                "--data" => options with { DataFolder = Value() },
                "--developer-login" => options with { DeveloperLogin = true },
                _ => throw new ArgumentException($"{option} is not an option. Try --help."),
            };
        }
        return options;
    }
}

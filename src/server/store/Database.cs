using System.IO;
using System.Threading;
using Microsoft.Data.Sqlite;

namespace Talvorn.Server;

/// <summary>The server's one SQLite file. Transactions run one at a time, so none sees another's half.</summary>
internal sealed class Database : IDisposable
{
    public const string FILE_NAME = "server.db";

    private readonly Lock gate = new();
    private readonly ServerClock clock;
    private readonly Sql sql;

    /// <summary>Left beside the database once it has been made, so that an empty one later is seen for what it is.</summary>
    public const string MARKER_NAME = "server.db.made";

    public Database(ServerOptions options, ServerClock clock)
    {
        this.clock = clock;
        string file = Path.Combine(options.DataFolder, FILE_NAME), marker = Path.Combine(options.DataFolder, MARKER_NAME);
        RefuseLost(file, marker);
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = file,
            ForeignKeys = true,
            Pooling = false,
        };
        sql = new Sql(new SqliteConnection(source.ToString()));
        try
        {
            sql.Open($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; BEGIN; {Schema.TABLES} COMMIT;");
            foreach (var (table, column, type) in Schema.ADDED)
                sql.AddColumn(table, column, type);
        }
        catch
        {
            sql.Dispose();
            throw;
        }
        if (!File.Exists(marker))
            File.WriteAllText(marker, "");
    }

    /// <summary>
    /// An empty database where one was kept before (this server's marker, or the file store's folder beside it) has
    /// lost every account: starting on it would hand out new, empty ones.
    /// </summary>
    private static void RefuseLost(string file, string marker)
    {
        var found = new FileInfo(file);
        bool ranHere = File.Exists(marker) || Directory.Exists(Path.Combine(found.DirectoryName!, "cloud"));
        if (found.Exists && found.Length == 0 && ranHere)
        {
            throw new InvalidDataException(
                $"{found.FullName} is empty, though this folder has held the server's data: restore it from a copy, or remove it to start afresh.");
        }
    }

    /// <summary>Runs the work as one transaction: on disk when this returns, and undone when it throws.</summary>
    public T Transact<T>(Func<Sql, T> work)
    {
        lock (gate)
        {
            using var ambient = clock.Enter();
            sql.Begin(clock.UtcNow);
            try
            {
                var result = work(sql);
                sql.Run($"COMMIT");
                return result;
            }
            catch
            {
                sql.RollBack();
                throw;
            }
        }
    }

    public void Transact(Action<Sql> work) => Transact(sql =>
    {
        work(sql);
        return true;
    });

    public void Dispose()
    {
        lock (gate)
            sql.Dispose();
    }
}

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

    public Database(ServerOptions options, ServerClock clock)
    {
        this.clock = clock;
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(options.DataFolder, FILE_NAME),
            ForeignKeys = true,
            Pooling = false,
        };
        sql = new Sql(new SqliteConnection(source.ToString()));
        try
        {
            sql.Open($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; BEGIN; {Schema.TABLES} COMMIT;");
        }
        catch
        {
            sql.Dispose();
            throw;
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

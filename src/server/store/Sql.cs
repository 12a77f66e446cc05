using Microsoft.Data.Sqlite;

namespace Talvorn.Server;

/// <summary>
/// The open transaction. Statements are interpolated strings whose holes become parameters, so no value can ever
/// change what a statement does.
/// </summary>
internal sealed class Sql(SqliteConnection connection) : IDisposable
{
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    /// <summary>The moment at which everything in this transaction happens.</summary>
    public DateTime Now { get; private set; }

    /// <summary>Returns the number of rows changed.</summary>
    public int Run(FormattableString statement) => Bind(statement).ExecuteNonQuery();

    public List<T> All<T>(FormattableString query, Func<Row, T> read)
    {
        using var reader = Bind(query).ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(new Row(reader)));
        return rows;
    }

    public T? First<T>(FormattableString query, Func<Row, T> read) => All(query, read).FirstOrDefault();

    public bool Any(FormattableString query) => Bind(query).ExecuteScalar() is not null;

    public void Open(string setUp)
    {
        connection.Open();
        using var command = new SqliteCommand(setUp, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>Adds a column that the table lacks. The names are this server's own, never a caller's.</summary>
    public void AddColumn(string table, string column, string type)
    {
        if (!Any($"SELECT 1 FROM pragma_table_info({table}) WHERE name = {column}"))
            Run(System.Runtime.CompilerServices.FormattableStringFactory.Create($"ALTER TABLE {table} ADD COLUMN {column} {type}"));
    }

    public void Begin(DateTime now)
    {
        Now = now;
        Run($"BEGIN IMMEDIATE");
    }

    public void RollBack()
    {
        // After some failures, such as a full disk, SQLite has rolled back by itself.
        if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
            Run($"ROLLBACK");
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    private SqliteCommand Bind(FormattableString statement)
    {
        if (!prepared.TryGetValue(statement.Format, out var command))
            prepared[statement.Format] = command = Prepare(statement);
        for (int i = 0; i < statement.ArgumentCount; i++)
            command.Parameters[i].Value = ToColumn(statement.GetArgument(i));
        return command;
    }

    private SqliteCommand Prepare(FormattableString statement)
    {
        string[] names = [.. Enumerable.Range(0, statement.ArgumentCount).Select(i => $"$p{i}")];
        var command = new SqliteCommand(string.Format(statement.Format, names), connection);
        command.Parameters.AddRange(names.Select(name => new SqliteParameter(name, null)));
        return command;
    }

    private static object ToColumn(object? value) => value switch
    {
        null => DBNull.Value,
        Guid id => id.ToString(),
        DateTime time => time.Ticks,
        Enum code => Convert.ToInt64(code),
        _ => value,
    };
}

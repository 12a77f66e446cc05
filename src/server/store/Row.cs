/*
 * Reads the reader's current row through one cursor that every method shares and moves, so a
 * query's reading function must call them in the order of its SELECT list.
 */
using Microsoft.Data.Sqlite;

namespace Talvorn.Server;

/// <summary>One result row, read from left to right: each call takes the next column.</summary>
internal sealed class Row(SqliteDataReader reader)
{
    private int column;

    public int Int() => reader.GetInt32(column++);
    public long Long() => reader.GetInt64(column++);
    public bool Bool() => reader.GetBoolean(column++);
    public string Text() => reader.GetString(column++);
    public byte[] Bytes() => reader.GetFieldValue<byte[]>(column++);
    public Guid Id() => Guid.Parse(Text());
    public DateTime Time() => new(Long(), DateTimeKind.Utc);
    public T Code<T>() where T : Enum => (T)Enum.ToObject(typeof(T), Int());
    public T Document<T>() => Json.Deserialize<T>(Text());

    public string? OptionalText() => SkipNull() ? null : Text();
    public DateTime? OptionalTime() => SkipNull() ? null : Time();

    /// <summary>
    /// Moves on only over a NULL; otherwise the cursor stays, and the Text or Time call that
    /// follows reads that same column.
    /// </summary>
    private bool SkipNull()
    {
        if (!reader.IsDBNull(column))
            return false;
        column++;
        return true;
    }
}

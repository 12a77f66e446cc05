using System.IO;
using Microsoft.Data.Sqlite;

namespace Talvorn.Screens.Tests;

/// <summary>Puts rows straight into the server's database, for inboxes and rankings too long to earn in a test.</summary>
internal static class ServerRows
{
    public static void AddRewards(
        TestServer server, Guid accountId, int count, EventType cause = EventType.Compensation, string text = "")
    {
        Run(server, Enumerable.Range(0, count).Select(at => $"""
            INSERT INTO rewards VALUES ('{Guid.NewGuid()}', '{accountId}', 'test/{Guid.NewGuid()}', {(int)StateType.Gold},
            {at + 1}, {(int)cause}, '{text}', {server.Time.UtcNow.Ticks}, NULL, NULL)
            """));
    }

    /// <summary>Gives accounts their points in a season: the first day of a month, or the earliest date for all time.</summary>
    public static void AddPoints(TestServer server, RankType type, DateTime season, params (Guid Account, int Point)[] rows) =>
        Run(server, rows.Select(row => $"""
            INSERT INTO points VALUES ('{row.Account}', {(int)type}, {season.Ticks}, {row.Point}, {server.Time.UtcNow.Ticks})
            """));

    private static void Run(TestServer server, IEnumerable<string> statements)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.DataFolder, "server.db")};Pooling=False");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        foreach (var statement in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = statement;
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }
}

/*
 * Holds the SQL that Database runs at each start: first TABLES inside one transaction, then each
 * entry of ADDED through Sql.AddColumn, which skips a column the table already has. A table that
 * exists is left as it is by CREATE TABLE IF NOT EXISTS, so a new column written only into TABLES
 * never reaches an older file and needs an entry in ADDED as well. The device column of tokens
 * stands in both: a new file gets it from TABLES, an older one from ADDED.
 */
namespace Talvorn.Server;

/// <summary>Times are UTC ticks, enumerations their numbers. What an account owns goes when it goes.</summary>
internal static class Schema
{
    /// <summary>
    /// Naming no column makes the reference point at the primary key of accounts. SQLite enforces
    /// it, cascade included, only on connections with foreign keys switched on, as Database does.
    /// Where a table uses it twice, as gifts does for receiver and sender, deleting either account
    /// deletes the row.
    /// </summary>
    private const string OWNER = "TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE";

    /// <summary>Columns that came after their table, added to a database made before them.</summary>
    public static readonly (string Table, string Column, string Type)[] ADDED = [("tokens", "device", "TEXT")];

    /// <summary>
    /// Each statement must end in a semicolon, since Database places the text between BEGIN and
    /// COMMIT. The composite keys are rules too: pushes holds one row for each receiver and sender,
    /// and points one for each account in a rank type and season. Tables that reference identities
    /// have no cascade, so an identity still in use cannot be deleted.
    /// </summary>
    public const string TABLES = $"""
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, app INT, social_type INT, social_id INT, ad_id TEXT UNIQUE, name TEXT, picture INT,
            language INT, hidden INT, registered INT, unregisters INT, updated INT,
            UNIQUE (app, social_type, social_id));
        CREATE TABLE IF NOT EXISTS tokens (hash BLOB PRIMARY KEY, account {OWNER}, expires INT, device TEXT);
        CREATE INDEX IF NOT EXISTS tokens_by_account ON tokens (account);
        CREATE TABLE IF NOT EXISTS statuses (
            account {OWNER}, type INT, value INT, created INT, updated INT, PRIMARY KEY (account, type));
        CREATE TABLE IF NOT EXISTS free_passes (account {OWNER} PRIMARY KEY, starts INT, ends INT, updated INT);
        CREATE TABLE IF NOT EXISTS rewards (
            id TEXT PRIMARY KEY, account {OWNER}, occasion TEXT, type INT, value INT, event INT, description TEXT,
            created INT, expires INT, accepted INT, UNIQUE (account, occasion));
        CREATE TABLE IF NOT EXISTS points (
            account {OWNER}, rank_type INT, season INT, point INT, updated INT,
            PRIMARY KEY (rank_type, season, account));
        CREATE TABLE IF NOT EXISTS rule_sets (id TEXT PRIMARY KEY, account {OWNER}, head TEXT, variants TEXT);
        CREATE TABLE IF NOT EXISTS gifts (
            receiver {OWNER}, sender {OWNER}, sent INT, accepted INT, PRIMARY KEY (receiver, sender));
        CREATE TABLE IF NOT EXISTS invited_friends (
            account {OWNER}, friend TEXT, created INT, updated INT, PRIMARY KEY (account, friend));
        CREATE TABLE IF NOT EXISTS support_requests (id TEXT PRIMARY KEY, account {OWNER}, request TEXT);
        CREATE TABLE IF NOT EXISTS contest_entries (
            account {OWNER}, link TEXT, created INT, PRIMARY KEY (account, link));

        CREATE TABLE IF NOT EXISTS local_matches (
            id TEXT PRIMARY KEY, account {OWNER}, type INT, deal TEXT, started INT, answer TEXT);
        CREATE INDEX IF NOT EXISTS local_matches_by_account ON local_matches (account, started);
        CREATE TABLE IF NOT EXISTS challenges (account {OWNER} PRIMARY KEY, match_id TEXT, wins INT, item INT);
        CREATE TABLE IF NOT EXISTS stakes (match_id TEXT, account {OWNER}, hearts INT, PRIMARY KEY (match_id, account));

        CREATE TABLE IF NOT EXISTS push_registrations (account {OWNER} PRIMARY KEY, push_id TEXT, blocked INT);
        CREATE TABLE IF NOT EXISTS pushes (
            receiver {OWNER}, sender {OWNER}, notification TEXT, expires INT, PRIMARY KEY (receiver, sender));
        CREATE TABLE IF NOT EXISTS table_invitations (
            table_id TEXT, receiver {OWNER}, sender {OWNER}, expires INT, PRIMARY KEY (table_id, receiver, sender));

        CREATE TABLE IF NOT EXISTS identities (id INTEGER PRIMARY KEY, platform INT, name TEXT, secret_hash BLOB);
        CREATE TABLE IF NOT EXISTS platform_tokens (
            hash BLOB PRIMARY KEY, identity INT REFERENCES identities, expires INT);
        CREATE TABLE IF NOT EXISTS stories (
            id TEXT PRIMARY KEY, identity INT REFERENCES identities, content TEXT, created INT);
        CREATE TABLE IF NOT EXISTS pictures (
            id TEXT PRIMARY KEY, identity INT REFERENCES identities, story TEXT REFERENCES stories, created INT,
            media_type TEXT, bytes BLOB);
        """;
}

/*
 * Tests what the server does at start with a database file that was changed while it was down.
 * Each test saves a name, so that the player has a stored profile, disposes the server, alters the
 * file, and starts the same world again. Damage must stop the start with an error that names the
 * file and the reason, while a document of an unknown kind must not.
 */
using Microsoft.Data.Sqlite;

namespace Velora.LocalServer.Tests;

public sealed class DatabaseTests : SmallWorldTest
{
    /// <summary>
    /// Three cases spoil the file itself and three only the JSON of a profile in a healthy file.
    /// The first string is a label that appears in the failure message, as the delegate cannot
    /// describe itself.
    /// </summary>
    public static TheoryData<string, Action<string>, string> Damages => new()
    {
        { "truncated", file => File.WriteAllBytes(file, File.ReadAllBytes(file)[..(int)(new FileInfo(file).Length / 2)]), "malformed" },
        { "flipped", file => File.WriteAllBytes(file, Flipped(File.ReadAllBytes(file))), "malformed" },
        { "overwritten", file => File.WriteAllBytes(file, new byte[8192]), "not a database" },
        { "broken document", file => SetProfile(file, """{"nickname":"Wr"""), "the Profile of player 1 cannot be read" },
        { "document of another shape", file => SetProfile(file, "[]"), "the Profile of player 1 cannot be read" },
        { "empty document", file => SetProfile(file, "null"), "the Profile of player 1 cannot be read: it is null" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_database_stops_the_server_from_starting_and_says_why(string damage, Action<string> spoil, string reason)
    {
        Game.User("user/savename", new { name = "Wren" });
        // The server must be gone before the file is touched, or it could still hold it open or
        // write to it.
        Game.Server.Dispose();

        spoil(World.DatabaseFile);

        var error = Assert.Throws<DamagedDatabaseException>(() => World.Start());
        Assert.Contains(World.DatabaseFile, error.Message);
        Assert.True(error.Message.Contains(reason, StringComparison.Ordinal), $"{damage}: {error.Message}");
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void A_document_of_a_class_that_is_gone_is_kept_and_does_not_stop_the_server()
    {
        Game.User("user/savename", new { name = "Wren" });
        Game.Server.Dispose();
        Change(World.DatabaseFile, "INSERT INTO documents VALUES (1, 'FormerState', '{\"kept\":1}')");

        using var again = World.Start();

        Assert.Equal("200", again.StatusOf("user/status"));
    }

    // Every page but the first, whose header SQLite reads at once, is spoilt.
    private static byte[] Flipped(byte[] bytes)
    {
        // The XOR value is not zero, so each byte it touches really changes: offsets 4096, 4157,
        // 4218 and so on.
        for (var index = 4096; index < bytes.Length; index += 61) bytes[index] ^= 0xA5;
        return bytes;
    }

    /// <summary>
    /// The JSON goes into the SQL between single quotes as it is, so it must not hold a single
    /// quote.
    /// </summary>
    private static void SetProfile(string file, string json) =>
        Change(file, $"UPDATE documents SET json = '{json}' WHERE kind = 'Profile'");

    private static void Change(string file, string sql)
    {
        // Pooling is off because a pooled connection would keep the file open after it is
        // disposed.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // Exactly one row must change; otherwise the test would go on with a database that was
        // never spoilt.
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}

using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Carom.Server.Tests.Frame;

/// <summary>Damage that SQLite's quick check lets through, done to a save between two runs of the server.</summary>
public sealed class SaveDamageTests(ITestOutputHelper output)
{
    private const string AnyPlayerDate = "'%\"2030-%'";

    /// <summary>Each case damages the save of a stopped server.</summary>
    public static TheoryData<string> Damages => ["one byte", "a date", "an object", "a list", "an index"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamageThatSqliteMissesIsCaughtAndTheBackupRestored(string damage)
    {
        using var server = new TestServer();
        var client = server.SignInGuest();
        server.Restart();
        var before = Documents(server);
        server.Stop();

        var save = Path.Combine(server.Options.DataFolder, SaveFile.FileName);
        var damaged = Damage(save, damage);
        server.Start();

        Assert.True(server.Running.SaveRecovery?.Restored);
        Assert.Equal(damaged, File.ReadAllBytes(save + ".damaged-20300107-030000"));
        Assert.Equal(before, Documents(server));
        client.Post(LoginHandlers.Login, new { gsn = client.Gsn });
        server.Restart();
        Assert.Null(server.Running.SaveRecovery);
    }

    /// <summary>
    /// Starts and stops that change nothing leave the earlier backup as it was: a save damaged together with its backup
    /// goes back to the state before the last change, not to a second copy of the damaged backup's.
    /// </summary>
    [Fact]
    public void StartsThatChangeNothingKeepTheEarlierState()
    {
        using var server = new TestServer();
        server.SignInGuest();
        server.Restart();
        var earlier = Documents(server);
        server.SignInGuest();
        server.Restart();
        var latest = Documents(server);
        server.Restart();
        server.Restart();
        server.Stop();

        var save = Path.Combine(server.Options.DataFolder, SaveFile.FileName);
        Assert.NotEqual(File.ReadAllBytes(save + ".backup"), File.ReadAllBytes(save + ".backup.earlier"));
        Damage(save, "the backup too");
        server.Start();

        Assert.True(server.Running.SaveRecovery?.Restored);
        Assert.NotEqual(latest, earlier);
        Assert.Equal(earlier, Documents(server));
    }

    /// <summary>
    /// A start after a clean stop reads no document, as the file is byte for byte the one that passed the check as the
    /// server closed it; a running server has left no note that a crash could leave behind; and damage that keeps the
    /// file's size and time is still caught.
    /// </summary>
    [Fact]
    public void OnlyAFileAsItWasClosedSkipsTheDocumentsCheck()
    {
        using var server = new TestServer();
        Assert.False(server.Running.SaveWasUnchanged);
        server.SignInGuest();
        server.Restart();
        Assert.True(server.Running.SaveWasUnchanged);
        // Its full check waits for the stop, and so does the look into the document types that it needs.
        Assert.False(server.Running.SaveCheckHasLooked);
        var save = Path.Combine(server.Options.DataFolder, SaveFile.FileName);
        Assert.False(File.Exists(save + ".sound"));
        var before = Documents(server);
        server.Stop();

        var (length, time) = (new FileInfo(save).Length, File.GetLastWriteTimeUtc(save));
        Damage(save, "a date");
        File.SetLastWriteTimeUtc(save, time);
        Assert.Equal(length, new FileInfo(save).Length);
        server.Start();

        Assert.False(server.Running.SaveWasUnchanged);
        Assert.True(server.Running.SaveRecovery?.Restored);
        Assert.Equal(before, Documents(server));
    }

    /// <summary>A document damaged while the server runs fails the check of the copy at the stop, so the next start reads all.</summary>
    [Fact]
    public void DamageWhileRunningIsCaughtAtTheNextStart()
    {
        using var server = new TestServer();
        server.SignInGuest();
        server.Restart();
        var before = Documents(server);
        server.Running.World.Run(_ =>
            server.Running.Save.Execute("UPDATE documents SET body = '[]' WHERE kind = 'player/Wallet'")
        );
        server.Restart();

        Assert.False(server.Running.SaveWasUnchanged);
        Assert.True(server.Running.SaveRecovery?.Restored);
        Assert.Equal(before, Documents(server));
    }

    /// <summary>
    /// Flips one bit, or cuts the file short, again and again. No start may fail, lose or change a document, or add the
    /// made-up players again, and the account must sign in. CAROM_SAVE_DAMAGES makes a longer run.
    /// </summary>
    [Fact]
    public void NoFlippedBitOrTruncationLosesAnything()
    {
        int rounds = int.TryParse(Environment.GetEnvironmentVariable("CAROM_SAVE_DAMAGES"), out var wanted)
            ? wanted
            : 40;
        using var server = new TestServer();
        var client = server.SignInGuest();
        server.Restart();
        var before = Documents(server);
        var check = SaveCheck.For(typeof(TestServer).Assembly);
        var checking = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < 10; i++)
            server.Running.World.Run(_ => check.Passes(server.Running.Save));
        output.WriteLine($"The documents' check takes {checking.Elapsed.TotalMilliseconds / 10:F1} ms");
        server.Stop();
        var save = Path.Combine(server.Options.DataFolder, SaveFile.FileName);
        string[] files = [save, save + ".backup", save + ".backup.earlier"];
        var sound = files.Select(File.ReadAllBytes).ToArray();
        var dice = new Random(1);
        Dictionary<string, int> outcomes = [];

        for (int round = 0; round < rounds; round++)
        {
            var bytes = (byte[])sound[0].Clone();
            var isTruncation = round % 10 == 9;
            if (isTruncation)
                bytes = bytes[..dice.Next(bytes.Length)];
            else
                bytes[dice.Next(bytes.Length)] ^= (byte)(1 << dice.Next(8));
            File.WriteAllBytes(save, bytes);
            server.Start();

            var after = Documents(server);
            Assert.Equal(before.Keys, after.Keys);
            Assert.Equal(ErrorCode.SignInRefused, client.ErrorOf(LoginHandlers.Login, new { gsn = client.Gsn + 1 }));
            client.Post(LoginHandlers.Login, new { gsn = client.Gsn });
            Assert.True(after.SequenceEqual(before), $"Round {round}: a document reads with a value changed");
            var outcome = server.Running.SaveRecovery is null ? "harmless" : "caught";
            var key = $"{(isTruncation ? "truncations" : "bit flips")} {outcome}";
            outcomes[key] = outcomes.GetValueOrDefault(key) + 1;
            server.Stop();
            foreach (var (file, original) in files.Zip(sound))
                File.WriteAllBytes(file, original);
            foreach (var file in Directory.GetFiles(server.Options.DataFolder, "save.db.damaged*"))
                File.Delete(file);
        }
        output.WriteLine($"{rounds} damages of a {sound[0].Length / 1024} KB save, none lost:");
        foreach (var (outcome, count) in outcomes.OrderBy(entry => entry.Key))
            output.WriteLine($"  {outcome}: {count}");
    }

    /// <summary>Every document, by kind and id, with its text.</summary>
    private static SortedDictionary<string, string> Documents(TestServer server) =>
        new(
            server
                .Running.World.Run(_ =>
                    server.Running.Save.Query(
                        "SELECT kind || ' ' || id, body FROM documents",
                        row => (Key: row.GetString(0), Body: row.GetString(1))
                    )
                )
                .ToDictionary(document => document.Key, document => document.Body)
        );

    /// <summary>Answers with what the save now holds.</summary>
    private static byte[] Damage(string save, string damage)
    {
        if (damage == "one byte")
            File.WriteAllBytes(save, [0x53]);
        else if (damage == "the backup too")
            foreach (var file in (string[])[save, save + ".backup"])
                File.WriteAllText(file, "This is no database.");
        else
            Edit(
                save,
                damage switch
                {
                    "a date" => $"""
                    UPDATE documents SET body = replace(body, '"2030-', '"2o30-')
                    WHERE rowid = (SELECT min(rowid) FROM documents WHERE body LIKE {AnyPlayerDate})
                    """,
                    "an object" => "UPDATE documents SET body = '[]' WHERE kind = 'player/Wallet'",
                    "a list" =>
                        "UPDATE documents SET body = json_set(body, '$.Characters', json('null')) WHERE kind = 'player/Roster'",
                    _ =>
                        "UPDATE keys SET value = 0 WHERE rowid = (SELECT min(rowid) FROM keys WHERE name = 'IsMadeUp' AND value = 1)",
                }
            );
        return File.ReadAllBytes(save);
    }

    private static void Edit(string save, string sql)
    {
        using (var connection = new SqliteConnection($"Data Source={save};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            Assert.True(command.ExecuteNonQuery() > 0, sql);
        }
        SqliteConnection.ClearAllPools();
    }
}

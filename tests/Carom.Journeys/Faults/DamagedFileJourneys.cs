/*
 * Runs a single data folder through a chain of launches, harming chosen files before each launch
 * after the first and checking what the player then sees and still owns. Begin makes the account.
 * DamageAndReturn then takes one row of Cases, damages its files, launches, answers the notice and
 * the title, and compares the silver with the noted figure. The steps share nothing but the folder
 * and game.Notes, where Earn leaves the expected silver and the index of the next row, so a step
 * that skipped Earn would make its successor repeat a row.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Carom.Desktop;
using Microsoft.Data.Sqlite;

namespace Carom.Journeys;

/// <summary>Damages the files of one data folder in turn, between launches. The account must come through each.</summary>
public sealed class DamagedFileJourneys
{
    private const string Save = "server/save.db";
    private const string Case = "case";

    /// <summary>Every file of the downloaded cache.</summary>
    private const string Bundles = "Assets/*";

    /// <summary>
    /// Files splits these lists at spaces, so a path put here or in a row must not contain one.
    /// </summary>
    private const string Backups = $"{Save}.backup {Save}.backup.earlier";
    private const string Restored = "SAVE_DAMAGED_RESTORED";

    /// <summary>
    /// What each launch damages, the text of what the player is told, and how many launches' earnings that costs.
    /// </summary>
    private static readonly (string Files, Harm Harm, string? Notice, int LaunchesLost)[] Cases =
    [
        ("preferences.json platform.json Assets/assetversion.txt", Harm.Truncated, null, 0),
        ("preferences.json platform.json Assets/assetversion.txt", Harm.Garbage, null, 0),
        ("preferences.json platform.json Assets/assetversion.txt", Harm.Deleted, null, 0),
        ("preferences.json", Harm.Mistyped, null, 0),
        ($"Assets/gamedb {Save}.backup server/save.lock", Harm.Truncated, null, 0),
        ($"Assets/gamedb {Backups} {Save}-wal {Save}-shm {Save}.backup.new", Harm.Garbage, null, 0),
        ($"Assets/gamedb {Save}.backup server/save.lock", Harm.Deleted, null, 0),
        (Bundles, Harm.Truncated, null, 0),
        (Bundles, Harm.Garbage, null, 0),
        (Bundles, Harm.Deleted, null, 0),
        (Save, Harm.Truncated, Restored, 0),
        (Save, Harm.Garbage, Restored, 0),
        (Save, Harm.Deleted, "SAVE_MISSING_RESTORED", 0),
        (Save, Harm.OneByte, Restored, 0),
        (Save, Harm.Reshaped, Restored, 0),
        ($"{Save} {Save}.backup", Harm.Garbage, Restored, 1),
        ($"{Save} {Backups}", Harm.Garbage, "SAVE_DAMAGED_NEW_GAME", 0),
        ($"{Save} {Backups}", Harm.Deleted, "SAVE_GONE_NEW_GAME", 0),
    ];

    private enum Harm
    {
        Truncated,
        Garbage,
        Deleted,

        /// <summary>Every preference holds a value of another type.</summary>
        Mistyped,
        OneByte,

        /// <summary>A document that SQLite finds sound, of the wrong shape.</summary>
        Reshaped,
    }

    /// <summary>
    /// The row is discarded in the lambda because DamageAndReturn finds its own through the notes;
    /// a row added to Cases gets its launch without further change.
    /// </summary>
    [Fact]
    public void TheAccountSurvivesOrThePlayerIsTold() =>
        Journey.Run([Begin, .. Cases.Select(_ => (Action<Journey>)DamageAndReturn)]);

    private static void Begin(Journey game)
    {
        game.LogIn();
        // Gathers the paths that the rows name, with the asset wildcard expanded. A file that the
        // game newly writes to its folder fails here until some row damages it.
        var named = Cases.SelectMany(damage => Files(game, damage.Files)).ToHashSet();
        Assert.All(
            Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories),
            file => Assert.Contains(file, named)
        );
        Earn(game, nextCase: 0);
        AssertOnlyTheUserMayRead(game);
    }

    private static void AssertOnlyTheUserMayRead(Journey game)
    {
        if (OperatingSystem.IsWindows())
            return;
        // The modes are compared whole, so one extra bit for group or others fails. The folder
        // also needs the execute bit, without which its owner could not enter it.
        foreach (var file in (string[])["platform.json", Save, $"{Save}.backup"])
            Assert.Equal(Private, File.GetUnixFileMode(Path.Combine(game.DataFolder, file)));
        Assert.Equal(Private | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.Combine(game.DataFolder, "server")));
    }

    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static void DamageAndReturn(Journey game)
    {
        int number = (int)game.Notes[Case];
        var (files, harm, notice, launchesLost) = Cases[number];
        // ToList does the damage now, before the launch. Left lazy, the files would stay sound
        // until the list is read at the end.
        var damaged = Files(game, files).Select(file => Damage(file, harm)).ToList();

        game.Launch();
        Assert.Equal(notice is not null, SceneLoader.Active.Name == HostNotice.SceneName);
        if (notice is not null)
        {
            // In the player's language, which the title has not taken yet.
            game.WaitForText(Startup.DeviceWords.Of(notice));
            game.WaitForText(Startup.DeviceWords.Of("SAVE_NOTICE_TITLE"));
            game.Wait(0.5f);
            game.Screenshot($"faults/save-{number}");
            Startup.FailedStartJourneys.AssertTheNoticeFitsItsWords();
            game.Tap("OkButton");
        }
        AnswerTheTitle(game);

        // Exactly one of two things must hold: a new game began, or the silver is the expected
        // sum. With 107 noted, a row that loses one launch expects 107 - 7 = 100. For two new
        // games in a row, the wage noted after the first keeps its figure apart from the second's
        // starting silver.
        bool isNewGame = notice?.EndsWith("NEW_GAME", StringComparison.Ordinal) == true;
        int silver = (int)game.Notes["silver"] - launchesLost * Wage;
        Assert.True(isNewGame != (UserDB.instance.silver == silver), $"{harm} {files}");
        // Deleted files gave null and drop out here. The bytes of the others, damaged backups
        // included, must still exist in a kept copy.
        if (notice is not null)
            Assert.All(damaged.OfType<byte[]>(), bytes => Assert.Contains(bytes, KeptSaves(game)));
        Earn(game, number + 1);
    }

    /// <summary>Each launch earns something, so that a stale backup is noticed.</summary>
    private const int Wage = 7;

    private static void Earn(Journey game, int nextCase)
    {
        // The gift is made on the server and the client's figure does not show it yet, hence the
        // wage added to the note.
        game.OnServer(account => account.Give(GiftType.SILVER, Wage));
        (game.Notes["silver"], game.Notes[Case]) = ((int)UserDB.instance.silver + Wage, nextCase);
    }

    private static void AnswerTheTitle(Journey game)
    {
        string[] questions = ["Terms/Agree", "GuestButton", "SubmitButton"];
        game.FrameLength = 0.1;
        while (SceneLoader.Active.Name != SceneNames.MainMenu)
        {
            // Waits for the menu or for any question, since which ones appear depends on what the
            // damage wiped out. The terms take three taps in order, the others one. On reaching
            // the menu neither branch taps, and the loop ends.
            game.WaitUntil(() => SceneLoader.Active.Name == SceneNames.MainMenu || questions.Any(game.CanTap), 60);
            if (game.CanTap("Terms/Agree"))
                Array.ForEach(["Terms/Agree", "PersonalInfo/Agree", "OkButton"], control => game.Tap(control));
            else if (questions.FirstOrDefault(game.CanTap) is { } question)
                game.Tap(question);
            game.Wait(1);
            Assert.True(Time.Real < 120, "The title keeps asking.");
        }
    }

    private static IEnumerable<string> Files(Journey game, string files) =>
        files
            .Split(' ')
            .SelectMany(file =>
                file == Bundles
                    ? Directory.GetFiles(Path.Combine(game.DataFolder, "Assets"))
                    : [Path.Combine(game.DataFolder, file)]
            );

    private static IEnumerable<byte[]> KeptSaves(Journey game) =>
        Directory.GetFiles(game.DataFolder, "save.db.damaged-*", SearchOption.AllDirectories).Select(File.ReadAllBytes);

    /// <summary>Answers with what the file now holds.</summary>
    private static byte[]? Damage(string path, Harm harm)
    {
        if (harm == Harm.Deleted)
        {
            // File.Delete is silent about a missing file, so without this check a misspelt path
            // would pass as damage.
            Assert.True(File.Exists(path), path);
            File.Delete(path);
            return null;
        }
        if (harm == Harm.Mistyped)
            return Mistype(path);
        if (harm == Harm.Reshaped)
            return Reshape(path);
        // Seeded by the path's length, so the same path gets the same garbage at each run. Writing
        // it also creates a file that is absent, while truncation must read the file first and
        // throws without it.
        var bytes = new byte[10_000];
        new Random(path.Length).NextBytes(bytes);
        if (harm == Harm.Truncated)
            bytes = File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)];
        // A sound SQLite file begins with this letter too, so the first byte alone does not give
        // the damage away.
        if (harm == Harm.OneByte)
            bytes = [(byte)'S'];
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    /// <summary>Gives every setting of the game a word where it keeps a number, and the file a number where it keeps text.</summary>
    private static byte[] Mistype(string path)
    {
        var file = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // The settings are JSON text held as a string inside the outer JSON, so they are parsed,
        // changed and written back as a string.
        var settings = JsonNode.Parse((string)file[PlayerPrefsWrapper.GetName()]!)!.AsObject();
        // The names are listed first because changing the object while enumerating it would throw.
        var numbers = settings
            .Where(setting => setting.Value?.GetValueKind() == JsonValueKind.Number)
            .Select(setting => setting.Key)
            .ToList();
        Assert.NotEmpty(numbers);
        foreach (var name in numbers)
            settings[name] = "fast";
        file[PlayerPrefsWrapper.GetName()] = settings.ToJsonString();
        file["FRAME_RATE"] = 60;
        File.WriteAllText(path, file.ToJsonString());
        return File.ReadAllBytes(path);
    }

    private static byte[] Reshape(string path)
    {
        // Without pooling, leaving this block really closes the file, so the bytes read afterwards
        // include the update and no handle is held into the launch.
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "UPDATE documents SET body = '[]' WHERE kind = 'player/Wallet'";
            Assert.True(command.ExecuteNonQuery() > 0);
        }
        return File.ReadAllBytes(path);
    }
}

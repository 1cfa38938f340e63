using Carom.Desktop;

namespace Carom.Journeys;

/// <summary>Damages the files of one data folder in turn, between launches. The account must come through each.</summary>
public sealed class DamagedFileJourneys
{
    private const string Save = "server/save.db";
    private const string Case = "case";

    /// <summary>Every file of the downloaded cache.</summary>
    private const string Bundles = "Assets/*";

    private static readonly (string Files, Harm Harm, string? Notice)[] Cases =
    [
        ("preferences.json platform.json Assets/assetversion.txt", Harm.Truncated, null),
        ("preferences.json platform.json Assets/assetversion.txt", Harm.Garbage, null),
        ("preferences.json platform.json Assets/assetversion.txt", Harm.Deleted, null),
        ($"Assets/gamedb {Save}.backup server/save.lock", Harm.Truncated, null),
        ($"Assets/gamedb {Save}.backup {Save}-wal {Save}-shm {Save}.backup.new", Harm.Garbage, null),
        ($"Assets/gamedb {Save}.backup server/save.lock", Harm.Deleted, null),
        (Bundles, Harm.Truncated, null),
        (Bundles, Harm.Garbage, null),
        (Bundles, Harm.Deleted, null),
        (Save, Harm.Truncated, "damaged, so its backup was restored"),
        (Save, Harm.Garbage, "damaged, so its backup was restored"),
        (Save, Harm.Deleted, "missing, so its backup was restored"),
        ($"{Save} {Save}.backup", Harm.Garbage, "a new game was started"),
        ($"{Save} {Save}.backup", Harm.Deleted, "a new game was started"),
    ];

    private enum Harm
    {
        Truncated,
        Garbage,
        Deleted,
    }

    [Fact]
    public void TheAccountSurvivesOrThePlayerIsTold() =>
        Journey.Run([Begin, .. Cases.Select(_ => (Action<Journey>)DamageAndReturn)]);

    private static void Begin(Journey game)
    {
        game.LogIn();
        var named = Cases.SelectMany(damage => Files(game, damage.Files)).ToHashSet();
        Assert.All(
            Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories),
            file => Assert.Contains(file, named)
        );
        Earn(game, nextCase: 0);
    }

    private static void DamageAndReturn(Journey game)
    {
        int number = (int)game.Notes[Case];
        var (files, harm, notice) = Cases[number];
        var damaged = Files(game, files).Select(file => Damage(file, harm)).ToList();

        game.Launch();
        Assert.Equal(notice is not null, SceneLoader.Active.Name == HostNotice.SceneName);
        if (notice is not null)
        {
            game.WaitForText(notice);
            game.Wait(0.5f);
            game.Screenshot($"faults/save-{number}");
            game.Tap("OkButton");
        }
        AnswerTheTitle(game);

        bool isNewGame = notice?.Contains("new game") == true;
        Assert.True(isNewGame != (UserDB.instance.silver == (int)game.Notes["silver"]), $"{harm} {files}");
        if (notice is not null)
            Assert.All(damaged.OfType<byte[]>(), bytes => Assert.Contains(bytes, KeptSaves(game)));
        Earn(game, number + 1);
    }

    /// <summary>Each launch earns something, so that a stale backup is noticed.</summary>
    private static void Earn(Journey game, int nextCase)
    {
        const int Wage = 7;
        game.OnServer(account => account.Give(GiftType.SILVER, Wage));
        (game.Notes["silver"], game.Notes[Case]) = ((int)UserDB.instance.silver + Wage, nextCase);
    }

    private static void AnswerTheTitle(Journey game)
    {
        string[] questions = ["Terms/Agree", "GuestButton", "SubmitButton"];
        game.FrameLength = 0.1;
        while (SceneLoader.Active.Name != SceneNames.MainMenu)
        {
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
            Assert.True(File.Exists(path), path);
            File.Delete(path);
            return null;
        }
        var bytes = new byte[10_000];
        new Random(path.Length).NextBytes(bytes);
        if (harm == Harm.Truncated)
            bytes = File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)];
        File.WriteAllBytes(path, bytes);
        return bytes;
    }
}

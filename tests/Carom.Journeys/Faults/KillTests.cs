using Carom.Server.Storage;

namespace Carom.Journeys;

/// <summary>
/// Kills a playing process again and again on one data folder. CAROM_KILLS makes a longer run, and CAROM_RANDOM_SEED
/// other moments of death and other play.
/// </summary>
public sealed class KillTests
{
    private const int LongestLifeMilliseconds = 3000;

    /// <summary>How long a life may take to reach its play: a loaded machine starts a process slowly.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    private static readonly int Seed = RandomPlayJourneys.Setting("CAROM_RANDOM_SEED", 1);

    private readonly Random dice = new(Seed);
    private readonly HashSet<string> seen = [];

    /// <summary>What the save may hold: the last state confirmed, and those whose commit has begun since.</summary>
    private List<string> possible = [""];

    [Fact]
    public async Task EachStartWorksAndFindsWhatWasConfirmed()
    {
        var folder = Directory.CreateTempSubdirectory("carom-kills-");
        int kills = RandomPlayJourneys.Setting("CAROM_KILLS", 3);
        for (int life = 0; life <= kills; life++)
            await LiveAndDie(folder.FullName, life, diesStarting: life % 5 == 2 && life < kills);

        Assert.Empty(folder.GetFiles("*.damaged*", SearchOption.AllDirectories));
        AssertTheSaveAndItsBackupsPassTheStartsCheck(Path.Combine(folder.FullName, "server", SaveFile.FileName));
        Console.WriteLine($"{kills} kills, {seen.Count} different states of the account");
        folder.Delete(recursive: true);
    }

    /// <summary>A kill while a backup is made must leave the last sound one, never a damaged one in its place.</summary>
    private static void AssertTheSaveAndItsBackupsPassTheStartsCheck(string save)
    {
        var check = SaveCheck.For(null);
        foreach (var file in (string[])[save, save + ".backup", save + ".backup.earlier"])
        {
            Assert.True(File.Exists(file), file);
            using var opened = Database.Open(file, check);
            Assert.True(opened is not null, $"{file} fails the check");
        }
    }

    private async Task LiveAndDie(string folder, int life, bool diesStarting)
    {
        using var child = SecondProcess.Start(Victim.Play, folder, $"{life}", $"{Seed}");
        using var death = new CancellationTokenSource(Patience);
        using var killer = death.Token.Register(child.Kill);
        var errors = child.StandardError.ReadToEndAsync();
        bool arrived = false;
        try
        {
            while (await child.StandardOutput.ReadLineAsync() is { } line)
            {
                Follow(line);
                if (diesStarting ? line.StartsWith(Victim.Found, StringComparison.Ordinal) : line == Victim.Playing)
                {
                    arrived = true;
                    death.CancelAfter(dice.Next(LongestLifeMilliseconds));
                }
            }
            Assert.True(arrived, $"Life {life} did not reach its play within {Patience}: {await errors}");
            Assert.True(death.IsCancellationRequested, $"Life {life} ended by itself: {await errors}");
            if (Environment.GetEnvironmentVariable("CAROM_RANDOM_LOG") is { Length: > 0 } log)
                File.AppendAllText(log, $"{DateTime.UtcNow:HH:mm:ss} life {life} killed, {seen.Count} states so far\n");
        }
        finally
        {
            child.Kill();
            await child.WaitForExitAsync();
        }
    }

    private void Follow(string line)
    {
        if (line == Victim.Committed)
            possible = [possible[^1]];
        else if (line.StartsWith(Victim.Committing, StringComparison.Ordinal))
            possible.Add(line[Victim.Committing.Length..]);
        else if (line.StartsWith(Victim.Found, StringComparison.Ordinal))
        {
            Assert.Contains(line[Victim.Found.Length..], possible);
            possible = [line[Victim.Found.Length..]];
        }
        seen.Add(possible[^1]);
    }
}

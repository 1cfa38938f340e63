using Carom.Server.Storage;

namespace Carom.Journeys;

/// <summary>
/// Random play that goes on until the process is killed. It prints the account's
/// belongings as it found them and before each commit, and says when a commit is through.
/// </summary>
internal static class Victim
{
    public const string Found = "found ";
    public const string Committing = "committing ";
    public const string Committed = "committed";
    public const string Playing = "playing";

    private static volatile string? latest;

    /// <summary>How far apart the lives of two seeds draw their play, so that no two lives play alike.</summary>
    private const int LivesASeed = 1000;

    internal static void Play(string dataFolder, string lifeNumber, string seedNumber)
    {
        int life = int.Parse(lifeNumber, null);
        int seed = int.Parse(seedNumber, null);
        using var game = Journey.InThisProcess(dataFolder);
        game.Clock.Advance(TimeSpan.FromHours(life));
        game.ServerSetup = options =>
            options with
            {
                Random = new Random(life),
                BeforeCommit = context => Report(context.Store),
                LosesReply = _ =>
                {
                    Console.WriteLine(Committed);
                    return false;
                },
            };
        // Each life plays the same frames at every run, as random play does, so that a failing seed plays again alike up
        // to its death.
        game.PlayRepeatably();
        game.LogIn(life == 0 ? RandomPlayJourneys.MakeVeteran : null);
        Assert.Equal("", Belongings.Differences(Belongings.FromLine(latest ?? ""), Belongings.Mirrored()));

        var player = new RandomPlayer(game, (seed - 1) * LivesASeed + life);
        Console.WriteLine(Playing);
        while (true)
            player.Act();
    }

    private static void Report(Store store)
    {
        string belongings = string.Concat(
            store
                .All<Server.Accounts.Member>()
                .Select(row => row.Document.Account(store))
                .OfType<Player>()
                .Select(player => Belongings.Line(Belongings.Saved(player)))
        );
        Console.WriteLine((latest is null ? Found : Committing) + belongings);
        latest = belongings;
    }
}

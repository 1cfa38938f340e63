namespace Carom.Journeys;

/// <summary>
/// The check at the end of play and after it: the client's mirror is its save, the save outlives the process, and a
/// fresh login loads it. A fresh login can itself be paid, as a month card's crystals of the day come with the lobby's
/// next refresh, so its mirror is held to the save as that login leaves it, not to the mirror of the last launch.
/// </summary>
internal static class SaveComparison
{
    private const string KeptNote = "kept belongings";
    private const string AccountNote = "account";

    /// <summary>How long a reply that has arrived may take to reach its handler.</summary>
    private const float HandlerPatience = 2;

    /// <summary>Holds the mirror to the save once nothing is on its way, and notes the save for the next launch.</summary>
    public static void Note(Journey game)
    {
        var saved = MatchedSave(game);
        game.Notes[KeptNote] = Belongings.Line(saved);
        game.Notes[AccountNote] = UserDB.instance.gsn;
    }

    /// <summary>Holds the save, before anyone logs in, to the noted one, then a fresh login's mirror to the save.</summary>
    public static void Compare(Journey game)
    {
        game.Prepare();
        var gsn = (long)game.Notes[AccountNote];
        var kept = game.Server.World.Run(context => Belongings.Saved(context.Store.FindPlayer(gsn)!));
        Assert.Equal("", Belongings.Differences(Belongings.FromLine((string)game.Notes[KeptNote]), kept));
        game.LogIn();
        MatchedSave(game);
    }

    private static SortedDictionary<string, string> MatchedSave(Journey game)
    {
        game.WaitUntil(
            () => NetworkManager.instance.IsIdle && HttpTransfer.InFlight == 0,
            what: "no request on its way"
        );
        SortedDictionary<string, string> saved = [];
        string Differences()
        {
            game.OnServer(account => saved = Belongings.Saved(account.Player));
            return Belongings.Differences(saved, Belongings.Mirrored());
        }
        if (Differences() is { Length: > 0 } differences)
            game.WaitUntil(
                () => Differences().Length == 0,
                HandlerPatience,
                $"the mirror to match the save (save against mirror): {differences}"
            );
        return saved;
    }
}

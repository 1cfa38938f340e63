namespace Carom.Server.War;

/// <summary>Joining the war and entering its hub.</summary>
internal static class WarHandlers
{
    public const string EnterTarget = "enterPvPWarSceneInfo";

    [Handles("createPvPWarUserInfo")]
    private static Reply Create(RequestContext context)
    {
        context.RefuseLocked(FeatureLocks.War);
        var season = WarSeasons.Running(context);
        WarBases.Open(context, context.Player, season);
        return new() { ["PVP_WAR_INFO"] = WarReplies.Info(context, context.Player) };
    }

    /// <summary>
    /// The war record of a player in the running season, so that the lobby's war button counts the attacks left
    /// before the hub is first entered; without it the button showed the full count after every start. The base goes
    /// with it, the login's own section with the tax storage filled up to now, for the lobby's mark of a full storage.
    /// The season and the battle records go too, with the raids that fell due while the player was away, so that the
    /// lobby's guide can tell of a raid before the hub is entered; the hub's entry alone brought them, and it marks
    /// them seen. After the season has turned the hub's entry starts the new one; until then the record goes as the
    /// player last entered it, as a client that stayed open across the turn holds it: without it a new start knew no
    /// defence line-up, and offered its heroes for sale and fusion, which the server refused.
    /// </summary>
    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context)
    {
        var player = context.Player;
        var home = player.State<WarBase>();
        if (!home.HasJoined || WarSeasons.Current(context) is not { } season)
            return [];
        if (season.Id != home.SeasonId)
            return new() { ["PVP_WAR_INFO"] = WarEntry.Info(context, player) };
        WarEntry.CatchUp(context, player, season);
        return new()
        {
            ["PVP_WAR_SEASON_INFO"] = WarReplies.Season(season),
            ["PVP_WAR_INFO"] = WarEntry.Info(context, player),
            ["PVP_WAR_BUILDING_INFO"] = WarReplies.Building(context, player),
            ["PVP_WAR_RECORD"] = WarEntry.Records(player),
        };
    }

    [Handles(EnterTarget)]
    private static Reply Enter(RequestContext context)
    {
        var season = WarSeasons.Running(context);
        var player = WarBases.Joined(context);
        WarEntry.CatchUp(context, player, season);
        return WarEntry.Compose(context, player, season);
    }
}

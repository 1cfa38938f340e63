namespace Carom.Server.War;

/// <summary>Joining the war and entering its hub.</summary>
internal static class WarHandlers
{
    public const string EnterTarget = "enterPvPWarSceneInfo";

    [Handles("createPvPWarUserInfo")]
    private static Reply Create(RequestContext context)
    {
        var season = WarSeasons.Running(context);
        WarBases.Open(context, context.Player, season);
        return new() { ["PVP_WAR_INFO"] = WarReplies.Info(context, context.Player) };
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

namespace Carom.Server.War;

/// <remarks>The battle records of the entry, and the made-up players' raids on the player's base.</remarks>
internal static partial class WarEntry
{
    /// <summary>A made-up player comes for the base this often, on the server's clock.</summary>
    public static readonly TimeSpan RaidInterval = TimeSpan.FromHours(3);

    /// <summary>The raids of a long absence beyond these are let go.</summary>
    private const int MostRaidsCaughtUp = 4;

    static partial void WriteAttacks(RequestContext context, Player player, WarEntrySections entry) =>
        entry.Reply["PVP_WAR_RECORD"] = Records(player);

    /// <summary>"PVP_WAR_RECORD": the base's battles, each marked when it has been avenged or is being avenged.</summary>
    public static List<Reply> Records(Player player)
    {
        var raids = player.State<WarRaids>();
        return raids.Records.ConvertAll(record =>
            WarRecords.Write(record, record.Avenged || raids.IsBeingAvenged(record))
        );
    }

    /// <summary>
    /// Plays the raids that fell due since the last visit, each at its own moment: a base under shield at that moment
    /// is passed by, and so is a base with nobody posted on it, which no search offers either. The first comes one interval after the base was first seen. Raids that fell due in a season
    /// already ended are let go, as that season has been ranked and paid: played now, they would have moved the
    /// points of the new season before it began and been kept as its battles.
    /// </summary>
    static partial void CatchUpAttacks(RequestContext context, Player player)
    {
        var raids = player.State<WarRaids>();
        raids.NextRaid ??= context.Now + RaidInterval;
        if (WarSeasons.Running(context).Start is var opened && raids.NextRaid < opened)
            raids.NextRaid = opened + RaidInterval;
        for (var fought = 0; raids.NextRaid <= context.Now && fought < MostRaidsCaughtUp; fought++)
        {
            var at = raids.NextRaid.Value;
            raids.NextRaid = at + RaidInterval;
            if (
                player.State<WarBase>().ProtectedUntil > at
                || WarDefence.LineUp(context, player).Count == 0
                || RaiderFor(context, player) is not { } raider
            )
                continue;
            WarBattles.Raid(context, raider, player, at);
        }
        if (raids.NextRaid <= context.Now)
            raids.NextRaid = context.Now + RaidInterval;
    }

    /// <summary>A made-up player of about the base's strength.</summary>
    private static Player? RaiderFor(RequestContext context, Player owner)
    {
        var power = owner.Profile.TeamPower;
        return context
            .MadeUpPlayers()
            .Where(raider => raider.Team(raider.Teams.ChosenFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVP)) is not [])
            .OrderBy(raider => Math.Abs(raider.Profile.TeamPower - power))
            .Take(8)
            .OrderBy(_ => context.Random.Next())
            .FirstOrDefault();
    }
}

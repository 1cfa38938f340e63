namespace Carom.Server.Arena;

/// <summary>The other side's team as it fought a battle: its leader, and its power then.</summary>
internal sealed record ArenaFoe(int LeaderId, int LeaderExp, int LeaderStrength, int Power)
{
    public static ArenaFoe Of(RequestContext context, Player owner, int team)
    {
        var heroes = owner.Team(team);
        return heroes is [var leader, ..]
            ? new(leader.Id, leader.Exp, leader.Strength, context.PowerOf(owner, heroes))
            : new(0, 0, 0, 0);
    }
}

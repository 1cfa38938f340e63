namespace Carom.Server.GuildDungeons;

internal sealed class DungeonHero
{
    public bool Joined { get; set; }

    /// <summary>The hit points that its last battle left it, against its full HP out of battle; none while unhurt.</summary>
    public int? Health { get; set; }

    public bool Dead { get; set; }
    public DateTimeOffset DeadTime { get; set; } = DateTimeOffset.UnixEpoch;
}

namespace Carom.Server.Guilds;

internal sealed class LentHero
{
    public long Serial { get; set; }
    public DateTimeOffset Since { get; set; }

    /// <summary>Hires by players who are not made up.</summary>
    public int Hires { get; set; }
}

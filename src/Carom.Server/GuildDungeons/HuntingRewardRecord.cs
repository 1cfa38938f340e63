namespace Carom.Server.GuildDungeons;

/// <summary>The hunting-point rewards an account has taken, by the guild whose points earned them, in its season.</summary>
internal sealed class HuntingRewardRecord : IPlayerState
{
    public Dictionary<long, List<int>> Taken { get; set; } = [];

    /// <summary>The season of each guild's list; a list kept before there were seasons has none and counts the one under way.</summary>
    public Dictionary<long, int> SeasonOf { get; set; } = [];

    public List<int> TakenIn(long guildSrl, int season)
    {
        if (!Taken.TryGetValue(guildSrl, out var indices))
            Taken[guildSrl] = indices = [];
        int kept = SeasonOf.GetValueOrDefault(guildSrl);
        if (kept != 0 && kept != season)
            indices.Clear();
        SeasonOf[guildSrl] = season;
        return indices;
    }
}

namespace Carom.Server.GuildDungeons;

/// <summary>
/// The hunting-point rewards an account has taken in the season under way. They are the account's, not its guild's,
/// so that a member who changes guild does not take the same rewards again from the new guild's points.
/// </summary>
internal sealed class HuntingRewardRecord : IPlayerState
{
    /// <summary>The season of <see cref="InSeason"/>; 0 in a save kept before the rewards were the account's.</summary>
    public int Season { get; set; }

    public List<int> InSeason { get; set; } = [];

    /// <summary>An older save's lists, by the guild whose points earned them; read once into the season's list.</summary>
    public Dictionary<long, List<int>> Taken { get; set; } = [];

    /// <summary>The season of each older list; a list kept before there were seasons has none and counts the one under way.</summary>
    public Dictionary<long, int> SeasonOf { get; set; } = [];

    public List<int> TakenIn(int season)
    {
        if (Season == season)
            return InSeason;
        InSeason =
            Season != 0
                ? []
                :
                [
                    .. Taken
                        .Where(entry => SeasonOf.GetValueOrDefault(entry.Key) is 0 || SeasonOf[entry.Key] == season)
                        .SelectMany(entry => entry.Value)
                        .Distinct(),
                ];
        (Season, Taken, SeasonOf) = (season, [], []);
        return InSeason;
    }
}

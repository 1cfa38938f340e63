namespace Carom.Game.Guilds;

/// <summary>How a line of the dungeon's rankings shows its place: a medal for the first three, else the number.</summary>
public static partial class GuildDungeonRankLines
{
    private const int Medals = 3;

    public static void ShowRank(int rank, Label rankLabel, Sprite rankIcon)
    {
        bool medal = rank is >= 1 and <= Medals;
        rankIcon.Owner.SetActive(medal);
        rankLabel.Owner.SetActive(!medal);
        if (medal)
            rankIcon.SpriteName = $"icon_score_rank_{rank - 1}";
        else
            rankLabel.Text = rank == 0 ? "--" : $"{rank}";
    }

    public static string Score(int score) => $"{score:n0}";

    /// <summary>The name of the dungeon a player has reached, the last one for a player past it.</summary>
    public static string StageName(int progressDungeonId) =>
        GameDB.instance.GetGuildDungeonInfo(Math.Min(progressDungeonId, GuildDungeonCount))?.name ?? "";

    public const int GuildDungeonCount = 12;
}

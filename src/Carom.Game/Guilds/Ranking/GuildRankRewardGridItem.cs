namespace Carom.Game.Guilds;

/// <summary>A band of the ranking and the guild points that it pays; the rows alternate two shades.</summary>
public sealed partial class GuildRankRewardGridItem : Behaviour
{
    public const string TemplatePath = "GuildRankRewardGridItem";
    private static readonly Color OddShade = Theme.Sand;
    private static readonly Color EvenShade = Theme.DarkSand;

    public Sprite bg = null!;
    public Label rankLabel = null!;
    public Label guildPointLabel = null!;

    public void SetInfo(int index, GameDB.GuildRankRewardInfo band)
    {
        bg.Color = index % 2 == 1 ? OddShade : EvenShade;
        rankLabel.Text = band.name;
        guildPointLabel.Text = $"{band.guild_point}";
    }
}

namespace Carom.Game.Guilds;

/// <summary>A band of the ranking and the guild points that it pays; the rows alternate two shades.</summary>
public sealed partial class GuildRankRewardGridItem : Behaviour
{
    public const string TemplatePath = "GuildRankRewardGridItem";
    private static readonly Color OddShade = Color.FromBytes(224, 208, 173);
    private static readonly Color EvenShade = Color.FromBytes(210, 185, 150);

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

/*
 * Writes one guild's record into its ranking line, leaving the place to RankPlace and the score's
 * format to GuildDungeonRankLines.
 */
namespace Carom.Game.Guilds;

/// <summary>A guild of the dungeon's ranking: place, name and score.</summary>
public sealed partial class GuildDungeonGuildRankItem : Behaviour, IGuildDungeonLine<Guild.GuildDungeonGuildRankInfo>
{
    public const string TemplatePath = "GuildDungeonGuildRankItem";

    public Label rankLabel = null!;
    public Sprite rankIcon = null!;
    public Label nameLabel = null!;
    public Label scoreLabel = null!;

    public void SetInfo(Guild.GuildDungeonGuildRankInfo info)
    {
        RankPlace.Show(info.rank, rankLabel, rankIcon);
        // Turned off before the text is set, so that the guild's name is shown as typed.
        nameLabel.SupportEncoding = false;
        nameLabel.Text = info.name;
        scoreLabel.Text = GuildDungeonRankLines.Score(info.score);
    }
}

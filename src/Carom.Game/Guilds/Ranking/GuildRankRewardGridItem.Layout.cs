/*
 * Builds a reward band's row, 600 by 58 to fit the reward panel's cell of 620 by 64, and stores
 * the background and labels that SetInfo colours and fills.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildRankRewardGridItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new GuildRankRewardGridItem();
        return Row(
                "GuildRankRewardGridItem",
                Body("Rank", out row.rankLabel).Width(360).Tint(Theme.Ink),
                Row(Icon("icon_guild_point", Theme.SmallIcon), Amount("Point", out row.guildPointLabel).Width(160))
                    .Gap(6)
            )
            .Behind(Image("Background", out row.bg, "white"))
            .Size(600, 58)
            .Pad(16, 0)
            .With(row)
            .Build();
    }
}

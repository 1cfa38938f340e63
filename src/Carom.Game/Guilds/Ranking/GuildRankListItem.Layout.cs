/*
 * Builds the scene tree of one guild's row and, in the same pass, stores in the row's fields the
 * widgets that SetInfo later writes to. The rank icon and label share one group because
 * RankPlace.Show is handed both. The bar shares another with the arrow and number, of which
 * SetInfo shows one or the other.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildRankListItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The row must exist before the tree, because the out arguments below write into its
        // fields; With(row) has to attach this same object, or SetInfo would run on one whose
        // fields are still null.
        var row = new GuildRankListItem();
        // Name and level take 276 + 70 = 346 plus their gap, over a notice of 352, so these widths
        // belong together.
        return CardRow(
                "GuildRankListItem",
                Image("Frame", "frame_select").Fill().Pin(Pivot.Center).Out(out row.frame),
                Group(
                        "Rank",
                        Icon("RankIcon", out row.rankIcon, "icon_score_rank_0", 56),
                        Heading("RankLabel", out row.rankLabel).Width(80)
                    )
                    .Size(84, 64),
                Group(
                        "UpDown",
                        Icon("Bar", "icon_guildrank_2", 22).Out(out row.bar),
                        Row(
                                Icon("Icon", out row.updownIcon, "icon_guildrank_0", 22),
                                Caption("Label", out row.updownLabel).Width(40)
                            )
                            .Gap(2)
                    )
                    .Size(70, 40),
                GuildEmblem.Layout("GuildMark", out row.guildMark, 64),
                Column(
                        Row(
                                Heading("Name", out row.nameLabel).Look(Theme.CardHeadingText).Width(276),
                                Caption("Level", out row.levelLabel).Width(70)
                            )
                            .Gap(Theme.TightGap),
                        Caption("Notice", out row.noticeLabel).Width(352)
                    )
                    .Items(Pivot.Left)
                    .Gap(2),
                Spacer(),
                Pill(
                        "Members",
                        Icon("icon_friends", Theme.SmallIcon),
                        Amount("Label", out row.memberCountLabel).Width(70)
                    )
                    .Gap(4),
                Pill(
                        "Score",
                        Caption("Caption", Text("GUILD_RANK_SCORE")),
                        Amount("Label", out row.expLabel).Width(100).Tint(Theme.Gold)
                    )
                    .Gap(6)
            )
            .Size(GuildRankPanel.RowWidth, GuildRankPanel.RowHeight)
            .Pad(12, 4, 16, 4)
            .Gap(Theme.Gap)
            .With(row)
            .Build();
    }
}

/*
 * Builds the join-status dialog around a new view, whose label, gauge and list fields are filled
 * through out arguments as the tree is put together. UpdateInfo later writes into those fields.
 * The player's own line and the rows of the list come from the same GuildSiegeJoinStatusItem
 * template.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildSiegeJoinStatusPopupUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildSiegeJoinStatusPopupUI();
        // The list's cells take their size from GuildSiegeRankItem though its rows are
        // GuildSiegeJoinStatusItem, so a change to that item's Width or Height alters this list as
        // well.
        return Dialog(
                "GuildSiegeJoinStatusPopupUI",
                Text("GUILD_SIEGE_JOIN_STATUS"),
                DialogSize.Medium,
                // Nothing fills the weekday here, so the castle's name stands alone in the middle.
                Overlay(
                    Heading("Day", out view.dayLabel).Width(130).Hidden(),
                    Title("Castle", out view.castleLabel).Width(400).Align(Pivot.Center)
                ),
                SiegeLines.Joined(out view.currentCountLabel, out view.totalCountLable, out view.joinGauge),
                InListColumn(Embed("MyInfo", GuildSiegeJoinStatusItem.TemplatePath).Out(out view.myInfoItem)),
                RecyclingList(
                        "Ranking",
                        out view.recyclePanel,
                        GuildSiegeJoinStatusItem.TemplatePath,
                        1,
                        GuildSiegeRankItem.Width,
                        GuildSiegeRankItem.Height + 4
                    )
                    .Size(GuildSiegeRankItem.Width + 16, 300),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .Front(35)
            .With(view)
            .Build();
    }
}

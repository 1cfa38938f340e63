/*
 * Lays out the tip dialog: a bar of weekday tabs above the enemies' grid and the tip with its
 * recommended heroes. Both grids start empty, and the popup's Init and InitBattleTip fill them for
 * the chosen day.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildSiegeTipPopupUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildSiegeTipPopupUI();
        // Each tab's object is named by its day number, from "0" up, and the popup depends on that
        // name: InitTab builds the label's key from it, OnTabClicked parses it and
        // UpdateButtonStatus compares it. The enemies' grid has room for 3 rounds, 3 × 88 = 264
        // units, and the heroes' row for 400 / 80 = 5 cards.
        return Dialog(
                "GuildSiegeTipPopupUI",
                Text("GUILD_SIEGE_TIP"),
                DialogSize.Large,
                TabBar(
                        "Tabs",
                        Repeat(
                            SiegeCalendar.Days,
                            day => TabButton($"{day}", $"{day}", view, nameof(OnTabClicked)).Width(140)
                        )
                    )
                    .Out(out view.tabPanel),
                Row(
                        ItemGrid("Enemies", columns: 1, SiegeRoundEnemies.Width, SiegeRoundEnemies.Height + 4)
                            .Size(SiegeRoundEnemies.Width, 3 * (SiegeRoundEnemies.Height + 4))
                            .Out(out view.eventAdventEnemyList),
                        Column(
                                Heading("TipTitle", Text("GUILD_SIEGE_TIP_TITLE")),
                                Paragraph("TipDesc", out view.tipDesc).Lines(4).Width(400),
                                Caption("Recommend", Text("GUILD_SIEGE_RECOMMEND")),
                                ItemRow("Recommended", RecommendedCell, RecommendedCell)
                                    .Size(400, RecommendedCell)
                                    .Out(out view.listTran)
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Gap(Theme.Gap * 2),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .Front(35)
            .With(view)
            .Build();
    }
}

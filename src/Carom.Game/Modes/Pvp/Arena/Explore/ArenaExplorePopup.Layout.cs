/*
 * Lays out the rival search: the player's own row, a grid for the rivals found, and a line with
 * the challenge count and three buttons. The grid is empty here; RefreshOppUserList adds a row for
 * each rival it shows. The buttons get no handler here either: OnStarted looks them up by name
 * under selectUi, and OnClick chooses the action by the sender's name. A button renamed here must
 * be renamed in both places.
 */
namespace Carom.Game.Modes;

public sealed partial class ArenaExplorePopup
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ArenaExplorePopup();
        // Each grid cell is a row's height plus 8, so 84 gives 92, and the three rivals shown make
        // the grid 276 high. The start button is kept in a field because it is enabled only while
        // a rival is chosen.
        return Dialog(
                "ArenaExplorePopup",
                Text("ARENA_EXPLORE_TITLE"),
                DialogSize.Medium,
                Column(
                        "ArenaOppUserSelectUI",
                        ArenaUserInfoItem.Row("MyInfo", out view.arenaUserInfo),
                        Caption("Desc", Text("ARENA_EXPLORE_DESC")).Width(ArenaUserInfoItem.Width),
                        ItemGrid("Grid", columns: 1, ArenaUserInfoItem.Width, ArenaUserInfoItem.Height + 8)
                            .Height((ArenaUserInfoItem.Height + 8) * ShownRivals)
                            .Out(out view.oppUserListGrid),
                        // Nameless, so that the buttons stand right under the select panel.
                        Row(
                                Pill(
                                    "Count",
                                    Icon("icon_ticket_arena", Theme.SmallIcon),
                                    Amount("Label", out view.battleCount).Width(70)
                                ),
                                Spacer(),
                                PlainButton("ButtonCancel", Text("ARENA_EXPLORE_CANCEL")).With<BackButtonManager>(),
                                SecondaryButton("ButtonRefresh", Text("ARENA_EXPLORE_REFRESH")),
                                PrimaryButton("ButtonBattleStart", Text("ARENA_BATTLE_START"))
                                    .Out(out view.battleStartBtn)
                            )
                            .Width(ArenaUserInfoItem.Width)
                            .Gap(Theme.Gap)
                    )
                    .Gap(Theme.Gap)
                    .Out(out view.selectUi)
            )
            .With(view)
            .Build();
    }
}

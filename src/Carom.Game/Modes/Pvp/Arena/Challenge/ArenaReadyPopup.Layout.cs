/*
 * Lays out the popup shown before a fight: the rival's card on one side, the description,
 * challenge count and start button on the other. One pass wires up three behaviours, namely the
 * popup's view, the card's view and the start button's own behaviour. Show adds the finished
 * template and then calls Init, which hands the rival to the card. The start and close clicks both
 * go to the popup's view.
 */
namespace Carom.Game.Modes;

public sealed partial class ArenaReadyPopup
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ArenaReadyPopup();
        // Made ahead of the tree because the count label, which fills one of its fields, is built
        // before the button that carries it.
        var start = new ArenaBattleStartBtn();
        // The field takes the view that Card attached to the card's root; the popup's Init needs
        // it to show the rival.
        var card = ArenaOppUserItem.Card(isReadyPopup: true, "OppUser").Out(out view.arenaOppUserItem);
        // The clock pill starts hidden, and its object and label go to the start button's
        // behaviour, not to the popup's view. The close button calls OnClose, which only sends a
        // message to the arena lobby.
        return Dialog(
                "ArenaReadyPopup",
                Text("ARENA_READY_TITLE"),
                DialogSize.Medium,
                Row(
                        "Contents",
                        card,
                        Column(
                                "Side",
                                Caption("Desc", Text("ARENA_READY_DESC")).Lines(2).Width(320),
                                Row(
                                        "Count",
                                        Icon("icon_ticket_arena", Theme.SmallIcon),
                                        Amount("Label", out start.battleCountLabel).Width(70)
                                    )
                                    .Gap(Theme.TightGap),
                                Group(
                                        "Start",
                                        PrimaryButton(
                                                "BattleStartButton",
                                                Text("ARENA_BATTLE_START"),
                                                view,
                                                nameof(OnClickBattleStart)
                                            )
                                            .With(start),
                                        Pill(
                                                "CoolTime",
                                                Icon("icon_clock", Theme.SmallIcon),
                                                Amount("Label", out start.coolTimeLabel, "00:00").Width(70)
                                            )
                                            .Shift(0, -48)
                                            .Hidden()
                                            .Out(out start.coolTimeObj)
                                    )
                                    .Size(240, 110)
                            )
                            .Gap(Theme.Gap)
                    )
                    .Gap(Theme.Gap * 3),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}

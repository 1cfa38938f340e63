/*
 * Builds the node tree of another seat's card together with the panel that runs it. The out
 * arguments fill the panel's fields while the tree is put together, and its other methods reach
 * the parts through them. The seat's states share one area, and UpdateStatusUI switches them, so
 * it has to run before the card shows a single state.
 */
namespace Carom.Game.Modes;

public sealed partial class MultiCharacterOtherPlayerSlot
{
    private const float Width = 400;
    private const float Height = 262;
    private const float UnitSize = 100;
    /// <summary>
    /// Sets both the array's length and the number of tiles. Three tiles of 100 take 300 of the 372
    /// inside the card, leaving 72 for the two gaps.
    /// </summary>
    private const int UnitSlots = 3;

    /// <summary>Another seat: its header, one of its states, and the member's three picks.</summary>
    public static Node Layout(string name, out MultiCharacterOtherPlayerSlot panel)
    {
        // The array needs its full length here, since each tile writes its slot straight into an
        // element. The local is there because a lambda may not capture an out parameter.
        var view = panel = new MultiCharacterOtherPlayerSlot { slots = new MultiCharacterUnitSlot[UnitSlots] };
        // Both buttons start hidden: SetFriendBtn shows the first once the friendship is known,
        // and the second shows only to a host while the seat is held.
        var header = Row(
                "Header",
                Icon("PlayerNum", out view.spritePlayer, "room_seat_wait", 48),
                Column(
                        Body("Name", out view.labelName).Width(170).Align(Pivot.Left),
                        Row(
                                "Power",
                                Caption("StaticBattle", out view.labelStaticBattle).Width(10),
                                Icon("icon_battle", 20),
                                Amount("Battle", out view.labelBattle).Width(110).Align(Pivot.Left)
                            )
                            .Out(out view.goPower)
                    )
                    .Items(Pivot.Left),
                Spacer(),
                IconButton(
                        "AddFriendButton",
                        "icon_friends",
                        out view.btnAddFriendIcon,
                        view,
                        nameof(OnClickAddFriendBtn)
                    )
                    .Size(44)
                    .Out(out view.btnAddFriend)
                    .Hidden(),
                IconButton("BanButton", "icon_close", view, nameof(OnClickBanPlayerPopup), ButtonLook.Danger)
                    .Size(44)
                    .Out(out view.btnBan)
                    .Hidden()
            )
            .FillWidth()
            .Gap(Theme.TightGap);
        // OnFrame rewrites this time only in WaitMatching; the invitation below has its own label.
        var matching = Column(
            "Matching",
            Spinner(),
            Caption("Waiting", Text("MULTICHARCTER_SELECT_WAIT_MATCHING")).Width(320),
            Amount("Time", out view.labelTimeMatching).Width(90)
        );
        var invite = Column(
            "Invite",
            Icon("icon_key", Theme.IconSize),
            Caption("Waiting", Text("MULTICHARCTER_SELECT_WAIT_INVITING")).Width(320),
            Amount("Time", out view.labelTimeInvite).Width(90)
        );
        var units = Row("CharSlots", Repeat(UnitSlots, index => UnitSlotLayout($"{index}", out view.slots[index])))
            .Gap(Theme.Gap);
        // Both parts can share one spot because UpdateStatusUI shows at most one of them.
        // SetBanBtn moves ReadyInfo as a whole, while only ReadyComplete inside it is switched on
        // and off.
        var status = Group(
            "UserStatus",
            Row("Ready", Icon("icon_clock", Theme.SmallIcon), Caption("Label", out view.labelReady).Width(220))
                .Gap(6)
                .At(0, 0)
                .Out(out view.goReady),
            Group(
                    "ReadyInfo",
                    Row(
                            "ReadyComplete",
                            Icon("icon_check", Theme.SmallIcon),
                            Caption("Label", Text("MULTICHARCTER_SELECT_READY_COMPLETE")).Width(220).Tint(Theme.Good)
                        )
                        .Gap(6)
                        .Out(out view.goReadyComplete)
                )
                .At(0, 0)
                .Out(out view.goReadyInfo)
        );
        var locked = Column(
            "Lock",
            Icon("icon_lock", Theme.LargeIcon),
            Caption("Label", Text("MULTICHARCTER_SELECT_SEAT_CLOSED")).Width(300)
        );
        // The states get 400 - 28 = 372 by 262 - 84 = 178. The padding of 14 on each side takes 28
        // both ways, and the other 56 of the height go to the header and gap, so a new padding
        // changes both sums.
        return Card(
                name,
                header,
                Overlay(
                        matching.Out(out view.goMatching),
                        invite.Out(out view.goInvite).Hidden(),
                        Column(units.Out(out view.goCharSlots), status.Out(out view.goUserStatus).Size(300, 30))
                            .Gap(Theme.TightGap),
                        locked.Out(out view.goLock).Hidden()
                    )
                    .Size(Width - 28, Height - 84)
            )
            .Size(Width, Height)
            .Pad(14)
            .Gap(Theme.TightGap)
            .With(view);
    }

    /// <summary>
    /// Each tile carries its own component and sends taps to it, not to the panel.
    /// </summary>
    private static Node UnitSlotLayout(string name, out MultiCharacterUnitSlot slot)
    {
        var view = slot = new MultiCharacterUnitSlot();
        return Group(
                name,
                UnitPortrait("CharacterInfo", out view.face, UnitSize).Out(out view.goCharacterInfo),
                Group("Lock", Icon("icon_lock", Theme.SmallIcon))
                    .Framed("frame_inset")
                    .Size(UnitSize)
                    .Out(out view.goLock)
            )
            .OnClick(view, nameof(MultiCharacterUnitSlot.OnClickMultiCharacterInfo))
            .With(view);
    }
}

namespace Carom.Game.Modes;

public abstract partial class RoomListRow
{
    public const float Width = 640;
    public const float Height = 96;

    /// <summary>The row that both lists use; each binds its own click.</summary>
    protected static SceneObject Build(RoomListRow row, string name) =>
        CardRow(
                name,
                UnitDisplaySlot.Layout("Leader", out row.unitDisplaySlot, 76),
                Column(
                        Group(
                                "Title",
                                Body("RoomID", out row.roomIDLabel).Width(80).Align(Pivot.Left).At(-150, 0),
                                Body("RoomName", out row.roomNameLabel).Width(240).Align(Pivot.Left).At(-60, 0)
                            )
                            .Size(320, 28),
                        Row(
                            Icon("icon_crown", 22),
                            Caption("HostName", out row.hostNameLabel).Width(150).Align(Pivot.Left),
                            Icon("icon_battle", 22),
                            Caption("HostPower", out row.hostPowerLabel).Width(110).Align(Pivot.Left)
                        )
                    )
                    .Items(Pivot.Left),
                Spacer(),
                Column(
                    Row(Icon("icon_friends", 24), Amount("Capacity", out row.capacityLabel).Width(60)),
                    Caption("Limit", out row.limitLabel).Width(110)
                ),
                Icon("Lock", "icon_lock", 30).Out(out row.lockIcon).Hidden(),
                Group("Playing", Icon("icon_battle", 30), Caption("Label", Text("MULTI_ROOM_PLAYING")).At(0, -22))
                    .Out(out row.playingUI)
                    .Hidden(),
                Image("Selection", "frame_select")
                    .Size(Width, Height)
                    .At(0, 0)
                    .Front(2)
                    .Out(out row.selectionMark)
                    .Hidden()
            )
            .Size(Width, Height)
            .Gap(Theme.Gap)
            .OnClick(row, nameof(OnClick))
            .Pressable()
            .With(row)
            .Build();

    public abstract void OnClick();
}

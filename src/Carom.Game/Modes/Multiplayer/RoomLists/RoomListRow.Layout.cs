namespace Carom.Game.Modes;

public abstract partial class RoomListRow
{
    public const float Width = 640;
    public const float Height = 96;

    /// <summary>
    /// Room for a long host name. With the seats, the lock and the playing mark beside them, every unit of the row is
    /// taken: at 150 the playing mark ran past the row's right edge.
    /// </summary>
    private const float HostNameWidth = 130;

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
                            Caption("HostName", out row.hostNameLabel).Width(HostNameWidth).Align(Pivot.Left),
                            Icon("icon_battle", 22),
                            Caption("HostPower", out row.hostPowerLabel).Width(110).Align(Pivot.Left)
                        )
                    )
                    .Items(Pivot.Left),
                Column(
                    Row(
                            Icon("icon_friends", 24),
                            Amount("Capacity", out row.capacityLabel).Width(44),
                            Icon("Lock", "icon_lock", 24).Out(out row.lockIcon).Hidden()
                        )
                        .Gap(6),
                    Caption("Limit", out row.limitLabel).Width(110)
                ),
                // The playing mark takes the width of its word, which is wider than its icon in every language.
                Column("Playing", Icon("icon_battle", 30), Caption("Label", Text("MULTI_ROOM_PLAYING")))
                    .Gap(0)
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

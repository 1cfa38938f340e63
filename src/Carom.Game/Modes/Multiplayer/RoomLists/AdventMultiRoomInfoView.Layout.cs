/*
 * Builds the room panel both as a node for another screen to embed and as a template of its own.
 * The panel stacks the dungeon name with its filter and refresh buttons, the room list, and the
 * buttons to create, quick-join and join. Rows aren't made here: RefreshList adds them to the
 * grid. Whoever embeds the panel must also set adventInfoScene on the returned view, since the
 * dungeon's data and the click handlers go through it.
 */
namespace Carom.Game.Modes;

public sealed partial class AdventMultiRoomInfoView
{
    /// <summary>
    /// Height of the visible part of the list; it doesn't limit how many rooms the grid holds.
    /// </summary>
    private const float ListHeight = 300;

    /// <summary>The panel as the advent screen embeds it, with its screen handed over.</summary>
    public static Node Layout(string name, out AdventMultiRoomInfoView panel)
    {
        // The local and the out parameter name the same instance, so the caller can keep the view
        // before the node is built. The empty caption fills two of its fields: emptyLabel for the
        // words and emptyUI for the object that RefreshList shows or hides.
        var view = panel = new AdventMultiRoomInfoView();
        return Pane(
                name,
                Row(
                        Heading("DungeonName", out view.dungeonNameLabel).Width(360).Align(Pivot.Left),
                        Spacer(),
                        IconButton("RoomFilter", "icon_filter", view, nameof(OnClickRoomFilter)).Size(44),
                        IconButton("RefreshButton", "icon_refresh", view, nameof(OnClickRefresh)).Size(44)
                    )
                    .Gap(Theme.TightGap)
                    .FillWidth(),
                Group(
                    "List",
                    ScrollList(
                            "Scroll",
                            ItemGrid("Grid", columns: 1, RoomListRow.Width, RoomListRow.Height + 6)
                                .Out(out view.roomListGrid)
                        )
                        .Size(RoomListRow.Width + 20, ListHeight)
                        .Out(out view.draggablePanel),
                    Caption("Empty", out view.emptyLabel, Text("MULTI_ROOM_LIST_EMPTY"))
                        .Width(400)
                        .Out(out view.emptyUI)
                        .Hidden()
                ),
                Row(
                        Button(
                                "CreateRoomButton",
                                ButtonLook.Secondary,
                                Row(
                                        ButtonLabel("Label", Text("EVNET_AD_CREATE_ROOM")),
                                        Icon("icon_ap", Theme.SmallIcon),
                                        ButtonLabel("AP").Width(40).Out(out view.createRoomAp)
                                    )
                                    .Gap(6)
                            )
                            .OnClick(view, nameof(OnClickCreateRoom))
                            .Pressable()
                            .Out(out view.createRoomBtn),
                        SecondaryButton("QuickJoinButton", Text("EVNET_AD_QUICK_JOIN"), view, nameof(OnClickQuickJoin))
                            .Out(out view.quickJoinBtn),
                        PrimaryButton("JoinRoomButton", Text("EVNET_AD_JOIN_ROOM"), view, nameof(OnClickJoinRoom))
                            .Out(out view.joinRoomBtn)
                    )
                    .Gap(Theme.Gap)
            )
            .Gap(Theme.TightGap)
            .Pad(16)
            .With(view);
    }

    /// <summary>
    /// The out value can be dropped because Layout has already attached the view to the node being
    /// built.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Template() => Layout("AdventMultiRoomInfoView", out _).Build();
}

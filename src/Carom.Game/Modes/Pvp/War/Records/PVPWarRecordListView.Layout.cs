/*
 * Builds the records dialog, where the scroll list and the NonePanel caption share one group;
 * Initialize shows the caption only when there are no records.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarRecordListView
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PVPWarRecordListView();
        // The list is as wide as the dialog's inside: a row's Width is that inside less
        // ScrollBarRoom, and the room is added back here. Cells 6 taller than a row leave the gap.
        return Dialog(
                "PVPWarRecordListView",
                Text("PVPWAR_RECORD_TITLE"),
                // Large: a record's row needs more room than a medium dialog's inside, and ran over its frame.
                DialogSize.Large,
                Group(
                    "Content",
                    ScrollList(
                            "List",
                            ItemGrid("Grid", columns: 1, PVPWarRecordItem.Width, PVPWarRecordItem.Height + 6)
                                .Out(out view.gridObj)
                        )
                        .Size(PVPWarRecordItem.Width + PVPWarRecordItem.ScrollBarRoom, 440)
                        .Out(out view.scroll),
                    Caption("NonePanel", Text("PVPWAR_RECORD_NONE")).Width(500).Out(out view.nonePanel)
                ),
                CloseButton(view, nameof(OnClick)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}

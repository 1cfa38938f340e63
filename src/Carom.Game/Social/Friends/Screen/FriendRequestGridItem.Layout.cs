/*
 * Builds the row that FriendRequestGridView makes for a request, binding its labels and portrait
 * to the fields that SetInfo fills and its buttons to the two answer handlers by method name.
 */
namespace Carom.Game.Social;

public sealed partial class FriendRequestGridItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the nodes, because the out arguments below write into its fields; With(row)
        // then attaches it.
        var row = new FriendRequestGridItem();
        return CardRow(
                "FriendRequestGridItem",
                UnitPortrait("UnitSlot", out row.unitSlot, FriendGridItem.FaceSize),
                Column(Body("Name", out row.uiName).Width(380), Caption("Level", out row.uiLevel).Width(120))
                    .Gap(2)
                    .Items(Pivot.Left),
                Spacer(),
                Row(
                        PlainButton("RejectButton", Text("FRIEND_REJECT"), row, nameof(OnRejectButton)).Small(),
                        PrimaryButton("AcceptButton", Text("FRIEND_ACCEPT"), row, nameof(OnAcceptButton)).Small()
                    )
                    .Gap(Theme.TightGap)
            )
            .Size(FriendUI.RowWidth, FriendUI.RowHeight)
            .Pad(12, 4, 14, 4)
            .Gap(Theme.Gap)
            .With(row)
            .Build();
    }
}

/*
 * Builds the template from which RecommendFriendGridView makes its rows: portrait, name over
 * level, and the request button at the far end.
 */
namespace Carom.Game.Economy;

public sealed partial class RecommendFriendItem
{
    public const float Width = 340;
    public const float Height = 76;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The component exists before the tree, so that the out arguments can fill its fields and
        // the button can name it as target.
        var row = new RecommendFriendItem();
        return CardRow(
                "RecommendFriendItem",
                UnitPortrait("UnitSlot", out row.unitSlot, 56),
                Column(Body("Name", out row.uiName).Width(140), Caption("Level", out row.uiLevel).Width(140))
                    .Gap(0)
                    .Items(Pivot.Left),
                Spacer(),
                PrimaryButton("RequestButton", Text("RECOMMEND_FRIEND_REQUEST"), row, nameof(OnRequestButton)).Small()
            )
            .Size(Width, Height)
            .Pad(10, 4, 10, 4)
            .Gap(Theme.TightGap)
            .With(row)
            .Build();
    }
}

/*
 * Builds the cost box's tree under the template path that RuneUtility.CostMessageBoxRune asks for,
 * adding a shard row to the price panes.
 */
namespace Carom.Game.Units;

public sealed partial class UIPopup_Rune
{
    private const float ShardRowY = -178;

    [Template(RuneUtility.CostPopupTemplate)]
    private static SceneObject Layout()
    {
        // The out arguments below fill this object's labels, which SetShardCost and SetShardOwned
        // write to and which are null until then.
        var popup = new UIPopup_Rune();
        // Changes only these three measures of the price layout and keeps the rest.
        var layout = MessageBoxLayout.ForPrice(popup) with { Height = 540, TextHeight = 150, InnerY = 128 };
        return layout.Build([
            .. MessageBoxLayout.PricePanes(popup),
            Pill(
                    "ShardPanel",
                    Icon("ShardIcon", "icon_rune_shard", Theme.SmallIcon),
                    Caption("OwnedCaption", Text("RUNE_SHARDS_OWNED")),
                    Amount("OwnedLabel", out popup._shardOwnedLabel).Width(70),
                    Caption("CostCaption", Text("RUNE_SHARDS_COST")),
                    Amount("CostLabel", out popup._shardCostLabel).Tint(Theme.Gold).Width(70)
                )
                // As wide as the price rows above it, which it would otherwise overhang on both sides.
                .Size(MessageBoxLayout.PricePaneWidth, MessageBoxLayout.PricePaneHeight)
                .At(0, ShardRowY),
        ]);
    }
}

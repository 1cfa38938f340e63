namespace Carom.Game.Units;

/// <summary>The cost box of the rune screens, which also shows the shards that an enchant takes and those held.</summary>
public sealed partial class UIPopup_Rune : UIPopup
{
    public Label _shardCostLabel = null!;
    public Label _shardOwnedLabel = null!;

    public void SetShardCost(int amount) => _shardCostLabel.Text = $"{amount}";

    public void SetShardOwned(int amount) => _shardOwnedLabel.Text = $"{amount}";
}

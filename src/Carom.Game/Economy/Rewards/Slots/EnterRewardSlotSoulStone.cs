/*
 * Shows a character's portrait with a shard mark and a count, all filled by one call that takes
 * the character's number and the amount.
 */
namespace Carom.Game.Economy;

/// <summary>Shows soul stones: the portrait of their character under a shard, and how many there are.</summary>
public sealed class EnterRewardSlotSoulStone : UnitFace
{
    public Label characterNumLabel = null!;

    public void UpdateRewardSlot(int giftValue, int num, int isItemShop = 0)
    {
        // An unknown character leaves the portrait as it was, though the count below still
        // changes.
        if (GameDB.instance.GetCharacterInfo(giftValue) is { } character)
            Show(character);
        // Below 1 the label is empty, so 0 shows no count and 3 shows x3.
        characterNumLabel.Text = num < 1 ? "" : $"x{num}";
    }

    [Template(SlotLook.Normal + "_SoulStone"), Template(SlotLook.InShop + "_SoulStone")]
    private static SceneObject Layout()
    {
        var view = new EnterRewardSlotSoulStone();
        return SlotLook
            .Tile(
                "SoulStone",
                out _,
                [
                    .. view.Parts(),
                    Icon("Shard", "soulstone_mark", 40).At(-31, -12),
                    SlotLook.Counter("Label", out view.characterNumLabel),
                ]
            )
            .With(view)
            .Build();
    }
}

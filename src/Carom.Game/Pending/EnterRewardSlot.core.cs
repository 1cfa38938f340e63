/*
 * Passes a fixed label to Unbuilt, whatever gift is given; the count defaults to one.
 */
namespace Carom.Game.Economy;

public partial class EnterRewardSlot : Behaviour
{
    public void UpdateRewardSlot(GiftType giftType, int giftValue, int giftCount = 1) => Unbuilt.Hook("reward slot");
}

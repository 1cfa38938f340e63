/*
 * Fills one card of the reward list, called by InfinityTowerReward as it wakes, with the card's
 * floor number.
 */
namespace Carom.Game.Modes;

/// <summary>One row of the reward list: a floor's first-clear reward and whether the player has cleared it.</summary>
public sealed class InfinityTowerRewardItem : Behaviour
{
    public EnterRewardSlot rewardSlot = null!;
    public Label itemDesc = null!;
    public SceneObject? clear;

    public void UpdateReward(int level)
    {
        clear.OrNull()?.SetActive(UserDB.instance.infinityTowerUserInfo.clearLevel >= level);
        // Only the first reward is shown. For a floor that is not in the table, or has no rewards,
        // the check is already set but the slot and text stay as built.
        if (GameDB.instance.infinityTowerInfo[level]?.reward_list_first is not [var first, ..])
            return;
        rewardSlot.Reset();
        rewardSlot.UpdateRewardSlot(
            (GiftType)first.rewardType,
            first.rewardValue,
            first.rewardCount,
            isItemCount: true,
            isCommonAtlas: true,
            isStrength: true
        );
        itemDesc.Text = GameDB.instance.GetGiftTypeName(first.rewardType, first.rewardValue);
    }
}

/*
 * Shows one hunting-point reward as a list row, with SetInfo writing the record into the widgets
 * that Layout has wired.
 */
namespace Carom.Game.Guilds;

/// <summary>A hunting-point reward: the points it needs, the reward and its name.</summary>
public sealed partial class GuildDungeonRewardItem : Behaviour, IGuildDungeonLine<GameDB.GuildHuntingPointReward>
{
    public const string TemplatePath = "GuildDungeonRewardItem";

    public Label pointLabel = null!;
    public Label nameLabel = null!;
    public EnterRewardSlot rewardSlot = null!;

    /// <summary>
    /// The slot and the name are drawn from the same reward_type and reward_value, so the two
    /// agree.
    /// </summary>
    public void SetInfo(GameDB.GuildHuntingPointReward reward)
    {
        pointLabel.Text = Localization.LocalizeFormat("GUILD_DUNGEON_POINTS", reward.condition_point);
        rewardSlot.UpdateRewardSlot((GiftType)reward.reward_type, reward.reward_value, 1);
        nameLabel.Text = RewardHelp.GetRewardText((GiftType)reward.reward_type, reward.reward_value);
    }
}

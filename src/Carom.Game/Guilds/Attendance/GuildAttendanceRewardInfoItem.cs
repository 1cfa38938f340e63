namespace Carom.Game.Guilds;

/// <summary>One reward grade of the guild's attendance: how many members must attend, and what it pays.</summary>
public sealed partial class GuildAttendanceRewardInfoItem : Behaviour
{
    public const string TemplatePath = "GuildAttendanceRewardInfoItem";
    private const float SlotScale = 0.85f;

    // The theme's pitch at the slots' scale, so that neighbouring slots, 82 wide here, keep a gap between them.
    private const float SlotStep = Theme.SlotPitch * SlotScale;

    public Label uiGrade = null!;
    public Label uiCondition = null!;
    public SceneObject grid = null!;
    public SceneObject bgHighlight = null!;

    public void SetInfo(GameDB.GuildAttendanceReward? reward, bool isCurrentReward)
    {
        if (reward is null)
        {
            uiGrade.Text = uiCondition.Text = "--";
            return;
        }
        uiGrade.Text = Localization.LocalizeFormat("GUILD_ATTEND_REWARD_GRADE", reward.reward_grade);
        var everyone = reward.member_condition == UserDB.instance.guildInfo?.maxMemberCount;
        uiCondition.Text = Localization.LocalizeFormat(
            everyone ? "GUILD_ATTEND_REWARD_CONDITION_2" : "GUILD_ATTEND_REWARD_CONDITION",
            reward.member_condition
        );
        foreach (var slot in grid.Transform.ToList())
            slot.Owner.DetachAndDestroy();
        for (var index = 0; index < reward.reward_list.Count; index++)
        {
            var gift = reward.reward_list[index];
            var slot = CommonTools.AddChild<EnterRewardSlot>(grid, PopupTemplates.RewardSlot);
            slot.UpdateRewardSlot((GiftType)gift.type, gift.value, gift.count);
            slot.Transform.LocalScale = new(SlotScale, SlotScale, 1);
            // The row runs leftwards from the first slot's place.
            slot.Transform.LocalPosition = slot.Transform.LocalPosition with
            {
                X = slot.Transform.LocalPosition.X - SlotStep * index,
            };
        }
        bgHighlight.SetActive(isCurrentReward);
    }
}

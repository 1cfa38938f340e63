namespace Carom.Game.Economy;

/// <summary>Answers questions about the player's progress in quests, and takes their rewards for every quest screen.</summary>
public static partial class QuestHelper
{
    private const float RewardPopupZ = -50;

    /// <summary>A reply handler for the choice made in a quest reward's box.</summary>
    public delegate void ChoiceBoxSelect(long eventSrl, int categoryId, int selectedIndex);

    public static bool CanGetQuestReward(long eventSrl, int questId) =>
        GameDB.instance.GetQuestInfo(questId) is { } quest
        && GetUserQuestCompleteCount(UserDB.instance.GetUserQuestInfo(eventSrl, questId), quest)
            >= quest.condition_count
        && !UserDB.instance.HaveGivenUserQuestReward(eventSrl, questId);

    /// <summary>The progress that counts now: none when it was made in an earlier day, week or month.</summary>
    public static int GetUserQuestCompleteCount(UserDB.UserQuestInfo? record, GameDB.QuestInfo? quest) =>
        record is null
        || quest is null
        || record.updateDate < QuestManager.GetQuestStartDate((QuestCategory)quest.quest_category)
            ? 0
            : record.count;

    public static bool IsEventQuest(GameDB.QuestInfo? quest) =>
        quest?.quest_category
            is (int)QuestCategory.FREE_GIFT_EVENT
                or (int)QuestCategory.DAILY_EVENT
                or (int)QuestCategory.WHOLE_TIME_EVENT;

    /// <summary>Whether a reward shows its own result (a hero or a weapon), so that no reward popup is wanted.</summary>
    public static bool ShowsOwnResult(GiftType type, int value) =>
        type == GiftType.ITEM
        && GameDB.instance.GetItemInfo(value)?.Kind is ITEMTYPE.CHARACTER_TICKET or ITEMTYPE.WEAPON_TICKET;

    public static void GetReward(
        long eventSrl,
        int quest_id,
        NetworkManager.ResultHandler delegateOnGetReward,
        ChoiceBoxSelect delegateOnSelectChoiceBoxItem
    )
    {
        if (GameDB.instance.GetQuestInfo(quest_id) is not { } quest)
        {
            CommonTools.Log("QuestInfo is null.");
            return;
        }
        if (UserDB.instance.GetUserQuestCompleteCount(eventSrl, quest_id) < quest.condition_count)
        {
            CommonTools.MessageBox(Localization.Localize("CLICK_RECEIVE_REWARD_BUTTON"));
            return;
        }
        var (type, value) = ((GiftType)quest.reward_type, quest.reward_value);
        if (InstantRewardHelper.ShowPreAcquireError(type, value))
            return;
        if (type == GiftType.ITEM)
        {
            if (GameDB.instance.GetItemInfo(value) is not { } item)
                return;
            if (item.Kind == ITEMTYPE.CHOICE_BOX)
            {
                ChoiceBoxOpenUI.Show(eventSrl, item, delegateOnSelectChoiceBoxItem);
                return;
            }
        }
        NetworkManager.instance.StartRoutine(
            NetworkManager.instance.RequestGetQuestReward(eventSrl, quest_id, delegateOnGetReward)
        );
    }

    /// <returns>Whether the reply is a success and its rewards are in the player's state.</returns>
    public static bool CheckErrorAndApplyPostAcquire(
        long eventSrl,
        GameDB.QuestInfo quest,
        JsonObject? result,
        string? error,
        ref GiftType rewardType,
        ref int rewardValue,
        ref int rewardCount
    )
    {
        if (!string.IsNullOrEmpty(error) || result is null)
            return false;
        if (result.Has("INSTANT_REWARDS"))
        {
            if (!InstantRewardHelper.ApplyPostAcquire(result, error))
                return false;
            if (result.ListOrNull("INSTANT_REWARDS").Sections().FirstOrDefault() is { } first)
                (rewardType, rewardValue, rewardCount) = (
                    first.Enum<GiftType>("GIFT_TYPE"),
                    first.Int("GIFT_VALUE"),
                    first.Int("GIFT_COUNT")
                );
        }
        UserDB.instance.SetUserQuestGetReward(eventSrl, quest.quest_id);
        return true;
    }

    public static bool ApplyPostAcquireAndShowPopup(
        long eventSrl,
        GameDB.QuestInfo quest,
        JsonObject? result,
        string? error,
        ClickDelegate? delegatePopupClick
    )
    {
        var (type, value, count) = ((GiftType)quest.reward_type, quest.reward_value, quest.reward_count);
        if (!CheckErrorAndApplyPostAcquire(eventSrl, quest, result, error, ref type, ref value, ref count))
            return false;
        if (ShowsOwnResult((GiftType)quest.reward_type, quest.reward_value))
            delegatePopupClick?.Invoke(UIPopupState.SUBMIT);
        else
            ShowRewardPopup(type, value, count, delegatePopupClick);
        return true;
    }

    public static void ShowRewardPopup(
        GiftType rewardType,
        int rewardValue,
        int rewardCount,
        ClickDelegate? delegatePopupClick
    )
    {
        SoundManager.instance.Play("REWARD");
        var text = Localization.Localize("RECIEVE_REWARD");
        // Departure: a hero shows with its name under it, as a chosen reward does; its portrait alone, in the plain
        // slot, did not say who had come. Other rewards keep the plain slot, whose count or name says what they are.
        var box =
            rewardType == GiftType.CHARACTER
                ? ResultRewardItem.ShowInBox(text, rewardType, rewardValue, rewardCount, delegatePopupClick)
                : CommonTools.MessageBox(
                    text,
                    UIPopupType.OK,
                    delegatePopupClick,
                    innerObject: CommonTools.InstantiateEnterReward(rewardType, rewardValue, rewardCount)
                );
        CommonTools.BringToFront(box.Owner, RewardPopupZ);
    }
}

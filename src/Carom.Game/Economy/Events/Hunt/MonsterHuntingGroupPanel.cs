namespace Carom.Game.Economy;

/// <summary>One hunting group: its monsters, the player's count against the goal, its two rewards and their button.</summary>
public sealed partial class MonsterHuntingGroupPanel : Behaviour
{
    public const int MonsterSlots = 3;

    public SceneObject completeMark = null!;
    public EnterRewardSlot rewardSlot0 = null!;
    public EnterRewardSlot rewardSlot1 = null!;
    public SceneObject[] monster = new SceneObject[MonsterSlots];
    public Label huntingCount = null!;
    public Slider hunntingProgress = null!;

    [Transient]
    public EventRewardMgr.MonsterHuntingEventInfo.MonsterGroupInfo? mEventInfo;

    [Transient]
    public EventScene.MonsterHuntingUserInfo? mUserEventInfo;

    [Transient]
    private ImageButton? rewardButton;

    /// <summary>The panel's reward button: the first image button among its children, found while it still shows.</summary>
    private ImageButton? RewardButton => rewardButton = rewardButton.OrNull() ?? Owner.GetInChildren<ImageButton>();

    public void SetInfo(
        EventRewardMgr.MonsterHuntingEventInfo.MonsterGroupInfo eventInfo,
        EventScene.MonsterHuntingUserInfo userInfo
    )
    {
        (mEventInfo, mUserEventInfo) = (eventInfo, userInfo);
        for (var k = 0; k < MonsterSlots; k++)
        {
            var hero =
                k < eventInfo.monsterIds.Length ? GameDB.instance.GetCharacterInfo(eventInfo.monsterIds[k]) : null;
            // The slot of a group with fewer monsters is left out, frame and all.
            monster[k].SetActive(hero is not null);
            if (hero is null)
                continue;
            monster[k]
                .GetInChildren<UIAnimationCharacter>()!
                .SetCharacter(hero.characterID, 0, UIAnimationCharacter.StrengthEffectZ, true, false);
            monster[k].GetInChildren<ClassGrade>()!.UpdateGrade(hero.grade, Pivot.Center);
            var listener = EventListener.Get(monster[k]);
            listener.Clicked -= OnBGClick;
            listener.Clicked += OnBGClick;
        }
        // A group of fewer monsters shows them in the middle of the row, under the panel's centred caption.
        LinearArranger.CentreShown(monster.Select(slot => slot.Transform), MonsterSize + Theme.TightGap);
        ShowReward(rewardSlot0, eventInfo, 0);
        ShowReward(rewardSlot1, eventInfo, 1);
        // Hunts beyond the goal count for nothing more, so the count stops at the goal.
        var hunted = Math.Min(userInfo.eventCount, eventInfo.huntingCount);
        huntingCount.Text = $"{hunted} / {eventInfo.huntingCount}";
        hunntingProgress.SetSilently(eventInfo.huntingCount > 0 ? hunted / (float)eventInfo.huntingCount : 0);
        var taken = userInfo.reward != 0;
        SetRewardButton(userInfo.eventCount >= eventInfo.huntingCount && !taken, taken);
    }

    public void GetReward()
    {
        if (mEventInfo is null || mUserEventInfo is null)
            return;
        if (mUserEventInfo.eventCount < mEventInfo.huntingCount || mUserEventInfo.reward != 0)
        {
            CommonTools.MessageBox(Localization.Localize("CANT_RECEIVE_REWARD"));
            return;
        }
        StartRoutine(NetworkManager.instance.RequestMonsterHuntingEventReward(mUserEventInfo.groupIdx, OnRewardResult));
    }

    /// <summary>
    /// The claim went through: the mark shows and the button stays off until the scene is built again from a new
    /// reply; the player's group record itself is left as it came.
    /// </summary>
    public void OnRewardResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        SetRewardButton(false, taken: true);
        UserDB.instance.newGift = true;
        CommonTools.MessageBox(Localization.Localize("REWARD_TO_GIFT_MSG"));
    }

    /// <summary>Opens the detail of the monster under the tapped slot, at the most it can grow to.</summary>
    public void OnBGClick(SceneObject sender)
    {
        if (sender.GetInChildren<UIAnimationCharacter>()?.characterInfo is not { } hero)
            return;
        CharacterInfoUI.Show(hero.characterID, CharacterHelper.MaxStrength(hero), hero.max_level, false);
    }

    private static void ShowReward(
        EnterRewardSlot slot,
        EventRewardMgr.MonsterHuntingEventInfo.MonsterGroupInfo group,
        int entry
    ) =>
        slot.UpdateRewardSlot(
            (GiftType)group.rewardType[entry],
            group.rewardValue[entry],
            group.rewardCount[entry],
            isItemCount: true,
            isCommonAtlas: true,
            isStrength: true
        );

    /// <summary>A taken reward's mark stands where the button was, so the button also leaves the panel.</summary>
    private void SetRewardButton(bool enabled, bool taken)
    {
        if (RewardButton.OrNull() is { } button)
        {
            button.IsEnabled = enabled;
            button.Owner.GetInChildren<BoxCollider>().OrNull()?.Enabled = enabled;
            button.Owner.SetActive(!taken);
        }
        completeMark.SetActive(taken);
    }
}

/*
 * Shows the score rewards of the event scene and answers its buttons. ShowCangetReward picks one
 * reward step from the score and the received rewards held in User, so Init stores both before
 * calling it, and ShowRewardIcon then rebuilds the icon grid for that step. The button handlers
 * open their lists under the popup parent; the total ranking opens only once the server has
 * answered without an error.
 */
namespace Carom.Game.Economy;

public sealed partial class CustomEventScene
{
    /// <summary>The next score to reach and its rewards, or the first reached reward not yet taken, and the claim mark.</summary>
    public void ShowCangetReward()
    {
        var score = User.userCustomEventScore;
        var rewards = GameDB.instance.GetCustomEventScoreReward().Values.ToList();
        if (rewards.Count == 0)
            return;
        if (score < rewards[0].score)
        {
            // The steps must come highest first: rewards[0] is then the top one, and reading
            // backwards finds the nearest step above the score. With steps 300, 200 and 100 and a
            // score of 150, the target is 200, and the claim mark depends on whether 100 was
            // taken.
            var target = rewards.AsEnumerable().Reverse().First(step => step.score > score);
            rewardMsg.Owner.SetActive(false);
            ScoreRewardDesc.Owner.SetActive(true);
            ScoreReward.Owner.SetActive(true);
            ScoreReward.Text = Localization.LocalizeFormat("N_SCORE", target.score);
            ShowRewardIcon(target);
            var reachedUntaken = rewards
                .AsEnumerable()
                .Reverse()
                .TakeWhile(step => step.score <= score)
                .Any(step => !User.isCustomEventRewardReceived(step.score));
            rewardNotify.SetActive(reachedUntaken);
            return;
        }
        if (User.userCustomEventRewardReceived.Count != rewards.Count)
        {
            // The top score is reached here, so every step is, and the first untaken one found is
            // the highest.
            if (rewards.FirstOrDefault(step => !User.isCustomEventRewardReceived(step.score)) is { } untaken)
            {
                ShowMessage("EVENT_GETREWARD");
                ShowRewardIcon(untaken);
            }
            rewardNotify.SetActive(true);
            return;
        }
        ShowMessage("EVENT_RECEIVED_ALLREWARD");
        ShowRewardIcon(rewards[0]);
        rewardNotify.SetActive(false);
    }

    private void ShowMessage(string key)
    {
        // Hides the score pair, just as the unfinished branch of ShowCangetReward hides the
        // message, so the two never show together.
        ScoreRewardDesc.Owner.SetActive(false);
        ScoreReward.Owner.SetActive(false);
        rewardMsg.Owner.SetActive(true);
        rewardMsg.Text = Localization.Localize(key);
    }

    public void ShowRewardIcon(GameDB.CustomEventScoreReward step)
    {
        RemoveAllItem();
        for (var k = 0; k < step.reward_type.Length; k++)
        {
            // The three reward arrays are read at the same index, so a value and a count must
            // exist wherever the type is neither 0 nor EmptyReward.
            if (step.reward_type[k] is EmptyReward or 0)
                continue;
            var slot = CommonTools.AddChild<EnterRewardSlot>(rewardgrid.Owner, rewardSlotTemplate, true);
            slot.UpdateRewardSlot(
                (GiftType)step.reward_type[k],
                step.reward_value[k],
                step.reward_count[k],
                isItemCount: true,
                isCommonAtlas: true,
                isStrength: true
            );
            slot.Owner.Get<Collider>().OrNull()?.Enabled = false;
        }
        rewardgrid.Reposition();
    }

    public void RemoveAllItem()
    {
        // Inactive slots count too, because ShowCangetReward still fills the grid while
        // ShowShopOrRewards has it switched off.
        foreach (var slot in rewardgrid.Owner.GetAllInChildren<EnterRewardSlot>(includeInactive: true))
        {
            slot.Owner.SetActive(false);
            slot.Owner.DetachAndDestroy();
        }
    }

    private static SceneObject? UnderCamera(string template) =>
        CommonTools.AddChild(CommonTools.PopupParent(), Resources.Require<SceneObject>(template), true);

    public void OnRanktable() =>
        UnderCamera(CustomEventRankingRewardList.TemplatePath)
            .OrNull()
            ?.Get<CustomEventRankingRewardList>()
            ?.Initialize();

    public void OnTotalRank()
    {
        if (Event is { } custom)
            StartRoutine(
                NetworkManager.instance.RequestGetCustomEventTotalRank(custom.eventsrl, 0, GetCustomEventTotalRank)
            );
    }

    public void GetCustomEventTotalRank(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // Stored before the list is created, so the result is already under RankingKey when
        // Initialize runs.
        MemPlayerPrefs.instance.SetObject(RankingKey, result);
        UnderCamera(CustomEventRankingList.TemplatePath).OrNull()?.Get<CustomEventRankingList>()?.Initialize();
    }

    public void OnScoreRankTable() =>
        UnderCamera(CustomEventRewardList.TemplatePath).OrNull()?.Get<CustomEventRewardList>()?.Initialize(onReturn);

    /// <summary>
    /// Passed to the score reward list as its callback; redraws from what User holds, without a new
    /// request.
    /// </summary>
    public void onReturn() => ShowCangetReward();

    public void GoHome1() => Visit(0);

    public void GoHome2() => Visit(1);

    public void GoHome3() => Visit(2);

    private void Visit(int place)
    {
        // An id of 0 means ShowRanklist has put no leader in this place, so the tap does nothing.
        if (topranklist[place] > 0)
            CommonTools.RequestFriendUnitInfo(topranklist[place]);
    }

    public void OnDesc() =>
        ArenaRolePopup.Show("CUSTOMEVENT_DESC_TITLE", "CUSTOMEVENT_DESC_", 7, false, -1, 20, 0, null);

    public void OnRankEventShopButtonClick() => ItemShopUI.Show(ITEMSHOPCATEGORY.EVENTPOINT_ITEM);
}

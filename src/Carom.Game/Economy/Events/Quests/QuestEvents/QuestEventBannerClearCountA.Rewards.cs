/*
 * Builds and redraws the banner's main reward (slot, segmented bar, dividing lines, button) and
 * carries a claim from click to reload. InitMainRewardUI builds the pieces for the current step's
 * goal and ends in RefreshMainRewardUI, which fills them from the player's progress. A click goes
 * through QuestHelper.GetReward, which sends the request itself or opens a choice box that comes
 * back through OnSelectChoiceBoxItem; the reply to either lands in OnGetRewardNetworkResult. When
 * a row's reward has been shown, OnRecieveQuestResult grows the bar by one count instead.
 */
namespace Carom.Game.Economy;

public sealed partial class QuestEventBannerClearCountA
{
    private const float SegmentHeight = 15;
    private const float EndTrim = 2;

    public void InitMainRewardUI()
    {
        if (MainQuest() is null)
            return;
        // Old children go first because this runs again on a banner update and after a step
        // change; without it the slots, segments and lines would pile up.
        CommonTools.DestroyChildObj(mainRewardSlotRoot.Transform);
        mainRewardSlot = CommonTools.AddChild<EnterRewardSlot>(mainRewardSlotRoot, PopupTemplates.RewardSlot);
        mainRewardSlot.Transform.LocalScale = Vector3.One;

        // The interval is (443 + 4) / count, so a gap follows each segment but the last needs
        // none. With a count of 5 it is 89.4: segments start at 0, 89.4 and so on, and the last
        // ends at 357.6 + 85.4 = 443. A count of 0 gives an interval of 0 and no segments.
        var (count, interval) = (MainRewardConditionCount, RewardInterval);
        CommonTools.DestroyChildObj(goProgressBarRoot.Transform);
        goProgressBarList = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            goProgressBarList[i] = Add(goProgressBarRoot, RefundEventBanner.ProgressBarTemplate, i * interval);
            goProgressBarList[i].SetActive(false);
        }
        CommonTools.DestroyChildObj(goCountLineRoot.Transform);
        // Indexed by boundary: line j stands between segments j - 1 and j. The two outer ends get
        // no line, so the first and last entries stay null; a count of 5 fills entries 1 to 4.
        goCountLineList = new SceneObject?[count + 1];
        for (var j = 1; j < count; j++)
            goCountLineList[j] = Add(goCountLineRoot, RefundEventBanner.LineTemplate, j * interval);
        RefreshMainRewardUI();
    }

    private static SceneObject Add(SceneObject parent, string template, float x)
    {
        var child = CommonTools.AddChild(parent, Resources.Require<SceneObject>(template), applyChildTransfrom: true);
        child.Transform.LocalPosition = new(x, 0, 0);
        return child;
    }

    public void RefreshMainRewardUI()
    {
        if (MainQuest() is not var (_, quest))
            return;
        // A whole-time event moves through numbered steps, so it shows the step panel; other
        // categories show the daily one.
        var wholeEvent = quest.quest_category == (int)QuestCategory.WHOLE_TIME_EVENT;
        stepPanel.SetActive(wholeEvent);
        dailyPanel.SetActive(!wholeEvent);
        if (wholeEvent)
            currentStepLabel.Text = Localization.LocalizeFormat("EVENT_QUEST_STEP", currentStep);

        if (mainRewardSlot.OrNull() is { } slot)
        {
            slot.Reset();
            slot.UpdateRewardSlot((GiftType)quest.reward_type, quest.reward_value, quest.reward_count);
        }
        var (n, cond) = (MainCount(quest), quest.condition_count);
        EventBannerKit.UpdateRewardCount(mainRewardCount, n, cond);
        // A player with no record for this quest reads as 0, the same as a reward not yet
        // received.
        var taken = UserDB.instance.GetUserQuestInfo(_eventSrl, quest.quest_id)?.rewardRcvId ?? 0;
        EventBannerKit.UpdateRewardReceiveBtn(mainRewardBtn.Owner.Transform.Parent!.Owner, GetBtnState(n, cond, taken));
        ShowSegments(n, cond);
    }

    /// <summary>A whole segment for each count; the first is trimmed at its left end and the last at its right.</summary>
    private void ShowSegments(int n, int cond)
    {
        var (interval, segments) = (RewardInterval, goProgressBarList);
        // Bounded by the built array as well as by the goal, since a refresh alone does not
        // rebuild the segments and the goal may differ from the one they were built for.
        for (var i = 0; i < cond && i < segments.Length; i++)
        {
            var segment = segments[i];
            segment.SetActive(i < n);
            if (i >= n)
                continue;
            // The segments hang from their left edge, so trimming the first one's left end moves it right.
            var (x, width) = (i * interval, interval - GAP_WIDTH);
            // With a goal of 5 a segment is 85.4 wide. The first starts at 2 with a width of 83.4;
            // the last keeps its start at 357.6 and, at 83.4 wide, ends at 441.
            if (i == 0)
                (x, width) = (x + EndTrim, width - EndTrim);
            else if (i == cond - 1)
                width -= EndTrim;
            segment.Transform.LocalPosition = new(x, 0, 0);
            segment.Transform.LocalScale = new(width, SegmentHeight, 1);
        }
    }

    public void OnClickMainReward()
    {
        if (MainQuest() is not var (record, quest))
            return;
        if (MainCount(quest) < quest.condition_count)
        {
            CommonTools.MessageBox(Localization.Localize("EVENT_QUEST_LACK_QUEST_COUNT"));
            return;
        }
        QuestHelper.GetReward(EventSrl, record.questId, OnGetRewardNetworkResult, OnSelectChoiceBoxItem);
    }

    public void OnSelectChoiceBoxItem(long eventSrl, int categoryId, int selectedIndex)
    {
        // The choice box hands back only the event and the choice, so the quest is looked up again
        // for its id.
        if (GetQuestEventMainQuestInfo() is not { } record)
        {
            CommonTools.Log("questEventQuestInfo is null.");
            return;
        }
        StartRoutine(
            NetworkManager.instance.RequestGetQuestRewardChoiceBox(
                eventSrl,
                record.questId,
                categoryId,
                selectedIndex,
                OnGetRewardNetworkResult
            )
        );
    }

    public void OnGetRewardNetworkResult(JsonObject result, string? error)
    {
        if (error == MissionScene.PeriodOverError)
        {
            // These quests live in the event popup, where there may be no quest screen to reload.
            MissionScene.Find().OrNull()?.ReloadQuestInfo();
            return;
        }
        if (MainQuest() is not var (_, quest))
            return;
        // These start as the table's reward and are passed by ref: when the reply lists instant
        // rewards, the first of them replaces all three, so the popup shows what was granted.
        var (type, value, count) = ((GiftType)quest.reward_type, quest.reward_value, quest.reward_count);
        if (!QuestHelper.CheckErrorAndApplyPostAcquire(EventSrl, quest, result, error, ref type, ref value, ref count))
            return;
        var wholeEvent = quest.quest_category == (int)QuestCategory.WHOLE_TIME_EVENT;
        if (questEventInfo?.questEventUserInfo is { } user)
        {
            // Raising clearCount moves currentStep on, so from here MainQuest() finds the next
            // step's quest. The code below must keep using the quest and wholeEvent read before
            // it.
            if (wholeEvent)
                user.clearCount++;
            // RefreshLockPanel compares this with the start of the server day, so setting it here
            // is what brings the lock up on the reload.
            user.lastClearDate = TimeTool.ServerNow;
        }
        // Asks about the table's reward, not the ref values, which the reply may have replaced: it
        // is the ticket item that marks a reward with its own result.
        if (QuestHelper.ShowsOwnResult((GiftType)quest.reward_type, quest.reward_value))
        {
            ReloadQuestInfo(wholeEvent);
            return;
        }
        // The reload waits for the popup's callback, so the step does not change while its reward
        // is being shown.
        var popup = BigDisplayRewardPopUp.Show(Owner, () => ReloadQuestInfo(wholeEvent));
        popup.Init((int)type, value, count, bonusEffect: 0);
        EventBannerKit.Centre(popup);
        CommonTools.BringToFront(popup.Owner, PopupZ);
    }

    public override void OnRecieveQuestResult(int questId) =>
        StartRoutine(PlayEffect(GetProgressLength(true), GetProgressLength(false)));

    /// <summary>How long the bar was before the last count, or is now.</summary>
    public float GetProgressLength(bool isBegin)
    {
        // A goal of 0 is answered here because the length below divides by it.
        if (MainQuest() is not var (_, quest) || quest.condition_count == 0)
            return 0;
        var n = MainCount(quest);
        // With 3 of 5 done, the bar grows from 2 * 443 / 5 = 177.2 to 265.8.
        return (isBegin ? n - 1 : n) * TOTAL_PROGRESS_BAR_LENGTH / quest.condition_count;
    }

    /// <summary>
    /// The light bar is 509 long against the bar's 443, so GrowBar is given the 66 between them.
    /// Its callback redraws the whole banner and the popup's title alarm.
    /// </summary>
    public IEnumerator PlayEffect(float begin, float end) =>
        EventBannerKit.GrowBar(
            goProgressBarRoot,
            goEffectBar,
            begin,
            end,
            EFFECT_LIGHT_BAR_LENGTH - TOTAL_PROGRESS_BAR_LENGTH,
            () =>
            {
                Refresh();
                _commonEventPopup.OrNull()?.RefreashTitleAlarm();
            }
        );
}

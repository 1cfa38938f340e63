namespace Carom.Game.Economy;

public sealed partial class AchievementMsgBox
{
    public IEnumerator DramaticScaleDown(float scaleDuration) => ScaleDownRoutine(scaleDuration, remember: true);

    /// <summary>Folds the box for something that needs its room for a while; the player's own choice stays stored.</summary>
    public void FoldForNow()
    {
        // A hidden guide takes no room; the lobby builds it anew when it shows it again, and it folds then.
        if (bScaleDown || folding || !Owner.ActiveInHierarchy)
            return;
        StartRoutine(ScaleDownRoutine(duration, remember: false));
        foldedForNow = true;
    }

    /// <summary>
    /// Opens the box again once the room it gave up for a while is free, unless the player or another panel has
    /// folded or opened it since.
    /// </summary>
    public void UnfoldAfterNow()
    {
        // A guide hidden meanwhile (under the heroes' drawer) cannot unfold; the lobby builds it anew when it shows it.
        if (foldedForNow && bScaleDown && Owner.ActiveInHierarchy)
            StartRoutine(DramaticScaleUp());
        foldedForNow = false;
    }

    private IEnumerator ScaleDownRoutine(float scaleDuration, bool remember)
    {
        if (remember)
            foldedForNow = false;
        var usual = duration;
        duration = scaleDuration;
        using var hold = CommonTools.HoldInput();
        ScaleDown();
        UpdateArrowState(forceClose: true);
        folding = true;
        yield return WaitFor.Seconds(duration);
        folding = false;
        questDescLabel.Owner.SetActive(false);
        bScaleDown = true;
        if (remember && state != MsgBoxState.ShowGetReward)
            SaveCloseState(true);
        UpdateArrowState(forceClose: false);
        duration = usual;
    }

    public IEnumerator DramaticScaleUp()
    {
        foldedForNow = false;
        QuestManager.OnOpenAchievementMsgBox();
        using var hold = CommonTools.HoldInput();
        ScaleUp();
        UpdateArrowState(forceClose: true);
        questDescLabel.Owner.SetActive(true);
        yield return WaitFor.Seconds(duration);
        bScaleDown = false;
        SaveCloseState(false);
        UpdateArrowState(forceClose: false);
    }

    public void ScaleDown() => Resize(additionalSize);

    public void ScaleUp() => Resize(-additionalSize);

    public void OnClickMoveBtn()
    {
        if (questInfo is not { } quest)
            return;
        if (UserDB.instance.GetUserQuestCompleteCount(0, quest.quest_id) >= quest.condition_count)
            return;
        if (state == MsgBoxState.StopByPvE)
        {
            // The stage's difficulty comes from the quest that waits for it, which need not be the box's own.
            if (UserDB.instance.GetCurrentProgressStoryQuestInfo(out var waiting) || waiting is null)
                return;
            shortcut
                .OrNull()
                ?.PvENextStageByDifficult(QuestNavigation.DifficultyOf(waiting.open_condition_pve_base_id));
            return;
        }
        if (isLock(quest.contents_code))
            return;
        if (quest.contents_code == "OpenPvEBase")
            QuestNavigation.OpenNextStage(quest.condition_value_1_min);
        else if (GameDB.instance.GetUnlockInfoByContentsCode(quest.contents_code) is { } menu)
            SceneMgr.GotoShortcutByContentsCode(menu.contents_code, push: false, clearStack: true);
    }

    public bool isLock(string contents_code) => QuestNavigation.IsLocked(contents_code);

    public void OnClickGetRewardBtn()
    {
        if (questInfo is not { } quest)
            return;
        QuestHelper.GetReward(mEventSrl, quest.quest_id, OnGetRewardNetworkResult, OnSelectChoiceBoxItem);
    }

    public void OnSelectChoiceBoxItem(long eventSrl, int categoryId, int selectedIndex)
    {
        if (questInfo is { } quest)
            StartRoutine(
                NetworkManager.instance.RequestGetQuestRewardChoiceBox(
                    eventSrl,
                    quest.quest_id,
                    categoryId,
                    selectedIndex,
                    OnGetRewardNetworkResult
                )
            );
    }

    public void OnGetRewardNetworkResult(JsonObject result, string? error)
    {
        if (questInfo is { } quest)
            QuestHelper.ApplyPostAcquireAndShowPopup(mEventSrl, quest, result, error, OnRecievePopupResult);
    }

    /// <summary>Moves on to the next story quest, or goes when the story is done.</summary>
    public void OnRecievePopupResult(UIPopupState state)
    {
        questInfo = GetCurrentStoryQuestInfo();
        if (questInfo is not null)
            Init(questInfo);
        else
            Owner.Destroy();
    }

    /// <summary>Folds or unfolds by <paramref name="change"/>: the window and the frame shrink towards the top left.</summary>
    private void Resize(Vector2 change)
    {
        if (tscs != null)
        {
            (tscs.additionalSize, tscs.Duration) = (change, duration);
            tscs.Reset();
            tscs.Play(true);
        }
        var (place, size) = (bgTransform.LocalPosition, bgTransform.LocalScale);
        if (bgTP != null)
        {
            (bgTP.from, bgTP.to, bgTP.Duration) = (
                place,
                place + new Vector3(change.X * 0.5f, -change.Y * 0.5f, 0),
                duration
            );
            bgTP.Reset();
            bgTP.Play(true);
        }
        if (bgTS != null)
        {
            (bgTS.from, bgTS.to, bgTS.Duration) = (size, size + new Vector3(change.X, change.Y, 0), duration);
            bgTS.Reset();
            bgTS.Play(true);
        }
    }
}

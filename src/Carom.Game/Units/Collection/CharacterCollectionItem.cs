namespace Carom.Game.Units;

/// <summary>
/// One collection set: its heroes, greyed where the player has never had them, its reward and the button that tells its
/// story. The end of the story claims a waiting reward into the gift box.
/// </summary>
public sealed partial class CharacterCollectionItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/IllustBook/CharacterCollectionItem";
    private const int Places = 6;
    private const int NobodyOnTheRight = -3;
    private const float ClaimPause = 0.5f;

    public IllustBookItem[] characters = new IllustBookItem[Places];
    public SceneObject objButtonReward = null!;
    public EnterRewardSlot enterReward = null!;
    public SceneObject rewardCaption = null!;
    public Label labelName = null!;
    public int collection_id;
    public bool isRewardComplete;

    public void UpdateInfo(GameDB.CharacterCollectionInfo info)
    {
        collection_id = info.id;
        Owner.Name = $"{info.id}";
        labelName.Text = info.name;

        var allCollected = true;
        foreach (var (place, portrait) in characters.Index())
        {
            var id = GameDB.instance.GetCharacterIdMaxFromOriginalId(info.originalIds[place]);
            portrait.Owner.SetActive(id >= 1);
            if (id < 1)
                continue;
            portrait.SetInfo(id);
            // The portrait is the line's last form, which the player seldom has yet: a collected line looks collected.
            var collected = UserDB.instance.HasOriginalCharacterInIllustBook(info.originalIds[place]);
            if (collected)
                portrait.SetNormal();
            portrait.slotGradeUi.ApplyEmpty();
            portrait.classGrade.Owner.SetActive(false);
            portrait.maxLevel.Enabled = false;
            if (!collected)
            {
                portrait.SetGray();
                allCollected = false;
            }
        }

        if (UserDB.instance.IsCompletedCharacterCollection(info.id))
            RewardComplete(true);
        else
        {
            RewardComplete(false);
            enterReward.Reset();
            enterReward.UpdateRewardSlot((GiftType)info.rewardType, info.rewardValue, info.rewardCount);
        }
        objButtonReward.Get<ImageButton>()?.IsEnabled = allCollected;
    }

    public void RewardComplete(bool enabled)
    {
        isRewardComplete = enabled;
        enterReward.Owner.SetActive(!enabled);
        // The caption goes with the slot, so that a taken reward leaves no heading over an empty place.
        rewardCaption.SetActive(!enabled);
    }

    public void OnClickShow(SceneObject? sender = null)
    {
        if (GameDB.instance.GetCharacterCollectionInfo(collection_id) is { } info)
            StartRoutine(_LazyShow(info));
    }

    public IEnumerator _LazyShow(GameDB.CharacterCollectionInfo info)
    {
        yield return null;
        var story = ScenePlayTutorialController.inst;
        (story.tutorialStartActionDelegate, story.tutorialEndActionDelegate) = (null, null);
        if (isRewardComplete)
            CommonTools.Log("Completed Collection " + info.id);
        else
        {
            CommonTools.Log("Not Completed Collection " + info.id);
            story.SetDelegate(null, OnEndTutorial);
        }
        if (GameDB.instance.HasTutorialSet(SceneMgr.CurrentLevelName, info.tutorialId, 0))
            story.TutorialStartByID(info.tutorialId);
        else
            // The speaker stands over the dimmed list, as in any story, but clear of this set's name and Show button.
            story.FlashTutorialMessage(
                GameDB.instance.GetCharacterIdMaxFromOriginalId(info.originalIds[0]),
                NobodyOnTheRight,
                info.desc,
                isBlackBg: true,
                dirLeft: true,
                TutorialData.ClearCheckTiming.Click,
                [labelName.Owner, objButtonReward]
            );
    }

    public void OnEndTutorial() => StartRoutine(CompleteCharacterCollection());

    public IEnumerator CompleteCharacterCollection()
    {
        using (CommonTools.HoldInput())
            yield return WaitFor.Seconds(ClaimPause);
        yield return NetworkManager.instance.RequestCompleteCharacterCollection(
            collection_id,
            OnResultCompleteCharacterCollection
        );
    }

    public void OnResultCompleteCharacterCollection(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error) || !result.Has("COLLECTION_ID"))
            return;
        UserDB.instance.CompleteCharacterCollection(result.Int("COLLECTION_ID"));
        // Not in the claim's steps: the reward waits in the gift box, which the menus mark from the count sent back.
        UserDB.instance.TakeGiftBoxCount(result);
        RewardComplete(true);
        if (EventCamera.Main == null || GameDB.instance.GetCharacterCollectionInfo(collection_id) is not { } info)
            return;
        var type = (GiftType)info.rewardType;
        var box = CommonTools.MessageBoxWithReward(
            Localization.LocalizeFormat(
                "REWARD_ACQUIRE_GOTO_GIFTBOX",
                GameDB.instance.GetGiftName(info.rewardType, info.rewardValue)
            ),
            type,
            info.rewardValue,
            info.rewardCount,
            UIPopupType.YN,
            OnResultRewardPopup,
            EventCamera.Main.Transform
        );
        if (box == null)
            return;
        Relabel(box.cancelButton, "OK");
        Relabel(box.submitButton, "GIFTBOX");
    }

    public void OnResultRewardPopup(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            SceneMgr.instance.LoadLevel(SceneNames.GiftBox);
    }

    private static void Relabel(EventListener button, string key) =>
        button.Owner.GetInChildren<Label>()?.Text = Localization.Localize(key);
}

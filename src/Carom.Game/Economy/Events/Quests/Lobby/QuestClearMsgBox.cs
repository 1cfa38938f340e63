namespace Carom.Game.Economy;

/// <summary>The banner that tells of a quest just cleared, with its reward; a tap leads to where it is taken.</summary>
public sealed partial class QuestClearMsgBox : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/QuestClearMsgBox";

    private const float SlideSeconds = 0.7f;
    private const float StaySeconds = 4;
    private const float LeaveSeconds = 1;

    public SceneObject goEvent = null!;
    public Label descLabel = null!;

    /// <summary>The reward's count, which the banner prints beside the slot in place of the slot's own.</summary>
    public Label countLabel = null!;
    public EnterRewardSlot enterRewardSlot = null!;
    public SceneObject glowEffect = null!;
    public TweenAlpha twAlpha = null!;
    public TweenPosition twPosition = null!;
    public Sprite icon = null!;
    public string? shortcut_string;

    public void Init(
        string desc,
        GiftType rewardType,
        int rewardValue,
        int rewardCount,
        int quest_category,
        long eventSrl
    )
    {
        goEvent.SetActive(eventSrl > 0);
        descLabel.Text = desc;
        enterRewardSlot.UpdateRewardSlot(rewardType, rewardValue, rewardCount, isItemCount: true);
        // An item's name would not fit beside the tile, nor be read on it: the tile shows the item, a tap leads on.
        enterRewardSlot.HidePlainItemName();
        countLabel.Text = enterRewardSlot.LabelText ?? "";
        enterRewardSlot.HideLabel();
        if (countLabel.Text.Length == 0)
            GiveTheCountsRoomToTheWords();
        var playEffect = rewardType != GiftType.USER_DISCONNECT;
        icon.Owner.SetActive(!playEffect);
        shortcut_string = ShortcutFor(quest_category, eventSrl);
        StartRoutine(Play(playEffect));
    }

    /// <summary>
    /// A reward without a count, such as a hero, leaves no empty column beside its tile: the words reach up to the
    /// tile, and the event's tag still ends their first line.
    /// </summary>
    private void GiveTheCountsRoomToTheWords()
    {
        if (!countLabel.Owner.ActiveSelf)
            return;
        countLabel.Owner.SetActive(false);
        var room = CountRoom;
        descLabel.LineWidth += room;
        descLabel.Transform.LocalPosition += new Vector3(room * descLabel.Pivot.Share().X, 0, 0);
        goEvent.Transform.LocalPosition += new Vector3(room, 0, 0);
    }

    /// <summary>Where a tap leads: the event's popup for an event quest, else the quest's tab of the quest screen.</summary>
    public static string? ShortcutFor(int questCategory, long eventSrl) =>
        eventSrl > 0 ? $"Scene(MainMenu),SC_CommonEventPopup({eventSrl})"
        : questCategory >= 0 ? $"Scene(Mission),ClickQuestTab({(QuestCategory)questCategory})"
        : null;

    public IEnumerator Play(bool playeffect)
    {
        PlayTW(forward: true);
        yield return WaitFor.Seconds(SlideSeconds);
        if (playeffect)
        {
            glowEffect.SetActive(true);
            glowEffect.GetAll<Tween>().ForEach(tween => tween.Play(true));
            SoundManager.instance.Play(AssetBundleManager.instance.LoadBGM("QUEST_COMPLETE_SFX"));
        }
        yield return WaitFor.Seconds(StaySeconds);
        PlayTWBackward();
        yield return WaitFor.Seconds(LeaveSeconds);
        Owner.Destroy();
    }

    public void PlayTW(bool forward)
    {
        twAlpha.Play(forward);
        twPosition.Play(forward);
    }

    public void PlayTWBackward() => PlayTW(forward: false);

    public void OnClickClearMsgBox()
    {
        if (enterRewardSlot.GetGiftType() == GiftType.USER_DISCONNECT || SceneMgr.state != SceneMgr.State.Loaded)
            return;
        if (string.IsNullOrEmpty(shortcut_string))
        {
            SceneMgr.instance.LoadLevel(SceneNames.Mission);
            return;
        }
        if (SceneMgr.CurrentLevelName == SceneNames.PVPWarMainScene && ExceptionPvPExplorePopup())
            return;
        SceneMgr.GotoShortcut(shortcut_string);
    }

    /// <returns>Whether the player must first agree to leave an open battle report.</returns>
    public bool ExceptionPvPExplorePopup()
    {
        // The base war's battle report is found by its object's name: its screen is not built here.
        if (CommonTools.FindObectFromActiveScene("PVPWarExploreResultOppUser") == null)
            return false;
        var box = CommonTools.MessageBox(
            Localization.Localize("PVP_EXPLORE_CLOSE"),
            UIPopupType.YN,
            state =>
            {
                if (state == UIPopupState.SUBMIT)
                    SceneMgr.instance.LoadLevel(SceneNames.Mission);
            }
        );
        CommonTools.SetLocalPosZ(box.Owner, -101);
        return true;
    }
}

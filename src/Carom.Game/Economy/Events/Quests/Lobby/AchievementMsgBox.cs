namespace Carom.Game.Economy;

/// <summary>
/// The lobby's box that leads through the story quests: the current one with a button to where it is done, or to its
/// reward, or the stage that the next chapter waits for. It folds to its title and remembers whether it was folded.
/// </summary>
public sealed partial class AchievementMsgBox : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/MainMenu/MsgBox_Achievement";
    private const string ScaleDownKey = "MsgBoxAchievementScaleDown";
    private const string StopByPvEKey = "MsgBoxLastState_StopByPvE";
    private const float QuickSeconds = 0.001f;
    private const float FoldedHeight = 62;
    private const float TitleRoom = 50;
    private const float LeastFold = -10;

    /// <summary>How wide the reward's slot stands, of a slot's full size.</summary>
    // The slot writes the reward's name too, no smaller than the smallest caption: at 72 units the Korean name of the
    // rare hero box shrank to 10.5.
    public const float RewardSlotSize = 84;

    private const float RewardSlotScale = RewardSlotSize / Theme.SlotSize;

    /// <summary>Where the arrow that points at the reward button stands on the box.</summary>
    // The arrow points at the Take button from its left, inside the box, which clips what lies outside it: the place
    // (355, 30) of an earlier layout, whose origin was its top left corner, lay past this box's right edge.
    private static readonly Vector3 ArrowPlace = new(2, -112, 0);

    /// <summary>Turns the hanging arrow to point right, at the Take button.</summary>
    private const float ArrowTurn = 90;

    public static AchievementMsgBox? instance { get; private set; }

    public Label questTitleLabel = null!;
    public Label questDescLabel = null!;
    public Label rewardDescLabel = null!;
    public Transform rewardPos = null!;
    public EnterRewardSlot? rewardSlot;
    public ImageButton moveBtn = null!;
    public ImageButton getRewardBtn = null!;
    public SceneObject? goArrow;
    public GameDB.QuestInfo? questInfo;
    public long mEventSrl;
    public ShortCut? shortcut;
    public TweenScaleClippingSize? tscs;
    public TweenPosition? bgTP;
    public TweenScale? bgTS;
    public MsgBoxState state;

    [Transient]
    public Transform bgTransform = null!;
    public Vector3 bgScaleDefaultOpened = new(450, 212, 1);
    public Vector3 bgScalePvEStopOpened = new(450, 186, 1);
    public bool bScaleDown;

    /// <summary>Folded to give its room for a while, not by the player.</summary>
    private bool foldedForNow;

    /// <summary>On its way to folded, so that a second fold would not shrink it twice.</summary>
    private bool folding;
    public float duration = 0.3f;
    public Vector2 additionalSize = new(-200, -150);

    public enum MsgBoxState
    {
        ShowQuest,
        ShowGetReward,
        StopByPvE,
    }

    public static bool IsThereAchievementMsgBox() => instance != null;

    /// <summary>Makes the box for the current story quest; null, and nothing made, when there is none.</summary>
    public static AchievementMsgBox? Show()
    {
        if (GetCurrentStoryQuestInfo() is not { } quest)
            return null;
        var box = CommonTools.AddChild<AchievementMsgBox>(CommonTools.PopupParent(), TemplatePath, true);
        box.Init(quest);
        return box;
    }

    /// <summary>The first story quest of the current chapter whose reward has not been taken.</summary>
    public static GameDB.QuestInfo? GetCurrentStoryQuestInfo()
    {
        var chapter = UserDB.instance.GetCurrentStoryQuestGroupID();
        if (GameDB.instance.GetQuestGroupInfo(chapter) is null)
            return null;
        return GameDB
            .instance.GetQuestList(QuestCategory.STORY_QUEST, chapter)
            .Find(quest => !UserDB.instance.HaveGivenUserQuestReward(0, quest.quest_id));
    }

    public static void SaveCloseState(bool isShrunk) => PlayerPrefsWrapper.SetInt(ScaleDownKey, isShrunk ? 1 : 0);

    public static bool LoadCloseState() => PlayerPrefsWrapper.GetInt(ScaleDownKey, 0) == 1;

    public static void SaveMsgBoxLastState_StopByPvE(bool isStopByPvE) =>
        PlayerPrefsWrapper.SetInt(StopByPvEKey, isStopByPvE ? 0 : 1);

    public static bool LoadMsgBoxLastState_StopByPvE() => PlayerPrefsWrapper.GetInt(StopByPvEKey, 0) == 0;

    /// <summary>Whether a box in this mode opens folded. One that leaves the stage notice for a quest opens unfolded.</summary>
    public static bool IsMsgBoxClose(MsgBoxState state)
    {
        var (closed, lastStop) = (LoadCloseState(), LoadMsgBoxLastState_StopByPvE());
        SaveMsgBoxLastState_StopByPvE(state == MsgBoxState.StopByPvE);
        var result = state == MsgBoxState.StopByPvE ? closed : closed && !lastStop;
        SaveCloseState(result);
        return result;
    }

    protected override void OnWake()
    {
        instance = this;
        tscs = Get<TweenScaleClippingSize>();
        bgTransform = Transform.Find("Position/Offset/MsgBox_Motion/bg")!;
        bgTP = bgTransform.Owner.GetInChildren<TweenPosition>(includeInactive: true);
        bgTS = bgTransform.Owner.GetInChildren<TweenScale>(includeInactive: true);
        shortcut = Get<ShortCut>();
        if (Resources.Contains(TutorialTemplates.SmallArrow))
        {
            goArrow = CommonTools.AddChild(Owner, Resources.Require<SceneObject>(TutorialTemplates.SmallArrow), true);
            goArrow.Transform.LocalPosition = ArrowPlace;
            goArrow.Transform.LocalEulerAngles = new Vector3(0, 0, ArrowTurn);
            goArrow.SetActive(false);
        }
    }

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
        base.OnTeardown();
    }

    public void Init(GameDB.QuestInfo quest)
    {
        UpdateArrowState(forceClose: true);
        questInfo = quest;
        var isUnderWay = UserDB.instance.GetCurrentProgressStoryQuestInfo(out var current);
        var opened = bgScaleDefaultOpened;
        if (!isUnderWay && current is not null)
        {
            Init_QuestStopByPvE(current);
            opened = bgScalePvEStopOpened;
        }
        else
            Init_ShowQuest();
        var titleWidth = CommonTools.GetLabelTextPixelScale(questTitleLabel).X;
        additionalSize = new(
            Math.Min(LeastFold, titleWidth + TitleRoom - opened.X),
            Math.Min(LeastFold, FoldedHeight - opened.Y)
        );
        var close = IsMsgBoxClose(state);
        if (bScaleDown)
        {
            // A folded box that turns to another quest folds to the new title, and opens when it should.
            ApplyFolded(opened);
            if (!close)
                StartRoutine(DramaticScaleUp());
        }
        else if (close)
            QuickScaleDown();
    }

    public void Init_ShowQuest()
    {
        UpdateArrowState(forceClose: true);
        if (questInfo is not { } quest)
            return;
        var (count, goal) = (
            UserDB.instance.GetUserQuestCompleteCount(mEventSrl, quest.quest_id),
            quest.condition_count
        );
        questTitleLabel.Text = $"{quest.quest_name} {StringTools.Progress(Math.Min(count, goal), goal)}";
        questDescLabel.Text = quest.quest_desc;
        rewardDescLabel.Text = GameDB.instance.GetGiftTypeName(quest.reward_type, quest.reward_value);
        if (rewardSlot == null)
        {
            rewardSlot = CommonTools.AddChild<EnterRewardSlot>(rewardPos.Owner, PopupTemplates.RewardSlot);
            // Its name stands beside it, so its tooltip would only repeat it.
            rewardSlot.Owner.Get<BoxCollider>().OrNull()?.Enabled = false;
        }
        rewardSlot.Transform.LocalScale = new(RewardSlotScale, RewardSlotScale, 1);
        rewardSlot.Reset();
        rewardSlot.UpdateRewardSlot(
            (GiftType)quest.reward_type,
            quest.reward_value,
            quest.reward_count,
            isItemCount: true
        );
        state = count >= goal ? MsgBoxState.ShowGetReward : MsgBoxState.ShowQuest;
        moveBtn.Owner.SetActive(state == MsgBoxState.ShowQuest);
        getRewardBtn.Owner.SetActive(state == MsgBoxState.ShowGetReward);
        UpdateArrowState(forceClose: false);
        SetOpenedLook(bgScaleDefaultOpened, pveStop: false);
    }

    public void Init_QuestStopByPvE(GameDB.QuestInfo quest)
    {
        UpdateArrowState(forceClose: true);
        state = MsgBoxState.StopByPvE;
        if (GameDB.instance.GetPvEBaseInfo(quest.open_condition_pve_base_id) is not { } stage)
            return;
        questTitleLabel.Text = GameDB.instance.GetQuestGroupInfo(quest.quest_group)?.title ?? "";
        questDescLabel.Text = Localization.LocalizeFormat("QUEST_NEXT_CHAPTER_OPEN_GUIDE", stage.name);
        moveBtn.Owner.SetActive(true);
        // Hidden rather than left as it was: after a chapter's reward it stood as Take over the stage's Go.
        getRewardBtn.Owner.SetActive(false);
        SetOpenedLook(bgScalePvEStopOpened, pveStop: true);
    }

    public void QuickScaleDown()
    {
        foldedForNow = false;
        // A hidden guide is built anew when the lobby shows it again, and folds then if it must.
        if (!bScaleDown && !folding && Owner.ActiveInHierarchy)
            StartRoutine(DramaticScaleDown(QuickSeconds));
    }

    public void OnClickBG()
    {
        if (bScaleDown)
            StartRoutine(DramaticScaleUp());
    }

    public void OnClickCloseBtn()
    {
        if (!bScaleDown)
            StartRoutine(DramaticScaleDown(duration));
    }

    public void ChangeScale()
    {
        if (questInfo is null)
            return;
        if (bScaleDown)
            OnClickBG();
        else
            OnClickCloseBtn();
    }

    public void UpdateArrowState(bool forceClose)
    {
        if (goArrow == null)
            return;
        goArrow.SetActive(
            !forceClose
                && getRewardBtn.Owner.ActiveSelf
                && getRewardBtn.IsEnabled
                && !bScaleDown
                && !TutorialManager.IsPlaying()
                && !TutorialManager.IsThereTutorial()
        );
    }

    /// <summary>Puts window and frame at once where folding by <see cref="additionalSize"/> leaves them.</summary>
    private void ApplyFolded(Vector3 opened)
    {
        if (Get<Panel>() is { } window)
            (window.ClipSize, window.ClipCenter) = (
                new Vector2(Width, Height) + additionalSize,
                new Vector2(additionalSize.X / 2, -additionalSize.Y / 2)
            );
        bgTransform.LocalScale = opened + new Vector3(additionalSize.X, additionalSize.Y, 0);
        bgTransform.LocalPosition += new Vector3(additionalSize.X / 2, -additionalSize.Y / 2, 0);
        questDescLabel.Owner.SetActive(false);
    }

    private void SetOpenedLook(Vector3 opened, bool pveStop)
    {
        bgTransform.LocalScale = opened;
        bgTransform.LocalPosition = new(
            0,
            pveStop ? (bgScaleDefaultOpened.Y - bgScalePvEStopOpened.Y) * 0.5f : 0,
            bgTransform.LocalPosition.Z
        );
        var move = Transform.Find("Position/Offset/Info_Mask/Achievement_Reward/Btn_Move")!;
        move.LocalPosition = pveStop ? PvEStopMovePlace : QuestMovePlace;
        Transform.Find("Position/Offset/Info_Mask/Achievement_Reward/RewardBox")!.Owner.SetActive(!pveStop);
    }
}

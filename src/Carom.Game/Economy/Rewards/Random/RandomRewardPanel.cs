/*
 * Holds the state of the reward panel and steers it from the deal to the buttons. UpdateInfo
 * stores the battle's values and has the grid view make the boxes, which calls StartArrangeBox if
 * the panel is active. ArrangeBox then shuffles the boxes, and the box with index 0 calls
 * DisplayButton after it has opened. The retry and next-stage buttons store their choice in
 * Parameters and close the panel through OnClosePopup.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Economy;

/// <summary>Deals and opens the random rewards of a victory, and then offers the ways on: back, again, or the next stage.</summary>
public sealed partial class RandomRewardPanel : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/RandomReward/RandomRewardPanel";

    private const float ShuffleDelay = 0.2f;

    /// <summary>
    /// Filled by RandomRewardGridView.UpdateRewardList and read by ArrangeBox and OnFrame. It can
    /// hold fewer items than there are rewards, since an event area puts copies of a hero in one
    /// box.
    /// </summary>
    public readonly List<RandomRewardBoxItem> randomRewardBoxItemList = [];

    private RandomRewardGridView gridView = null!;
    private SceneObject objCloseButton = null!;
    private SceneObject objRetryButton = null!;
    private SceneObject objNextStageButton = null!;
    private SceneObject automaticBattleBtn = null!;
    private uialigner resultButton = null!;
    private FeverInfoRandomReward clearRewardFever = null!;
    private FeverInfoRandomReward moneyFeverInfo = null!;

    private GameMode gamemode;
    private int regionId;
    private int baseId;
    /// <summary>
    /// Written by ExistNextStage and read by OnNextStage; -1 stands for no next stage.
    /// </summary>
    private int nextBaseid = -1;
    private bool doGoLastScene;
    private Action? closeCallback;

    private static MemPlayerPrefs Parameters => MemPlayerPrefs.instance;
    private static bool IsRepeating => UserDB.instance.autoMaticBattle.isPlaying;
    private bool IsTower => gamemode is GameMode.InfinityTower or GameMode.InfinityTower_PvP;

    /// <summary>Modes whose stages cannot be entered from here.</summary>
    private bool IsOneOff =>
        gamemode
            is GameMode.EventDungeonSingle
                or GameMode.EventDungeonMulti
                or GameMode.AdventSingle
                or GameMode.AdventMulti
                or GameMode.GuildDungeon
                or GameMode.Labyrinth
                or GameMode.EventArea;

    public int GetRegionId() => regionId;

    public int GetBaseId() => baseId;

    public void UpdateInfo(
        GameMode gamemode,
        List<RandomRewardMgr.RandomRewardBox> boxes,
        int bonusClearReward,
        int regionId,
        int baseId,
        bool doGoLastScene,
        Action? closeCallback
    )
    {
        (this.gamemode, this.regionId, this.baseId, this.doGoLastScene, this.closeCallback) = (
            gamemode,
            regionId,
            baseId,
            doGoLastScene,
            closeCallback
        );
        // Stays locked while the boxes are dealt. DisplayEffect unlocks input when a box has
        // opened, and CloseImmediately does so for a panel that is not shown.
        CommonTools.LockInputForUI();
        randomRewardBoxItemList.Clear();
        // A bonus of 20 reads "+20%"; at zero or below the fever line is not updated.
        if (bonusClearReward > 0)
            clearRewardFever.UpdateInfo($"+{bonusClearReward}%");
        // Comes after the fields are set, because the grid view asks this panel for GetBaseId to
        // find the rare reward, and after the list is cleared, because it adds the new boxes to
        // it.
        gridView.UpdateRewardList(boxes, this, gamemode);
    }

    public void UpdateMoneyFever(string text) => moneyFeverInfo.UpdateInfo(text);

    public void StartArrangeBox() => StartRoutine(ArrangeBox());

    public void DisplayButton()
    {
        // Retry and next stage are offered only outside a repeat run, for modes that can be
        // entered again, and not in the two scenes named here. The close button shows in every
        // case.
        var leadsOn =
            !IsRepeating && !IsOneOff && SceneMgr.CurrentLevelName is not (SceneNames.PvE or SceneNames.WeekDungeon);
        objCloseButton.SetActive(true);
        // ExistNextStage also sets nextBaseid, and is skipped when leadsOn is false; the button is
        // then hidden, so OnNextStage is not reached from it.
        objNextStageButton.SetActive(leadsOn && ExistNextStage());
        // A tower offers no retry, nor does a panel opened while ClearRegionKey holds 1 or more.
        objRetryButton.SetActive(leadsOn && !IsTower && Parameters.GetInt(StageMap.ClearRegionKey) < 1);
        if (GameDB.instance.GetPvEBaseInfo(baseId) is { } stage)
        {
            objRetryButton.Child<Label>("ApInfo/Label").Text = Localization.LocalizeFormat(
                "RANDOM_REWARD_RETRY_BUTTON",
                stage.ap
            );
            // The words and the action-point mark as one run: in the label's full box they stood apart.
            var apInfo = objRetryButton.Transform.Find("ApInfo")!;
            LinearArranger.CentreAlongX(Vocabulary.ButtonContentGap, [.. apInfo]);
        }
        RepeatRunMenu.Refresh(automaticBattleBtn);
        // Comes after the SetActive calls, so that the row is aligned for the buttons that are on
        // show.
        resultButton.Refresh();
    }

    /// <summary>
    /// One-off modes have no next stage, and a tower asks whether floor baseId + 1 exists.
    /// Elsewhere the stage after baseId in the region's list is taken: with stages 11, 12, 13, a
    /// baseId of 12 gives 13, while 13, or an id that is not in the list, gives -1 and so false.
    /// </summary>
    public bool ExistNextStage()
    {
        if (IsOneOff || IsTower)
            return IsTower && GameDB.instance.infinityTowerInfo[baseId + 1] is not null;
        var stages = GameDB.instance.GetPveBaseIdsByRegionId(regionId) ?? [];
        nextBaseid = stages.SkipWhile(stage => stage != baseId).Skip(1).FirstOrDefault(-1);
        return nextBaseid > 0;
    }

    public void OnRetry()
    {
        // The keys are written before OnClosePopup, since closing may leave the scene. An
        // announcement on the way out deletes them again.
        Parameters.SetInt(StageMap.OpenMapKey, baseId);
        Parameters.SetInt(StageMap.RetryKey, 1);
        Parameters.DeleteKey(StageMap.OpenJustRegionKey);
        OnClosePopup();
    }

    public void OnNextStage()
    {
        Parameters.SetInt(StageMap.OpenStageKey, nextBaseid);
        OnClosePopup();
    }

    /// <summary>
    /// The repeat menu runs as a chain: this opens it with OnShowRewardPopup as its callback, which
    /// shows the totals with OnCloseAutomaticMenu as theirs.
    /// </summary>
    public void OnActiveAutomaticMenu() => RepeatRunMenu.Open(Owner, OnShowRewardPopup);

    public void OnShowRewardPopup(bool endAutomatic) =>
        RepeatRunMenu.ShowTotals(Owner, endAutomatic, OnCloseAutomaticMenu);

    public void OnCloseAutomaticMenu(bool endAutomatic)
    {
        RepeatRunMenu.Close(automaticBattleBtn, endAutomatic);
        // Ending the run makes a later close go back to the last scene. The flag is only ever
        // raised here, so closing the menu without ending the run keeps the value from UpdateInfo.
        doGoLastScene |= endAutomatic;
    }

    protected override void OnFrame()
    {
        // Speeds up the deal only while every box has its position tween enabled. The list pattern
        // rules out an empty list, for which TrueForAll would be true. Time.Scale stays raised
        // until a box has opened and sets it back to 1.
        if (
            Mouse.WentDown()
            && randomRewardBoxItemList is [_, ..] boxes
            && boxes.TrueForAll(box => box.twPosion.Enabled)
        )
            Time.Scale = Time.MaxScale;
    }

    /// <summary>
    /// Lets go of the caller's callback, so that a destroyed panel does not keep its target alive.
    /// </summary>
    protected override void OnTeardown() => closeCallback = null;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The component is made before the tree, so that the calls below can fill its fields with
        // the parts they build. The retry and next-stage buttons start hidden until DisplayButton
        // has decided on them.
        var view = new RandomRewardPanel();
        return Group(
                "RandomRewardPanel",
                Dimmer(),
                Scenery("Background", "result_bg"),
                BattleResultUI.Banner("Title", "banner_result", "RANDOM_REWARD_TITLE", Color.White).At(0, 268),
                Group("Grid").With(out view.gridView).At(0, 10),
                Column(
                        FeverInfoRandomReward.Layout("ClearRewardFever", "icon_gift").Out(out view.clearRewardFever),
                        FeverInfoRandomReward.Layout("MoneyFever", "icon_silver").Out(out view.moneyFeverInfo)
                    )
                    .At(500, 270),
                Group(
                        "Buttons",
                        Button(
                                "RetryButton",
                                ButtonLook.Secondary,
                                Row("ApInfo", ButtonLabel("Label").Width(120), Icon("icon_ap", Theme.SmallIcon)).Gap(4)
                            )
                            .OnClick(view, nameof(OnRetry))
                            .Width(250)
                            .Hidden()
                            .Out(out view.objRetryButton),
                        RepeatRunMenu
                            .OnwardButton("CloseButton", "OK", view, nameof(OnClosePopup))
                            .Out(out view.objCloseButton),
                        SecondaryButton("NextStageButton", Text("RANDOM_REWARD_NEXT_STAGE"), view, nameof(OnNextStage))
                            .Width(250)
                            .Hidden()
                            .Out(out view.objNextStageButton)
                    )
                    .With(out view.resultButton, row => row.gap = Theme.WideGap)
                    .WhenBuilt(row => view.resultButton.alignerRoot = row.Transform)
                    .At(0, -300),
                RepeatRunMenu.Button(view, nameof(OnActiveAutomaticMenu), out view.automaticBattleBtn)
            )
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .Front(25)
            .With<Panel>()
            .With(view)
            .Build();
    }

    private IEnumerator ArrangeBox()
    {
        yield return WaitFor.Seconds(ShuffleDelay);
        SoundManager.instance.Play("GAME_RESULT_REWARD_SHUFFLE");
        randomRewardBoxItemList.ForEach(box => box.Shuffle());
    }
}

using System.Collections;
using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

/// <remarks>What the map shows on arrival, from what a battle or a shortcut left in the session.</remarks>
public partial class PvEManager
{
    /// <summary>The crystal machine, by its id in the summon lobby, to which a stage's item prize leads.</summary>
    private const int CrystalMachine = 1;

    /// <summary>Opens the region of the stage "OpenMap" and, if the player may attack it, that stage.</summary>
    /// <returns>Whether its description is open.</returns>
    public bool SetUpDiscover()
    {
        var (stageId, justRegion) = (
            Session.GetInt(StageMap.OpenMapKey),
            Session.GetInt(StageMap.OpenJustRegionKey) != 0
        );
        Forget(DiscoverKey, StageMap.OpenMapKey, StageMap.OpenJustRegionKey);
        if (Tables.GetRegionByBaseID(stageId) is not { regionType: PVERegionType.Normal } region)
            return false;

        ChangeDifficult((GameDifficult)(region.level_mode - 1));
        ChangeByUIRegion(region.ui_region_id, Difficulty, fade: true);
        // Departure: a region that its button would not open shows the world map; an open one opens as a tap opens it,
        // so that the back button and the world map's controls follow the stages.
        if (RegionButton.IsLocked(region))
        {
            ShowRegionList();
            return false;
        }
        ShowBaseList(region.ui_region_id, showquick: true);
        return !justRegion && OpenStage(stageId);
    }

    private static void Forget(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
            Session.DeleteKey(key);
    }

    private static int Take(string key)
    {
        var value = Session.GetInt(key);
        Session.SetInt(key, 0);
        return value;
    }

    private static void ShowNotices(bool tutorialStarted)
    {
        var (regionReward, item, stageId) = (
            Take(RegionRewardKey),
            Take("NormalDungeonReward"),
            Take("NormalDungeonRewardPvEId")
        );
        if (tutorialStarted)
            Forget(RetryKey, DefeatRetryKey);
        else if (item > 0 && Tables.GetPvEBaseInfo(stageId) is { } stage)
            ShowStageRewardNotice(stage, item);
        else if (regionReward > 0 && User.newGift)
            ShowRegionRewardNotice(regionReward, Difficulty);

        if (tutorialStarted || regionReward > 0 || item > 0)
            Forget(SlotNoticeKey);
        else
            OpenNotifyIncreaseSlot();
    }

    private static void ShowStageRewardNotice(GameDB.GamePvEBase stage, int item)
    {
        var text = Localization.LocalizeFormat(
            "NORMAL_DUNGEON_CLEAR_REWARD",
            stage.name,
            Tables.GetGiftName((int)GiftType.ITEM, item)
        );
        CommonTools.MessageBox(
            text,
            UIPopupType.YN,
            OnAnswer,
            innerObject: CommonTools.InstantiateEnterReward(GiftType.ITEM, item, 1)
        );

        static void OnAnswer(UIPopupState answer)
        {
            if (answer != UIPopupState.SUBMIT)
                return;
            Session.SetInt(RandomCharacterMgrNew.MachineKey, CrystalMachine);
            SceneMgr.instance.LoadLevel(SceneNames.RandomCharacter, push: true);
        }
    }

    private IEnumerator Enter()
    {
        SceneMgr.OnStartFunctionCalled();
        var lastBattle = Session.GetInt(LastRegionKey, -1);
        var clearedRegion = Take(ClearRegionKey) > 0;
        var uiRegion = lastBattle < 0 || clearedRegion ? FrontierRegion(Difficulty) : lastBattle;

        ChangeByUIRegion(uiRegion, Difficulty, fade: true);
        SoundManager.instance.Play("CLOUD");
        StartRoutine(RandomCloudMake(cloudPanel));
        ShowRegionList();
        if (clearedRegion && RegionAt(uiRegion, Difficulty) is { worldmap_unlock: 1 } opened)
            yield return ShowClearRegion(opened, Difficulty);

        var tutorialStarted = TutorialManager.TutorialStart();
        ShowNotices(tutorialStarted);
        RefreshGatherStoneTimer();
        if (!tutorialStarted && !clearedRegion)
            ReopenStages(lastBattle);
        if (Session.GetInt(DiscoverKey) == 1)
            SetUpDiscover();
        if (Session.GetInt(RetryKey) == 1)
            SetUpRetry();

        ShortCut.Clear();
        CommonTools.RequestPVEEventInfo(PostRequestGetPvEEventInfo);
        SceneMgr.instance.OnCompleteLoadScene(Name);
        if (User.autoMaticBattle.isPlaying)
            ShowAutomaticBattleResult();
    }

    private void ReopenStages(int lastBattle)
    {
        if (lastBattle > 0)
            ShowBaseList(lastBattle, showquick: true);
        else if (
            ShortCut.GetShortcut() == ShortCut.Type.PvENextStage
            && Tables.GetRegionByBaseID(User.GetCurrentPlayPvEBaseId(Difficulty)) is { } current
        )
            ShowBaseList(current.ui_region_id, showquick: false, current.level_mode);
    }

    private void SetUpRetry()
    {
        Forget(RetryKey);
        // Departure: the stage is attacked again only once its description is open; a retry that could not open it
        // is dropped rather than attacking whichever stage was chosen last, or left to start the next dungeon battle.
        if (SetUpDiscover())
            CheckDefeatRetry(Attack);
        else
            Forget(DefeatRetryKey);
    }
}

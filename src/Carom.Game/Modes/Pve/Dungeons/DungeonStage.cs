/*
 * Shows the next stage of the selected dungeon and starts it as a normal or a quick battle.
 * OnStarted makes the result panel and runs Init, which fills the screen from the tables and the
 * user's progress. Both start methods set isAutoBattle and share _OnStartDungeon, which checks
 * team, AP and room; a popup or the team panel then leads to BattleStart and its request.
 * OnStartUserDungeonResult books the reply, then loads the battle scene or asks for the quick
 * battle's outcome, whose panel runs Init again when left.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>The stage of an ancient dungeon that is fought next: its enemies, rules and rewards, and the two ways to start it.</summary>
public sealed partial class DungeonStage : DungeonDay
{
    private const int RewardSlots = 4;

    /// <summary>How high above the stage's pedestal the walking hero stands.</summary>
    private const float MarkerHeight = 4;

    private SceneObject GiveupDungeon = null!;
    private Label CrystalLabel = null!;
    private Label mapFeatureDesc = null!;
    private Label stageTitle = null!;
    private Label stageNumber = null!;
    private Sprite stageIcon = null!;
    private Label winCondition = null!;
    private Label apLabel = null!;
    private Label startWords = null!;
    private Sprite startApIcon = null!;
    private readonly EnterRewardSlot[] rewards = new EnterRewardSlot[RewardSlots];
    private readonly Transform[] markers = new Transform[3];
    private readonly Sprite[] markerSprites = new Sprite[3];
    private readonly SceneObject[] clearMarks = new SceneObject[2];
    private SceneObject monthlyReward = null!;
    private EnterRewardSlot monthlySlot = null!;
    private EnemyPreview enemies = null!;
    private AnimatedSprite targetSprite = null!;
    private BattleTipButton battleTipBtn = null!;
    private AutoBattleParam autoBattleParam;
    private AutoBattleUi autoBattleUi = null!;
    private AutoBattleResultUi autoBattleResultUi = null!;
    private bool isAutoBattle;

    private static int Dungeon => User.selectedDungeonId;
    private static int Stage => User.currentDungeonStage;

    protected override void OnStarted()
    {
        autoBattleResultUi = new(Owner);
        Init();
        TutorialManager.TutorialStart();
    }

    public void Init()
    {
        var progress = User.dungeonInfo;
        // The quotient is compared as a dungeon id: giving up is offered only while the selected
        // dungeon is not that one.
        GiveupDungeon.SetActive(Dungeon != progress.dungeon_progress / UserDB.DungeonProgressBase);
        var info = Tables.GetDungeonInfo(Dungeon);
        var stage = Tables.GetDungeonStageInfo(Dungeon, Stage);
        // With no stage to show, as when a new day has reset the choice, the stage's pill and the replay's price
        // are hidden under the day's notice: they stood there with their empty "0".
        stageNumber.Transform.Parent!.Owner.SetActive(info != null && stage != null);
        if (info == null || stage == null)
        {
            GiveupDungeon.SetActive(false);
            OnDayOver();
            return;
        }

        mapFeatureDesc.Text = Tables.GetMapFeatureInfo(stage.map_feature_id)?.desc ?? "";
        stageTitle.Text = info.name;
        stageNumber.Text = $"{Localization.Localize("DUNGEONSTAGE_TEXT")} {Stage}";
        var map = Tables.GetMapInfo(stage.map_id);
        stageIcon.Owner.SetActive(map is { maptype: >= 0 });
        if (map is { maptype: >= 0 })
            stageIcon.SpriteName = map.GetMapIconName();
        winCondition.Text = stage.GetWinCoditionText();
        ShowRewards(stage);
        FillEnemies(enemies, Tables.GetDungeonEmenylist(Dungeon, Stage));
        ShowMarkers();

        var isCleared = progress.IsCleared(Dungeon);
        // _OnStartDungeon works out the cost by the same rule, so the two must change together:
        // with vipEnabled set, a cleared dungeon costs 0, and otherwise the price is stage.ap.
        apLabel.Text = isCleared && Tables.vipEnabled ? "0" : $"{stage.ap}";
        // The cost's box is as wide as the largest cost: the run is spaced about the middle once the cost is in.
        LinearArranger.CentreAlongX(Theme.Gap, [startWords.Transform, startApIcon.Transform, apLabel.Transform]);
        monthlyReward.SetActive(!progress.HaveGotReward(Dungeon));
        if (!progress.HaveGotReward(Dungeon) && Tables.GetDungeonFirstReward(Dungeon) is { } first)
            monthlySlot.UpdateRewardSlot((GiftType)first.first_reward_type, first.first_reward_value, 1);
        CrystalLabel.Text = $"{Tables.GetBalanceSettingValue("dungeon_giveup_crystal")}";

        isAutoBattle = false;
        // Built anew on each Init because tickets may have been spent: with vipEnabled set, 0
        // tickets make the second argument true and 1 ticket makes it false. It has to be ready
        // before CheckDefeatRetry is handed the start callback, since that path leads to
        // BattleStart, which reads byCrystal.
        autoBattleParam = new(isCleared, User.autobattleTicketCount <= 0 && Tables.vipEnabled);
        autoBattleUi.Show(autoBattleParam, User.autobattleTicketCount);
        StageMap.CheckDefeatRetry(OnStartDungeon);
        battleTipBtn.Set(stage.battleTip);
        StartWatch();
    }

    protected override void LeaveAfterDayOver() => SceneMgr.instance.BackToLastLevel();

    /// <summary>
    /// Packs the rewards to the front of the slots: types 5, 0, 2 fill slots 0 and 1, and slots 2
    /// and 3 are hidden. Zip stops at the shorter list, and at most RewardSlots positive types may
    /// come in, as filled indexes the array. Reset comes first because Init reuses the slots.
    /// </summary>
    private void ShowRewards(GameDB.DungeonStageInfo stage)
    {
        var filled = 0;
        foreach (var (type, value) in stage.reward_type.Zip(stage.reward_value))
        {
            if (type <= 0)
                continue;
            rewards[filled].Reset();
            rewards[filled].UpdateRewardSlot((GiftType)type, value, 1);
            rewards[filled++].Owner.SetActive(true);
        }
        foreach (var slot in rewards.Skip(filled))
            slot.Owner.SetActive(false);
    }

    /// <summary>
    /// Stage counts from 1 and is clamped to the three pedestals before it becomes an index. Stage
    /// 2 gives current 1: markerSprites[1] gets Unit_Platform_2, only the first clear mark shows,
    /// and the hero stands at markers[1]. Stage 0 falls back to the first pedestal, and stage 5 to
    /// the last with both marks shown.
    /// </summary>
    private void ShowMarkers()
    {
        var current = Math.Clamp(Stage, 1, markers.Length) - 1;
        foreach (var (index, sprite) in markerSprites.Index())
            sprite.SpriteName = index == current ? "Unit_Platform_2" : "Unit_Platform_1";
        foreach (var (index, mark) in clearMarks.Index())
            mark.SetActive(index < current);
        if (AssetBundleManager.instance.LoadCharacterAnimationAsset("prefab_play_boy", targetSprite, isGetScale: false))
            targetSprite.Play("go");
        targetSprite.Transform.LocalPosition = new(markers[current].LocalPosition.X, MarkerHeight, -20);
    }

    private void OnStartDungeon()
    {
        // A quick start whose popup was cancelled leaves the flag true, which would turn this
        // start into a quick one.
        isAutoBattle = false;
        _OnStartDungeon();
    }

    private void OnStartAutoDungeon()
    {
        if (autoBattleUi.ShowErrorMessageIf())
            return;
        isAutoBattle = true;
        _OnStartDungeon();
    }

    private void _OnStartDungeon()
    {
        if (isAutoBattle && !autoBattleParam.enabled)
        {
            CommonTools.LogError("Can not start autobattle");
            return;
        }
        User.selectGameMode = GameMode.Dungeon;
        var stage = Tables.GetDungeonStageInfo(Dungeon, Stage)!;
        if (!User.CheckStartFeature(Dungeon, Stage, GameMode.Dungeon))
        {
            AskForAnotherTeam(stage);
            return;
        }
        var cost = Tables.vipEnabled && User.dungeonInfo.IsCleared(Dungeon) ? 0 : stage.ap;
        // Besides the AP, this wants room for 2 weapons and 2 units. AnyMode keeps the unit check
        // on, leaves out the rune check, and looks for a hero in the ordinary team, not the
        // labyrinth's.
        if (InvadeHelper.IsInvadableState(cost, 2, 2, InvadeHelper.AnyMode))
        {
            MemPlayerPrefs.instance.SetInt(StageMap.RegionKey, Dungeon);
            MemPlayerPrefs.instance.SetInt(StageMap.StageKey, Stage);
            // Both ways end in BattleStart: the quick one once the tickets suffice or the crystals
            // are agreed to, the normal one through OnStartButtonClick.
            if (isAutoBattle)
                InvadeHelper.ShowAutoBattlePopup(AutoBattleParam.playCount, autoBattleParam.byCrystal, BattleStart);
            else
                InfinityTowerUnitSelect.Show(Owner, Dungeon, Stage, GameMode.Dungeon);
        }
        StageMap.TellTutorial(TutorialData.ClearCheckTiming.ClickStartDungeon);
    }

    private void AskForAnotherTeam(GameDB.DungeonStageInfo stage)
    {
        var feature = Tables.GetMapFeatureInfo(stage.map_feature_id)?.desc ?? "";
        var box = CommonTools.MessageBox(
            feature + "\n" + Localization.Localize("CHECK_TROOP_PARTY"),
            UIPopupType.YN,
            OnOpenUnitMgr
        );
        box.ChangeButtonText(UIPopupState.CANCEL, Localization.Localize("CLOSE"));
        box.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("CHARACTER_SLOT"));
    }

    private static void OnOpenUnitMgr(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            SceneMgr.instance.LoadLevel(SceneNames.UnitMgrScene, push: true);
    }

    /// <summary>Sent by the team panel.</summary>
    private void OnStartButtonClick(int _selectedBaseID) => BattleStart();

    /// <summary>
    /// Sends the start request with the chosen helper, of whom Rental.Chosen names at most one. A
    /// quick battle blanks the friend: with friend 57 chosen, a normal start sends 57, 0, 0 and a
    /// quick one 0, 0, 0, while an adventurer or mercenary is sent either way.
    /// </summary>
    private void BattleStart()
    {
        CommonTools.LockInputForUI();
        // Departure: a chosen NPC friend is named as on the campaign map; the battle fields that friend either way, and
        // the server books no rental for one.
        var (friend, adventurer, mercenary) = isAutoBattle ? Rental.Chosen with { FriendGsn = 0 } : Rental.Chosen;
        StartRoutine(
            NetworkManager.instance.RequestStartUserDungeon(
                isAutoBattle,
                autoBattleParam.byCrystal,
                friend,
                adventurer,
                mercenary,
                Dungeon,
                Stage,
                OnStartUserDungeonResult
            )
        );
    }

    private void OnStartUserDungeonResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // A new day ends the start here, before any AP, rental, ticket or crystal is booked.
        if (result.Bool("INIT_DUNGEON", false))
        {
            OnDayOver();
            return;
        }
        NetworkCommonHandler.instance.OnAPInfoResult(result.Section("USER_AP_INFO"));
        Rental.Settle(result);
        User.autobattleTicketCount = result.Int("AUTOBATTLE_TICKET_COUNT", User.autobattleTicketCount);
        if (result.Has("CRYSTAL"))
            User.SetCrystal(result.Int("CRYSTAL"));
        if (isAutoBattle)
            StartRoutine(NetworkManager.instance.RequestUserAutoDungeonResult(Dungeon, Stage, OnAutoDungeonResult));
        else
            SceneMgr.instance.LoadBattleScene(GameMode.Dungeon);
        CommonTools.UnlockInputForUI();
    }

    private void OnAutoDungeonResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        var display = autoBattleResultUi.instance;
        display.Owner.SetActive(true);
        // Leaving the panel runs Init again, so the screen takes up the new ticket count and
        // clears isAutoBattle. The branch for a normal start takes the handler off again.
        display.leaveEvent.Add(Init);
        if (isAutoBattle)
            display.Play(GameMode.DungeonAutoBattle, true, result, error, Dungeon, Stage, false);
        else
        {
            display.leaveEvent.Remove(Init);
            CommonTools.LogError("A quick battle's result came back after a normal start");
        }
    }
}

/*
 * Decides where a tap on a dungeon's gate leads, and lays out the gate itself. The tap is judged
 * by the state that RefreshUI left and by the player's current progress, and ends in a scene, a
 * message or an offer to pay crystals. Each paid offer is a chain: the question, the callback for
 * the answer, a server request and the callback for its result. Crystals and replay progress
 * change only in that last step, and an error there leaves them as they were.
 */
namespace Carom.Game.Modes;

public sealed partial class DungeonButton
{
    /// <summary>
    /// Called by name from the layout's OnClick. OPEN_NEW_DUNGEON has no case, so until the opening
    /// effect has set NOW_PLAYING a tap only reaches the tutorial call at the end.
    /// </summary>
    private void OnOpenDungeon()
    {
        // Read anew at the tap, because state dates from the last refresh and the progress may
        // have moved since.
        var (now, replayed) = (Position, Replayed);
        switch (state)
        {
            case DungeonState.LAST_PLAYING when replayed == dungeonID:
                GoOn(Progress.clr_dungeon_progress);
                break;
            // Here the gate still counts as the one being played, but the progress now points
            // elsewhere and a replay of this dungeon is running, so the replay is resumed.
            case DungeonState.NOW_PLAYING when now != dungeonID && replayed == dungeonID:
                GoOn(Progress.clr_dungeon_progress);
                break;
            case DungeonState.NOW_PLAYING when now == dungeonID:
                // Below the base no replay is running, and the dungeon goes on from its own
                // progress. Otherwise the replay has to be given up first, since the two are not
                // played side by side.
                if (Progress.clr_dungeon_progress < UserDB.DungeonProgressBase)
                    GoOn(Progress.dungeon_progress);
                else
                    AskToGiveUp();
                break;
            // The cooldown is tested before the plain case: while it runs, a cleared dungeon opens
            // only by paying, and afterwards it leads to its info scene for free.
            case DungeonState.UNLOCK_CLEARED when IsCooltime():
                AskToReEnter();
                break;
            case DungeonState.UNLOCK_CLEARED:
                User.selectedDungeonId = dungeonID;
                SceneMgr.instance.LoadLevel(SceneNames.DungeonInfo, push: true);
                break;
            case DungeonState.LOCK_NOTOPEN_YET:
                CommonTools.MessageBox(Localization.LocalizeFormat("ANCIENTDUNGEON_NEEDCLEAR2", title.Text));
                break;
            case DungeonState.LOCK_OTHER_PLAYING:
                AskToGiveUp();
                break;
            // Having played today does not rule out the paid way in; only without a running
            // cooldown is the player refused outright.
            case DungeonState.LOCK_ALREADY_PLAYED when IsCooltime():
                AskToReEnter();
                break;
            case DungeonState.LOCK_ALREADY_PLAYED:
                CommonTools.MessageBox(Localization.Localize("DUNGEON_CANNOT_ENTER"));
                break;
        }
        StageMap.TellTutorial(TutorialData.ClearCheckTiming.ClickDungeon);
    }

    /// <summary>
    /// Takes either the dungeon's own progress or the replay's, as both are coded alike.
    /// </summary>
    private void GoOn(int progress)
    {
        User.selectedDungeonId = dungeonID;
        // The remainder is the stage: a progress of 2 × base + 3 means dungeon 2, stage 3. A
        // remainder of 0 means no stage has been reached, so the info scene opens and
        // currentDungeonStage is left alone.
        var stage = progress % UserDB.DungeonProgressBase;
        if (stage == 0)
        {
            SceneMgr.instance.LoadLevel(SceneNames.DungeonInfo, push: true);
            return;
        }
        User.currentDungeonStage = stage;
        SceneMgr.instance.LoadLevel(SceneNames.DungeonStage, push: true);
    }

    private void AskToReEnter() =>
        CommonTools
            .CostMessageBox(
                Localization.LocalizeFormat("ANCIENTDUNGEON_LIMIT", title.Text),
                ITEMSALETYPE.CRYSTAL,
                Tables.GetBalanceSettingValue("dungeon_count_crystal"),
                UIPopupType.YN,
                OnReTryClearedDungeon
            )
            .ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("ANCIENTDUNGEON_UNLOCK"));

    /// <summary>The server checks the price; a shortage comes back as its refusal.</summary>
    private void OnReTryClearedDungeon(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            StartRoutine(NetworkManager.instance.RequestReEnterUserDungeonByCrystal(dungeonID, OnEnterDungeonResult));
    }

    private void OnEnterDungeonResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // The balance is taken over even when the reply holds no progress; in that case the player
        // stays on the list.
        if (result.Has("CRYSTAL_COUNT"))
            User.SetCrystal(result.Int("CRYSTAL_COUNT"));
        if (!result.Has("CLR_DUNGEON_PROGRESS"))
            return;
        // Stored before the scene is loaded, so that the stage scene starts from the new replay
        // progress.
        Progress.clr_dungeon_progress = result.Int("CLR_DUNGEON_PROGRESS");
        User.SetDungeonProgress(Progress.clr_dungeon_progress);
        SceneMgr.instance.LoadLevel(SceneNames.DungeonStage, push: true);
    }

    /// <summary>Names the dungeon being replayed, which is the one the give-up ends.</summary>
    private void AskToGiveUp()
    {
        // LOCK_OTHER_PLAYING means that the replay belongs to another dungeon, so the name comes
        // from Replayed and not from dungeonID. An unknown dungeon gives an empty name.
        var replayed = Tables.GetDungeonInfo(Replayed)?.name ?? "";
        var price = Tables.GetBalanceSettingValue("dungeon_giveup_crystal");
        var box = CommonTools.CostMessageBox(
            Localization.LocalizeFormat("ANCIENTDUNGEON_NEEDCLEAR", replayed),
            ITEMSALETYPE.CRYSTAL,
            price,
            UIPopupType.YN,
            OnResetClearedDungeon
        );
        box.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("ANCIENTDUNGEON_UNLOCK"));
    }

    private void OnResetClearedDungeon(UIPopupState state)
    {
        // Looked up again, since the callback receives only the button pressed. Unlike re-entry,
        // the crystals are checked here before the request is sent.
        var price = Tables.GetBalanceSettingValue("dungeon_giveup_crystal");
        if (state == UIPopupState.SUBMIT && CommonTools.CheckMoney(MoneyType.Crystal, price))
            StartRoutine(NetworkManager.instance.RequestGiveupDungeon(Replayed, OnGiveupDungeonResult));
    }

    private void OnGiveupDungeonResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        User.SetCrystal(result.Int("CRYSTAL_COUNT"));
        // With the replay at 0, the next RefreshUI goes through WithoutReplay and no gate is held
        // back by it. This has to happen before the level is loaded again.
        Progress.clr_dungeon_progress = 0;
        // The list is the scene on show, so it is loaded anew rather than added.
        SceneMgr.instance.LoadCurrentLevel();
    }

    private const float GateSize = 140;
    private const float RewardBoxX = -84;
    /// <summary>
    /// Shrinks the box with the stars' pill inside it, hence the division in StarsRight. From the
    /// box at -84 to the gate's left edge at -70 is 14 units, which is 20 in the box's own scale,
    /// before the gap is taken off.
    /// </summary>
    private const float RewardBoxScale = 0.7f;

    // The stars' pill ends a little left of the gate, in the reward box's units, so that it stays clear of the gate's
    // lower left corner, which it would cover if it stood under the box.
    private const float StarsRight = (-GateSize / 2 - Theme.TightGap / 2 - RewardBoxX) / RewardBoxScale;

    /// <summary>
    /// Pieces marked Hidden start out of sight, and the code shows them when the state calls for
    /// it; the others are visible until a refresh hides them.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The out arguments fill this object's fields while the tree is built. Init and RefreshUI
        // use them without a null check, so a piece removed here must also go from there.
        var view = new DungeonButton();
        return Group(
                "AncientZonePoint",
                Image("FX_GateGlow", "circle").Size(190).Tint(Theme.Gold).Alpha(0.35f).Out(out view.gateGlow).Hidden(),
                Image("MainBG", out view.mainBG, "dungeon_map_open_0").Size(GateSize),
                Image("FX_GateShine", "circle")
                    .Size(160)
                    .Tint(Theme.Parchment)
                    .Alpha(0.5f)
                    .Blink(0.6f)
                    .Out(out view.gateShine)
                    .Hidden(),
                Group("Character", MapPieces.Marker("Walker", out view.walker))
                    .At(0, 70)
                    .Out(out view.characteSpr)
                    .Hidden(),
                Icon("Hard", "icon_skull", 34).At(-56, 50).Out(out view.hard),
                Pill("Title", Amount("Label", out view.title).Look(Theme.CountText).Width(200).Align(Pivot.Center))
                    .At(0, -86),
                Pill("FreeCount", Caption("Label", out view.freeCount).Width(150).Align(Pivot.Center))
                    .At(0, -124)
                    .Out(out view.freecountObj),
                Group("MonthlyReward", ReadableRewardSlot("EnterRewardSlot", out view.monthlySlot, 54))
                    .At(74, 40)
                    .Out(out view.monthlyRewardObj),
                DungeonRewardBoxButton
                    .Layout("RewardBox", out view.rewardBox)
                    .Add(
                        Pill("StarGrade", Icon("Icon_Star_0", 22), Amount("Label", out view.starGradeLabel).Width(50))
                            .Origin(Pivot.Right)
                            .At(StarsRight, -80)
                            .Out(out view.starGrade)
                    )
                    .Scaled(RewardBoxScale)
                    .At(RewardBoxX, 10)
                    .Out(out view.rewardBoxObj),
                Pill("Cooltime", Icon("icon_clock", 24), Amount("CoolTime", out view.coolTime).Width(100))
                    .At(0, -162)
                    .Out(out view.cooltimeObj)
                    .Hidden(),
                Icon("DiscoverArrow", "arrow_down", 48).At(0, 120).Bob(8).Out(out view.discoverArrow).Hidden()
            )
            .Tappable()
            .OnClick(view, nameof(OnOpenDungeon))
            .Pressable()
            .With(view)
            .Build();
    }
}

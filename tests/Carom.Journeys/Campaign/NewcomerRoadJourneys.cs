using Carom.Game.Modes;
using Carom.Game.Social;

namespace Carom.Journeys;

/// <summary>
/// A new account played as a player would, from the first film through the story on automatic play, taking what it is
/// offered and fielding its best heroes, until the labyrinth's stage is cleared or it can go no further. Each try is
/// written to artifacts/newcomer-road.csv.
/// </summary>
public sealed class NewcomerRoadJourneys
{
    private const int TriesPerStage = 4;
    private static readonly TimeSpan ApWait = TimeSpan.FromMinutes(5);

    private static UserDB User => UserDB.instance;

    private static readonly int[] Road =
    [
        .. Enumerable.Range(1, 6).Select(stage => 1100 + stage),
        .. Enumerable.Range(1, 6).Select(stage => 2100 + stage),
        .. Enumerable.Range(1, 6).Select(stage => 3100 + stage),
        .. Enumerable.Range(1, 3).Select(stage => 4100 + stage),
    ];

    [Fact]
    public void ANewAccountPlaysFromTheFirstFilmToTheLabyrinthsStage() =>
        Journey.Run([
            NewPlayerJourneys.FromTheFilmsToTheLobby,
            NewPlayerJourneys.BackInTheLobbyToTheFirstStage,
            PlayOn,
        ]);

    private static void PlayOn(Journey game)
    {
        List<string> log =
        [
            "stage,try,won,stars,level,ap_before,ap_after,ap_waited_min,silver,crystal,heroes,team_power,enemy_power,enemy_level,auto_tapped",
        ];
        game.LaunchAsGuest();
        game.FinishLogin();
        TakeWhatIsOffered(game);
        foreach (var stage in Road.Where(stage => User.GetPvECompletionInfo(stage) is null))
        {
            for (var attempt = 1; attempt <= TriesPerStage && User.GetPvECompletionInfo(stage) is null; attempt++)
            {
                if (attempt > 1)
                    TakeWhatIsOffered(game);
                var waited = WaitForAp(game, stage);
                var (ap, power) = (User.ap, CharacterHelper.MyTeamPower());
                var (enemyPower, enemyLevel) = Enemies(stage);
                var (won, tapped) = PlayStage(game, stage);
                log.Add(
                    string.Join(
                        ',',
                        stage,
                        attempt,
                        won,
                        // The grade counts from 0 for one star.
                        (User.GetPvECompletionInfo(stage)?.grade ?? -1) + 1,
                        User.level,
                        ap,
                        User.ap,
                        waited.TotalMinutes,
                        User.silver,
                        User.crystal,
                        User.userOwnedCharacterCount,
                        power,
                        enemyPower,
                        enemyLevel,
                        tapped
                    )
                );
                Write(log);
            }
            Assert.True(
                User.GetPvECompletionInfo(stage) is not null,
                $"stage {stage} not passed in {TriesPerStage} tries"
            );
            if (stage % 100 == 6 || stage % 2 == 0)
                TakeWhatIsOffered(game);
        }
        ToTheLobby(game);
        game.Screenshot("newcomer-road-lobby");
        Assert.All(OpenedOnTheWay, feature => Assert.False(MainMenu.IsLock(feature), $"{feature} is still shut"));
    }

    /// <summary>What the stages of the road open, by the lobby's names for them.</summary>
    private static readonly string[] OpenedOnTheWay =
    [
        "Guild",
        "Arena",
        "PvP",
        "InfinityTower",
        "BossRaid",
        "Labyrinth",
        "EventAdventDungeon",
    ];

    private static void Write(List<string> log)
    {
        var file = Path.GetFullPath(Path.Combine(ContentFolder.Host, "..", "newcomer-road.csv"));
        File.WriteAllLines(file, log);
    }

    private static (int Power, int Level) Enemies(int stage)
    {
        var presets = GameDB
            .instance.GetPvEBaseInfo(stage)!
            .GetAllSpawnObjects()
            .Select(GameDB.instance.GetAICharacter)
            .ToList();
        // Counted as a hero's power is, so that the two compare.
        return (
            UnitFormulas.RoundPower(presets.Sum(CharacterHelper.GetCalculatePower)),
            presets.Max(preset => preset?.level ?? 0)
        );
    }

    /// <summary>Waits on the clock, as a player puts the game down, until the stage's cost has come back.</summary>
    private static TimeSpan WaitForAp(Journey game, int stage)
    {
        var cost = GameDB.instance.GetPvEBaseInfo(stage)!.ap;
        var waited = TimeSpan.Zero;
        while (User.ap < cost)
        {
            game.Clock.Advance(ApWait);
            waited += ApWait;
            game.Wait(1.5f);
            if (waited > TimeSpan.FromHours(12))
                break;
        }
        return waited;
    }

    /// <summary>
    /// From wherever the game stands, to the stage on the map, into the battle and back to the map. Says whether it was
    /// won, and whether AUTO was there to tap.
    /// </summary>
    private static (bool Won, bool Tapped) PlayStage(Journey game, int stage)
    {
        GoToStage(game, stage);
        game.OpenHelpers();
        game.Tap("RentalUI/MenuPanel/StartButton");
        game.Step(20);
        if (game.Shows(Localization.Localize("NOTICE_UNIT_EMPTY_SLOT")))
            game.Tap("CancelButton");
        // A class the team fields for the first time is explained before the battle is ready.
        for (int look = 0; look < 60 && !game.TryWaitUntil(IsReady, 0.5f); look++)
            if (
                game.Tappable().Find(found => found.Control.Name is "CloseButton" or "OkButton") is
                { Control: not null } ok
            )
                game.TapAt(ok.Point);
        game.WaitForReady();
        var tapped = ChooseAutomaticPlay(game);
        game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.PvE);
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
        return (User.GetPvECompletionInfo(stage) is not null, tapped);
    }

    private static bool ChooseAutomaticPlay(Journey game)
    {
        game.PressStart();
        game.Wait(0.5f);
        var tapped = !Player().isAiEnabled && game.CanTap("UserAiButton");
        if (tapped)
            game.Tap("UserAiButton");
        game.Wait(0.5f);
        tapped |= Player().isAiEnabled;
        // Before AUTO opens, at the account's second level, the team's own play stands in for the player's aim.
        if (!Player().isAiEnabled)
            game.Battle.startAutoBattle();
        return tapped;
    }

    private static bool IsReady() =>
        BattleController.instance != null
        && BattleController.instance.gameState == BattleController.BattleSceneState.GameReady;

    private static UserTeamController Player() => (UserTeamController)BattleController.instance.myTeam.teamController;

    private static void GoToStage(Journey game, int stage)
    {
        if (SceneMgr.CurrentLevelName != SceneNames.PvE)
        {
            game.WaitForLobby();
            game.Tap("MenuAdventure");
            game.WaitForMap(30);
        }
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
        game.Wait(1);
        FollowTheGuide(game);
        // A region's prize is told in a box whose button opens the gift box; the lobby's round takes it.
        AnswerBoxes(game);
        if (GiftBoxPopupUI.instance != null)
        {
            game.Back();
            game.WaitUntil(() => GiftBoxPopupUI.instance == null);
        }
        var point = StagePoint.NamePrefix + (stage % 100 + 2);
        var region = GameDB.instance.GetPvERegion(stage / 1000 * 100 + stage / 100 % 10)!;
        // On another region's stages, its arrows lead on or back; on the world map, its pages.
        for (var turn = 0; turn < 4 && !(game.Shows(region.fullName) && game.CanTap(point)); turn++)
        {
            if (game.CanTap("ShowZoneRewardButton"))
                game.TapAndWait(game.CanTap("ForwardButton") ? "ForwardButton" : "BackwardButton");
            else if (game.CanTap($"Region_{region.ui_region_id - 1}"))
                game.TapAndWait($"Region_{region.ui_region_id - 1}");
            else
                game.TapAndWait(game.CanTap("RightScrollBtn") ? "RightScrollBtn" : "LeftScrollBtn");
            game.Wait(1);
        }
        game.TapAndWait(point);
    }

    /// <summary>In the lobby: the gift box and the quests taken, a summon with what it has, the best team.</summary>
    private static void TakeWhatIsOffered(Journey game)
    {
        ToTheLobby(game);
        TakeTheGifts(game);
        TakeTheQuests(game);
        TakeTheGifts(game);
        Summon(game);
        FieldTheBest(game);
        for (var slot = 0; slot < User.GetSlotCharacters(0)!.Count; slot++)
            Train(game, slot);
    }

    private static Component? Result() =>
        (Component?)SceneObject.FindFirst<CharacterGrowthResultUI>() ?? SceneObject.FindFirst<CharacterResultUI>();

    /// <summary>A team hero trained on the heroes the screen picks for it, while the silver lasts.</summary>
    private static void Train(Journey game, int slot)
    {
        var member = User.GetUserOwnedCharacter(User.GetCharacterSrlBySlotID(0, slot));
        if (member == null || member.level >= member.characterInfo.max_level)
            return;
        game.OpenFromHero(HeroScreens.Training, SceneNames.UnitTrainingScene, slot);
        var screen = game.WaitFor<UnitTrainingScene>();
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
        if (screen.autoButton.IsEnabled)
        {
            game.Tap("AutoButton");
            var picked = screen.unitTrainingMaterialUI.FilledSerials();
            if (picked.Count > 0 && UnitSlotHelper.GetTrainingCost(member.characterSerial, picked) <= User.silver)
            {
                game.Tap(screen.trainingButton);
                game.Answer("UNITTRAININGSCENE_MSG04");
                // The bar fills, a tap hurries it, and the result, a level up or the hero's card, closes.
                game.WaitUntil(() => Result() != null);
                for (var look = 0; look < 60 && Result() != null; look++)
                {
                    if (
                        game.Tappable().Find(found => found.Control.Name == "CloseButton") is
                        { Control: not null } close
                    )
                        game.TapAt(close.Point);
                    else if (SceneObject.FindFirst<CharacterGrowthResultUI>() is { skipdramatic: false } filling)
                        game.Tap(filling.bgBoxCollider);
                    game.Wait(0.5f);
                }
            }
        }
        ToTheLobby(game, arranged: true);
    }

    /// <summary>
    /// Back to the lobby by its own buttons. A notice there that the team has an open place leads to the team, where
    /// the heroes are lined up; shown again with no hero left to add, it is closed.
    /// </summary>
    private static void ToTheLobby(Journey game, bool arranged = false)
    {
        for (var back = 0; back < 6 && SceneMgr.CurrentLevelName != SceneNames.MainMenu; back++)
        {
            AnswerBoxes(game);
            if (game.CanTap("MenuBackButton"))
                game.Tap("MenuBackButton");
            else
                game.Back();
            game.Wait(1.5f);
        }
        game.WaitForLobby();
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
        game.Wait(1);
        if (FollowTheGuide(game) && SceneMgr.CurrentLevelName != SceneNames.MainMenu)
        {
            ToTheLobby(game, arranged);
            return;
        }
        var notice = SceneObject.FindAll<UIPopup>().LastOrDefault();
        if (notice == null)
            return;
        if (arranged || notice.messageBox.Transform.Find("SubmitButton") is not { } submit)
        {
            game.DismissBoxes();
            return;
        }
        game.Tap(submit.Owner);
        game.Wait(1.5f);
        if (SceneMgr.CurrentLevelName == SceneNames.UnitMgrScene)
            LineUp(game);
        ToTheLobby(game, arranged: true);
    }

    /// <summary>Boxes that tell of something paid or opened, answered with their own button.</summary>
    private static void AnswerBoxes(Journey game)
    {
        for (var box = 0; box < 5; box++)
        {
            var shown = SceneObject.FindAll<UIPopup>().LastOrDefault();
            if (shown == null)
                return;
            var button = shown.messageBox.Transform.Find("SubmitButton") ?? shown.messageBox.Transform.Find("OkButton");
            if (button == null || !game.Tappable().Any(found => found.Control == button.Owner))
                return;
            game.Tap(button.Owner);
            game.Wait(1);
        }
    }

    /// <summary>
    /// A lesson for a feature just opened: the player taps what it points at, or beside its words to go on. Says
    /// whether one played.
    /// </summary>
    private static bool FollowTheGuide(Journey game)
    {
        var played = false;
        for (var tap = 0; tap < 40 && TutorialManager.IsPlaying(); tap++)
        {
            played = true;
            var target = TutorialManager.GetCurrentTutorialData()?.startFunctionParam1;
            if (TutorialData.IsSet(target) && game.CanTap(target))
                game.Tap(target);
            else
                game.TapAt(new Vector2(100, 400));
            game.Wait(1);
        }
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
        return played;
    }

    private static void TakeTheGifts(Journey game)
    {
        var box = game.OpenGiftBox();
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
        game.Wait(1);
        if (box.giftCount > 0 && game.CanTap("GetAll"))
        {
            game.Tap("GetAll");
            var summary = game.WaitFor<GiftBoxDetailPopup>();
            game.Wait(0.8f);
            game.Tap(summary.Transform.Find("Ok")!.Owner);
            game.Wait(1);
        }
        game.Back();
        game.WaitUntil(() => GiftBoxPopupUI.instance == null);
        ToTheLobby(game);
    }

    private static void TakeTheQuests(Journey game)
    {
        var mission = game.OpenMission();
        foreach (var tab in Enum.GetValues<MissionScene.CATEGORY>())
        {
            if (!game.CanTap(tab.ToString()))
                continue;
            game.ShowTab(mission, tab);
            for (var take = 0; take < 20; take++)
            {
                var row = Claimable(game);
                if (row == null)
                    break;
                game.Tap(row.reward_button);
                game.CloseRewardBox();
            }
            if (tab == MissionScene.CATEGORY.STORY_QUEST)
                TakeTheChapters(game, mission);
        }
        ToTheLobby(game);
    }

    /// <summary>A finished chapter's box, with the first hero it offers chosen.</summary>
    private static void TakeTheChapters(Journey game, MissionScene mission)
    {
        var info = mission.storyQuestPanel.storyQuestInfoPanel;
        for (var chapter = 0; chapter < 5; chapter++)
        {
            game.WaitUntil(() => !CommonTools.IsLockInputForUI());
            game.Wait(1);
            var take = info.chapterClearInfoObj.Transform.Find("TakeButton")!.Owner;
            if (!info.chapterClearInfoObj.ActiveInHierarchy || !game.Tappable().Any(found => found.Control == take))
                return;
            game.Tap(take);
            game.Wait(1);
            if (SceneObject.FindFirst<ChoiceBoxOpenUI>() is { } box)
            {
                game.Tap(box.Owner.GetAllInChildren<ChoiceBoxItem>().First().selectBtn);
                game.WaitUntil(() => box.btnOK.IsEnabled);
                game.Tap(box.btnOK);
            }
            game.CloseRewardBox();
        }
    }

    private static QuestListItem? Claimable(Journey game)
    {
        var tappable = game.Tappable().Select(found => found.Control).ToHashSet();
        return SceneObject
            .FindAll<QuestListItem>()
            .FirstOrDefault(row =>
                row.state == QuestListItem.MissionState.Completed
                && row.Owner.ActiveInHierarchy
                && tappable.Contains(row.reward_button)
            );
    }

    /// <summary>The free summon when it is due, and single crystal summons while the crystals last.</summary>
    private static void Summon(Journey game)
    {
        game.Tap("MenuSummon");
        game.WaitForScene(SceneNames.RandomCharacter);
        var lobby = game.WaitFor<RandomCharacterMgrNew>();
        game.WaitUntil(() => lobby.isReceiveEventInfo);
        game.Wait(1);
        for (var summon = 0; summon < 10; summon++)
        {
            var button = lobby.machineUI.buttonSingle;
            if (button.machine is not { } machine || !(button.isChanceTime || User.crystal >= machine.singleCost))
                break;
            game.Tap(button);
            game.Answer("RANDOMCHARMGR_GACHA_CHECK");
            game.WaitForScene(SceneNames.RandomCharacterAnimation);
            var reveal = game.WaitFor<OpenCharacterResultOne>(20);
            game.WaitUntil(() => reveal.closeBtn.ActiveSelf, 20);
            game.Tap(reveal.closeBtn);
            game.WaitForScene(SceneNames.RandomCharacter);
            lobby = game.WaitFor<RandomCharacterMgrNew>();
            game.WaitUntil(() => lobby.isReceiveEventInfo);
            game.Wait(1);
        }
        ToTheLobby(game);
    }

    private static void FieldTheBest(Journey game)
    {
        game.Tap("MenuUnitMgr");
        LineUp(game);
        ToTheLobby(game, arranged: true);
    }

    /// <summary>The heroes' screen's automatic line-up, balanced.</summary>
    private static void LineUp(Journey game)
    {
        game.WaitForScene(SceneNames.UnitMgrScene);
        game.WaitUntil(() => SceneObject.FindFirst<UnitManagerScene>() is { unitInventory.isStarted: true });
        game.Step(2);
        game.Tap("AutoArrangeButton");
        game.WaitFor<AutoArrangePopup>();
        game.Tap("Meta/0");
        game.Tap("ConfirmButton");
        game.Wait(1);
        if (
            SceneObject.FindFirst<UIPopup>() is { } notice
            && notice.messageBox.Transform.Find("SubmitButton") is { } ok
        )
            game.Tap(ok.Owner);
        game.WaitUntil(() => SceneObject.FindFirst<AutoArrangePopup>() == null && NetworkManager.instance.IsIdle);
    }
}

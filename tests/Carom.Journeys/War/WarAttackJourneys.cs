using Carom.Server.Players;
using Carom.Server.Population;
using Carom.Server.War;
using static Carom.Game.Battle.BattleController;

namespace Carom.Journeys;

public sealed class WarAttackJourneys
{
    private static UserDB.PVPWarUserInfo War => UserDB.instance.pvpWarUserInfo;
    private static UserDB User => UserDB.instance;

    /// <summary>
    /// How far a record's raid or defence mark must stand out from its plate, as a contrast ratio: the defence's shield
    /// makes some 2.8, while the raid's thin dark swords made 1.2 and were all but lost on their dark red plate.
    /// </summary>
    private const float MarkContrast = 2;

    /// <summary>How far inside its dialog's frame edge a record's row must stay, clear of the frame's gold border.</summary>
    private const float FrameBorder = 16;

    /// <summary>A record's row was as wide as its medium dialog and lay over the frame's border on both sides.</summary>
    private static void AssertRowInsideFrame(PVPWarRecordItem row)
    {
        var dialog = row.Owner.GetInParents<PVPWarRecordListView>()!.Transform;
        var frame = WidgetBounds.Relative(dialog, dialog.Find("Frame")!);
        var box = WidgetBounds.Relative(dialog, row.Transform);
        Assert.True(
            box.Min.X >= frame.Min.X + FrameBorder && box.Max.X <= frame.Max.X - FrameBorder,
            $"the row spans {box.Min.X:F0}..{box.Max.X:F0} in a frame of {frame.Min.X:F0}..{frame.Max.X:F0}"
        );
    }

    /// <summary>
    /// The searches' count ("4/5") reads whole on its badge and stands clear of "Search again": the round badge squeezed
    /// it and lay over the end of the words, which fill the button in Korean.
    /// </summary>
    private static void AssertCountClearOfItsWords(Transform root, Transform button)
    {
        var count = button.Find("Count")!;
        var (badge, words) = (WidgetBounds.Relative(root, count), WidgetBounds.Relative(root, button.Find("Label")!));
        Assert.True(Inspection.Apart(badge, words), $"the count's badge {badge} over the button's words {words}");
        Assert.Null(Inspection.BadgeRimDefect(count.Find("Label")!.Owner.Get<Label>()!));
    }

    private static void AssertMarkStandsOut(Journey game, PVPWarRecordItem row)
    {
        var (drawn, ground) = game.DrawnOverGround(row.pvpTypeIcon.Owner);
        var contrast = Inspection.Contrast(drawn, ground);
        Assert.True(contrast >= MarkContrast, $"the {row.record.pvp_type} mark stands out {contrast:F2} to 1");
    }

    [Fact]
    public void ASearchedBaseIsRaidedThroughTheIntroForTenTurnsAgainstItsTowersAndScores() =>
        Journey.Run(game =>
        {
            game.LogIn(WarHubJourneys.Warrior);
            Enter(game);
            var searches = War.attack_ap;

            game.Tap("ExploreButton");
            var popup = game.WaitFor<PVPWarExploreResultOppUser>();
            game.WaitUntil(() => game.CanTap("ButtonOk") && NetworkManager.instance.IsIdle);
            Assert.Equal(searches - 1, War.attack_ap);
            var slots = MemPlayerPrefs.instance.GetObject<Dictionary<int, long>>("PvPOppUserSlotInfo")!;
            Assert.NotEmpty(slots);
            Assert.Equal(6, MemPlayerPrefs.instance.GetObject<List<int>>("PvPOppUserDefenseTowerLevel")!.Count);
            game.Wait(0.5f);
            game.Screenshot("war-opponent-popup");
            // With the quick raid hidden, "Raid" stands alone in the middle of the buttons above it.
            Assert.False(popup.autoBattleButtonUi.ActiveSelf);
            var parts = popup.Owner.GetAllInChildren<Transform>().ToList();
            var root = popup.Transform;
            var arrange = WidgetBounds.Relative(root, parts.First(part => part.Name == "ButtonArrange"));
            var cancel = WidgetBounds.Relative(root, parts.First(part => part.Name == "ButtonCancel"));
            var raid = WidgetBounds.Relative(root, parts.First(part => part.Name == "ButtonOk"));
            Assert.Equal((arrange.Min.X + cancel.Max.X) / 2, raid.Center.X, 1f);
            AssertCountClearOfItsWords(root, parts.First(part => part.Name == "ButtonExplore"));

            game.Tap("ButtonOk");
            game.WaitForScene(SceneNames.BattleTestScene);
            var intro = game.WaitFor<PVPMatchUI>();
            Assert.Empty(game.Battle.blueTeam.characters);
            game.WaitUntil(() => intro.comTeam.ActiveSelf);
            // The closing flash begins at 0.9 over both sides; the picture waits until it has all but faded.
            var flash = intro.highlightRoot.Transform.Find("Flash")!.Owner.Get<Widget>()!;
            game.WaitUntil(() => intro.highlightRoot.ActiveSelf && flash.Alpha < 0.15f);
            game.Screenshot("war-match-intro");
            // Grade points, under their caption, are a plain number and no level.
            Assert.Equal($"{War.grade_point}", intro.userTeamInfoMatching.managerLevel!.Text);
            Assert.DoesNotContain("Lv.", intro.enemyTeamInfoMatching.managerLevel!.Text, StringComparison.Ordinal);
            game.WaitUntil(() => intro == null);

            game.WaitForReady();
            var battle = (BattleController_PVP)game.Battle;
            Assert.Equal(BattleController_PVP.TurnLimit, battle.battleSetupInfo.winCondition.turnLimit);
            Assert.Equal(slots.Count, game.Enemies.Count);
            var towers = MemPlayerPrefs.instance.GetObject<List<int>>("PvPOppUserDefenseTowerLevel")!;
            Assert.Equal(towers.Count(level => level >= 0), SceneObject.FindAll<MapObjectLongAttack>().Count);
            // A tower's level is written over its crossbow, and reads there only with an outline.
            Assert.All(
                SceneObject.FindAll<MapObjectLongAttack>(),
                tower => Assert.True(tower.GetAllInChildren<TextMesh>().Single().Style.OutlineWidth > 0)
            );
            Assert.True(battle.battleUserUi.root.ActiveSelf);
            game.Wait(0.5f);
            game.Screenshot("war-ready-versus");
            // A hero whose bar lies under the names' banner of the ready screen sees it through the banner, as under
            // the play screen's names: a unit at the field's top edge had its bar hidden behind it.
            var banner = SceneObject.FindFirst<ReadyMenu>()!.playInfo.Owner;
            var hero = game.Heroes[0];
            var start = hero.GetCenterPos();
            var hud = hero.GetInChildren<ActorHud>()!;
            // Zoomed out and lowered, as the player may have it, the field's top edge lies under the banner.
            var (view, field) = (battle.battleCamera, Camera.Main!);
            var (size, place) = (field.HalfHeight, field.Transform.Position);
            field.HalfHeight = view.maxZoomOut;
            field.Transform.Position = place with { X = 0, Y = field.HalfHeight - view.mapBoundMaxY };
            game.Step(2);
            var shift =
                field.ScreenToWorld(PanelsOverBarsJourneys.ScreenArea(banner).Center)
                - field.ScreenToWorld(hud.BarOnScreen()!.Value.Center);
            hero.SetCenterPos(start + shift.asVec2());
            game.Step(2);
            // A taller hero's bar stands higher than this one's, which the wall stops short of the banner: the view
            // takes up the rest, as the view of a unit at the edge would lie.
            field.Transform.Position -= (
                field.ScreenToWorld(PanelsOverBarsJourneys.ScreenArea(banner).Center)
                - field.ScreenToWorld(hud.BarOnScreen()!.Value.Center)
            ) with
            {
                Z = 0,
            };
            game.Wait(0.6f);
            Assert.True(PanelsOverBarsJourneys.ScreenArea(banner).Overlaps(hud.BarOnScreen()!.Value));
            Assert.Equal(SeeThroughOverBars.SeeThroughAlpha, banner.Get<Panel>()!.Alpha, 0.01f);
            game.Screenshot("war-ready-bar-under-versus");
            hero.SetCenterPos(start);
            (field.HalfHeight, field.Transform.Position) = (size, place);
            game.Wait(0.6f);

            game.PressStart();
            Assert.Equal($"{BattleController_PVP.TurnLimit}", battle.labelTurn.Text);
            game.Screenshot("war-battle-towers");
            // The hero who starts at the top-left corner grazes the names' plate with its class icon, which hides
            // nothing of its bar: the names stay solid.
            Assert.Equal(1, battle.objPanelTopLeft4.Get<Panel>()!.Alpha);
            game.Battle.startAutoBattle();
            var silver = User.silver;
            game.WaitForBattleEnd();
            var before = War.grade_point;
            game.WaitUntil(() => SceneObject.FindFirst<BattleResultUI>() is { } result && game.CanTap("OkButton"), 60);
            game.Wait(2);
            game.Screenshot("war-result");
            // The silver counts up from nought and comes to rest at what the raid paid.
            var counted = game.WaitForObject("GoldInfo/Money").Get<UILabelCount>()!;
            game.WaitUntil(() => !counted.IsPlaying());
            Assert.True(User.silver > silver);
            Assert.Equal($"{User.silver - silver:n0}", counted.label.Text);
            // The coin, "+" and counted silver stand as one run in the middle of their pill.
            Assert.InRange(Inspection.RunOffPillMiddle(game.WaitForObject("GoldInfo").Transform), -3, 3);
            Assert.True(battle.curTurn <= BattleController_PVP.TurnLimit + 1);

            game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.PVPWarMainScene);
            game.WaitFor<PVPWarMainScene>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            DeclineDefenders(game);
            game.Tap("WarRecordButton");
            game.WaitUntil(() => SceneObject.FindAll<PVPWarRecordItem>().Count == 1);
            var row = SceneObject.FindFirst<PVPWarRecordItem>()!;
            Assert.Equal(PvpType.Attack, row.record.pvp_type);
            Assert.False(row.revengeButton.ActiveSelf);
            game.Wait(0.5f);
            game.WaitForTapSparkles();
            game.Screenshot("war-records-attack");
            AssertMarkStandsOut(game, row);
            AssertRowInsideFrame(row);
            PVPWarRecordListView.Close();

            game.Tap("PreviewButton");
            game.WaitForScene(SceneNames.BattleTestScene);
            game.WaitUntil(() => game.Battle.OrNull()?.gameState == BattleSceneState.GamePVPPreview, 60);
            Assert.IsType<BattleController_PvPRankEventPreview>(game.Battle);
            game.Wait(1);
            game.Screenshot("war-preview");
            game.Tap("PreviewEndbutton");
            game.WaitForScene(SceneNames.PVPWarMainScene);
        });

    [Fact]
    public void TheOpponentPopupKeepsUpWithTheSearchesThatComeBackAndTheShieldThatRunsOut() =>
        Journey.Run(game =>
        {
            game.LogIn(WarHubJourneys.Warrior);
            Enter(game);
            War.protect_time = TimeTool.ServerNow.AddMinutes(10);
            game.Tap("ExploreButton");
            var popup = game.WaitFor<PVPWarExploreResultOppUser>();
            game.WaitUntil(() => game.CanTap("ButtonOk") && NetworkManager.instance.IsIdle);
            var count = popup
                .Owner.GetAllInChildren<Transform>()
                .First(part => part.Name == "ButtonExplore")
                .Find("Count")!
                .Owner.GetInChildren<Label>()!;
            var left = War.attack_ap;
            var most = GameDB.instance.GetBalanceSettingValue("pvp_attack_count");
            Assert.Equal($"{left}/{most}", count.Text);
            var warning = popup.Owner.GetAllInChildren<Transform>().First(part => part.Name == "MessageLabel2").Owner;
            Assert.True(warning.ActiveSelf);

            // The hub credits the search that came back; the popup over it showed the count of its opening.
            game.PassTime(TimeSpan.FromMinutes(GameDB.instance.GetBalanceSettingValue("pvp_attack_period_min") + 1));
            game.WaitUntil(() => War.attack_ap == left + 1);
            Assert.NotNull(PVPWarExploreResultOppUser.instance);
            game.WaitToSee($"{left + 1}/{most}", () => count.Text, 5);
            // The shield has run out meanwhile, so a raid no longer ends one.
            Assert.False(warning.ActiveSelf);
        });

    [Fact]
    public void TheLobbysGuideTellsOfARaidOnTheBaseOnceBeforeTheHubIsEntered() =>
        Journey.Run(game =>
        {
            game.LogIn(WarHubJourneys.GuardedWarrior);
            Enter(game);
            game.Clock.Advance(WarEntry.RaidInterval * 2 + TimeSpan.FromMinutes(5));
            game.LogIn();
            game.WaitForLobby();
            var guide = game.WaitFor<MainMenuBubble>();
            game.WaitUntil(() => guide.hasToolTip(MainMenuBubble.eToopTipMsgReservedID.PVPAggression));
            game.WaitForText(GameDB.instance.GetMainMenuToolTip(2)!.text);
            game.Screenshot("lobby-guide-raid");

            game.Revisit();
            game.WaitForLobby();
            guide = game.WaitFor<MainMenuBubble>();
            game.Wait(1);
            Assert.False(guide.hasToolTip(MainMenuBubble.eToopTipMsgReservedID.PVPAggression));
        });

    [Fact]
    public void RaidersComeOnTheClockAndALostDefenceIsAvengedOnce() =>
        Journey.Run(game =>
        {
            // The raiders pass by a base with nobody posted on it, as a search does.
            game.LogIn(WarHubJourneys.GuardedWarrior);
            Enter(game);
            game.Tap("WarRecordButton");
            game.WaitFor<PVPWarRecordListView>();
            game.Wait(0.5f);
            Assert.True(PVPWarRecordListView.instance!.nonePanel.ActiveSelf);
            game.WaitForTapSparkles();
            game.Screenshot("war-records-none");
            PVPWarRecordListView.Close();

            game.Clock.Advance(WarEntry.RaidInterval * 2 + TimeSpan.FromMinutes(5));
            game.LogIn();
            Enter(game);
            Assert.Equal(2, UserDB.instance.pvpWarRecords.Count(record => record.pvp_type == PvpType.Defense));
            game.Tap("WarRecordButton");
            game.WaitUntil(() => SceneObject.FindAll<PVPWarRecordItem>().Count == 2);
            var lost = SceneObject.FindAll<PVPWarRecordItem>().Find(row => row.record.opp_win != 0);
            Assert.NotNull(lost);
            Assert.True(lost.revengeButton.ActiveSelf);
            Assert.Equal(Localization.LocalizeFormat("TIME_MIN_AGO", 5), lost.timeLabel.Text);
            game.Wait(0.7f);
            game.Screenshot("war-records-defences");
            AssertMarkStandsOut(game, lost);

            game.Tap(lost.revengeButton);
            game.WaitForScene(SceneNames.BattleTestScene);
            game.WaitUntil(
                () =>
                    SceneObject.FindFirst<PVPMatchUI>() is null
                    && game.Battle.OrNull()?.gameState == BattleSceneState.GameReady,
                60
            );
            Assert.Equal(lost.record.opp_gsn, MemPlayerPrefs.instance.GetInt64("PvPOppUserGsn"));
            game.Tap("GiveUpButton");
            game.Tap("SubmitButton");
            game.WaitUntil(() => SceneObject.FindFirst<BattleResultUI>() is not null && game.CanTap("OkButton"), 60);
            game.Wait(1);
            game.Screenshot("war-revenge-given-up");
            game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.PVPWarMainScene);
            game.WaitFor<PVPWarMainScene>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            DeclineDefenders(game);

            game.Tap("WarRecordButton");
            game.WaitUntil(() => SceneObject.FindAll<PVPWarRecordItem>().Count == 3);
            var avenged = SceneObject.FindAll<PVPWarRecordItem>().Single(row => row.record.id == lost.record.id);
            Assert.False(avenged.revengeButton.ActiveSelf);
            game.Tap(avenged.revengeInActiveButton);
            game.WaitUntil(() => game.Shows(Localization.Localize("PVPWAR_CANTNOT_REVENGE_MSG")));
            game.Wait(0.5f);
            game.WaitForTapSparkles();
            game.Screenshot("war-revenge-once");
        });

    /// <summary>
    /// A revenge whose game closed in its battle was the lost defence's one revenge: after the next launch its record
    /// offers none. Its button stayed lit, and a second revenge could be fought for the raider's silver.
    /// </summary>
    [Fact]
    public void ARevengeWhoseGameClosedInTheBattleIsNotOfferedAgain() =>
        Journey.Run([StartARevengeAndClose, FindTheRevengeSpent]);

    private static void StartARevengeAndClose(Journey game)
    {
        var lost = LoseADefence(game);
        game.Notes["avenged"] = lost.id;
        game.Tap("WarRecordButton");
        game.WaitUntil(() => SceneObject.FindAll<PVPWarRecordItem>().Count == 2);
        game.Tap(SceneObject.FindAll<PVPWarRecordItem>().Single(row => row.record.id == lost.id).revengeButton);
        game.WaitForScene(SceneNames.BattleTestScene);
        game.WaitUntil(() => game.Battle.OrNull()?.gameState == BattleSceneState.GameReady, 60);
    }

    private static void FindTheRevengeSpent(Journey game)
    {
        game.LogIn();
        Enter(game);
        var avenged = (int)game.Notes["avenged"];
        game.Tap("WarRecordButton");
        game.WaitUntil(() => SceneObject.FindAll<PVPWarRecordItem>().Exists(row => row.record.id == avenged));
        var row = SceneObject.FindAll<PVPWarRecordItem>().Single(row => row.record.id == avenged);
        Assert.False(row.revengeButton.ActiveSelf);
        game.Tap(row.revengeInActiveButton);
        game.WaitUntil(() => game.Shows(Localization.Localize("PVPWAR_CANTNOT_REVENGE_MSG")));
        game.Wait(0.5f);
        game.WaitForTapSparkles();
        game.Screenshot("war-revenge-closed-in-battle");
    }

    /// <summary>
    /// Every base on offer has hired its mercenary and leaves one of its six places free, where the mercenary stood: the
    /// raid the player fights meets the base's line-up alone, as the raids the server fights do, each hero once on a
    /// place of its own.
    /// </summary>
    [Fact]
    public void ARaidedBaseMeetsTheRaiderWithItsLineUpAloneThoughItHiredAMercenary() =>
        Journey.Run(game =>
        {
            game.LogIn(WarHubJourneys.Warrior);
            game.Server.World.Run(context =>
                context
                    .MadeUpPlayers()
                    .ForEach(player =>
                    {
                        WarDefence.Furnish(context, player);
                        var posts = player.State<WarLineUp>().Posts;
                        posts.RemoveRange(Math.Min(5, posts.Count), posts.Count - Math.Min(5, posts.Count));
                        player.State<Homestead>().Mercenary = 2;
                    })
            );
            Enter(game);
            game.Tap("ExploreButton");
            game.WaitFor<PVPWarExploreResultOppUser>();
            game.WaitUntil(() => game.CanTap("ButtonOk") && NetworkManager.instance.IsIdle);
            var slots = MemPlayerPrefs.instance.GetObject<Dictionary<int, long>>("PvPOppUserSlotInfo")!;
            Assert.NotNull(GameDB.instance.GetPVPMercenaryInfo(MemPlayerPrefs.instance.GetInt("PvPOppUserMercenary")));
            game.Tap("ButtonOk");
            game.WaitForScene(SceneNames.BattleTestScene);
            game.WaitForReady();

            var enemies = game.Enemies;
            Assert.Equal(slots.Values.Order(), enemies.Select(unit => unit.characterSrl).Order());
            var places = enemies.Select(unit => unit.Transform.Position.asVec2()).ToList();
            Assert.Equal(places.Count, places.Distinct().Count());
            game.Wait(0.5f);
            game.Screenshot("war-raid-line-up");
        });

    /// <summary>
    /// The preview of the base's own defence, as it stands outside a season, shows its guard beside the line-up; a guard
    /// who also stands in the line-up stood there a second time, a unit outside the team left on the field.
    /// </summary>
    [Fact]
    public void ThePreviewShowsAGuardWhoStandsInTheLineUpOnce() =>
        Journey.Run(game =>
        {
            long guard = 0;
            game.LogIn(account =>
            {
                WarHubJourneys.Warrior(account);
                guard = account.GiveHero(1070, level: 20).Serial;
                account.Player.State<WarLineUp>().Posts = [new(2, guard)];
                account.Player.State<Homestead>().Defender = guard;
            });
            Enter(game);
            Assert.Equal(guard, UserDB.instance.pvpWarBuildingInfo.defender_srl);
            SceneMgr.instance.LoadBattleScene(BattleSetupInfo.GameMode.PvP_Preview);
            game.WaitForScene(SceneNames.BattleTestScene);
            game.WaitUntil(() => game.Battle.OrNull()?.gameState == BattleSceneState.GamePVPPreview, 60);
            Assert.Single(game.Battle.blueTeam.characters.Values, unit => unit.characterSrl == guard);
            Assert.Single(SceneObject.FindAll<Character>(), unit => unit.characterSrl == guard);
        });

    /// <summary>
    /// A raider who has posted nobody on its own base: the revenge that its record offers is fought, on the heroes it
    /// raided with, where it was answered "That base is no longer on offer".
    /// </summary>
    [Fact]
    public void ARaiderWithNobodyOnItsBaseIsAvengedOnTheHeroesItRaidedWith() =>
        Journey.Run(game =>
        {
            var lost = LoseADefence(game);
            var raiders = game.Server.World.Run(context =>
            {
                var raider = context.Store.FindPlayer(lost.opp_gsn)!;
                raider.State<WarLineUp>().Posts = [];
                raider.State<WarLineUp>().Furnished = true;
                return raider
                    .Team(raider.Teams.ChosenFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVP))
                    .Select(hero => hero.Serial)
                    .ToList();
            });

            game.Tap("WarRecordButton");
            game.WaitUntil(() => SceneObject.FindAll<PVPWarRecordItem>().Count == 2);
            var row = SceneObject.FindAll<PVPWarRecordItem>().Single(row => row.record.id == lost.id);
            game.Tap(row.revengeButton);
            game.WaitUntil(
                () =>
                    SceneMgr.CurrentLevelName == SceneNames.BattleTestScene
                    || SceneObject.FindFirst<UIPopup>() is not null,
                60
            );
            Assert.Null(SceneObject.FindFirst<UIPopup>());
            game.WaitUntil(
                () =>
                    SceneObject.FindFirst<PVPMatchUI>() is null
                    && game.Battle.OrNull()?.gameState == BattleSceneState.GameReady,
                60
            );
            var fielded = game.Battle.redTeam.characters.Values.Select(unit => unit.characterSrl).ToList();
            Assert.All(raiders, serial => Assert.Contains(serial, fielded));
            game.Wait(1);
            game.Screenshot("war-revenge-on-the-raiders");
        });

    /// <summary>
    /// Into the hub as a new warrior whose base one hero holds, and again once two made-up raiders have come: the first
    /// defence they won.
    /// </summary>
    private static UserDB.PVPWarRecord LoseADefence(Journey game)
    {
        game.LogIn(WarHubJourneys.GuardedWarrior);
        Enter(game);
        game.Clock.Advance(WarEntry.RaidInterval * 2 + TimeSpan.FromMinutes(5));
        game.LogIn();
        Enter(game);
        return UserDB.instance.pvpWarRecords.First(record => record.pvp_type == PvpType.Defense && record.opp_win != 0);
    }

    /// <summary>Into the hub, declining its offer to place defenders when it makes one.</summary>
    internal static void Enter(Journey game)
    {
        WarHubJourneys.EnterWar(game);
        DeclineDefenders(game);
    }

    /// <summary>From the hub, a rival found and raided, its battle fought automatically from its first turn.</summary>
    internal static void StartAutomaticRaid(Journey game)
    {
        game.Tap("ExploreButton");
        game.WaitFor<PVPWarExploreResultOppUser>();
        game.WaitUntil(() => game.CanTap("ButtonOk") && NetworkManager.instance.IsIdle);
        game.Tap("ButtonOk");
        game.WaitForScene(SceneNames.BattleTestScene);
        game.WaitForReady();
        game.PressStart();
        game.Battle.startAutoBattle();
    }

    internal static void DeclineDefenders(Journey game)
    {
        if (game.TryWaitUntil(() => game.CanTap("CancelButton"), 1))
            game.Tap("CancelButton");
        game.WaitUntil(() => SceneObject.FindFirst<UIPopup>() is null);
    }
}

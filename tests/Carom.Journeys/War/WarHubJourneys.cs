using Carom.Server.Players;
using Carom.Server.War;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys;

public sealed class WarHubJourneys
{
    private static UserDB.PVPWarUserInfo War => UserDB.instance.pvpWarUserInfo;
    private static UserDB.PVPWarBuildingInfo Building => UserDB.instance.pvpWarBuildingInfo;

    [Fact]
    public void TheHubKeepsTheChosenBaseTheShieldTheMercenaryAndTheStorageOverARelaunch() =>
        Journey.Run([BuildTheBase, CollectAndUpgradeTheStorage, FindTheBaseAgain]);

    // The challenge panel showed the full count of attacks after every start, until the hub was entered again.
    [Fact]
    public void AfterARelaunchTheChallengePanelCountsTheAttacksLeft() =>
        Journey.Run([SpendAnAttack, CountTheAttacksLeft]);

    /// <summary>
    /// A base that asks for a higher level shows its lock with that level and takes no tap.
    /// </summary>
    [Fact]
    public void ABaseAboveThePlayersLevelStaysLocked() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                Warrior(account);
                account.SetLevel(10);
            });
            EnterWar(game);
            game.Answer("PVPWAR_NO_DEFENSE_UNIT_MAINMENU", "CancelButton");
            game.Tap("BaseSelectButton");
            var panel = game.WaitFor<PVPWarBaseSelectScene>();
            game.Wait(0.5f);
            var (home, snow) = (panel.mapSelectItems[0], panel.mapSelectItems[1]);
            var needed = GameDB.instance.GetPVPUserBaseMapInfo(snow.mMapID)!.limit_lv;
            Assert.True(UserDB.instance.level < needed);
            Assert.True(snow.LockPanel.ActiveSelf, "the base above the player's level is open");
            Assert.Equal($"Lv.{needed}", snow.lockLevelLabel.Text);
            Assert.False(home.LockPanel.ActiveSelf);
            // The lock's level stood over the base's name, on "Fort".
            var (level, name) = (
                WidgetBounds.Relative(snow.Transform, snow.lockLevelLabel.Transform),
                WidgetBounds.Relative(snow.Transform, snow.MapNameLabel.Transform)
            );
            Assert.True(Inspection.Apart(level, name), $"the lock's level {level} over the name {name}");
            game.Screenshot("war-base-select-locked");
            game.Tap(snow);
            game.Step(5);
            Assert.Equal(
                (home.mMapID, true, false),
                (panel.mSelectedBaseIndex, home.UseMark.ActiveSelf, snow.UseMark.ActiveSelf)
            );

            game.Tap(panel.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => PVPWarBaseSelectScene.instance == null && NetworkManager.instance.IsIdle);
            Assert.Equal(home.mMapID, Building.myBaseID);
            game.OnServer(account => Assert.Equal(home.mMapID, account.Player.State<Homestead>().MapId));
        });

    /// <summary>
    /// The war's evening fever and buff put their marks on the hub, on the screen and clear of the base's boxes and
    /// buttons: they hung past the screen's right edge, where no one saw them.
    /// </summary>
    [Fact]
    public void TheEveningsFeverAndBuffMarksShowClearOfTheBasesBoxes() =>
        Journey.Run(static game =>
        {
            // From noon to half past seven, inside the two evening hours the server's table gives both events.
            game.Clock.Advance(TimeSpan.FromHours(7.5));
            game.LogIn(GuardedWarrior);
            var scene = EnterWar(game);
            game.WaitUntil(() => scene.feverInfo.Owner.ActiveSelf && scene.buffInfo.Owner.ActiveSelf);
            game.WaitForTapSparkles();
            game.Wait(0.5f);
            game.Screenshots("war-hub-fever-and-buff");
            Assert.Equal(11, UserDB.instance.buffevent_map_feature_id);
            // The time stands in the middle of its band: from the band's left it left an empty end on the right.
            foreach (var time in (Label[])[scene.feverInfo.uiRemainTime, scene.buffInfo.uiRemainTime])
            {
                var band = time.Transform.Parent!;
                var printedMiddle = time.PrintedRight - time.PrintedSize.X / 2;
                Assert.InRange(printedMiddle - WidgetBounds.Relative(band, band).Center.X, -2, 2);
            }
            // In the root's units the screen reaches one up and down from its middle and sixteen ninths to each side.
            var root = scene.Transform.Root;
            var screen = new Bounds(Vector3.Zero, new Vector3(2 * 16 / 9f, 2, 0));
            var marks = MarkBoxes(scene, root);
            var plates = new[] { scene.currentMap, scene.nextMap, scene.leaderPanel, scene.honorShopPanel }
                .Select(card => card.Transform)
                .Concat(
                    scene
                        .pvpFacilities.GetAllInChildren<ImageButton>()
                        .Select(button => button.Transform)
                        .Where(button =>
                            !button.IsChildOf(scene.feverInfo.Transform) && !button.IsChildOf(scene.buffInfo.Transform)
                        )
                )
                .Select(plate => (plate.Name, Box: WidgetBounds.Relative(root, plate)));
            var faults = marks
                .Where(mark => !Inspection.Within(mark.Box, screen))
                .Select(mark => $"{mark.Name} {Span(mark.Box)} off the screen")
                .Concat(
                    from mark in marks
                    from plate in plates
                    where Overlap(mark.Box, plate.Box)
                    select $"{mark.Name} {Span(mark.Box)} over {plate.Name} {Span(plate.Box)}"
                )
                .ToList();
            Assert.True(faults.Count == 0, string.Join("; ", faults));

            // Once its tip has been opened the current map's question mark hides; its room stood empty at the right.
            game.Tap(scene.currentMap);
            game.WaitUntil(() => !scene.currentMap.Transform.Find("Run/Question")!.Owner.ActiveSelf);
            game.Wait(0.5f);
            game.Screenshot("war-hub-map-tip");
            var box = scene.currentMap.Transform;
            var frame = WidgetBounds.Relative(box, box.Find("Background")!);
            var run = WidgetBounds.Relative(box, box.Find("Run/Properties")!);
            run.Encapsulate(WidgetBounds.Relative(box, box.Find("Run/Title")!));
            var (left, right) = (run.Min.X - frame.Min.X, frame.Max.X - run.Max.X);
            Assert.True(
                MathF.Abs(left - right) <= 2,
                $"{left:0} units before the element and {right:0} after the name"
            );
        });

    /// <summary>
    /// The four towers built under a raised shield, in the evening's fever and buff: the back towers' tops crossed the
    /// dome's rim. The lobby's war card then wears the same two marks.
    /// </summary>
    [Fact]
    public void FourBuiltTowersAndTheEveningsMarksStandUnderTheRaisedShield() =>
        Journey.Run(static game =>
        {
            game.Clock.Advance(TimeSpan.FromHours(7.5));
            game.LogIn(account =>
            {
                GuardedWarrior(account);
                var towers = account.Player.State<Homestead>().Towers;
                for (var slot = 0; slot < PVPWarMainScene.TowerWidgets; slot++)
                    towers[slot] = new(0, 100);
            });
            var scene = EnterWar(game);
            game.WaitUntil(() => scene.feverInfo.Owner.ActiveSelf && scene.buffInfo.Owner.ActiveSelf);
            game.Tap("ProtectButton");
            game.WaitFor<UIPopup>();
            game.Tap("SubmitButton");
            game.WaitUntil(() => scene.protectPanel.shalterEffect.ActiveSelf);
            game.WaitForTapSparkles();
            game.Wait(0.5f);
            game.Screenshots("war-hub-shield-evening");
            AssertTheTowersStandInsideTheDome(scene);
            // Down the base's right end the marks' bands lay over the built right towers, and the current map's tip,
            // which opens under its box, over the fever's band.
            var space = scene.pvpFacilities.Transform;
            var towers = scene
                .defenseTowerUIs.Select(tower =>
                    (tower.Owner.Name, Box: DrawnArt.Box(tower.mapObjectUI.Owner.Get<SpriteRenderer>()!, space))
                )
                .ToList();
            var marks = MarkBoxes(scene, space);
            var hidden = (
                from mark in marks
                from tower in towers
                where Overlap(mark.Box, tower.Box)
                select $"{mark.Name} over {tower.Name}"
            ).ToList();
            game.Tap(scene.currentMap);
            game.WaitUntil(() => SceneObject.FindFirst<ToolTipMessage>() != null);
            game.Wait(0.5f);
            game.Screenshot("war-hub-shield-map-tip");
            var tip = WidgetBounds.Relative(space, SceneObject.FindFirst<ToolTipMessage>()!.Transform);
            hidden.AddRange(marks.Where(mark => Overlap(mark.Box, tip)).Select(mark => $"the tip over {mark.Name}"));
            Assert.True(hidden.Count == 0, string.Join("; ", hidden));

            game.Tap("GoHomeBtn");
            game.WaitForLobby();
            game.Tap("MenuChallenge");
            static GamemodeButton? WarCard() =>
                SceneObject.FindAll<GamemodeButton>().FirstOrDefault(button => button.gameMode == GameMode.PvP);
            game.WaitUntil(() => WarCard().OrNull() is { isFeverMarkOn: true, isBuffMarkOn: true });
            game.Wait(0.5f);
            game.Screenshot("lobby-war-card-evening");
            AssertTheWarCardsMarksStandClear(WarCard()!);
        });

    /// <summary>That each built tower's picture stands wholly inside the dome, no rim across it at rest or at the top of its pulse.</summary>
    /// <summary>
    /// The day's shields count afresh at the server's midnight: the base left open past it offers the first shield of
    /// the day at its price, where it had counted yesterday's shields and sent the player to the VIP levels.
    /// </summary>
    [Fact]
    public void TheShieldsComeBackWhenTheDayTurnsWhileTheBaseIsOpen() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                GuardedWarrior(account);
                account.Context.Daily<WarShieldDay>().Bought = account
                    .Context.VipLevelOf(account.Player)
                    .Int("reward_pvp_shield");
            });
            var panel = EnterWar(game).protectPanel;
            var allowed = UserDB.instance.vipLevelInfo!.reward_pvp_shield;
            int Price(int shield) => GameDB.instance.GetBalanceSettingValue($"pvp_shield_crystal_{shield}");
            Assert.Equal(
                ($"{allowed}/{allowed}", $"{Price(allowed + 1):n0}"),
                (panel.protectCount_2.Text, panel.costLabel.Text)
            );

            game.PassTime(TimeSpan.FromDays(1));
            game.WaitToSee(
                ($"0/{allowed}", $"{Price(1):n0}"),
                () => (panel.protectCount_2.Text, panel.costLabel.Text),
                5
            );
            game.Screenshot("war-shield-next-day");
            var crystals = UserDB.instance.crystal;
            game.Tap("ProtectButton");
            game.WaitForText(
                Localization.LocalizeFormat(
                    "PVP_PROTECTION_ACTIVATE_BYCRYSTAL",
                    Price(1),
                    GameDB.instance.GetBalanceSettingValue("pvp_shield_period"),
                    $"0/{allowed}"
                )
            );
            game.Tap("SubmitButton");
            game.WaitUntil(() => panel.protectingButton.ActiveSelf && NetworkManager.instance.IsIdle);
            Assert.Equal((crystals - Price(1), $"1/{allowed}"), (UserDB.instance.crystal, panel.protectCount.Text));
        });

    private static void AssertTheTowersStandInsideTheDome(PVPWarMainScene scene)
    {
        var space = scene.pvpFacilities.Transform;
        var dome = scene.protectPanel.shalterEffect.Get<Sprite>()!;
        var pulse = dome.Owner.Get<TweenScale>()!;
        var drawn = DrawnArt.Box(dome, space);
        var faults = new List<string>();
        foreach (var tower in scene.defenseTowerUIs)
        {
            var picture = tower.mapObjectUI.Owner.Get<SpriteRenderer>()!;
            var box = DrawnArt.Box(picture, space);
            var step = MathF.Max(
                DrawnArt.SharpestStep(dome, box, pulse.from),
                DrawnArt.SharpestStep(dome, box, pulse.to)
            );
            if (!Inspection.Within(box, drawn) || step > DomeLineStep)
                faults.Add(
                    $"{tower.Owner.Name} at x {box.Min.X:0} to {box.Max.X:0}, y {box.Min.Y:0} to {box.Max.Y:0}: {step:0.00}"
                );
        }
        Assert.True(
            faults.Count == 0,
            $"the dome reaches y {drawn.Max.Y:0}; its rim across {string.Join("; ", faults)}"
        );
    }

    /// <summary>
    /// Each shown mark's emblem and its band, apart, since the band hangs beside or under the emblem: the soft glow about
    /// them may reach over a neighbour's edge.
    /// </summary>
    private static List<(string Name, Bounds Box)> MarkBoxes(PVPWarMainScene scene, Transform space) =>
        MarkBoxes([scene.feverInfo.Transform, scene.buffInfo.Transform], space);

    private static List<(string Name, Bounds Box)> MarkBoxes(Transform[] marks, Transform space) =>
        [
            .. marks
                .Where(mark => mark.Owner.ActiveInHierarchy)
                .SelectMany(mark =>
                    Enumerable
                        .Range(0, 2)
                        .Select(part => part == 0)
                        .Select(band =>
                            (
                                $"{mark.Name}'s {(band ? "band" : "emblem")}",
                                WidgetBounds.Relative(
                                    space,
                                    mark.Owner.GetAllInChildren<Widget>()
                                        .Where(part => part.Transform.Name != "Halo")
                                        .Where(part => part.Transform.IsChildOf(mark.Find("Time")!) == band)
                                )
                            )
                        )
                ),
        ];

    /// <summary>
    /// That the war card's two marks keep off each other and the grade mark, and their bands off the card's emblem and
    /// name: the fever's band lay over the grade's numeral, and the buff's over the crown's foot. The emblems stand
    /// where the game-mode buttons put them, the fever's beside the crown's top.
    /// </summary>
    private static void AssertTheWarCardsMarksStandClear(GamemodeButton card)
    {
        var space = card.Transform;
        var (fever, buff) = (MarkBoxes([card.feverMarkXform!], space), MarkBoxes([card.buffMarkXform!], space));
        (string Name, Bounds Box) grade = ("the grade mark", WidgetBounds.Relative(space, space.Find("PvPGrade")!));
        (string Name, Bounds Box)[] words =
        [
            ("the card's emblem", DrawnArt.Box(space.Find("Emblem")!.Get<Sprite>()!, space)),
            ("its name", WidgetBounds.Relative(space, space.Find("Name")!)),
        ];
        var faults = (
            from mark in fever.Concat(buff)
            from other in fever.Contains(mark) ? buff.Append(grade) : [grade]
            where Overlap(mark.Box, other.Box)
            select $"{mark.Name} {Span(mark.Box, 1)} over {other.Name} {Span(other.Box, 1)}"
        )
            .Concat(
                from band in fever.Concat(buff).Where(part => part.Name.EndsWith("band", StringComparison.Ordinal))
                from other in words
                where Overlap(band.Box, other.Box)
                select $"{band.Name} {Span(band.Box, 1)} over {other.Name} {Span(other.Box, 1)}"
            )
            .ToList();
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>A box in the units of the screen's layout: the root's reach 360 of them from its middle.</summary>
    private static string Span(Bounds box, float units = 360) =>
        $"at x {box.Min.X * units:0} to {box.Max.X * units:0}, y {box.Min.Y * units:0} to {box.Max.Y * units:0}";

    private static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static void SpendAnAttack(Journey game)
    {
        game.LogIn(Warrior);
        WarAttackJourneys.Enter(game);
        game.Tap("ExploreButton");
        game.WaitFor<PVPWarExploreResultOppUser>();
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
        game.Notes["attacks"] = $"{War.attack_ap}/{GameDB.instance.GetBalanceSettingValue("pvp_attack_count")}";
    }

    private static void CountTheAttacksLeft(Journey game)
    {
        game.LogIn();
        game.WaitForLobby();
        game.Tap("MenuChallenge");
        GamemodeAPInfo? WarButton() =>
            SceneObject.FindAll<GamemodeAPInfo>().FirstOrDefault(info => info.gameMode == GameMode.PvP);
        game.WaitUntil(() => WarButton() != null);
        game.Wait(0.5f);
        game.Screenshot("challenge-war-attacks-left");
        Assert.Equal((string)game.Notes["attacks"], WarButton()!.apInfo.Text);
    }

    private static void BuildTheBase(Journey game)
    {
        game.LogIn(GuardedWarrior);
        var scene = EnterWar(game);
        Assert.True(War.season_id > 0);
        game.WaitForTapSparkles();
        game.Screenshots("war-hub");
        AssertTheBasesButtonsStandInTheRoom(scene);
        // With every attack back, "5/5" stood at the left end of a pill laid out with room for the time to the next.
        Assert.False(scene.pvpAlarm.CoolTimeObj.ActiveSelf);
        var attacks = scene.pvpAlarm.AttackAPCountLabel.Transform.Parent!;
        Assert.InRange(Inspection.RunOffPillMiddle(attacks), -2, 2);
        // Below the cap the time to the next attack joins the run, still about the pill's middle.
        var full = (War.attack_ap, War.attack_ap_updated_time);
        (War.attack_ap, War.attack_ap_updated_time) = (3, TimeTool.ServerNow);
        game.WaitUntil(() => scene.pvpAlarm.CoolTimeObj.ActiveSelf);
        game.Wait(1.5f);
        game.Screenshot("war-hub-attacks-coming-back");
        Assert.InRange(Inspection.RunOffPillMiddle(attacks), -2, 2);
        (War.attack_ap, War.attack_ap_updated_time) = full;
        game.WaitUntil(() => !scene.pvpAlarm.CoolTimeObj.ActiveSelf);
        Assert.Equal(0, Inspection.ReachPastFrame(scene.charAniSprite.aniSprite, scene.leaderPanel.Transform), 0.5f);
        // The crystal and "20" stood at the shield button's left end and "0/1" at its right, the middle empty.
        AssertOneRun(scene.protectPanel.protectButton);
        // A winning streak's words stand in the middle of their pill, where the streak's reward takes turns with them.
        var streak = War.streak_count;
        War.streak_count = 3;
        scene.pvpAlarm.UpdateContinuousWinAlarm();
        game.Wait(0.5f);
        game.Screenshot("war-hub-streak");
        var streakWords = scene.pvpAlarm.continuousWin.go.Transform.Find("ContinuousWin/Label")!.Get<Label>()!;
        Assert.Equal(Localization.LocalizeFormat("PVP_CONTINUOUS_WIN", 3), streakWords.Text);
        Assert.InRange(Inspection.WordsOffPillMiddle(streakWords), -3, 3);
        // The streak's pill stands clear of the button under it, whose top it covered.
        var (pill, scout) = (
            WidgetBounds.Relative(scene.pvpAlarm.Transform, scene.pvpAlarm.continuousWin.go.Transform),
            WidgetBounds.Relative(scene.pvpAlarm.Transform, SceneObject.Find("PreviewButton")!.Transform)
        );
        Assert.True(
            pill.Min.Y >= scout.Max.Y + 2,
            $"the pill's foot {pill.Min.Y:0.0}, the button's top {scout.Max.Y:0.0}"
        );
        War.streak_count = streak;
        scene.pvpAlarm.UpdateContinuousWinAlarm();
        game.WaitUntil(() => !scene.pvpAlarm.continuousWin.go.ActiveSelf);

        ChooseTheSecondBase(game);
        RaiseAShield(game, scene);
        var storage = scene.taxStorage;
        game.Tap(storage);
        game.WaitForText(Localization.Localize("PVP_COLLECT_TAX_CONDITION_50"));
        game.Notes["shield"] = War.protect_time.ToString("O");
        // The storage of level 1 holds 4800 and gains 10 a minute: half full after four hours.
        game.Clock.Advance(TimeSpan.FromHours(4));
    }

    private static void ChooseTheSecondBase(Journey game)
    {
        game.Tap("BaseSelectButton");
        var panel = game.WaitFor<PVPWarBaseSelectScene>();
        game.Wait(0.5f);
        game.Screenshot("war-base-select");
        foreach (var item in panel.mapSelectItems)
        {
            var card = WidgetBounds.Relative(item.Transform, item.bg.Transform);
            var name = WidgetBounds.Relative(item.Transform, item.MapNameLabel.Transform);
            // The card's own side room, clear of the highlight's rim that lies over the card's edge.
            Assert.True(
                card.Max.X - name.Max.X >= Theme.Gap,
                $"\"{item.MapNameLabel.Text}\" ends {card.Max.X - name.Max.X} from its card's right edge"
            );
            // Every base's name at one size: a long one takes a second line rather than shrinking beside its neighbours.
            Assert.True(
                item.MapNameLabel.Shrink == 1,
                $"\"{item.MapNameLabel.Text}\" at {item.MapNameLabel.Shrink:0.00}"
            );
        }
        game.Tap(panel.mapSelectItems[1]);
        game.WaitUntil(() => panel.mapSelectItems[1].UseMark.ActiveSelf);
        game.Tap(panel.Transform.Find("CloseButton")!.Owner);
        game.WaitUntil(() => Building.myBaseID == 1 && NetworkManager.instance.IsIdle);
        game.OnServer(account => Assert.Equal(1, account.Player.State<Homestead>().MapId));
    }

    private static void RaiseAShield(Journey game, PVPWarMainScene scene)
    {
        var crystals = UserDB.instance.crystal;
        game.Tap("ProtectButton");
        var question = game.WaitFor<UIPopup>();
        game.Wait(0.3f);
        game.WaitForTapSparkles();
        game.Screenshot("war-shield-price");
        // The question keeps each number with its word: its lines broke between "8" and "hours".
        Assert.DoesNotContain(
            question
                .Owner.GetAllInChildren<Label>()
                .Where(label => label.PrintedLines.Count > 1)
                .SelectMany(label => label.PrintedLines),
            line => char.IsDigit(line.TrimEnd()[^1])
        );
        game.Tap("SubmitButton");
        var panel = scene.protectPanel;
        game.WaitUntil(() => panel.statusInfoPanel.ActiveSelf && panel.shalterEffect.ActiveSelf);
        var first = panel.remainTime.Text;
        game.Wait(2.5f);
        Assert.NotEqual(first, panel.remainTime.Text);
        Assert.StartsWith("07:59", panel.remainTime.Text);
        Assert.Equal(crystals - 20, UserDB.instance.crystal);
        Assert.True(panel.protectingButton.ActiveSelf);
        game.Screenshot("war-shield-countdown");
        AssertOneRun(panel.protectingButton);
        // The shield's dome stands over every building of the base: its foot crossed the tax storage's roof and the
        // guard post, which stood half in it, half out.
        var space = scene.pvpFacilities.Transform;
        var dome = WidgetBounds.Relative(space, panel.shalterEffect.Transform);
        Transform[] buildings =
        [
            scene.taxStorage.storageBotSprite.Transform,
            panel.protectFacilities.Transform,
            scene.mercenaryUI.emptyIcon.Transform,
        ];
        foreach (var building in buildings)
        {
            var box = WidgetBounds.Relative(space, building);
            Assert.True(
                dome.Min.X <= box.Min.X
                    && dome.Min.Y <= box.Min.Y
                    && dome.Max.X >= box.Max.X
                    && dome.Max.Y >= box.Max.Y,
                $"the {building.Owner.Name} {box} past the dome {dome}"
            );
        }
        AssertNoDomeLineAcrossPlates(scene);
    }

    /// <summary>How sharp a step in the dome's opacity, between neighbouring pixels of its picture, reads as a drawn line.</summary>
    private const float DomeLineStep = 0.08f;

    /// <summary>
    /// The plates, bars and buttons of the base that a drawn line of the dome runs across, at rest or at the height of
    /// its pulse, read from the dome's own pixels: its foot line lay across the countdown, the guard post's button and
    /// the storage's gauge, and its walls across the back towers' buttons, where its bounds said nothing.
    /// </summary>
    private static void AssertNoDomeLineAcrossPlates(PVPWarMainScene scene)
    {
        var crossed = DomeLinesAcrossPlates(scene).ToList();
        Assert.True(crossed.Count == 0, $"a line of the dome across {string.Join("; ", crossed)}");
    }

    private static IEnumerable<string> DomeLinesAcrossPlates(PVPWarMainScene scene)
    {
        var dome = scene.protectPanel.shalterEffect.Get<Sprite>()!;
        var pulse = dome.Owner.Get<TweenScale>()!;
        var space = scene.pvpFacilities.Transform;
        var storage = scene.taxStorage;
        var mercenary = scene.mercenaryUI.simpleInfoUI;
        IEnumerable<Transform> plates =
        [
            .. space.Owner.GetAllInChildren<ImageButton>().Select(button => button.Transform),
            scene.protectPanel.statusInfoPanel.Transform,
            storage.taxPercentBar.Transform.Parent!,
            storage.levelLabel.Transform.Parent!,
            .. mercenary.ActiveInHierarchy ? [mercenary.Transform] : Array.Empty<Transform>(),
            // The cards about the base: the dome's top right arc ran behind the defence team's.
            .. new[] { scene.leaderPanel, scene.currentMap, scene.nextMap }
                .Where(card => card.ActiveInHierarchy)
                .Select(card => card.Transform),
        ];
        foreach (var plate in plates)
        {
            var box = WidgetBounds.Relative(space, plate);
            var step = MathF.Max(
                DrawnArt.SharpestStep(dome, box, pulse.from),
                DrawnArt.SharpestStep(dome, box, pulse.to)
            );
            if (step > DomeLineStep)
                yield return $"{plate.Name} at x {box.Min.X:0} to {box.Max.X:0}, y {box.Min.Y:0} to {box.Max.Y:0}: {step:0.00}";
        }
    }

    /// <summary>
    /// That every button on the base stands in the room between the bars, its foot no lower than the side columns'
    /// buttons: the guard post's hire button stood below them, its foot a few pixels over the navigation bar's rule.
    /// </summary>
    private static void AssertTheBasesButtonsStandInTheRoom(PVPWarMainScene scene)
    {
        var (top, foot) = (
            Theme.ScreenHeight / 2 - MenuMetrics.TopBarHeight - Theme.Gap,
            MenuMetrics.NavigationHeight + Theme.Gap - Theme.ScreenHeight / 2
        );
        var faults = scene
            .pvpFacilities.GetAllInChildren<ImageButton>()
            .Where(button => button.Owner.ActiveInHierarchy)
            .Select(button => (button.Owner.Name, Box: Frames.OnScreen(button.Owner)))
            .Where(button => button.Box.Min.Y < foot - 0.5f || button.Box.Max.Y > top + 0.5f)
            .Select(button => $"{button.Name} from y {button.Box.Min.Y:0.#} to {button.Box.Max.Y:0.#}")
            .ToList();
        Assert.True(faults.Count == 0, $"outside the room from y {foot} to {top}: {string.Join("; ", faults)}");
    }

    /// <summary>That what a button shows stands as one run about its middle, each part a content gap after the last.</summary>
    private static void AssertOneRun(SceneObject button)
    {
        var face = button.Transform.Find("Background")!;
        var parts = button
            .Transform.Where(part => part != face && part.Owner.ActiveSelf)
            .Select(part => (part.Name, Box: WidgetBounds.Relative(button.Transform, part)))
            .ToList();
        for (var i = 1; i < parts.Count; i++)
        {
            var gap = parts[i].Box.Min.X - parts[i - 1].Box.Max.X;
            Assert.True(
                gap is >= 0 and <= Vocabulary.ButtonContentGap + 1,
                $"{gap:0.#} between {parts[i - 1].Name} and {parts[i].Name}"
            );
        }
        Assert.InRange(Inspection.ContentOffMiddle(button.Get<ImageButton>()!), -2, 2);
    }

    private static void CollectAndUpgradeTheStorage(Journey game)
    {
        game.LogIn();
        var scene = EnterWar(game);
        var storage = scene.taxStorage;
        game.WaitUntil(() => PVPWarTaxStorage.FillRatio() >= 0.5f);
        Assert.Equal("pvp_Info_gauge_0", storage.taxPercentBar.Foreground!.Owner.Get<Sprite>()!.SpriteName);
        game.Wait(0.5f);
        game.Screenshot("war-tax-half-full");
        var silver = UserDB.instance.silver;
        game.Tap(storage);
        game.WaitUntil(() => UserDB.instance.silver > silver && Building.tax_storage_silver < 100);
        // The message fades in a second after the coins rise: 1.5 s after them its words stood a third shown.
        var message = game.WaitForObject("Gold_Msg/Msg_Label").Transform.Parent!.Parent!.Owner.Get<Panel>()!;
        game.WaitUntil(() => message.Alpha >= 1, 2, "the collected silver's message shown whole");
        game.Screenshot("war-tax-collected");
        Assert.InRange(UserDB.instance.silver - silver, 2400, 2460);

        game.Tap("UpgradeButton");
        game.WaitFor<PVPWarUpgradeConfirmUI>();
        game.Wait(0.5f);
        game.Screenshot("war-tax-upgrade");
        game.Tap(PVPWarUpgradeConfirmUI.instance!.Transform.Find("Buttons/OkButton")!.Owner);
        game.Answer("PVP_TAX_STORAGE_UPGRADE_COMPLETE");
        Assert.Equal(1, Building.tax_storage_level);
        Assert.Equal(Localization.LocalizeFormat("STEP_VALUE", 2), storage.levelLabel.Text);
        // The level stands in the middle of its pill: it stood at the pill's left, 15 units short of the middle.
        var (level, pill) = (storage.levelLabel, storage.levelLabel.Transform.Parent!);
        var pillMiddle = WidgetBounds.Relative(pill, pill.Find("Background")!).Center.X;
        Assert.InRange(Inspection.WordsOffMiddle(level) - pillMiddle, -3, 3);
        // The upgrade's flourish plays over the storage, not behind the hub's ground.
        var flourish = game.WaitForObject($"TaxStorage/{PvpWarHelper.UpgradeEffectName}").Transform;
        Assert.True(flourish.Position.Z < storage.Transform.Position.Z, "the upgrade effect lies behind the storage");
        game.Wait(0.25f);
        game.Screenshot("war-tax-upgraded");
        HireTheMercenary(game, scene);
    }

    private static void HireTheMercenary(Journey game, PVPWarMainScene scene)
    {
        game.Tap("HireButton");
        game.WaitFor<PVPWarArrangeConfirmUI>();
        game.Wait(0.5f);
        game.WaitForTapSparkles();
        game.Screenshot("war-mercenary-hire");
        // The mercenary's weapon keeps off the stats beside it: Barnacle's anchor lay over the Defence line's icon.
        var card = PVPWarArrangeConfirmUI.instance!.Owner.GetInChildren<CharacterSimpleInfoPrefab>()!;
        var figure = card.characterAni.aniSprite;
        var reach = card
            .Owner.GetAllInChildren<Transform>()
            .Where(part => part.Name is "HP" or "Power" or "Def" or "Speed" or "Mass")
            .Max(line => Inspection.ReachInto(figure, line, card.Transform));
        Assert.True(reach <= 0, $"the mercenary's picture reaches {reach:0.#} into its stats");
        // "Cost", the coin and the price stand as one run in the middle of their pill.
        Assert.InRange(Inspection.RunOffPillMiddle(PVPWarArrangeConfirmUI.instance!.Transform.Find("Cost")!), -3, 3);
        game.Tap(PVPWarArrangeConfirmUI.instance!.Transform.Find("OkButton")!.Owner);
        game.Answer("PVPWAR_UPGRADE_COMPLETE");
        Assert.Equal(0, Building.mercenary);
        Assert.True(scene.mercenaryUI.simpleInfoUI.ActiveSelf);
        game.Wait(0.5f);
        game.Screenshot("war-mercenary-hired");
        AssertTheBasesButtonsStandInTheRoom(scene);
        AssertNoDomeLineAcrossPlates(scene);
        AssertTheStandingFigureKeepsInsideTheDome(scene);
        AssertTheStandingFigureTakesThePostsTap(scene.mercenaryUI);
    }

    /// <summary>
    /// That the post's standing figure stands inside the dome, no wall of it across the figure at rest or at the top of
    /// its pulse, and clear of the front right tower's build button: its weapon reached 50 units past the right wall,
    /// to the side column's attack count.
    /// </summary>
    internal static void AssertTheStandingFigureKeepsInsideTheDome(PVPWarMainScene scene)
    {
        var space = scene.pvpFacilities.Transform;
        var figure = scene.mercenaryUI.characterAni.aniSprite;
        var (one, other) = (
            space.InverseTransformPoint(figure.Transform.TransformPoint(figure.ShownBounds.Min)),
            space.InverseTransformPoint(figure.Transform.TransformPoint(figure.ShownBounds.Max))
        );
        var shown = Bounds.FromMinMax(Vector3.Min(one, other), Vector3.Max(one, other));
        var dome = scene.protectPanel.shalterEffect.Get<Sprite>()!;
        var drawn = DrawnArt.Box(dome, space);
        Assert.True(
            drawn.Min.X <= shown.Min.X && shown.Max.X <= drawn.Max.X,
            $"the standing figure from x {shown.Min.X:0} to {shown.Max.X:0}, the dome from {drawn.Min.X:0} to {drawn.Max.X:0}"
        );
        var pulse = dome.Owner.Get<TweenScale>()!;
        var step = MathF.Max(
            DrawnArt.SharpestStep(dome, shown, pulse.from),
            DrawnArt.SharpestStep(dome, shown, pulse.to)
        );
        Assert.True(
            step <= DomeLineStep,
            $"a wall of the dome across the standing figure from x {shown.Min.X:0} to {shown.Max.X:0}: {step:0.00}"
        );
        var tower = scene.defenseTowerUIs[1].buildButton.Transform;
        var reach = Inspection.ReachInto(figure, tower, space);
        Assert.True(reach <= 0, $"the standing figure reaches {reach:0.#} into the front right tower's build button");
    }

    // The figure stands right of the post's middle, so that its weapon clears a tower's button: its far end lay some
    // 30 units past the post's tap box, and a tap there went to the ground behind.
    private static void AssertTheStandingFigureTakesThePostsTap(PVPWarMecenary post)
    {
        var figure = post.characterAni.aniSprite;
        var camera = Camera.ForLayer(post.Owner.Layer)!;
        var shown = figure.ShownBounds;
        foreach (var share in (ReadOnlySpan<float>)[0.1f, 0.5f, 0.9f])
        {
            var place = new Vector3(shown.Min.X + shown.Size.X * share, shown.Center.Y, 0);
            var point = camera.WorldToScreen(figure.Transform.TransformPoint(place)).XY();
            var hit = EventCamera.TapTarget(point);
            Assert.True(
                hit != null && hit.Transform.IsChildOf(post.Transform),
                $"a tap {share:0%} across the standing figure reaches {(hit == null ? "nothing" : hit.Transform.Path)}"
            );
        }
    }

    private static void FindTheBaseAgain(Journey game)
    {
        game.LogIn();
        var scene = EnterWar(game);
        Assert.Equal((1, 1, 0), (Building.myBaseID, Building.tax_storage_level, Building.mercenary));
        Assert.Equal((string)game.Notes["shield"], War.protect_time.ToString("O"));
        game.WaitUntil(() => scene.protectPanel.statusInfoPanel.ActiveSelf);
        Assert.True(scene.protectPanel.protectingButton.ActiveSelf);
        Assert.Equal(Localization.LocalizeFormat("STEP_VALUE", 2), scene.taxStorage.levelLabel.Text);
        // The corner shows the hero who holds the base: it showed the team's leader, who stands nowhere on it.
        Assert.True(scene.leaderPanel.ActiveSelf);
        Assert.Equal(Guard, scene.charAniSprite.characterInfo?.characterID);
        Assert.Equal(Localization.Localize("PVP_DEFENSE_BASE"), scene.defenseUnitLabel.Text);
        Assert.Equal(Localization.LocalizeFormat("STEP_VALUE", 40), scene.levelLabel.Text);
        game.Wait(0.5f);
        game.Screenshot("war-hub-after-relaunch");
    }

    internal static void Warrior(SavedAccount account)
    {
        account.SetLevel(30);
        account.ClearStagesThrough(4106);
        account.SetTeam(40, 2595, 1014, 1253, 1312, 2584, 5010);
        account.Give(GiftType.CRYSTAL, 500);
        account.Give(GiftType.SILVER, 20_000);
    }

    /// <summary>The warrior's second hero, who alone holds the base of <see cref="GuardedWarrior"/>.</summary>
    private const int Guard = 1014;

    /// <summary>A warrior whose base one hero holds, and not the team's leader.</summary>
    internal static void GuardedWarrior(SavedAccount account)
    {
        Warrior(account);
        var guard = account.Player.Roster.Characters.First(hero => hero.Id == Guard);
        account.Player.State<WarLineUp>().Posts = [new(2, guard.Serial)];
    }

    internal static PVPWarMainScene EnterWar(Journey game)
    {
        game.WaitForLobby();
        if (!game.CanTap("GamemodeBtn/PvP"))
        {
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
        }
        game.Tap("GamemodeBtn/PvP");
        game.WaitForScene(SceneNames.PVPWarMainScene);
        var scene = game.WaitFor<PVPWarMainScene>();
        game.WaitUntil(() => scene.pvpFacilities.ActiveSelf && NetworkManager.instance.IsIdle);
        game.Wait(0.5f);
        return scene;
    }
}

using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class BattleLessonJourneys
{
    private const int ControlBit = 1 << 7;
    private const int FeatureLessons = 0b1111;
    private const int AllBattleLessons = 0b11_1111_1000_0000;
    private static readonly Vector2 Anywhere = new(200, 300);

    [Fact]
    public void TheFirstStageTeachesEachClassTheViewAndTheLaunchOnceAndTheServerRemembers() =>
        Journey.Run(static game =>
        {
            // One page for each class of the team, then the help on moving the view.
            var first = ToTheClassHelp(game);
            game.Screenshot("lesson-class-help");
            var classes = CloseTheClassPages(game);
            var view = game.WaitFor<TutorialTypeBControlHelp>();
            game.Wait(1.1f);
            game.Screenshot("lesson-view-help");
            // Both films play on a painted clearing, not on a flat colour.
            var grounds = view.Owner.GetAllInChildren<Transform>().Where(part => part.Name == "Ground").ToList();
            Assert.Equal(2, grounds.Count);
            Assert.All(grounds, ground => Assert.NotNull(ground.Owner.Get<Picture>()?.Texture));
            // The lesson tells a player at a desk what to do with the mouse, not with fingers: the desktop's lines, whose
            // English words show it.
            Assert.Superset(
                new HashSet<string>
                {
                    Localization.Localize("CONTROLHELP_ZOOM"),
                    Localization.Localize("CONTROLHELP_MOVE"),
                },
                game.Texts().ToHashSet()
            );
            if (!Journey.PlaysInKorean)
            {
                Assert.DoesNotContain(
                    game.Texts(),
                    text => text.Contains("finger", StringComparison.OrdinalIgnoreCase)
                );
                Assert.Contains(game.Texts(), text => text.Contains("mouse", StringComparison.Ordinal));
            }
            game.Tap("CloseButton");
            game.Step(2);

            int bits = UserDB.instance.tutorial_bit_flag;
            int classBits = classes.Aggregate(0, (all, type) => all | 1 << (8 + (int)type));
            Assert.Equal(classBits | ControlBit, bits & (classBits | ControlBit));
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.OnServer(account => Assert.Equal(bits, account.Player.Profile.TutorialBits));

            // Then the lesson of the stage itself leads to the first launch.
            AtStep(game, 51002);
            game.WaitForTheSash("Ready");
            game.Screenshot("lesson-first-stage");
            game.Wait(0.5f);
            game.TapAt(Anywhere);
            AtStep(game, 51003);
            game.PressStart();
            AtStep(game, 51005);
            game.Wait(0.5f);
            game.Screenshot("lesson-first-stage-aim");
            GuideBox.AssertCornerButtonsClear();
            game.TapAt(Anywhere);
            AtStep(game, 51006);
            game.Wait(0.8f);
            game.Screenshot("lesson-first-stage-finger");
            // The finger stands beside the battle's own marker over the chosen hero, not on it.
            var marker = game.Battle.battleEffect.characterSelectEffect!.Transform.Find("Arrow")!.Owner;
            Assert.False(
                Overlap(PictureArea(SceneObject.Find("FingerGuide")!), MarkerArea(marker)),
                "the finger covers the marker over the hero"
            );
            game.Shoot(game.Heroes[0], game.Enemies[0]);
            AtStep(game, 51008);
            game.Screenshot("lesson-first-stage-hit");
            // The hero she praises for its hit stands in sight: it stood hidden behind her where the hit left it.
            HeroInSight(game.Heroes[0]);
            ComboCountClearOfHeroes(game);
            // She speaks in front of the battle's play panel: the combo count of the hit showed through her portrait.
            // Her figure has stepped aside for the hero; her box and any figure she shows stand at the guide's depth.
            var speaker = SceneObject.FindFirst<Secretary>()!;
            Assert.True(
                speaker.Transform.Position.Z < SceneObject.Find("ComboPanel")!.Transform.Position.Z,
                "the combo count draws over the guide"
            );
            GuideBox.AssertCornerButtonsClear();
            game.Wait(0.5f);
            game.TapAt(Anywhere);
            game.WaitUntil(() => !BattleTutorialController.IsActive());
            Assert.True(first == null && view == null);

            // The tip on ultimate skills keeps the dock locked for as long as it is open.
            var dock = BattleController.instance.battleUIManager.dock;
            var tip = CommonTools.AddChild<TutorialUltimateSkillTip>(
                EventCamera.Main!.Owner,
                TutorialUltimateSkillTip.TemplatePath,
                applyChildTransfrom: true
            );
            game.Wait(1);
            Assert.True(dock.IsUltimateSkillLock);
            game.Screenshot("lesson-ultimate-tip");
            game.Tap("CloseButton");
            game.Step(2);
            Assert.True(tip == null);
            Assert.False(dock.IsUltimateSkillLock);
        });

    /// <summary>
    /// The first stage's welcome speaks over the ready phase's Start, which lies under its box. A tap on the box pressed
    /// Start through it: the battle began while the welcome still asked for Start, and the lesson then waited for a start
    /// that had passed, so the launch was never taught.
    /// </summary>
    [Fact]
    public void ATapOnTheGuidesBoxOverStartGoesOnWithTheLessonAndLeavesStartToThePlayer() =>
        Journey.Run(static game =>
        {
            ToTheViewHelp(game);
            game.Tap("CloseButton");
            AtStep(game, 51002);
            game.WaitForTheSash("Ready");
            var start = SceneObject.Find("ReadyComplete")!;
            var box = SceneObject.FindFirst<Secretary>()!.BoxArea!.Value;
            Assert.True(Secretary.Overlap(box, Secretary.ViewportArea(start.Transform)!.Value));
            game.TapAt(game.ScreenPoint(start));
            AtStep(game, 51003);
            Assert.Equal(BattleController.BattleSceneState.GameReady, BattleController.instance.gameState);
            game.Wait(0.5f);
            game.Screenshot("lesson-first-stage-start");
            game.PressStart();
            AtStep(game, 51005);
        });

    /// <summary>
    /// The help on moving the view shrinks for a moment before it goes, and its button still takes clicks meanwhile. Each
    /// of them asked the battle again for what was due, so a double click started the stage's lesson over and over.
    /// </summary>
    [Fact]
    public void ClicksOnTheViewHelpWhileItShrinksStartTheLessonOnce() =>
        Journey.Run(static game =>
        {
            var view = ToTheViewHelp(game);
            var lines = new List<string>();
            CommonTools.SendLinesTo(lines.Add);
            try
            {
                var button = SceneObject.Find("CloseButton")!;
                for (int clicks = 0; view != null && clicks < 5; clicks++)
                    game.TapAt(game.ScreenPoint(button));
                AtStep(game, 51002);
            }
            finally
            {
                CommonTools.SendLinesTo(null);
            }
            Assert.Single(lines, line => line.Contains("Tutorial Start firstbattle", StringComparison.Ordinal));
            game.WaitForTheSash("Ready");
        });

    /// <summary>
    /// Between two classes the class help shrinks for a moment and its button still takes clicks. Each click went on to
    /// the next class, so a double click passed over a class the team has, and marked it seen all the same.
    /// </summary>
    [Fact]
    public void ClicksOnTheClassHelpWhileItShrinksPassOverNoClass() =>
        Journey.Run(static game =>
        {
            var help = ToTheClassHelp(game);
            var due = help.playlist.ToHashSet();
            Assert.True(due.Count > 1);
            var shown = new HashSet<CharacterClass>();
            var button = SceneObject.Find("CloseButton")!;
            while (help != null)
            {
                shown.Add(help.playlist[Math.Min(help.play_index, help.playlist.Count - 1)]);
                for (int clicks = 0; help != null && clicks < 3; clicks++)
                    game.TapAt(game.ScreenPoint(button));
                game.Wait(0.6f);
            }
            Assert.Equal(due, shown);
            game.WaitFor<TutorialTypeBControlHelp>();
        });

    /// <summary>
    /// A lesson lost is over once the player retreats: its skip button stood over the defeat's banner, and a skip there
    /// unlocked a battle that had ended. A revival, offered first, still goes on with the lesson.
    /// </summary>
    [Fact]
    public void ARetreatFromTheFirstStagesLessonLostEndsTheLesson() =>
        Journey.Run(static game =>
        {
            game.OpenCampaign(account =>
                (account.Player.Profile.TutorialBits, account.Player.Profile.Tutorial) = (
                    AllBattleLessons,
                    Profile.TutorialFinished
                )
            );
            game.TapAndWait("Region_0");
            game.OpenStage(1);
            game.OpenHelpers();
            game.Tap("RentalUI/MenuPanel/StartButton");
            AtStep(game, 51002);
            game.WaitForTheSash("Ready");
            game.Wait(0.5f);
            game.TapAt(Anywhere);
            AtStep(game, 51003);
            game.PressStart();
            AtStep(game, 51005);
            game.Wait(0.5f);
            game.TapAt(Anywhere);
            AtStep(game, 51006);
            foreach (var hero in game.Heroes)
                hero.Kill();
            game.WaitUntil(() => game.CanTap("Retreat"), 30);
            Assert.True(BattleTutorialController.IsActive());
            game.Tap("Retreat");
            game.WaitUntil(() => game.Shows(Localization.Localize("RESULT_DEFEAT_TEXT")), 30);
            game.Wait(1);
            game.Screenshot("lesson-first-stage-lost");
            Assert.False(BattleTutorialController.IsActive());
            Assert.False(game.CanTap("TutorialPanel/Top Right/SkipButton"));
            Assert.Null(SceneObject.Find("FingerGuide"));
        });

    [Fact]
    public void TheThirdStageHoldsTheElementChartOpenUntilItsLessonEnds() =>
        Journey.Run(static game =>
        {
            StartTheElementLesson(game);
            game.Wait(0.8f);
            game.WaitForTheSash("MyTurn");
            game.Screenshot("lesson-element-button");
            GuideBox.AssertCornerButtonsClear();
            var panel = SceneObject.Find("AnchorTopLeft2/Panel")!;
            var chart = panel.Transform.Find("Property")!.Owner;
            Assert.False(chart.ActiveSelf);
            game.Tap("EtcScorePanel/PropertyButton");
            AtStep(game, 51305);
            game.Wait(0.8f);
            Assert.True(chart.ActiveSelf);
            // The archer rests under the chart, and the chart it is told to read stays solid over its bar.
            Assert.Contains(
                ActorHud.Shown,
                hud => hud.BarOnScreen() is { } bar && PanelsOverBarsJourneys.ScreenArea(chart).Overlaps(bar)
            );
            Assert.Equal(1, panel.Get<Panel>()!.Alpha);
            game.Screenshot("lesson-element-chart");
            game.TapAt(Anywhere);
            game.WaitUntil(() => !BattleTutorialController.IsActive());
            game.WaitUntil(() => chart.Get<TweenAlpha>()!.Alpha < 0.05f, 3);

            // Once the lesson is over the battle goes on: the tip's details that the lesson's press held open close,
            // the wheel answers a press again, and a hero can be launched.
            var tip = SceneObject.FindFirst<EtcScorePanelUI>()!;
            game.WaitUntil(() => tip.state == HeldTip.State.Closed, 3);
            var wheel = SceneObject.Find("EtcScorePanel/PropertyButton")!;
            Assert.True(game.CanTap("EtcScorePanel/PropertyButton"));
            game.Press(game.ScreenPoint(wheel));
            game.Step(5);
            Assert.NotEqual(HeldTip.State.Closed, tip.state);
            game.Release();
            game.WaitUntil(() => tip.state == HeldTip.State.Closed, 3);
            game.Shoot(game.Heroes[0], game.Enemies[0]);
        });

    /// <summary>
    /// The player's turn may begin in the very frame in which the pause menu opens, and the element lesson's step that
    /// waits for it then passes with the clock stopped; the next step waits a moment of game time first, with input
    /// locked. Resume must still take the tap, and the lesson go on once the clock runs again.
    /// </summary>
    [Fact]
    public void ThePauseMenuOpenedAsTheLessonMovesOnStillResumes() =>
        Journey.Run(static game =>
        {
            OpenTheElementLessonsStage(game);
            game.Tap("ReadyComplete");
            game.WaitUntil(() => Lesson() == 51303 && game.CanTap("MenuButton"), 10);
            game.Tap("MenuButton");
            // The turn's start, as the battle reports it in the frame in which a tap opens the menu.
            BattleController.TellTutorial(TutorialData.ClearCheckTiming.BattleUserTurnStart);
            AtStep(game, 51304);
            game.Wait(1);
            game.Tap("BattleMenuExt/Buttons/CloseButton");
            game.WaitUntil(() => Time.Scale > 0 && !CommonTools.IsLockInputForUI(), 5);
            game.Tap("EtcScorePanel/PropertyButton");
            AtStep(game, 51305);
        });

    /// <summary>
    /// The lesson's skip button stands over the field's top strip, left of the battle's own row. A unit knocked against
    /// the top wall under it kept its health bar hidden there; the button now shows it through as the row's panels do.
    /// </summary>
    [Fact]
    public void TheSkipButtonLetsTheBarOfAUnitAtTheTopWallShowThrough() =>
        Journey.Run(static game =>
        {
            StartTheElementLesson(game);
            game.WaitForTheSash("MyTurn");
            var skip = SceneObject.Find("TutorialPanel/Top Right/SkipButton")!;
            var slime = game.Enemies[0];
            var area = PanelsOverBarsJourneys.ScreenArea(skip);
            var under = Camera.Main!.ScreenToWorld(area.Center);
            var walls = new Battle.Walls(game.Battle.map);
            var rest = PanelsOverBarsJourneys.RestAgainstWall(walls, slime, under.X, top: true)!.Value;
            slime.SetCenterPos(new Vector3(rest.X, rest.Y, 0).asVec2());
            game.Wait(0.4f);
            Assert.Contains(ActorHud.Shown, hud => hud.BarOnScreen() is { } bar && area.Overlaps(bar));
            Assert.Equal(SeeThroughOverBars.SeeThroughAlpha, skip.Get<Panel>()?.Alpha ?? 1, 0.01f);
            game.Screenshot("lesson-skip-over-bar");

            slime.SetCenterPos(new Vector3(rest.X, 0, 0).asVec2());
            game.Wait(0.4f);
            Assert.Equal(1, skip.Get<Panel>()!.Alpha);
            game.Tap(skip);
            game.WaitUntil(() => !BattleTutorialController.IsActive());
        });

    [Theory]
    [InlineData((int)CharacterClass.Knight)]
    [InlineData((int)CharacterClass.Archer)]
    [InlineData((int)CharacterClass.Heavyarmor)]
    [InlineData((int)CharacterClass.Wizard)]
    [InlineData((int)CharacterClass.BlackWizard)]
    [InlineData((int)CharacterClass.Healer)]
    public void AClassLessonFromAUnitsScreenShowsThatClassAndRemembersNothing(int classNumber) =>
        Journey.Run(
            classNumber,
            static (game, classNumber) =>
            {
                var type = (CharacterClass)classNumber;
                // The lobby's own lessons are seen, so that none of them takes the screen over.
                game.LogIn(account => account.Player.Profile.TutorialBits = FeatureLessons);
                TutorialClassHelp.Replay(type, new SceneObject("Screen"));
                var help = game.WaitFor<TutorialClassHelp>();
                WatchLessonInItsStage(game, help, 1.8f);
                game.Screenshot("lesson-replay-" + type.ToString().ToLowerInvariant());
                // The rest of the lesson's loop, so that every moment of it has been watched.
                WatchLessonInItsStage(game, help, 1.6f);
                // Once a loop, the healer's mend lit the whole stage one flat lilac.
                AssertNoFlatStage(game, help, 3.4f);
                if (help.tutorialAniContent is TutorialClass_Healer healer)
                    Assert.All(
                        (SceneObject[])[healer.healerBuffEffectParent, healer.userTeamBuffEffectParent],
                        buff => Assert.NotEmpty(buff.GetAllInChildren<ParticleSystem>(includeInactive: true))
                    );
                Assert.Equal(Localization.Localize("CLASS_BASE_NAME_" + (int)type), help.className.Text);
                game.Tap("CloseButton");
                game.Wait(1);
                Assert.Equal(FeatureLessons, UserDB.instance.tutorial_bit_flag);
            }
        );

    /// <summary>
    /// A class lesson opened again from a hero's details in a battle locks the dock while it is open. Only a lesson that
    /// remembered the classes gave the dock back, so after this one no ultimate skill could be used in that battle.
    /// </summary>
    [Fact]
    public void AClassLessonOpenedAgainInBattleGivesTheDockBack() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.Player.Profile.TutorialBits = AllBattleLessons | FeatureLessons);
            game.OpenBattle(1101);
            game.PressStart();
            game.WaitForAim();
            var dock = game.Battle.battleUIManager.dock;
            game.Battle.ShowCharacterInfoUI(game.Heroes[0]);
            game.Wait(1);
            game.Tap("BtnClassInfo");
            game.Wait(1);
            game.Tap("HelpButton");
            var help = game.WaitFor<TutorialClassHelp>();
            game.Wait(1);
            Assert.True(dock.IsUltimateSkillLock);
            game.Tap(help.Owner.GetAllInChildren<Transform>().First(part => part.Name == "CloseButton").Owner);
            game.WaitUntil(() => help == null, 3);
            Assert.False(dock.IsUltimateSkillLock);
            Assert.Equal(AllBattleLessons | FeatureLessons, UserDB.instance.tutorial_bit_flag);
        });

    // The finger's pull and the ring on the ground stay whole inside the lesson's clipped stage, frame by frame.
    private static void WatchLessonInItsStage(Journey game, TutorialClassHelp help, float seconds)
    {
        game.WaitUntil(() => help.tutorialAniContent != null);
        var lesson = help.tutorialAniContent!;
        game.WatchFilmInItsStage(
            lesson.Transform.Parent!,
            seconds,
            stage =>
            {
                var finger = lesson.fingerSpriteObj;
                var pieces = new List<(string Name, Bounds Drawn)>();
                if (finger.ActiveInHierarchy && finger.Get<Widget>() is { Alpha: > 0 })
                    pieces.Add(($"{lesson.Owner.Name}: {finger.Name}", WidgetBounds.Relative(stage, finger.Transform)));
                foreach (var ring in lesson.bottomRingParent.GetAllInChildren<SpriteRenderer>())
                    pieces.Add(($"{lesson.Owner.Name}: {ring.Owner.Name}", DrawnCircle(stage, ring)));
                return pieces;
            }
        );
    }

    /// <summary>
    /// Fails at the first frame of the given time in which one colour covers more than half of the lesson's clipped
    /// stage: a little of it is the scene's background, nearly all of it an effect far too large for the stage washing
    /// it. The failure shows that very frame, and what the popups said then: a share found once in a whole run under
    /// load, and checked only after the watching, left nothing to tell what had covered the stage.
    /// </summary>
    private static void AssertNoFlatStage(Journey game, TutorialClassHelp help, float seconds)
    {
        const float MostOfTheStage = 0.5f;
        var stage = help.tutorialAniContent!.Transform.Parent!;
        while (stage.Owner.Get<Panel>() is not { Clipping: not Clipping.None })
            stage = stage.Parent!;
        var clip = stage.Owner.Get<Panel>()!;
        var room = new Bounds(new Vector3(clip.ClipCenter, 0), new Vector3(clip.ClipSize, 0));
        for (var shot = 0; shot < seconds / 0.05f; shot++)
        {
            game.Wait(0.05f);
            var pixels = Journey.PixelsWithin(stage.Owner, room) ?? throw new InvalidOperationException("no stage");
            var commonest = pixels
                .GroupBy(pixel => ((int)(pixel.R * 15), (int)(pixel.G * 15), (int)(pixel.B * 15)))
                .MaxBy(same => same.Count())!;
            var share = (float)commonest.Count() / pixels.Length;
            if (share > MostOfTheStage)
                throw game.Failure(
                    $"{share:P0} of the {help.tutorialAniContent.Owner.Name} lesson's stage, {pixels.Length} pixels, was "
                        + $"one colour, {commonest.Key} in fifteenths, {(shot + 1) * 0.05f:F2} s into the check"
                );
        }
    }

    // A ring's picture is the circle in its square, tilted and turned as its object is; its corners would overstate it.
    private static Bounds DrawnCircle(Transform stage, SpriteRenderer ring)
    {
        var own = ring.Bounds;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var step = 0; step < 32; step++)
        {
            var angle = step * MathF.Tau / 32;
            var point = own.Center + new Vector3(MathF.Cos(angle) * own.Size.X, MathF.Sin(angle) * own.Size.Y, 0) / 2;
            var there = stage.InverseTransformPoint(ring.Transform.TransformPoint(point));
            (min, max) = (Vector3.Min(min, there), Vector3.Max(max, there));
        }
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>Auto kept from an earlier battle would play the stage past its lesson, which then ends unseen.</summary>
    [Fact]
    public void AutoKeptFromAnEarlierBattleWaitsWhileTheElementLessonRuns() =>
        Journey.Run(game =>
        {
            OpenTheElementLessonsStage(game);
            MemPlayerPrefs.instance.SetInt(BattleController.AutoBattleKey, 1);
            game.PressStart();
            AtStep(game, 51304);
            game.Wait(4);

            Assert.False(game.Player.isAiEnabled);
            Assert.Equal(51304, Lesson());
            Assert.False(game.Battle.isEndGame);
        });

    /// <summary>Plays the third stage up to the element lesson's first step.</summary>
    private static void StartTheElementLesson(Journey game)
    {
        OpenTheElementLessonsStage(game);
        game.PressStart();
        AtStep(game, 51304);
    }

    /// <summary>Opens the third stage, whose element lesson waits for its start, ready to begin.</summary>
    internal static void OpenTheElementLessonsStage(Journey game)
    {
        game.LogIn(account => account.ClearStagesThrough(1102));
        game.LoadBattle(1103);
        game.WaitUntil(
            () =>
                BattleController.instance != null
                && BattleController.instance.gameState == BattleController.BattleSceneState.GameReady,
            60
        );
    }

    /// <summary>A new player's first stage, to its first class page, which has come in.</summary>
    private static TutorialClassHelp ToTheClassHelp(Journey game)
    {
        game.LogIn(account => account.Player.Profile.TutorialBits = 0);
        game.LoadBattle(1101);
        var help = game.WaitFor<TutorialClassHelp>(60);
        game.Wait(1.2f);
        return help;
    }

    /// <summary>A new player's first stage, past its class pages to the help on moving the view, which has come in.</summary>
    private static TutorialTypeBControlHelp ToTheViewHelp(Journey game)
    {
        ToTheClassHelp(game);
        CloseTheClassPages(game);
        var view = game.WaitFor<TutorialTypeBControlHelp>();
        game.Wait(1.1f);
        return view;
    }

    /// <summary>Closes each class page of the first stage's help and gives the classes it showed.</summary>
    private static HashSet<CharacterClass> CloseTheClassPages(Journey game)
    {
        var classes = new HashSet<CharacterClass>();
        while (SceneObject.FindFirst<TutorialClassHelp>() is { } help && help != null)
        {
            classes.Add(help.playlist[help.play_index]);
            game.Tap("CloseButton");
            game.Wait(0.6f);
        }
        return classes;
    }

    /// <summary>What the pictures on and under an object of the field cover, on the field's plane.</summary>
    private static Bounds PictureArea(SceneObject root)
    {
        var corners = root.GetAllInChildren<SpriteRenderer>()
            .SelectMany(picture =>
                (Vector3[])
                    [
                        picture.Transform.TransformPoint(picture.Bounds.Min),
                        picture.Transform.TransformPoint(picture.Bounds.Max),
                        picture.Transform.TransformPoint(picture.Bounds.Min with { X = picture.Bounds.Max.X }),
                        picture.Transform.TransformPoint(picture.Bounds.Max with { X = picture.Bounds.Min.X }),
                    ]
            )
            .Select(corner => corner with { Z = 0 })
            .ToList();
        return Bounds.FromMinMax(corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }

    /// <summary>No character of the guide stands in front of a hero's round body on the field.</summary>
    private static void HeroInSight(Character hero)
    {
        var body = BodyInView(hero);
        Assert.DoesNotContain(
            SceneObject.FindFirst<Secretary>()!.Owner.GetAllInChildren<GuideSide>(),
            side => side.Area is { } figure && Secretary.Overlap(figure, body)
        );
    }

    private static (Vector2, Vector2) BodyInView(Character hero) =>
        InView(
            Camera.ForLayer(hero.Owner.Layer)!,
            hero.Transform,
            new Vector2(-hero.colliderRadius),
            new Vector2(hero.colliderRadius)
        );

    private static (Vector2, Vector2) InView(Camera camera, Transform at, Vector2 min, Vector2 max)
    {
        var (low, high) = (
            camera.WorldToViewport(at.TransformPoint(new Vector3(min, 0))).XY(),
            camera.WorldToViewport(at.TransformPoint(new Vector3(max, 0))).XY()
        );
        return (Vector2.Min(low, high), Vector2.Max(low, high));
    }

    /// <summary>
    /// The count of a hit and its word stand clear of every hero's figure, which reaches past its body's circle: under
    /// the total they stood over the hero who had just hit.
    /// </summary>
    private static void ComboCountClearOfHeroes(Journey game)
    {
        foreach (var label in SceneObject.Find("ComboPanel")!.GetAllInChildren<Label>())
        {
            var area = InView(
                Camera.ForLayer(label.Owner.Layer)!,
                label.Transform,
                label.LocalRect.Min,
                label.LocalRect.Max
            );
            Assert.DoesNotContain(game.Heroes, hero => Secretary.Overlap(area, FigureInView(hero)));
        }
    }

    private static (Vector2, Vector2) FigureInView(Character hero) =>
        InView(
            Camera.ForLayer(hero.Owner.Layer)!,
            hero.Transform,
            new Vector2(-FigureReach * hero.colliderRadius),
            new Vector2(FigureReach * hero.colliderRadius)
        );

    /// <summary>How far a hero's drawn figure reaches, in radii of its body's circle: its head and weapon stand out.</summary>
    private const float FigureReach = 1.5f;

    /// <summary>What a marker's picture covers at rest, on the field's plane.</summary>
    private static Bounds MarkerArea(SceneObject marker)
    {
        var picture = marker.GetInChildren<EffectPicture>()!;
        var size = picture.Motion.Sprite.Size * (picture.Motion.Size / picture.Motion.Sprite.Size.X) / 2;
        var (low, high) = (
            picture.Transform.TransformPoint(new Vector3(-size, 0)),
            picture.Transform.TransformPoint(new Vector3(size, 0))
        );
        return Bounds.FromMinMax(Vector3.Min(low, high) with { Z = 0 }, Vector3.Max(low, high) with { Z = 0 });
    }

    private static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static void AtStep(Journey game, int chapter) => game.WaitUntil(() => Lesson() == chapter, 60);

    private static int? Lesson() => BattleTutorialController.inst.GetCurrentTutorialData()?.chapterIndex;
}

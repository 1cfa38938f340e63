/*
 * Plays the prologue battle and the intro films around it, and checks the guide's steps, the
 * layout of what is drawn and the way from scene to scene. EnterPrologue brings a new guest into
 * the battle. From there AtStep waits until the guide reaches a chapter, and Next taps first and
 * then waits, so a test must walk the chapters in the order in which the guide tells them. The
 * remaining helpers measure boxes, captions and figures in a shared frame before they compare
 * them.
 */
namespace Carom.Journeys.Startup;

public sealed class PrologueJourneys
{
    /// <summary>
    /// The spot that is tapped to move the guide on, where no particular button is meant.
    /// </summary>
    private static readonly Vector2 Anywhere = new(200, 300);

    /// <summary>
    /// Walks the guide from chapter 50002 to 50012. Next is used where a tap moves it on, and
    /// AtStep alone where a closed film, a shot or the script itself does.
    /// </summary>
    [Fact]
    public void ANewPlayerFightsThePrologueUntilTheDragonLandsAndGoesOnToItsFilm() =>
        Journey.Run(static game =>
        {
            EnterPrologue(game);

            // The line-up stands as the script set it out, the heroes at their own strength.
            AtStep(game, 50002);
            // Both sides are sorted, so the places in the line-up do not matter, but a missing,
            // extra or doubled hero does.
            Assert.Equal(
                IntroActionManager.LineUp.Select(hero => hero.Id).Order(),
                game.Heroes.Select(hero => hero.characterId).Order()
            );
            Assert.All(game.Heroes, hero => Assert.Equal(10, hero.strengthGrade));
            Assert.Equal(5, game.Enemies.Count(foe => foe.characterId == IntroActionManager.Foe.Id));
            Assert.False(game.CanTap("SkipButton"));
            // The guide begins as the READY sash fades, and the turn's sash sweeps across after it.
            game.WaitForTheSash("MyTurn");
            game.Screenshot("prologue-opening");
            // The fallen on the field are soldiers, no hero of the game: the first the player meets is one of them.
            var heroes = GameDB.instance.GetAllCharacterInfo().Values.SelectMany(hero => hero.prefab).ToHashSet();
            // The names come from the script and the prefabs from the scene; a prefab that belongs
            // to any character in GameDB fails under the fallen one's name.
            foreach (var name in IntroActionManager.DeadManNames())
            {
                var fallen = SceneObject.Find(name)!.Get<UIAnimationCharacter>()!.initialCharacterPrefabName;
                Assert.False(heroes.Contains(fallen), $"{name} lies there as the hero {fallen}");
            }

            Next(game, 50003);
            Next(game, 50004);
            game.Wait(1.5f);
            game.Screenshot("prologue-herald");
            AssertTheBoxHidesNoHealthBarInPart(game);
            GuideBox.AssertCornerButtonsClear();
            Next(game, 50005);
            Next(game, 50006);
            Next(game, 50007);

            // The control film loops until the player closes it; then the battle is the player's.
            var help = game.WaitFor<TutorialControlHelp>();
            // A new player aims by the default control, where a press anywhere on the field launches the chosen hero.
            Assert.Contains(Journey.PlaysInKorean ? "아무 곳이나" : "anywhere", help.desc.Text);
            // The three watches follow 3.1 seconds of the film in all, with pictures after 0.75
            // and after 1.6 seconds.
            WatchFilmInItsStage(game, help, 0.75f);
            game.Screenshot("prologue-control-help");
            WatchFilmInItsStage(game, help, 0.85f);
            game.Screenshot("prologue-control-help-hit");
            WatchFilmInItsStage(game, help, 1.5f);
            game.Tap("CloseButton");
            // Closing the film moves the guide on by itself, so no tap on the field comes before
            // this wait.
            AtStep(game, 50008);
            // The local still holds a reference, so the type's own equality must answer here;
            // Assert.Null would look at the reference alone.
            Assert.True(help == null);
            game.Wait(1);
            game.Screenshot("prologue-first-launch");
            // The caption checks below need a hero chosen for launching, as the pointer is
            // measured against it.
            game.WaitForAim();
            AssertCaptionPointsAtTheLauncher(game);
            AssertALongCaptionGrowsUpwards(game);
            // The shot is what brings chapter 50009; a tap would not do for this lesson.
            game.Shoot(game.Heroes[0], game.Enemies[0]);

            AtStep(game, 50009);
            Next(game, 50010);
            game.Wait(3.2f);
            game.Screenshot("prologue-dragon-lands");
            // Chapter 50011 follows the dragon's landing without a tap.
            AtStep(game, 50011);
            game.Wait(2.2f);
            game.Screenshot("prologue-dragon-roars");
            Next(game, 50012);
            game.Wait(2.2f);
            game.Screenshot("prologue-closing");
            // The last tap leaves the battle for the film's scene, so there is no further chapter
            // for Next to wait for.
            game.TapAt(Anywhere);
            game.WaitForScene(IntroManager.IntroDragonScene, 20);
            Assert.Equal(2, UserDB.instance.current_tutorial);
        });

    /// <summary>The guide's box lies over the dock: each of its health bars hides whole or not at all, none peeping out.</summary>
    private static void AssertTheBoxHidesNoHealthBarInPart(Journey game)
    {
        var box = GuideBox.Drawn();
        // Bars for which ViewportArea gives no area are dropped by OfType, which passes over
        // nulls.
        var bars = game
            .Battle.battleUIManager.dock.dockIconArray.Select(icon =>
                Secretary.ViewportArea(icon.Transform.Find("Scalable/HpBar")!)
            )
            .OfType<(Vector2 Min, Vector2 Max)>()
            .ToList();
        // Without a single bar the loop below would pass having checked nothing.
        Assert.NotEmpty(bars);
        // The second condition says that the bar lies wholly inside the box. With a box from (0,
        // 0) to (10, 10), a bar from (2, 2) to (8, 4) passes, while one from (8, 2) to (12, 4)
        // fails, because the larger maximum is then 12 and not the box's 10.
        foreach (var bar in bars)
            Assert.True(
                !Secretary.Overlap(box, bar)
                    || (Vector2.Min(box.Min, bar.Min) == box.Min && Vector2.Max(box.Max, bar.Max) == box.Max),
                $"the guide's box {box} hides part of a health bar {bar}"
            );
    }

    /// <summary>The launch lesson's pointer stands just under the hero that a drag will launch, pointing up at it.</summary>
    private static void AssertCaptionPointsAtTheLauncher(Journey game)
    {
        var caption = game.WaitFor<TutorialCaption>();
        var pointer = game.ScreenPoint(caption.mark);
        var hero = game.ScreenPoint(game.Player.selectedCharacter!.Owner);
        Assert.InRange(pointer.X, hero.X - 40, hero.X + 40);
        // Y grows upwards here: a hero at 500 and a pointer at 430 give 70, which passes, while a
        // pointer above the hero gives a negative number and fails.
        Assert.InRange(hero.Y - pointer.Y, 20, 120);
        AssertCaptionFramesItsWords(caption, lines: 1);
    }

    /// <summary>
    /// A caption of more lines grows up from where it stands, a line's height for each line past the first, and its
    /// pointer rides the top edge up; the words stay inside the frame.
    /// </summary>
    private static void AssertALongCaptionGrowsUpwards(Journey game)
    {
        BattleTutorialController.inst.AttachTutorialCaption("CONTROLHELP_DESC,200,150");
        // The lesson's own caption is still on show with its one line, so the count of lines tells
        // the added one apart.
        var caption = SceneObject.FindAll<TutorialCaption>().Single(each => each.currentlabelline > 1);
        game.Step();
        AssertCaptionFramesItsWords(caption, lines: 3);
        // Removed again, so that the journey goes on with the lesson's caption alone.
        caption.Owner.Destroy();
        game.Step();
    }

    /// <summary>
    /// Measures frame, words and pointer in the caption's own coordinates, so the result does not
    /// depend on where the caption stands.
    /// </summary>
    private static void AssertCaptionFramesItsWords(TutorialCaption caption, int lines)
    {
        var root = caption.Transform;
        var frame = WidgetBounds.Relative(root, caption.bgSpr.Transform);
        var words = WidgetBounds.Relative(root, caption.captionLabel.Transform);
        var pointer = WidgetBounds.Relative(root, caption.mark.Transform);
        Assert.Equal(lines, caption.captionLabel.PrintedLines.Count);
        // The bottom edge stays at the caption's origin whatever the number of lines, so all
        // growth goes upwards.
        Assert.Equal(0, frame.Min.Y, 0.5f);
        // One line gives the default height; three lines give the default height plus two font
        // heights.
        Assert.Equal(caption.defaultScale.Y + (lines - 1) * caption.fontheight, frame.Size.Y, 0.5f);
        Assert.True(frame.Min.Y < words.Min.Y && words.Max.Y < frame.Max.Y, $"words {words} out of the frame {frame}");
        // The pointer's lower edge may dip 8 units below the frame's top or float up to 20 above
        // it.
        Assert.InRange(pointer.Min.Y - frame.Max.Y, -8, 20);
    }

    /// <summary>
    /// Takes away the guide and the demons, then calls the script's next actions directly, since no
    /// chapter is left to set them off.
    /// </summary>
    [Fact]
    public void WithoutItsDemonsTheDragonStillComesAndTellsNoTutorialThatIsNotThere() =>
        Journey.Run(static game =>
        {
            EnterPrologue(game);
            AtStep(game, 50002);

            BattleTutorialController.inst.SkipTutorial();
            var script = IntroActionManager.inst!;
            foreach (var demon in script.enemyActors)
                demon!.Destroy();
            // Lets the frames pass in which the demons go, before the script looks for them.
            game.Step(2);
            script.IntroBeelzebubWarpIn();
            script.StartRoutine(script.IntroCallDragonAction());
            game.Wait(5);
            Assert.True(script.objBlueDragon!.ActiveSelf);
            // The dragon's entrance must not start the guide again after it was skipped.
            Assert.False(BattleTutorialController.IsActive());
        });

    [Fact]
    public void TheDragonCrossesTheMapAndTheMapsFilmEndsInThePickOfTheFirstHero() =>
        Journey.Run(static game =>
        {
            // Must be set before the launch, since it shapes the options with which the server
            // starts.
            game.ServerSetup = options => options with { GuestsSkipIntro = false };
            game.LaunchAsGuest();
            game.Tap("SubmitButton");
            game.WaitForScene(SceneNames.Intro);
            SceneMgr.instance.LoadLevel(IntroMap02Scene.SceneName, push: false, clearStack: true);
            var map = game.WaitFor<IntroMap02Scene>();
            // The film's manager waits while the dragon crosses: it is off at first and on after
            // 2.5 seconds. Four seconds later the dragon must be hidden.
            Assert.False(map.Get<IntroManager>()!.Enabled);
            game.Wait(2.5f);
            Assert.True(map.Get<IntroManager>()!.Enabled);
            game.Screenshot("intro-map-dragon");
            game.Wait(4);
            Assert.False(map.dragon.ActiveSelf);
            game.WaitForScene(SceneNames.SelectCharacter, 20);
        });

    [Fact]
    public void TheDragonFilmsCaptionsStandClearOfTheHeroes() =>
        Journey.Run(static game =>
        {
            game.ServerSetup = options => options with { GuestsSkipIntro = false };
            game.LaunchAsGuest();
            game.Tap("SubmitButton");
            game.WaitForScene(SceneNames.Intro);
            SceneMgr.instance.LoadLevel(IntroManager.IntroDragonScene, push: false, clearStack: true);
            game.WaitForScene(IntroManager.IntroDragonScene);
            var film = game.WaitFor<IntroManager>();
            // Measuring starts only when each hero of the film has its figure.
            game.WaitUntil(() => SceneObject.FindAll<UIAnimationCharacter>().Count == IntroFilmArt.Heroes.Length);
            // Counts the comparisons really made, as hidden figures are passed over and a film
            // without captions would compare nothing.
            var checkedFigures = 0;
            // The heroes walk along the bottom of the road, where the captions' band once lay over them.
            for (var step = 0; step < 40 && SceneMgr.CurrentLevelName == IntroManager.IntroDragonScene; step++)
            {
                // The bands are looked up anew in each step, because the captions change while the
                // film runs. The outer loop ends with the scene, or after 40 steps of a quarter of
                // a second, about 10 seconds.
                foreach (
                    var band in film
                        .objDescPanel.GetAllInChildren<Widget>()
                        .Where(part => part.Owner.Name == "Band")
                        .Select(part => part.Transform)
                )
                {
                    // A band without an area in the view has no value here, and the test then
                    // fails with an exception.
                    var shown = Secretary.ViewportArea(band)!.Value;
                    foreach (var hero in SceneObject.FindAll<UIAnimationCharacter>())
                    {
                        var pose = hero.GetBound();
                        // A pose without width, or a figure outside the view, has nothing to
                        // overlap and is not counted. The others are measured by the current
                        // pose's bounds, placed by the sprite's transform.
                        if (
                            pose.Size.X <= 0
                            || Secretary.ViewportArea(
                                hero.aniSprite.Transform,
                                Rect.FromMinMax(pose.Min.X, pose.Min.Y, pose.Max.X, pose.Max.Y)
                            )
                                is not { } figure
                        )
                            continue;
                        checkedFigures++;
                        Assert.False(
                            Secretary.Overlap(shown, figure),
                            $"a caption's band {shown} over {hero.Owner.Name} {figure}"
                        );
                    }
                }
                game.Wait(0.25f);
                if (step == 20)
                    game.Screenshot("intro-dragon-caption");
            }
            Assert.True(checkedFigures > 0);
        });

    [Fact]
    public void ClosingTheWindowDuringThePrologueShutsDownCleanly() =>
        Journey.Run(static game =>
        {
            EnterPrologue(game);
            // Fetched before the shutdown, so that its state can still be read afterwards.
            var battle = game.WaitFor<BattleController>(30);
            App.Shutdown();
            Assert.False(battle.IsActiveAndEnabled);
            // The time scale must be back at 1, whatever the battle had set it to.
            Assert.Equal(1f, Time.Scale);
        });

    /// <summary>A new guest skips the first film and arrives in the prologue.</summary>
    private static void EnterPrologue(Journey game)
    {
        // Guests must not skip the intro here, or the Intro scene awaited below would not come.
        game.ServerSetup = options => options with { GuestsSkipIntro = false };
        game.LaunchAsGuest();
        game.Tap("SubmitButton");
        game.WaitForScene(SceneNames.Intro);
        game.Tap("SkipButton");
        game.WaitForScene(SceneNames.IntroMap01, 30);
    }

    /// <summary>
    /// While there is no tutorial data the comparison is false and the wait goes on. It asks for
    /// exactly this chapter, so a guide that has already passed it runs into the limit of 30.
    /// </summary>
    private static void AtStep(Journey game, int chapter) =>
        game.WaitUntil(() => BattleTutorialController.inst.GetCurrentTutorialData()?.chapterIndex == chapter, 30);

    /// <summary>
    /// The chapter named is the one that the tap leads to: Next(game, 50004) taps during 50003.
    /// </summary>
    private static void Next(Journey game, int chapter)
    {
        game.Wait(0.5f);
        game.TapAt(Anywhere);
        AtStep(game, chapter);
    }

    // The finger's drag, the circle's growth and the struck foe's knock-back stay whole inside the film's clipped stage,
    // frame by frame.
    private static void WatchFilmInItsStage(Journey game, TutorialControlHelp help, float seconds) =>
        game.WatchFilmInItsStage(
            help.finger.Transform.Parent!,
            seconds,
            stage =>
                [
                    (help.finger.Name, WidgetBounds.Relative(stage, help.finger.Transform)),
                    (help.outCircle.Name, WidgetBounds.Relative(stage, help.outCircle.Transform)),
                    (help.aniCharacter2.Owner.Name, FigureSquare(stage, help.aniCharacter2.Owner.Transform)),
                ]
        );

    // A figure draws no widget: it stands in its square, from its foot up.
    private static Bounds FigureSquare(Transform stage, Transform figure)
    {
        // The foot is at the middle of the bottom edge: a size of 100 gives the corners (-50, 0)
        // and (50, 100) before they are carried into the stage's coordinates.
        var half = Vocabulary.FigureSize / 2;
        var (low, high) = (
            stage.InverseTransformPoint(figure.TransformPoint(new Vector3(-half, 0, 0))),
            stage.InverseTransformPoint(figure.TransformPoint(new Vector3(half, Vocabulary.FigureSize, 0)))
        );
        // A mirrored figure swaps its left and right corners, so the smaller and larger values are
        // sorted out per axis: x of 30 and -70 become -70 to 30.
        return Bounds.FromMinMax(Vector3.Min(low, high), Vector3.Max(low, high));
    }
}

using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>A new account from the first film to the first stage cleared, led by the guide.</summary>
public sealed class NewPlayerJourneys
{
    private static UserDB User => UserDB.instance;

    [Fact]
    public void ANewPlayerIsLedFromTheFirstFilmToTheFirstStageClearedAndAStartResumesAtTheStoredStep() =>
        Journey.Run([FromTheFilmsToTheLobby, BackInTheLobbyToTheFirstStage]);

    [Fact]
    public void SevenTapsBesideTheHoleInTheLobbyOfferASkipAndAYesEndsTheTutorialForGood() =>
        Journey.Run([SkipInTheLobby, NoGuideAnyMore]);

    [Fact]
    public void AFirstBattleLeftUnwonBringsNoPraiseOnTheMap() => Journey.Run([BackOnTheMapWithTheFirstStageUnwon]);

    /// <summary>
    /// Start is tapped and the step after it saved; a retreat from the first battle, a loss or a kill in it leaves the
    /// stage uncleared, and the map must not hail it as won.
    /// </summary>
    private static void BackOnTheMapWithTheFirstStageUnwon(Journey game)
    {
        game.LogIn(account => account.Player.Profile.Tutorial = 5);
        game.WaitForLobby();
        game.Tap("MenuAdventure");
        game.WaitForScene(SceneNames.PvE, 30);
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
        game.Wait(2);
        Assert.Null(User.GetPvECompletionInfo(1101));
        Assert.False(game.Shows(Text(30)), "the guide praises a first stage that is not won");
        Assert.Equal((false, true), (TutorialManager.IsPlaying(), game.CanTap("Region_0")));
    }

    private static void SkipInTheLobby(Journey game)
    {
        game.LogIn(account => account.Player.Profile.Tutorial = 3);
        WaitForGuide(game, 10);
        TapOn(game);
        WaitForGuide(game, 12);
        game.Wait(0.5f);
        for (int tap = 0; tap < TutorialTapLock.MAX_TOUCH_COUNT; tap++)
        {
            Assert.False(game.Shows(Localization.Localize("SKIP_TUTORIAL")));
            TapOn(game);
        }
        game.Screenshot("newplayer-skip-question");
        game.Tap("SubmitButton");
        game.Wait(1);
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
        Assert.Equal((false, true), (TutorialManager.IsPlaying(), game.CanTap("MenuShop")));
        game.OnServer(account => Assert.Equal(Profile.TutorialFinished, account.Player.Profile.Tutorial));
    }

    private static void NoGuideAnyMore(Journey game)
    {
        game.LaunchAsGuest();
        game.WaitForScene(SceneNames.MainMenu, 60);
        game.WaitForLobby();
        Assert.False(TutorialManager.IsPlaying());
        game.Tap("MenuAdventure");
        game.WaitForScene(SceneNames.PvE, 30);
        game.Wait(2);
        Assert.Equal((false, true), (TutorialManager.IsPlaying(), game.CanTap("Region_0")));
    }

    internal static void FromTheFilmsToTheLobby(Journey game)
    {
        game.ServerSetup = options => options with { GuestsSkipIntro = false };
        game.LaunchAsGuest();
        game.Tap("SubmitButton");
        game.WaitForScene(SceneNames.Intro);
        game.Wait(2);
        game.Screenshot("newplayer-01-film");
        game.Tap("SkipButton");
        PlayPrologue(game);

        game.WaitForScene(SceneNames.Intro02, 60);
        WaitForGuide(game, 1, 40);
        // The prologue's last tap sparkles on into the village.
        game.WaitForTapSparkles();
        game.Screenshot("newplayer-02-village-guide");
        TapOn(game);
        WaitForGuide(game, 2);
        TapOn(game);

        game.WaitForScene(SceneNames.CreateUser);
        var field = game.WaitForObject("CreateUserPopup/Nickname").Get<TextInput>()!;
        field.text = "";
        game.Tap(field);
        game.Type("Robin");
        game.WaitForTapSparkles();
        game.Screenshot("newplayer-03-naming");
        game.Tap("CreateUserPopup/ConfirmButton");
        game.WaitUntil(() => User.gsn > 0 && SceneMgr.CurrentLevelName == SceneNames.Intro02, 20);

        WaitForGuide(game, 4, 30);
        game.WaitForTapSparkles();
        game.Screenshot("newplayer-04-first-hero-asked");
        TapOn(game);
        game.WaitForScene(SceneNames.RandomCharacterAnimation, 20);
        var reveal = game.WaitFor<OpenCharacterResultOne>(30);
        game.WaitUntil(() => reveal.closeBtn.ActiveSelf, 20);
        game.Screenshot("newplayer-05-first-hero");
        game.OnServer(account => Assert.Equal(3, account.Player.Profile.Tutorial));
        game.Tap(reveal.closeBtn);

        game.WaitForScene(SceneNames.MainMenu, 30);
        WaitForGuide(game, 10);
        game.WaitForTapSparkles();
        game.Screenshot("newplayer-06-lobby-guide");
        // The lesson's band across the top cut the player's panel in half; the panel goes out past the left edge.
        var space = CommonTools.UiCamera!.Transform;
        var panel = WidgetBounds.Relative(space, SceneObject.Find("MyInfoPanel/InfoPanel")!.Transform);
        Assert.True(panel.Max.X <= -Theme.ScreenWidth / 2, $"the player's panel {panel} under the lesson's band");
        TapOn(game);
        WaitForGuide(game, 12);
        game.Wait(0.5f);
        game.Screenshot("newplayer-07-lobby-hole");
        Assert.Equal((true, false), (game.CanTap("MenuAdventure"), game.CanTap("MenuShop")));
        // Adventure's glow reaches past its frame and over the box's end: the box stays at the foot, clear of the
        // button, and does not go up over the lobby's quest.
        var box = SceneObject.FindFirst<Secretary>()!.BoxArea!.Value;
        var quest = Secretary.ViewportArea(SceneObject.FindFirst<AchievementMsgBox>()!.questTitleLabel.Transform);
        Assert.False(quest is { } title && Secretary.Overlap(box, title), $"the guide's box {box} covers the quest");
        Assert.False(Secretary.Overlap(box, ButtonFace("MenuAdventure")), "the guide's box covers Adventure");
    }

    /// <summary>Where a control takes taps, from 0 to 1 across the screen.</summary>
    private static (Vector2 Min, Vector2 Max) ButtonFace(string name)
    {
        var collider = SceneObject.Find(name)!.Get<BoxCollider>()!;
        var (centre, size) = (collider.Center.AsVector2(), collider.Size.AsVector2());
        var low = centre - size / 2;
        return Secretary.ViewportArea(collider.Transform, new Rect(low.X, low.Y, size.X, size.Y))!.Value;
    }

    /// <summary>
    /// A lesson's letter box takes the top bar away, with what the screen hangs under it: at 16:9 the bar went only its
    /// own height up, and the campaign map's gathering panel stood below the band, its hint alone and its button under
    /// the band's edge.
    /// </summary>
    private static void NothingOfTheTopBarShows()
    {
        var band = CommonTools.UiCamera!.PixelRect;
        var bar = SceneObject.Find("AnchorTopInfo/TopInfoPanel")!;
        foreach (var part in bar.GetAllInChildren<Widget>().Where(part => part.Owner.ActiveInHierarchy))
        {
            var camera = Camera.ForLayer(part.Owner.Layer)!;
            var box = WidgetBounds.Relative(part.Transform);
            var (one, other) = (
                camera.WorldToScreen(part.Transform.TransformPoint(box.Min)),
                camera.WorldToScreen(part.Transform.TransformPoint(box.Max))
            );
            // The top slide menu's list waits folded away past the right edge.
            var beside = MathF.Max(one.X, other.X) <= band.Min.X || MathF.Min(one.X, other.X) >= band.Max.X;
            if (beside || !Inspection.IsShown(part))
                continue;
            var foot = MathF.Min(one.Y, other.Y);
            Assert.True(
                foot >= band.Max.Y,
                $"{part.Transform.Path} shows down to {foot:0} in a band whose top is {band.Max.Y:0}"
            );
        }
    }

    /// <summary>Started again in the lobby, the player finds the same step and follows it into the first battle.</summary>
    internal static void BackInTheLobbyToTheFirstStage(Journey game)
    {
        game.ServerSetup = options => options with { GuestsSkipIntro = false };
        game.LaunchAsGuest();
        game.WaitForScene(SceneNames.MainMenu, 60);
        WaitForGuide(game, 10);
        TapOn(game);
        WaitForGuide(game, 12);
        game.Tap("MenuAdventure");

        game.WaitForScene(SceneNames.PvE, 30);
        WaitForGuide(game, 20);
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
        game.Wait(1);
        game.Screenshot("newplayer-08-map-guide");
        NothingOfTheTopBarShows();
        TapOn(game);
        WaitForGuide(game, 21);
        Assert.False(game.CanTap("GatherButton"));
        game.Tap("Region_0");
        WaitForGuide(game, 22);
        game.Wait(0.5f);
        game.Screenshot("newplayer-09-first-stage-pointed");
        // She speaks of every point on the path: she stood in front of the last two, the boss's crown over her head.
        var sides = SceneObject.FindFirst<Secretary>()!.Owner.GetAllInChildren<GuideSide>();
        foreach (var stage in SceneObject.FindAll<StagePoint>().Where(stage => stage.Owner.ActiveInHierarchy))
            Assert.DoesNotContain(
                sides,
                side =>
                    side.Area is { } figure
                    && Secretary.ViewportArea(stage.Transform) is { } point
                    && Secretary.Overlap(figure, point)
            );
        // Nor did her box at the foot leave the points' words in sight: it lay over the third and fifth rewards' counts.
        var spoken = SceneObject.FindFirst<Secretary>()!.BoxArea!.Value;
        foreach (
            var words in SceneObject
                .FindAll<StagePoint>()
                .Where(stage => stage.Owner.ActiveInHierarchy)
                .SelectMany(stage => stage.Owner.GetAllInChildren<Label>())
                .Where(label => label.Enabled && label.PrintedLines.Any(line => !string.IsNullOrWhiteSpace(line)))
        )
            Assert.False(
                Secretary.ViewportArea(words.Transform) is { } area && Secretary.Overlap(spoken, area),
                $"the guide's box {spoken} over \"{words.Text}\" at {words.Transform.Path}"
            );
        game.Tap(StagePoint.NamePrefix + 3);
        WaitForGuide(game, 23);
        game.Wait(0.5f);
        game.Screenshot("newplayer-10-stage");
        // She speaks of the stage before pointing at Attack: neither her box nor her figure may stand over it.
        var attack = Secretary.ViewportArea(game.WaitForObject("AttackButton").Transform)!.Value;
        var guide = SceneObject.FindFirst<Secretary>()!;
        Assert.False(Secretary.Overlap(guide.BoxArea!.Value, attack), "the guide's box covers Attack");
        Assert.DoesNotContain(
            guide.Owner.GetAllInChildren<GuideSide>(),
            side => side.Area is { } figure && Secretary.Overlap(figure, attack)
        );
        // Lifted over the popup, the box hid the stage's name and the way out of the popup under the lesson's bands.
        foreach (var part in (string[])["MapDesc/BaseTitle", "MapDesc/CloseButton"])
            Assert.False(
                Secretary.Overlap(
                    guide.BoxArea!.Value,
                    Secretary.ViewportArea(game.WaitForObject(part).Transform)!.Value
                ),
                $"the guide's box covers {part}"
            );
        // Moved down under the box, the popup stays above the lesson's band over the foot of the screen.
        var band = Secretary
            .ViewportArea(SceneObject.FindFirst<NavigationMenuManager>()!.letterboxPanel.Transform)!
            .Value;
        var frame = Secretary.ViewportArea(game.WaitForObject("MapDesc/Frame").Transform)!.Value;
        // The frame's art is clear for its outer 5 of the screen's 720 units.
        Assert.True(
            frame.Min.Y + 5f / 720 >= band.Max.Y,
            $"the lesson's band {band} covers the foot of the stage's popup {frame}"
        );
        TapOn(game);
        WaitForStep(game, 24);
        game.Screenshot("newplayer-11-attack-pointed");
        game.Tap("AttackButton");
        WaitForGuide(game, 25);
        game.Wait(0.5f);
        game.Screenshot("newplayer-12-helper");
        // The guide tells the player to tap Start, which the next step points at: the box must leave it in sight.
        var start = game.WaitForObject("RentalUI/MenuPanel/StartButton").Transform;
        var box = SceneObject.FindFirst<Secretary>()!.BoxArea!.Value;
        Assert.False(Secretary.Overlap(box, Secretary.ViewportArea(start)!.Value), "the guide covers Start");
        TapOn(game);
        WaitForStep(game, 26);
        game.Wait(0.5f);
        game.Screenshot("newplayer-12a-start-pointed");
        GuideArrow.LeavesWordsClear(game);
        game.Tap("RentalUI/MenuPanel/StartButton");
        game.Step(20);
        if (game.Shows(Localization.Localize("NOTICE_UNIT_EMPTY_SLOT")))
            game.Tap("SubmitButton");

        // The first story battle explains the classes of the team before it is ready.
        for (int look = 0; look < 60 && !game.TryWaitUntil(IsReady, 0.5f); look++)
            if (game.Tappable().Find(found => found.Control.Name == "CloseButton") is { Control: not null } ok)
                game.TapAt(ok.Point);
        game.WaitForReady();
        game.PressStart();
        // The skip button stands beside the battle's top-right row, not over the turns left.
        game.TryWaitUntil(
            () =>
                SceneObject
                    .Find("TutorialUI")
                    ?.Transform.Find("TutorialPanel/Top Right/SkipButton")
                    ?.Owner.ActiveInHierarchy == true,
            5
        );
        game.Screenshot("newplayer-12b-first-battle");
        game.Battle.startAutoBattle();
        game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.PvE && Shows(game, 30));
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
        game.Wait(1);
        game.Screenshot("newplayer-13-first-stage-cleared");
        Assert.NotNull(User.GetPvECompletionInfo(1101));
        TapOn(game);
        WaitForGuide(game, 31);
        TapOn(game);
        game.WaitUntil(() => !TutorialManager.IsPlaying());
        game.OnServer(account => Assert.Equal(6, account.Player.Profile.Tutorial));
    }

    /// <summary>The prologue battle: its guide, the control film, one launch, the dragon, and on to the dragon's film.</summary>
    private static void PlayPrologue(Journey game)
    {
        game.WaitForScene(SceneNames.IntroMap01, 30);
        game.Wait(2);
        game.WaitForTheSash("MyTurn");
        game.Screenshot("newplayer-01b-prologue");
        TapUntil(game, () => SceneObject.FindFirst<TutorialControlHelp>() != null);
        game.Wait(1);
        game.Tap("CloseButton");
        game.WaitForAim();
        game.Shoot(game.Heroes[0], game.Enemies[0]);
        TapUntil(game, () => IntroActionManager.inst.OrNull()?.objBlueDragon.OrNull()?.ActiveSelf == true);
        game.Wait(3.5f);
        game.Screenshot("newplayer-01c-dragon");
        TapUntil(game, () => SceneMgr.CurrentLevelName == IntroManager.IntroDragonScene);
        game.Wait(1);
        game.Tap("SkipButton");
    }

    private static void TapUntil(Journey game, Func<bool> goal)
    {
        for (int tap = 0; tap < 60 && !game.TryWaitUntil(goal, 0.5f); tap++)
            game.TapAt(new Vector2(200, 300));
        Assert.True(goal());
    }

    private static bool IsReady() =>
        BattleController.instance != null
        && BattleController.instance.gameState == BattleController.BattleSceneState.GameReady;

    private static bool Shows(Journey game, int chapter) =>
        TutorialManager.GetCurrentTutorialData()?.chapterIndex == chapter && game.Shows(Text(chapter));

    private static void WaitForGuide(Journey game, int chapter, float seconds = 20) =>
        game.WaitUntil(() => Shows(game, chapter), seconds);

    /// <summary>A step that shows no guide, only its arrow.</summary>
    private static void WaitForStep(Journey game, int chapter)
    {
        game.WaitUntil(() => TutorialManager.GetCurrentTutorialData()?.chapterIndex == chapter);
        game.Wait(0.5f);
    }

    private static string Text(int chapter) =>
        GameDB.instance.GetAllTutorialSteps().First(step => step.chapterIndex == chapter).secretaryContents;

    /// <summary>A tap beside the guide, where no control lies.</summary>
    private static void TapOn(Journey game)
    {
        game.TapAt(new Vector2(100, 400));
        game.Wait(0.5f);
    }
}

/*
 * Takes a new guest through the opening films, the naming and the first hero, and checks captions,
 * music, layout and the server's record on the way. StartAsNewGuest ends in the first film; from
 * there a journey watches on or jumps to the scene it needs with LoadLevel. Name and TypeName make
 * the account, after which the player is back in the village scene, and TapUntil taps through the
 * guide's talk. The waits follow the films' own timing, so a change to a film's length or captions
 * has to be matched here.
 */
using Carom.Server.Players;

namespace Carom.Journeys.Startup;

public sealed class IntroJourneys
{
    [Fact]
    public void ANewGuestWatchesTheFirstFilmWithItsCaptionsAndGoesOnToThePrologue() =>
        Journey.Run(static game =>
        {
            StartAsNewGuest(game);
            // Puts a bare night sky in the prologue's place, so that arriving there does not set
            // off the prologue itself. It has to be in the catalog before the film ends and the
            // scene is loaded.
            Catalog.Set(new SceneLayout(SceneNames.IntroMap01, () => [ScreenRoot(NightSky()).Build()]));

            // The waits add up from the film's start: the first caption is up at 1.5 seconds and
            // the third at 9, and at 12 the film is still the current scene.
            game.Wait(1.5f);
            Assert.True(game.Shows(Caption(1)));
            AssertBelowTheFilm(game, Caption(1));
            game.Screenshot("intro-starwheel");
            game.Wait(7.5f);
            Assert.True(game.Shows(Caption(3)));
            game.Screenshot("intro-starwheel-broken");

            // The film runs on a little after its last caption, then the loading screen opens the prologue.
            game.Wait(3);
            Assert.Equal(SceneNames.Intro, SceneMgr.CurrentLevelName);
            game.WaitForScene(SceneNames.IntroMap01, 10);
            Assert.Equal(2, UserDB.instance.current_tutorial);
        });

    [Fact]
    public void TheFirstFilmsMusicFadesOutFromThePlayersVolumeAsTheFilmEnds() =>
        Journey.Run(static game =>
        {
            StartAsNewGuest(game);
            Catalog.Set(new SceneLayout(SceneNames.IntroMap01, () => [ScreenRoot(NightSky()).Build()]));
            var chosen = UserDB.instance.musicVol;
            List<float> heard = [];
            // Takes one sample a step until the scene changes. The cap of 900 samples keeps a film
            // that never ends from holding the journey for ever.
            while (SceneMgr.CurrentLevelName == SceneNames.Intro && heard.Count < 30 * 30)
            {
                heard.Add(Music.Volume);
                game.Step();
            }

            // Between 360 and 420 samples, which is 12 to 14 seconds at thirty steps a second. A
            // film that ran into the cap of 900 fails here.
            Assert.InRange(heard.Count, 12 * 30, 14 * 30);
            Assert.Equal(chosen, heard[0]);
            // The music never rises above the player's volume, and only falls, to silence at the film's end.
            Assert.All(heard, volume => Assert.InRange(volume, 0, chosen));
            // Zipping the list with itself shifted by one pairs each sample with the next; the
            // small allowance takes up rounding in the floats.
            Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.True(pair.Second <= pair.First + 0.0001f));
            // The last sample is taken just before the scene changes, so it need not be quite
            // zero: from a volume of 0.8 it may be 0.08 at most.
            Assert.InRange(heard[^1], 0, chosen * 0.1f);
        });

    [Fact]
    public void TheDragonFilmSkipsToTheVillageAndTheFirstHeroComesThroughTheReveal() =>
        Journey.Run(static game =>
        {
            StartAsNewGuest(game);

            // Played from its start, the village film shows its caption and then hands over to the tutorial.
            SceneMgr.instance.LoadLevel(SceneNames.Intro02, push: false, clearStack: true);
            game.WaitForScene(SceneNames.Intro02);
            game.Wait(2.5f);
            Assert.True(game.Shows(Caption(6)));
            game.Screenshot("intro-village");
            // The film's whole length is waited for on top of the 2.5 seconds already seen, so the
            // film is over and its skip button must be gone.
            game.Wait(IntroFilmArt.VillageSeconds);
            Assert.False(game.CanTap("SkipButton"));
            // The scene goes on into the tutorial, so its music plays on at the player's volume.
            Assert.Equal(UserDB.instance.musicVol, Music.Volume);

            SceneMgr.instance.LoadLevel(IntroManager.IntroDragonScene, push: false, clearStack: true);
            game.WaitForScene(IntroManager.IntroDragonScene);
            game.Wait(5.5f);
            Assert.True(game.Shows(Caption(5)));
            AssertAboveTheFilm(game, Caption(5));
            game.Screenshot("intro-dragon");
            game.Tap("SkipButton");
            game.WaitForScene(SceneNames.Intro02);
            // The skip leaves a 1 under this key; a dragon film that ends by itself leaves 0, and
            // the village film then plays from its start.
            Assert.Equal(1, MemPlayerPrefs.instance.GetInt(IntroManager.SkipAnimationKey));

            // Named, the player returns to the village, and the tutorial asks the server for the first hero.
            Name(game, "Robin");
            SceneObject.Find("Intro02")!.Send(nameof(Intro02Scene.RequestSelectCharacter));
            game.WaitForScene(SceneNames.RandomCharacterAnimation);
            var hero = Assert.Single(UserDB.instance.GetAllUserOwnedCharacters());
            // The server's roster must hold the very hero that the client was given, and no other.
            game.OnServer(account => Assert.Equal([hero.characterID], account.Player.Roster.Book.Keys));
            var reveal = game.WaitFor<OpenCharacterResultOne>(20);
            // The close button becomes active only some time after the reveal has opened, and the
            // picture and the measurements wait for it.
            game.WaitUntil(() => reveal.closeBtn.ActiveSelf, 15);
            game.Screenshot("intro-first-hero");
            // The first hero has no Details, and Ratings stood alone in the pair's right place, 100 units off.
            var (row, pair) = Inspection.RevealButtonsOffPanel(reveal);
            Assert.InRange(row, -3, 3);
            Assert.InRange(pair, -3, 3);
        });

    [Fact]
    public void SkippingTheVillageFilmStillLeadsANewPlayerThroughTheNamingToTheFirstHero() =>
        Journey.Run(static game =>
        {
            StartAsNewGuest(game);

            // The dragon film ends by itself, so the village film plays from its start with its skip button.
            SceneMgr.instance.LoadLevel(IntroManager.IntroDragonScene, push: false, clearStack: true);
            // The long limit leaves room for the dragon film to run to its end without a skip.
            game.WaitForScene(SceneNames.Intro02, 60);
            game.Wait(2);
            Assert.Equal(0, MemPlayerPrefs.instance.GetInt(IntroManager.SkipAnimationKey));
            game.Tap("SkipButton");
            // With the film skipped, the guide still talks and has to be tapped along until it
            // sends the player to the naming.
            TapUntil(game, () => SceneMgr.CurrentLevelName != SceneNames.Intro02);
            Assert.Equal(SceneNames.CreateUser, SceneMgr.CurrentLevelName);

            TypeName(game, "Moss");
            game.WaitUntil(() => UserDB.instance.gsn > 0 && SceneMgr.CurrentLevelName == SceneNames.Intro02, 20);
            TapUntil(game, () => SceneMgr.CurrentLevelName == SceneNames.RandomCharacterAnimation);
            game.WaitUntil(() => UserDB.instance.GetAllUserOwnedCharacters().Count == 1, 20);
            var hero = UserDB.instance.GetAllUserOwnedCharacters().Single();
            game.OnServer(account => Assert.Equal([hero.characterID], account.Player.Roster.Book.Keys));
            // The naming made a new account in the middle of the run, and the client's session
            // must still hold after it.
            Assert.False(NetworkManager.instance.SessionExpired);
        });

    /// <summary>
    /// The two steps are two launches over the same save: the first stops with a name and no hero,
    /// and the second has to pick up from there.
    /// </summary>
    [Fact]
    public void AStartAfterTheNamingGoesOnFromTheNameToTheFirstHero() =>
        Journey.Run([
            static game =>
            {
                StartAsNewGuest(game);
                SceneMgr.instance.LoadLevel(IntroManager.IntroDragonScene, push: false, clearStack: true);
                game.WaitForScene(SceneNames.Intro02, 60);
                game.Wait(2);
                game.Tap("SkipButton");
                TapUntil(game, () => SceneMgr.CurrentLevelName != SceneNames.Intro02);
                TypeName(game, "Fern");
                // The process ends here, with the account named and no hero yet.
                game.WaitUntil(() => UserDB.instance.gsn > 0 && SceneMgr.CurrentLevelName == SceneNames.Intro02, 20);
            },
            static game =>
            {
                game.LaunchAsGuest();
                game.WaitForScene(SceneNames.Intro02, 60);
                // The guide's data arrives some time after the scene does, and the taps below
                // should not begin without it.
                game.WaitUntil(() => TutorialManager.GetCurrentTutorialData() is not null, 20);
                // The guide thanks the player for the name and never asks for it again.
                var asking = GameDB
                    .instance.GetTutorialSet(SceneNames.Intro02, 2, 0)!
                    .First(step => step.startFunction == nameof(FETutorial.GotoCreateUser));
                // The goal handed to TapUntil doubles as a recorder: each time it is checked it
                // notes the current chapter, once per chapter, before it says whether the hero's
                // scene has been reached.
                List<int> shown = [];
                TapUntil(
                    game,
                    () =>
                    {
                        if (TutorialManager.GetCurrentTutorialData() is { } step && !shown.Contains(step.chapterIndex))
                            shown.Add(step.chapterIndex);
                        return SceneMgr.CurrentLevelName == SceneNames.RandomCharacterAnimation;
                    }
                );
                // Were the name asked for in chapter 4, chapters from 5 on would pass, and a guide
                // that began again at 1 would fail.
                Assert.All(shown, chapter => Assert.True(chapter > asking.chapterIndex, $"{chapter}"));
                Assert.NotEqual(SceneNames.CreateUser, SceneMgr.CurrentLevelName);
                game.WaitUntil(() => UserDB.instance.GetAllUserOwnedCharacters().Count == 1, 20);
                game.OnServer(account => Assert.Equal("Fern", account.Player.Profile.Name));
            },
        ]);

    [Fact]
    public void ANamedPlayerPicksTheFirstHeroFromFourAndGoesToTheLobby() =>
        Journey.Run(static game =>
        {
            StartAsNewGuest(game);
            Name(game, "Wren");
            // A crash from here on names the new account, not the guest that the title knew.
            Assert.Equal($"GSN : {UserDB.instance.gsn}, NAME : Wren", CrashReport.Keys["ACCOUNT"]);
            SceneMgr.instance.LoadLevel(SceneNames.SelectCharacter, push: false, clearStack: true);
            var pick = game.WaitFor<SelectCharacter>();
            game.Tap("Character03Btn");
            game.Wait(1);
            // The third button stands for character 1422: its name and its message are shown now,
            // and the same id must be the server's only hero after the confirmation.
            Assert.Equal((3, GameDB.instance.GetCharacterInfo(1422)!.name), (pick.selectcharacter, pick.name.Text));
            Assert.Equal(Localization.Localize("SELECTCHAR_MSG03"), pick.desc.Text);

            game.Screenshot("select-character");
            game.Tap("ConfirmBtn");
            game.WaitForScene(SceneNames.MainMenu, 30);
            game.OnServer(account => Assert.Equal([1422], account.Player.Roster.Book.Keys));
        });

    /// <summary>
    /// Stored step 1 leads to the pick and -1 to the lobby. The case travels into the journey as a
    /// tuple because a static lambda can capture nothing.
    /// </summary>
    [Theory]
    [InlineData(1, SceneNames.SelectCharacter)]
    [InlineData(-1, SceneNames.MainMenu)]
    public void TheTutorialCheckSendsAnAccountOnByItsStoredStep(int step, string scene) =>
        Journey.Run(
            (step, scene),
            static (game, expected) =>
            {
                game.LogIn();
                // The step is changed on the server after the login. Both cases log in alike, so
                // they can only part ways if the check asks the server again.
                game.OnServer(account => account.Player.Profile.Tutorial = expected.step);
                new SceneObject("Check").Add<CheckTutorial>();
                // Were the expected scene already the current one, WaitForScene would return at
                // once; the second gives the check time to lead away from it.
                game.Wait(1);
                game.WaitForScene(expected.scene);
                Assert.Equal(expected.scene, SceneMgr.CurrentLevelName);
            }
        );

    [Fact]
    public void WithoutAnAccountTheTutorialCheckGoesToThePickFirst() =>
        Journey.Run(static game =>
        {
            // The start stops at the first film, before any naming, so there is no account yet
            // whose step could be looked up.
            StartAsNewGuest(game);
            new SceneObject("Check").Add<CheckTutorial>();
            game.WaitForScene(SceneNames.SelectCharacter);
        });

    /// <summary>
    /// Goes straight to the naming scene and returns once the account has its number and the client
    /// is back in the village. Both are awaited, since callers go on to use the account and the
    /// village's objects.
    /// </summary>
    private static void Name(Journey game, string name)
    {
        SceneMgr.instance.LoadLevel(SceneNames.CreateUser);
        TypeName(game, name);
        game.WaitUntil(() => UserDB.instance.gsn > 0 && SceneMgr.CurrentLevelName == SceneNames.Intro02, 20);
    }

    /// <summary>
    /// Empties the field first, since typing would add to any text in it, and taps it to give it
    /// the focus. It returns right after the confirmation, so the caller has to wait for the
    /// outcome.
    /// </summary>
    private static void TypeName(Journey game, string name)
    {
        var field = game.WaitForObject("CreateUserPopup/Nickname").Get<TextInput>()!;
        field.text = "";
        game.Tap(field);
        game.Type(name);
        game.Tap("CreateUserPopup/ConfirmButton");
    }

    /// <summary>Taps beside the guide's box, where no control lies, until the goal is met.</summary>
    private static void TapUntil(Journey game, Func<bool> goal)
    {
        // The goal gets up to half a second before each tap, so nothing is tapped once it is met.
        // After 60 taps, some 30 seconds, the loop gives up. The goal is then checked once more,
        // so it must stay true after it has been reached.
        for (int tap = 0; tap < 60 && !game.TryWaitUntil(goal, 0.5f); tap++)
            game.TapAt(new Vector2(100, 400));
        Assert.True(goal());
    }

    private static AudioSource Music => BGMPlayer.instance.Get<AudioSource>()!;

    /// <summary>
    /// Guests skip the intro unless the option is turned off, and that has to happen before the
    /// launch. The tap agrees to the download, and the method returns as the first film's scene
    /// opens, so later waits count from there.
    /// </summary>
    private static void StartAsNewGuest(Journey game)
    {
        game.ServerSetup = options => options with { GuestsSkipIntro = false };
        game.LaunchAsGuest();
        game.Tap("SubmitButton");
        game.WaitForScene(SceneNames.Intro);
    }

    /// <summary>A caption stands on the band along the screen's foot, clear of the film's subjects in the middle.</summary>
    private static void AssertBelowTheFilm(Journey game, string text) =>
        // Screen points count upwards from the bottom edge.
        Assert.InRange(CaptionHeight(game, text), 0, Screen.Size.Y * 0.25f);

    /// <summary>The dragon film's captions stand over its sky, clear of the heroes walking along the foot.</summary>
    private static void AssertAboveTheFilm(Journey game, string text) =>
        Assert.InRange(CaptionHeight(game, text), Screen.Size.Y * 0.75f, Screen.Size.Y);

    /// <summary>
    /// Gives the screen height of the label's own point, not of its edges. On a screen 1000 high, a
    /// caption below the film lies from 0 to 250 and one above it from 750 to 1000. Single fails if
    /// no label, or more than one, has the text.
    /// </summary>
    private static float CaptionHeight(Journey game, string text) =>
        game.ScreenPoint(SceneObject.FindAll<Label>().Single(label => label.Text == text).Owner).Y;

    /// <summary>
    /// Captions are numbered from 1 through the texts of the first film, the dragon film and the
    /// village film laid end to end. The journeys look for 1 and 3 in the first, 5 in the second
    /// and 6 in the third, so a caption added to an earlier film moves the later numbers.
    /// </summary>
    private static string Caption(int id) =>
        GameDB
            .instance.GetIntroDesc(SceneNames.Intro)!
            .Concat(GameDB.instance.GetIntroDesc(IntroManager.IntroDragonScene)!)
            .Concat(GameDB.instance.GetIntroDesc(SceneNames.Intro02)!)
            .ElementAt(id - 1)
            .text;
}

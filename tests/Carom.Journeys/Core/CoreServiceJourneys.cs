/*
 * Checks the client's common services: preferences, texts, clock, managers, sound, word filter,
 * input lock and small scene helpers. The tests run their bodies through Journey.Run, which
 * supplies the game that they open screens on and step forward. Given a list of bodies, it plays
 * them as successive starts, and what the first one saved is there for the second. The services
 * are reached through statics, so the order of calls inside a body matters: a screen is opened,
 * and content loaded where texts or tables are read, before the service is asked.
 */
using static Carom.Journeys.StandInScreens;

namespace Carom.Journeys;

public sealed class CoreServiceJourneys
{
    [Fact]
    public void PreferencesAndTheLanguageSurviveARestart() =>
        Journey.Run([
            game =>
            {
                game.Prepare();
                // The store is given a value that does not parse, under the wrapper's own key.
                // Reading the language must then fall back to the device's, and the writes below
                // must still take.
                DevicePrefs.SetString(PlayerPrefsWrapper.GetName(), "[not an object");
                Assert.Equal(CommonTools.GetSystemLanguage().ToString(), CommonTools.Language);
                PlayerPrefsWrapper.SetInt("AgreeProvision", 1);
                PlayerPrefsWrapper.SetFloat("Config_musicVol", 0.3f);
                CommonTools.Language = Chosen.Language;
                // The next start reads what was saved, so the save comes last, after all three
                // values are set.
                PlayerPrefsWrapper.Save();
            },
            game =>
            {
                Open(game, "Init");
                Assert.Equal(
                    (0.3f, Chosen.Language),
                    (PlayerPrefsWrapper.GetFloat("Config_musicVol"), CommonTools.Language)
                );
                // The stand-in title takes the kept language before it shows anything, as the title does.
                CommonTools.MessageBox("");
                game.WaitForText(Chosen.Ok);

                LoadContent(game);
                Assert.True(Localization.instance.LoadAssetStringTable());
                // A key that the table lacks comes back as itself.
                Assert.Equal(
                    (Chosen.Fire, "NO_SUCH_KEY"),
                    (Localization.Localize("PROPERTY_FIRE"), Localization.Localize("NO_SUCH_KEY"))
                );
                // The same key stands twice, first with a Mobile suffix. The suffixed text wins
                // although the plain one follows it, and PROPERTY_WATER, which this asset lacks,
                // keeps its earlier text: a load adds to the table and does not replace it.
                Localization.instance.Load(
                    new TextAsset("PROPERTY_FIRE Mobile,small fire\nPROPERTY_FIRE,fire"u8.ToArray())
                );
                Assert.Equal(
                    ("small fire", Chosen.Water),
                    (Localization.Localize("PROPERTY_FIRE"), Localization.Localize("PROPERTY_WATER"))
                );

                // Deleting the preferences spares the agreement to the terms, still 1, while the
                // volume's key is gone.
                CommonTools.DeleteAllPlayerPrefs();
                Assert.Equal(
                    (1, false),
                    (PlayerPrefsWrapper.GetInt("AgreeProvision"), PlayerPrefsWrapper.HasKey("Config_musicVol"))
                );
            },
        ]);

    /// <summary>
    /// The language chosen over the device's, with a few of its texts, which the title takes at the restart.
    /// </summary>
    private static (string Language, string Ok, string Fire, string Water) Chosen =>
        CommonTools.GetSystemLanguage() == LanguageType.Korean
            ? ("English", "OK", "Fire", "Water")
            : ("Korean", "확인", "불", "물");

    /// <summary>
    /// The login is dated 3.1 seconds back, so half the round trip is 1.55 seconds, which the clock
    /// takes as 2 whole ones. 01:00 UTC is 10:00 on the server, nine hours ahead, so ServerNow
    /// reads 10:00:02 and getUTC0 01:00:02.
    /// </summary>
    [Fact]
    public void TheServerClockCountsRealTimeFromTheLoginAndAddsHalfTheRoundTrip() =>
        Journey.Run(game =>
        {
            Open(game, "Init");
            LoadContent(game);
            var ten = new DateTime(2018, 3, 20, 10, 0, 0);
            TimeTool.startLoginDate = SceneMgr.unscaledTime - 3.1f;
            TimeTool.Init(TimeTool.ConvertToDateTime("2018-03-20T01:00:00Z"));
            Assert.Equal((ten.AddSeconds(2), ten.AddHours(-9).AddSeconds(2)), (TimeTool.ServerNow, TimeTool.getUTC0));
            // A time without a date falls on the server's current day, and a date without a time
            // on its midnight.
            Assert.Equal(ten.Date.AddHours(7.5), TimeTool.DateTimeParse("07:30:00"));
            Assert.Equal(ten.Date, TimeTool.DateTimeParse("2018-03-20"));
            // 3909 seconds are 1 hour, 5 minutes and 9 seconds. Hours are padded to two places
            // with a space and left blank when there are none, 360000 seconds run to three digits,
            // and a moment already past reads as zero.
            Assert.Equal(
                [" 1:05:09", "    4:07", "100:00:00", "00:00:00"],
                ((int[])[3909, 247, 360000, -1]).Select(seconds =>
                    CommonTools.RemainTimeString(TimeTool.ServerNow.AddSeconds(seconds))
                )
            );

            // Game time stands still for these ten seconds, yet the server's clock must move: 2 +
            // 10 = 12. The failed reply that follows must leave it as it is, and the tolerance
            // allows for the length of a step.
            Time.Scale = 0;
            game.Wait(10);
            TimeTool.OnResultGetServerTime([], "lost");
            Assert.Equal(ten.AddSeconds(12), TimeTool.ServerNow, TimeSpan.FromSeconds(0.1));
        });

    /// <summary>
    /// Passing time in a journey returns with the client's clock on the server's, so that what follows reads the new
    /// time: a day, as most journeys pass, and a few seconds over a deadline.
    /// </summary>
    [Fact]
    public void PassingTimeReturnsWithTheClientsClockOnTheServers() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            foreach (var span in (TimeSpan[])[TimeSpan.FromDays(1), TimeSpan.FromSeconds(10)])
            {
                game.PassTime(span);
                // The journey's clock runs in UTC, so the server's timezone is added before the
                // two are compared.
                var server = game.Clock.GetUtcNow().UtcDateTime.AddHours(TimeTool.serverTimezone);
                Assert.Equal(server, TimeTool.ServerNow, TimeSpan.FromSeconds(1));
                Assert.True(NetworkManager.instance.IsIdle);
            }
        });

    /// <summary>
    /// An instance standing in the scene is used before one is made. The made one carries the "@"
    /// name, which shows that the placed one did not outlive its scene, and it stays the same
    /// object through the next scene change. Destroy lets another be made, but after a shutdown the
    /// property gives null.
    /// </summary>
    [Fact]
    public void AManagerIsFoundOrMadeOnceAndNeverAfterQuitting() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu", "Friend");
            var placed = new SceneObject("Placed").Add<RunTimePatchManager>();
            Assert.Same(placed, RunTimePatchManager.instance);
            Go(game, "Friend");

            var made = RunTimePatchManager.instance;
            Go(game, "MainMenu");
            Assert.Equal(("@RunTimePatchManager", made), (made.Name, RunTimePatchManager.instance));
            RunTimePatchManager.Destroy();
            Assert.NotSame(made, RunTimePatchManager.instance);
            App.Shutdown();
            Assert.Null(RunTimePatchManager.instance);
        });

    [Fact]
    public void ARepeatedSoundIsRefusedForATenthOfASecondOfSteps() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu");
            var sounds = SoundManager.instance;
            sounds.Play("CLICK");
            sounds.Play("NO_SUCH_SOUND");
            // A name with no sound behind it leaves no mark when played, so it still counts as
            // new.
            Assert.Equal((false, true), (sounds.IsNewSoundRef("CLICK"), sounds.IsNewSoundRef("NO_SUCH_SOUND")));
            game.Step(6);
            // After six steps the name is still refused, and one step later it is free. Asking
            // does not start the wait again, or this question would put off the answer below.
            Assert.False(sounds.IsNewSoundRef("CLICK"));
            game.Step();
            Assert.True(sounds.IsNewSoundRef("CLICK"));
        });

    [Fact]
    public void TheWordFilterRefusesListedWordsSymbolsAndWhatTheFontLacks() =>
        Journey.Run(game =>
        {
            Open(game, "Init");
            LoadContent(game);
            // Both filters return true for text that may stand, so Where keeps the accepted lines.
            var filter = new CurseFilter(Font.Regular);
            var word = GameDB.instance.GetCurseWordChatList()[0];
            var spaced = string.Join(' ', word.ToCharArray());
            // English lets a chat line's spaces stand; other languages squeeze them out before the search.
            CommonTools.Language = "English";

            // One name passes. The others fail on a listed word whatever its case, a symbol, a
            // character the font lacks, and having no text at all.
            Assert.Equal(["Wren"], ((string[])["Wren", "the ADMIN", "Wren_2", "Wren😀", ""]).Where(filter.FilterCurse));
            // Chat is looser than names: the hyphen and the exclamation mark pass, but the listed
            // word is found inside a longer line.
            Assert.Equal(
                ["well-played!", spaced],
                ((string[])["well-played!", spaced, $"a {word}"]).Where(filter.FilterCurseChat)
            );
            CommonTools.Language = "Korean";
            Assert.False(filter.FilterCurseChat(spaced));
        });

    [Fact]
    public void OnlyWebAddressesReachTheSystemsOpener() =>
        Journey.Run(_ =>
        {
            // The empty text, the path, the file address and the program name must be dropped
            // without an exception, as the loop has to reach the web address at its end.
            foreach (
                var address in (string[])["", "/bin/sh", "file:///etc/passwd", "calc.exe", "https://example.com/faq"]
            )
                CommonTools.ShowWebViewPopup(address);
            Assert.Equal([new Uri("https://example.com/faq")], ((HeadlessHost)App.Host).OpenedAddresses);
        });

    /// <summary>
    /// Locks replace each other and do not nest. The first unlock leaves the manual lock standing;
    /// the ordinary lock then takes its place, so a single unlock frees the screen.
    /// </summary>
    [Fact]
    public void AManualLockOutlastsOrdinaryUnlocksUntilAnotherLockReplacesIt() =>
        Journey.Run(game =>
        {
            Open(game, "Friend");
            CommonTools.LockInputForUI(manualLock: true);
            CommonTools.UnlockInputForUI();
            Assert.False(game.CanTap("Back"));
            CommonTools.LockInputForUI();
            CommonTools.UnlockInputForUI();
            Assert.True(game.CanTap("Back"));
        });

    [Fact]
    public void BringToFrontNeedsSomethingToPass() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu");
            var window = new SceneObject("Window", CommonTools.UiCamera!.Transform);
            // With nothing else to pass, the window stays at depth 0 and the offset is not
            // applied. Once a box is up, the window goes 10 units beyond the box's own depth.
            Assert.Equal(0, CommonTools.BringToFront(window, -10).Transform.LocalPosition.Z);
            var box = CommonTools.MessageBox("");
            Assert.Equal(
                box.Transform.LocalPosition.Z - 10,
                CommonTools.BringToFront(window, -10).Transform.LocalPosition.Z,
                0.01f
            );
        });

    [Fact]
    public void ASweepShrinksOutOfAnOverlapAndGivesUpAtRadiusZero() =>
        Journey.Run(_ =>
        {
            // The wall is 2 wide around x = 10, so its near face is at x = 9, where the touch is
            // expected.
            var wall = new SceneObject("Wall").Add<BoxCollider>(box => box.Size = new(2, 10, 10));
            wall.Transform.Position = new(10, 0, 0);
            bool Sweep(float fromX, out Hit hit, Transform? skipped = null) =>
                CommonTools.SphereCastFirst(
                    new(fromX, 0, 0),
                    1,
                    Vector3.UnitX,
                    out hit,
                    100,
                    Layers.Everything,
                    skipped
                );

            // From 8.55 a sphere of radius 1 reaches 9.55 and starts inside the wall. It has to
            // shrink below 0.45 before the sweep can meet the face.
            Assert.True(Sweep(8.55f, out var touch));
            Assert.Equal(9, touch.Point.X, 0.01f);
            Assert.False(Sweep(0, out var none, wall.Transform));
            // This start is the wall's centre, where no radius gets clear, so the sweep reports a
            // miss and leaves the hit at its default.
            Assert.False(Sweep(10, out none));
            Assert.Equal(default, none);
        });

    [Fact]
    public void AControllerHandsItsStateToACopyAndToItsReplacement() =>
        Journey.Run(_ =>
        {
            var original = new SceneObject("Original").Add<SoundPlayerByName>(player =>
                (player.soundname, player.delay) = ("CLICK", 5)
            );
            var copy = CommonTools.CopyComponent(new SceneObject("Copy").Add<SoundPlayerByName>(), original)!;
            // The fields are copied, but the component stays on its own object, hence the name
            // "Copy".
            Assert.Equal(("Copy", "CLICK", 5f), (copy.Name, copy.soundname, copy.delay));

            var replacement = CommonTools.CopyController<SoundPlayerByName, AnimationSound>(copy.Owner);
            // The variable still holds the old component, so this comparison is true because a
            // destroyed one equals null.
            Assert.True(copy == null && replacement.soundname == "CLICK");
        });
}

/*
 * Plays the game from its launch through the agreements, the sign-in and the download, and checks
 * what the player sees and what the client's UserDB holds. Journey.Run takes one step, or a list
 * of steps that are successive starts of the same game. What one start leaves for the next travels
 * in game.Notes or in the account itself. Where client and server must agree, a test reaches the
 * server through game.OnServer and compares both sides.
 */
using Carom.Server.Players;
using Carom.Server.Realtime;

namespace Carom.Journeys.Startup;

public sealed class LaunchJourneys
{
    [Fact]
    public void TheFirstLaunchAsksAndDownloadsAndTheSecondDoesNot() =>
        Journey.Run([
            game =>
            {
                game.Launch();
                game.Wait(0.8f);
                game.Screenshot("startup-splash");

                game.Tap("PersonalInfo/Agree");
                game.WaitForTapSparkles();
                game.Screenshot("startup-terms");
                // Each link's underline runs the width of its words, in either language: counted in letters half as
                // wide as they are high, it stopped halfway under the Korean ones.
                foreach (var item in (string[])["PersonalInfo", "Terms"])
                {
                    // The link's own transform is the common frame, so the edges of the words and
                    // of the line can be compared directly.
                    var link = SceneObject.Find($"{item}/Link")!.Transform;
                    var words = WidgetBounds.Relative(link, link.Find("Label")!);
                    var line = WidgetBounds.Relative(link, link.Find("Underline/Line")!);
                    // Both ends must lie within 2 units: for words from 0 to 120, a line from 1 to
                    // 119 passes and one that ends at 60 fails.
                    Assert.True(
                        Math.Abs(line.Min.X - words.Min.X) < 2 && Math.Abs(line.Max.X - words.Max.X) < 2,
                        $"{item}: the underline runs {line.Min.X:0.#} to {line.Max.X:0.#}, "
                            + $"the words {words.Min.X:0.#} to {words.Max.X:0.#}"
                    );
                }
                // Only the first document is agreed to here, so OkButton must bring up
                // AGREEMENT_POPUP; the second tap, after Terms, goes on.
                game.Tap("OkButton");
                game.Answer("AGREEMENT_POPUP");
                game.Tap("Terms/Agree");
                game.Tap("OkButton");

                // The failed sign-in must leave the title usable, since the guest sign-in below
                // starts from it.
                game.Tap("GooglePlayButton");
                game.Answer("LOGINERROR_GOOGLEPLAY_LOGIN_FAIL");
                game.Wait(3);
                game.Screenshot("startup-title");
                Assert.Equal("TITLE_BGM", BGMPlayer.instance.Get<AudioSource>()!.Clip!.Name);
                game.Tap("GuestButton");

                game.WaitForText(Downloads.Notice);
                game.Wait(0.5f);
                game.Screenshot("startup-download-notice");
                game.Tap("SubmitButton");
                // Waits for a figure strictly between the ends, such as "37 %", so that the
                // picture shows a download under way.
                game.WaitUntil(() =>
                    game.Texts()
                        .Any(text => text.EndsWith(" %", StringComparison.Ordinal) && text is not ("0 %" or "100 %"))
                );
                game.Screenshot("startup-progress");
                game.FinishLogin();

                // Compared as a sequence, so the order of the three heroes in team 0 counts too.
                Assert.Equal(
                    [5010, 1220, 1430],
                    UserDB.instance.GetSlotCharacters(0)!.Select(hero => hero.characterID)
                );
                // Kept for the second start, which must come back to this same account.
                game.Notes["gsn"] = UserDB.instance.gsn;
            },
            game =>
            {
                game.Launch();
                // The title's motto reads in the player's language as soon as it shows, before the title takes the
                // language: it stood in English for two seconds on a Korean device.
                game.WaitUntil(() => SceneObject.Find("Motto") is { ActiveInHierarchy: true });
                Assert.Equal(DeviceWords.Of("TITLE_MOTTO"), game.TextOf("Motto"));
                game.WaitForText(DeviceWords.Of("TRYTO_LOGIN"));
                game.Screenshot("startup-signing-in");
                // Any of the three outcomes ends the wait, so a start that asks again fails at the
                // assertion below with its message instead of running out of time.
                game.WaitUntil(
                    () => UserDB.instance.gsn > 0 || game.Shows(Downloads.Notice) || game.CanTap("PersonalInfo/Agree"),
                    60
                );
                Assert.True(UserDB.instance.gsn > 0, "The second launch asked again.");
                game.FinishLogin();
                // An equal number shows that the guest's account was found again and no new one
                // was made.
                Assert.Equal(game.Notes["gsn"], UserDB.instance.gsn);
            },
        ]);

    /// <summary>Where the system had no browser, a tap on a document's link did nothing that a player could see.</summary>
    [Fact]
    public void ADocumentThatNoBrowserOpensShowsItsAddressToCopy() =>
        Journey.Run(game =>
        {
            ((HeadlessHost)App.Host).HasBrowser = false;
            game.Launch();
            // The two turns take the two answers: cancelling must copy nothing, submitting must
            // copy the address. Submitting comes last because the notice awaited after the loop
            // follows from it.
            foreach (
                var (item, page, answer) in (ReadOnlySpan<(string, string, string)>)
                    [("Terms", "terms", "CancelButton"), ("PersonalInfo", "privacy", "SubmitButton")]
            )
            {
                // Emptied in each turn, so that the clipboard shows only what this turn's answer
                // did.
                App.Clipboard = "";
                game.Tap($"{item}/Link");
                var address = $"{LaunchEnv.profile.webUrl}/api/mobile/global/{page}";
                game.WaitForText(Localization.LocalizeFormat("AGREEMENT_NO_BROWSER", address));
                game.Wait(0.5f);
                game.Screenshot($"startup-terms-no-browser-{page}");
                // The box is picked by the address at the end of its text, and Single fails if two
                // boxes show the same one.
                var box = SceneObject
                    .FindAll<UIPopup>()
                    .Single(box => box.mainText.EndsWith(address, StringComparison.Ordinal));
                game.Tap(box.messageBox.Transform.Find(answer)!.Owner);
                // Terms is cancelled and expects an empty clipboard; PersonalInfo is submitted and
                // expects the address that ends in "privacy".
                Assert.Equal(answer == "SubmitButton" ? address : "", App.Clipboard);
            }
            game.WaitForText(Localization.Localize("AGREEMENT_ADDRESS_COPIED"));
            game.Wait(0.5f);
            game.Screenshot("startup-terms-address-copied");
            game.Answer("AGREEMENT_ADDRESS_COPIED");
            Assert.Empty(((HeadlessHost)App.Host).OpenedAddresses);
            game.Tap("Terms/Agree");
            game.Tap("PersonalInfo/Agree");
            game.Tap("OkButton");
            game.WaitUntil(() => game.CanTap("GuestButton"));
        });

    /// <summary>
    /// Only the first start fills the account. The second logs in without a setup and must pass the
    /// same check, so its values can come only from what was saved.
    /// </summary>
    [Fact]
    public void TheLoginMirrorsTheSaveAlsoAfterARestart() =>
        Journey.Run([
            game =>
            {
                // AssertMirrored repeats these numbers as literals, so a change here needs the
                // same change there.
                game.LogIn(account =>
                {
                    account.SetLevel(12);
                    account.ClearStagesThrough(1103, grade: 1);
                    account.Give(GiftType.HONOR_POINT, 77);
                    account.Give(GiftType.ITEM, 30001, 9);
                    var hero = account.GiveHero(2595, level: 41, strength: 13);
                    // The wearer is named by the serial of the owned hero, not by the character's
                    // number 2595.
                    account.Give(GiftType.WEAPON, 1002).Weapons[0].Wearer = hero.Serial;
                    foreach (var rune in (int[])[11, 12, 23])
                        account.Give(GiftType.RUNE, rune).Runes[0].Wearer = hero.Serial;
                    // The new hero goes first in team 8, ahead of the heroes of team 0, and
                    // AssertMirrored reads it back at index 0.
                    account.Player.Teams.Arrange(8, [hero, .. account.Player.Team(0)]);
                    account.Player.Teams.Chosen[ActiveUnitSceneInfo.ACTIVE_UNIT_ARENA] = 8;
                });
                AssertMirrored(game);
            },
            game =>
            {
                game.LogIn();
                AssertMirrored(game);
            },
        ]);

    /// <summary>
    /// Two requests meet the ended session, yet the player must see a single box, and answering it
    /// must lead back into the same account.
    /// </summary>
    [Fact]
    public void AnExpiredSessionShowsOneBoxThatRelaunches() =>
        Journey.Run(game =>
        {
            game.LogIn();
            // Held in locals because the relaunch puts another UserDB in place of this one.
            var (before, gsn) = (UserDB.instance, UserDB.instance.gsn);
            game.OnServer(account => account.Context.Sessions.End(gsn));

            // Both requests start before the test waits for anything, so the second does not
            // depend on the first one's box being answered.
            before.StartRoutine(NetworkManager.instance.RequestGetUserInfo(null));
            before.StartRoutine(NetworkManager.instance.RequestGetTutorial(gsn, null));
            // The boxes are counted only once both requests are over; earlier, a second box could
            // still be to come.
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            Assert.Single(SceneObject.FindAll<UIPopup>());
            game.Answer("GAMEERR_009");

            // The local is not assigned again, so this turns true through the type's own equality,
            // once the old UserDB is gone.
            game.WaitUntil(() => before == null);
            game.FinishLogin();
            Assert.Equal((gsn, 3), (UserDB.instance.gsn, UserDB.instance.userOwnedCharacterCount));
        });

    [Fact]
    public void ChatConnectsAfterTheLoginAndComesBackWhenItsSocketDies() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForThreads(IsOnChat);
            var first = Connection();

            game.Server.World.Hub.DisconnectAll();
            // Being connected is not enough: the hub must hold another object than the first, so a
            // dead connection still listed does not pass.
            game.WaitForThreads(() => Connection() is { } second && second != first, seconds: 20);

            bool IsOnChat() => Connection() is not null;
            // Looks the connection up anew at each call. As the type is object, the comparison
            // above is by reference.
            object? Connection() => game.Server.World.Hub.Find(UserDB.instance.gsn, ChannelKind.Chat);
        });

    /// <summary>
    /// Checks the client twice: against the numbers that the first start set, and then against the
    /// server's own player, which also covers what has no literal here.
    /// </summary>
    private static void AssertMirrored(Journey game)
    {
        var user = UserDB.instance;
        // The arena's chosen team is looked up by name and gives 8, whose first hero is the one
        // that was given.
        var hero = user.GetSlotCharacters(user.activeUnit[nameof(ActiveUnitSceneInfo.ACTIVE_UNIT_ARENA)])![0];
        Assert.Equal(
            (12, 5000, 300, 77, 9),
            (user.level, user.silver, user.crystal, user.honor, user.GetItemCount(30001))
        );
        Assert.Equal((2595, 41, 13), (hero.characterID, hero.level, hero.strengthGrade));
        Assert.Equal(1002, hero.weaponSlot.GetEquipWeaponData(WeaponSlotType.Attack)!.id);
        Assert.Equal([11, 12, 23], user.userRuneDB.GetEquippedRune(hero).Select(rune => rune.runeId));
        // Clearing through 1103 must list the two stages before it as well, each with grade 1.
        Assert.Equal(
            [(1101, 1), (1102, 1), (1103, 1)],
            user.GetAllUserPvECompletionInfos().Select(stage => (stage.baseId, stage.grade))
        );
        game.OnServer(account =>
        {
            // The teams are laid end to end, so a hero in the wrong place fails as surely as a
            // missing one.
            Assert.Equal(account.Player.Teams.Slots.SelectMany(team => team), user.GetAllCharacterSlotInfo());
            Assert.Equal(account.Player.Profile.TeamPower, CharacterHelper.GetMyTeamAndSkillPower(8));
        });
    }
}

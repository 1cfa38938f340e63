/*
 * Plays the account's life through the real screens: moving it to another device, deleting it,
 * linking a social sign-in, and creating it with a password. Each test starts its own journey,
 * taps through the popups and then compares the player number in UserDB, which tells whether the
 * same account or a new one is signed in. The tests share no state; only the two stages of the
 * transfer test pass values on, through the journey's Notes. Steps that replace the signed-in user
 * go through Relaunch, so that later checks read the new UserDB and not the old one.
 */
using Carom.Desktop;
using Carom.Server.Players;

namespace Carom.Journeys.Startup;

public sealed class AccountJourneys
{
    [Fact]
    public void AnAccountMovesToAFreshDeviceByIdAndPassword() =>
        Journey.Run([
            game =>
            {
                // Level 7 marks this account: a new guest of the same device would not be told
                // apart by its number alone at the end.
                game.LogIn(account => account.SetLevel(7));
                Setting.Open();
                game.Tap("SetPasswordButton");
                // Three letters are refused for length, which shows the check runs before the
                // six-letter password below is accepted.
                Fill(game, "AccountPasswordPopupUI(Clone)/Password", "abc");
                game.Tap("ChangeButton");
                game.Answer("CONFIG_PASSWORD_LENGTH_ERROR");
                Fill(game, "AccountPasswordPopupUI(Clone)/Password", "sesame");
                game.WaitForTapSparkles();
                game.Screenshot("account-password");
                game.Tap("ChangeButton");
                game.Answer("CHANGE_PASSWORD");

                Assert.True(UserDB.instance.newGift);
                (game.Notes["id"], game.Notes["gsn"]) = (UserDB.instance.uuid!, UserDB.instance.gsn);
            },
            game =>
            {
                // Only files directly in the folder are deleted; subfolders stay. This comes
                // before the login, which must not find the first stage's files.
                Array.ForEach(Directory.GetFiles(game.DataFolder), File.Delete);
                AsAnotherDevice(game);
                game.LogIn();
                // Without a different account here, the final comparison would pass even if the
                // transfer did nothing.
                Assert.NotEqual(game.Notes["gsn"], UserDB.instance.gsn);

                LoginManager.instance.DoAccountSuccession();
                Fill(game, "AccountSuccessionPopupUI(Clone)/Id", (string)game.Notes["id"]);
                // Three different wrong passwords, each answered with the same error, use up the
                // tries that are free of a wait. The screenshot and frame check run on the first
                // one only.
                foreach (var guess in (string[])["barley", "oats", "rye"])
                {
                    Fill(game, "AccountSuccessionPopupUI(Clone)/Password", guess);
                    if (guess == "barley")
                    {
                        game.WaitForTapSparkles();
                        game.Screenshot("account-transfer");
                        Frames.UnderTheTopBar(SceneObject.FindFirst<AccountSuccessionPopupUI>()!);
                    }
                    game.Tap("TransferButton");
                    game.Answer("GAMEERR_90024");
                }

                // After three wrong passwords the next must wait, even the right one.
                Fill(game, "AccountSuccessionPopupUI(Clone)/Password", "sesame");
                game.Tap("TransferButton");
                game.WaitForText(Localization.Localize("GAMEERR_90026"));
                game.Wait(0.5f);
                game.Screenshot("account-transfer-wait");
                // The wait notice stands over the transfer box: the box's Transfer button shows whole below the
                // notice's foot, not cut through its word.
                var (box, wait) = (SceneObject.FindFirst<AccountSuccessionPopupUI>()!, game.WaitFor<UIPopup>());
                // Single also fails the test if the box holds no such button or more than one.
                var button = box.GetAllInChildren<Transform>().Single(part => part.Owner.Name == "TransferButton");
                var (words, notice) = (
                    WidgetBounds.Relative(box.Transform, button),
                    WidgetBounds.Relative(box.Transform, [wait.messageBox.spriteFrame])
                );
                Assert.True(
                    Inspection.Apart(words, notice),
                    $"the Transfer button spans {words.Min.Y:0} to {words.Max.Y:0}; the notice ends at {notice.Min.Y:0}"
                );
                game.Answer("GAMEERR_90026");
                // Moving the game's clock two seconds ends the wait without spending real time.
                // The field still holds the right password, so tapping the button is enough.
                game.Clock.Advance(TimeSpan.FromSeconds(2));
                game.Tap("TransferButton");
                Relaunch(game, "ACCOUNT_TRANSFER_COMPLETE");

                Assert.Equal((game.Notes["gsn"], 7), (UserDB.instance.gsn, UserDB.instance.level));
                // The client must not keep the typed password in readable form, and the password
                // popup below must open empty.
                Assert.DoesNotContain("sesame", UserDB.instance.password);
                Assert.Equal("", AccountPasswordPopupUI.Show().GetInChildren<TextInput>()!.text);
            },
        ]);

    [Fact]
    public void DeletingTakesTheExactNicknameAndStartsOverFromTheTerms() =>
        Journey.Run(game =>
        {
            game.LogIn();
            var (gsn, nick) = (UserDB.instance.gsn, UserDB.instance.nick);
            Setting.Open();
            game.Tap("ResetButton");
            game.Answer("CONFIG_ACCOUNT_INITIALIZATION_WARNING");

            // The lower-cased name differs from the real one only if the nickname has a capital
            // letter, which this refusal relies on.
            Fill(game, "AccountDeletionPopup(Clone)/Nickname", nick.ToLowerInvariant());
            game.WaitForTapSparkles();
            game.Screenshot("account-deletion");
            game.Tap("ConfirmButton");
            game.Answer("ACCOUNT_DELETION_NICK_NOT_MATCH");
            Fill(game, "AccountDeletionPopup(Clone)/Nickname", nick);
            game.Tap("ConfirmButton");
            game.WaitFor<RelaunchScene>();
            game.Step();
            game.Screenshot("startup-relaunch");

            foreach (
                var control in (string[])
                    ["PersonalInfo/Agree", "Terms/Agree", "OkButton", "RepairButton", "SubmitButton"]
            )
                game.Tap(control);
            game.WaitForText(Downloads.Notice);
            game.FinishLogin();
            Assert.NotEqual(gsn, UserDB.instance.gsn);
            // A new number on the client alone would not prove the deletion; the old player must
            // also be gone from the server's store.
            game.OnServer(account => Assert.Null(account.Context.Store.FindPlayer(gsn)));
        });

    [Fact]
    public void ASocialSignInThatHasAnAccountOffersToLoadIt() =>
        Journey.Run(game =>
        {
            game.LogIn(account => account.Give(GiftType.CRYSTAL, 12_000));
            var linked = UserDB.instance.gsn;
            // The provider answers with the same id each time, so the second sign-in below meets
            // the account linked by the first.
            NativePlugIn.Facebook.Install(new SignedInProvider());
            bool? outcome = null;
            LoginManager.instance.LoginSNSFromSetting(LoginManager.SNSType.Facebook, succeeded => outcome = succeeded);
            game.WaitUntil(() => outcome == true);

            LoginManager.instance.LogoutSNS();
            foreach (var control in (string[])["PersonalInfo/Agree", "Terms/Agree", "OkButton", "GuestButton"])
                game.Tap(control);
            game.FinishLogin();
            Assert.NotEqual(linked, UserDB.instance.gsn);

            // The outcome still holds true from the first link, so the false expected at the end
            // proves that this second callback ran.
            LoginManager.instance.LoginSNSFromSetting(LoginManager.SNSType.Facebook, succeeded => outcome = succeeded);
            // This is 300 above the 12,000 given to the linked account, so it ties the offer to
            // that account and not to the new guest, who was given nothing.
            game.WaitForText("12,300");
            game.Wait(0.5f);
            game.Screenshot("account-select");
            game.Tap("LoadButton");
            game.Answer("SELECT_ACCOUNT_WARNING");
            Relaunch(game, "SELECT_ACCOUNT_COMPLETE");
            Assert.Equal((false, linked), (outcome, UserDB.instance.gsn));
        });

    [Fact]
    public void CreationChecksThePasswordFirstAndGoesOnWhenSavingItFails() =>
        Journey.Run(game =>
        {
            game.ServerSetup = options => options with { GuestsSkipIntro = false };
            // Refusing this one request lets the account itself be created while saving its
            // password fails.
            Sabotage.Refuse(game, "setPassword");
            game.LaunchAsGuest();
            // Both intro scenes are replaced by a bare screen with a night sky, so the test can
            // reach them by name without playing their content.
            foreach (var scene in (string[])[SceneNames.Intro, SceneNames.Intro02])
                Catalog.Set(new SceneLayout(scene, () => [ScreenRoot(NightSky()).Build()]));
            game.Tap("SubmitButton");
            game.WaitForScene(SceneNames.Intro);

            GameDB.instance.EditBalanceSetting("date_transfer_set_password_register", "1");
            SceneMgr.instance.LoadLevel(SceneNames.CreateUser);
            // The name is 13 characters long and the password is valid, so only the name can be
            // the cause of the refusal.
            Try("ThirteenChars", "sesame");
            game.Answer("CREATEUSER_NAME_SIZE");
            Try("Admin", "sesame");
            game.Answer("CREATEUSER_PROHIBITED_WORD");
            Try("Robin", "abc");
            // This message carries the limits 4 and 10, so it is matched as formatted text and its
            // button is tapped separately.
            game.WaitForText(Localization.LocalizeFormat("CREATEUSER_PASSWORD_SIZE", 4, 10));
            game.Tap("SubmitButton");
            // Zero means that no account exists yet: a short password stops creation before the
            // name is registered.
            Assert.Equal(0, UserDB.instance.gsn);

            Try("Robin", "sesame");
            // The failed save is reported, yet the game moves on and the server has the player
            // under the chosen name.
            game.Answer("CREATEUSER_PASSWORD_FAILED");
            game.WaitForScene(SceneNames.Intro02);
            game.OnServer(account => Assert.Equal("Robin", account.Player.Profile.Name));

            void Try(string name, string password)
            {
                Fill(game, "CreateUserPWPopup/Nickname", name);
                Fill(game, "CreateUserPWPopup/Password", password);
                game.WaitForTapSparkles();
                game.Screenshot("account-create");
                game.Tap("ConfirmButton");
            }
        });

    /// <summary>
    /// Answers the box that restarts the game and signs in again. The old UserDB is taken before
    /// the answer; the local never changes, so it equals null only once that object is destroyed.
    /// Without this wait, the login and the caller's checks could still meet the old user.
    /// </summary>
    private static void Relaunch(Journey game, string boxKey)
    {
        var earlier = UserDB.instance;
        game.Answer(boxKey);
        game.WaitUntil(() => earlier == null);
        game.FinishLogin();
    }

    /// <summary>
    /// Gives the device a guest of its own. The save shares the data folder and would bring the old guest back,
    /// as it does for a player whose platform record was lost.
    /// </summary>
    private static void AsAnotherDevice(Journey game)
    {
        game.Prepare();
        var record = ((PlatformStandIn)NativePlugIn.Facade.Implementation!).Record;
        // A new token makes the next login sign up as a different guest, so it must be saved
        // before LogIn.
        record.Members[PlatformRecord.GuestKey] = PlatformRecord.NewToken();
        record.Save();
    }

    private static void Fill(Journey game, string field, string text)
    {
        // Clearing first keeps an earlier attempt's text out of the new entry, as when several
        // passwords are tried in one box.
        game.WaitForObject(field).Get<TextInput>()!.text = "";
        game.Tap(field);
        game.Type(text);
    }

    private sealed class SignedInProvider : IPlugIn
    {
        public object? Invoke(string method, object?[] arguments)
        {
            // Only a call whose last argument is such a callback gets an answer, posted as a
            // message rather than called from inside Invoke. Any other call just returns true.
            if (arguments is [.., Action<JsonObject?> answer])
                PlugInMessages.Post(() => answer(new() { ["id"] = "robin" }));
            return true;
        }
    }
}

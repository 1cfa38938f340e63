/*
 * Plays the transfer bonus from the settings window, first with an ID that is refused and then
 * with one that is known. The refusal must leave nothing stored, so that the same journey can ask
 * again. The accepted request pays the crystals, stores TransferBonusKey and hides the button.
 */
namespace Carom.Journeys;

public sealed class TransferBonusJourneys
{
    private static UserDB User => UserDB.instance;

    private static void Fill(Journey game, TextInput input, string text)
    {
        // The tap puts the focus on the field, which the typing then goes to.
        game.Tap(input.Owner);
        game.Type(text);
    }

    [Fact]
    public void AKnownTransferPaysItsCrystalsOnceAndTheButtonGoes() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            Setting.Open();
            game.Wait(0.5f);
            game.Tap("BonusButton");
            var request = game.WaitFor<TransferBonusRequestPopup>();
            game.Wait(0.5f);
            Fill(game, request.name, "Wanderer1");
            Fill(game, request.uuid, "WRONG-ID");
            game.WaitForTapSparkles();
            game.Screenshot("transfer-bonus");
            game.Tap("RequestButton");
            game.Answer("GAMEERR_90655");
            // The variable keeps its reference, so this relies on the popup's own == operator,
            // which counts a destroyed one as null. Assert.Null would not see that.
            Assert.True(request == null);
            Assert.False(PlayerPrefsWrapper.HasKey(UserDB.TransferBonusKey));

            game.Tap("BonusButton");
            request = game.WaitFor<TransferBonusRequestPopup>();
            game.Wait(0.5f);
            Fill(game, request.name, "Wanderer1");
            App.Clipboard = "MOON-4821-TIDE";
            game.Tap("PasteButton");
            Assert.Equal("MOON-4821-TIDE", request.uuid.text);
            var crystals = User.crystal;
            game.Tap("RequestButton");
            var result = game.WaitFor<TransferBonusResultPopup>();
            game.Wait(0.5f);
            // The whole gain is 420, while the free line checked next shows only 300 of it.
            Assert.Equal(crystals + 420, User.crystal);
            Assert.Equal(Localization.LocalizeFormat("CONFIG_LABEL_CRYSTAL_NUMBER", 300), result.free.Text);
            game.Screenshot("transfer-bonus-result");
            game.Tap("OkButton");
            game.WaitUntil(() => result == null);
            Assert.True(PlayerPrefsWrapper.HasKey(UserDB.TransferBonusKey));
            // The open settings page shows the crystals the bonus brought, and no second bonus to ask for.
            game.Wait(0.6f);
            var page = SceneObject.FindFirst<Setting>()!.Owner;
            var total = page.GetAllInChildren<Label>().Single(label => label.Owner.Name == "Total");
            Assert.Equal(Localization.LocalizeFormat("CONFIG_LABEL_CRYSTAL_NUMBER", User.crystal), total.Text);
            // Without the inactive objects the hidden button would not be found, and Single would
            // throw.
            var bonus = page.GetAllInChildren<Transform>(includeInactive: true)
                .Single(at => at.Owner.Name == "BonusButton");
            Assert.False(bonus.Owner.ActiveSelf);
        });
}

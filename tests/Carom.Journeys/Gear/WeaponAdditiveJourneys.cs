/*
 * Plays the upgrade panel through its two kinds of outcome: an upgrade with an oil bought from the
 * picker, and one refused for want of silver or stones. The first journey is a single chain, in
 * which each step relies on the last: the oil bought is the one later chosen, and the popup of one
 * purchase must close before the next opens. Balances are noted before each purchase and compared
 * afterwards on the device, and where goods or strength are at stake the server's account is
 * checked as well.
 */
using Carom.Server.Players;
using static Carom.Journeys.WeaponSteps;

namespace Carom.Journeys;

/// <summary>The strength oils of the upgrade panel: bought on the spot from the shop, then chosen.</summary>
public sealed class WeaponAdditiveJourneys
{
    private const int Sword = 1000;
    /// <summary>
    /// Priced in silver, 4000 apiece, while FineOil is priced in honour; the two cover a purchase
    /// that succeeds and one that is refused.
    /// </summary>
    private const int Oil = 900;
    private const int FineOil = 901;

    [Fact]
    public void BuyAnOilChooseItAndUpgradeAsBefore() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                Prepare(account);
                account.Give(GiftType.WEAPON, Sword);
            });
            OpenHub(game);
            Pick(game, Sword);
            game.Tap(Hub.strengthButton);
            var upgrade = game.WaitFor<WeaponUpgradePanel>();
            game.Wait(0.5f);
            // The stone's cell shows no count of its own beside "held/needed".
            Assert.Equal("[ffff00]120[-]/1", upgrade.materialCount.Text);
            game.Screenshot("weapon-upgrade-oil-socket");

            game.Tap("Additive");
            var picker = game.WaitFor<WeaponStrengthAddPanel>();
            game.Wait(0.4f);
            Assert.Equal(Localization.LocalizeFormat("WEAPON_ADDITIVE_COUNT", 0), picker.add_1.uiCount.Text);
            // The three oils stand inside the dialog's frame, not over its rims.
            var frame = WidgetBounds.Relative(picker.Transform, picker.Transform.Find("Frame")!);
            var oils = WidgetBounds.Relative(picker.Transform, picker.add_1.Transform.Parent!);
            Assert.True(oils.Min.X > frame.Min.X && oils.Max.X < frame.Max.X, $"oils {oils}, frame {frame}");
            game.WaitForTapSparkles();
            game.Screenshot("weapon-oils");

            // None held: the cell offers its shop product, priced in that product's own currency.
            var silver = UserDB.instance.silver;
            game.Tap(picker.add_1);
            var box = game.WaitFor<UIPopup>();
            game.Wait(0.4f);
            Assert.Equal("Info_Coin_Icon", CostIcon(box));
            game.WaitForTapSparkles();
            game.Screenshot("weapon-oil-buy");
            game.Tap("SubmitButton");
            game.WaitUntil(() => UserDB.instance.GetItemCount(Oil) == 1);
            Assert.Equal(silver - 4000, UserDB.instance.silver);
            Assert.Equal(Localization.LocalizeFormat("WEAPON_ADDITIVE_COUNT", 1), picker.add_1.uiCount.Text);
            // Buying must leave the picker open, as the oil is not chosen until a later tap.
            Assert.True(picker.Owner.ActiveSelf);
            // The device's count could be right by itself; the server's bag must hold the oil too.
            game.OnServer(account => Assert.Equal(1, account.Player.Bag.Items[Oil]));
            // The purchase ends with a word of what came, as the shop's other goods do.
            var words = GameDB.instance.GetItemInfo(Oil)!.use_after_text;
            // Guards the wait below, which would otherwise look for a popup with no words.
            Assert.NotEqual("", words);
            // Searches all popups, because the purchase box may still be among them.
            game.WaitUntil(() => SceneObject.FindAll<UIPopup>().Any(box => box.mainText == words));
            game.Wait(0.4f);
            game.WaitForTapSparkles();
            game.Screenshot("weapon-oil-bought");
            game.Tap("SubmitButton");
            // With a popup left over, the wait for the honour box below could find the old one.
            game.WaitUntil(() => SceneObject.FindAll<UIPopup>().Count == 0);

            // Short of honour: the server refuses, and nothing is paid or given.
            var honor = UserDB.instance.honor;
            game.Tap(picker.add_2);
            var honorBox = game.WaitFor<UIPopup>();
            Assert.Equal("Info_HonorPoint_Icon", CostIcon(honorBox));
            game.Tap("SubmitButton");
            game.WaitForText(Localization.Localize("GAMEERR_90012"));
            game.Wait(0.4f);
            game.WaitForTapSparkles();
            game.Screenshot("weapon-oil-refused");
            Assert.Equal(honor, UserDB.instance.honor);
            Assert.Equal(0, UserDB.instance.GetItemCount(FineOil));
            // A refused purchase must also release the input lock, or the player could tap nothing
            // more.
            Assert.False(CommonTools.IsLockInputForUI());
            game.Tap("SubmitButton");

            // Held: a tap hands the oil to the upgrade panel at once.
            game.Tap(picker.add_1);
            game.WaitUntil(() => !picker.Owner.ActiveSelf);
            Assert.Equal(Oil, upgrade.chosenAdditive);
            game.Wait(0.3f);
            game.WaitForTapSparkles();
            game.Screenshot("weapon-oil-chosen");

            game.Tap(upgrade.objStrengthButton);
            game.WaitUntil(() => upgrade.uiWeaponName.Text.EndsWith("(+1)", StringComparison.Ordinal), 10);
            // The count stays at the 1 bought: this upgrade does not use up the chosen oil.
            Assert.Equal(1, UserDB.instance.GetItemCount(Oil));

            // Closed without a choice, the picker reports none.
            game.Wait(4);
            game.Tap("Additive");
            game.WaitUntil(() => picker.Owner.ActiveSelf);
            // Looked up under the picker, so that a CloseButton elsewhere on the screen is not
            // tapped instead.
            game.Tap(picker.Owner.GetAllInChildren<Transform>().First(part => part.Owner.Name == "CloseButton").Owner);
            game.WaitUntil(() => !picker.Owner.ActiveSelf);
            // It held the oil's id after the earlier choice, so 0 shows that closing does not
            // bring that choice back.
            Assert.Equal(0, upgrade.chosenAdditive);
        });

    /// <summary>
    /// Tells the currency of a price by its sprite's name; First throws if the popup has no such
    /// icon.
    /// </summary>
    private static string CostIcon(UIPopup box) =>
        box.Owner.GetAllInChildren<Sprite>().First(sprite => sprite.Owner.Name == "CostIcon").SpriteName;

    [Fact]
    public void AnUpgradeShortOfSilverOrStonesCostsNothing() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                Prepare(account);
                account.Give(GiftType.WEAPON, Sword);
                // Spends all but 100, whatever Prepare gave: from 5000 it would spend 4900. The
                // upgrade costs 400, so it falls short.
                account.Player.Wallet.Spend(Currency.Silver, account.Player.Wallet[Currency.Silver] - 100);
            });
            OpenHub(game);
            var sword = Pick(game, Sword);
            game.Tap(Hub.strengthButton);
            var upgrade = game.WaitFor<WeaponUpgradePanel>();
            game.Tap(upgrade.objStrengthButton);
            game.WaitForText(Localization.LocalizeFormat("COMMONTOOLS_MSG07", CommonTools.CostString(400)));
            game.Wait(0.4f);
            game.WaitForTapSparkles();
            game.Screenshot("weapon-upgrade-short-silver");
            game.Tap("CancelButton");
            game.WaitUntil(() => SceneObject.FindAll<UIPopup>().Count == 0);
            // Strength and silver are compared as a pair; the 100 is a long, as the silver is.
            Assert.Equal((0, 100L), (sword.strengthGrade, UserDB.instance.silver));
            Assert.False(CommonTools.IsLockInputForUI());

            // Without the stone the button stays off and the count turns red.
            UserDB.instance.RemoveItemFromInventory(Bronze, UserDB.instance.GetItemCount(Bronze));
            upgrade.UpdateMaterials();
            Assert.False(upgrade.objStrengthButton.IsEnabled);
            Assert.StartsWith("[ff717d]0[-]/", upgrade.materialCount.Text, StringComparison.Ordinal);
            // Neither the refused upgrade nor the emptied inventory may have raised the server's
            // copy of the sword.
            game.OnServer(account => Assert.Equal(0, account.Player.Armory.Get(sword.weaponSrl).Strength));
        });
}

/*
 * Plays through the boxes a player meets when slots, money or action points run out, and checks
 * the user's figures after each purchase. The journeys open most boxes by calling CommonTools
 * directly, then answer them by tapping buttons by name. The figures in UserDB are read before a
 * purchase and compared after it, and some journeys overwrite them there to bring a shortage
 * about. ShortcutStandsInTheBox and FirstLine serve single journeys, for the layout of a box and
 * for its expected words.
 */
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class ShortageJourneys
{
    private static UserDB User => UserDB.instance;

    /// <summary>
    /// Heroes and runes are paid for in silver and weapons in crystals, so State pairs each slot
    /// count with the currency that its price is taken from.
    /// </summary>
    [Theory]
    [InlineData("heroes")]
    [InlineData("runes")]
    [InlineData("weapons")]
    public void AFullInventoryGrowsForThePriceShown(string inventory) =>
        Journey.Run(
            inventory,
            (game, kind) =>
            {
                (Action<string> Open, Func<int> Price, Func<(int Slots, int Funds)> State) box = kind switch
                {
                    "heroes" => (
                        CommonTools.MessageBoxFullCharacter,
                        CommonTools._characterSlotExpnadCost,
                        () => (User.characterSlotCount, User.silver)
                    ),
                    "runes" => (
                        CommonTools.MessageBoxFullRune,
                        CommonTools._runeSlotExpnadCost,
                        () => (User.runeSlotCount, User.silver)
                    ),
                    _ => (
                        CommonTools.MessageBoxFullWeapon,
                        CommonTools._weaponSlotExpnadCost,
                        () => (User.weaponSlotCount, User.crystal)
                    ),
                };
                game.LogIn();
                // The second round starts from the grown inventory and asks for the price anew, so
                // a price that rises with the slots is still compared correctly.
                for (var round = 0; round < 2; round++)
                {
                    // Both are read before the purchase, because the last check needs the old
                    // funds and the price that was shown. From 100 slots it expects 105, and the
                    // funds less that price.
                    var (before, price) = (box.State(), box.Price());
                    // The words the game itself gives with each box, so that a Korean run pictures them in Korean.
                    box.Open(
                        kind switch
                        {
                            "heroes" => Localization.Localize("GAMEERR_601"),
                            "runes" => Localization.LocalizeFormat("OUTOF_RUNESLOT", 1),
                            _ => Localization.Localize("WEAPON_SLOT_MAX_MSG"),
                        }
                    );
                    game.Wait(0.5f);
                    game.Screenshot("full-" + kind);
                    // This has to run while the first box is up, since the next tap moves on to
                    // the price.
                    ShortcutStandsInTheBox();
                    game.Tap("ThirdButton");
                    game.WaitForText($"{price:N0}");
                    game.Wait(0.5f);
                    game.WaitForTapSparkles();
                    game.Screenshot("expand-" + kind);
                    game.Tap("SubmitButton");
                    var grown = kind switch
                    {
                        "heroes" => "INVENEXPANDUI_MSG01",
                        "runes" => "EXPANDSLOT_MSG02",
                        _ => "WEAPON_INVEN_EXPAND_MSG01",
                    };
                    game.WaitForText(Localization.LocalizeFormat(grown, before.Slots + 5));
                    game.Tap("SubmitButton");
                    Assert.Equal((before.Slots + 5, before.Funds - price), box.State());
                }
            }
        );

    /// <summary>The way to the inventory's screen stands in the box's inset, clear of the words: beside it, it was lit over the dimmed screen.</summary>
    private static void ShortcutStandsInTheBox()
    {
        // Single fails unless exactly one box shows its shortcut. A box without one gives null
        // here, which is not true, so it is passed over.
        var box = SceneObject
            .FindAll<MessageBox>()
            .Single(box => box.Transform.Find(UIPopup.ShortcutName)?.Owner.ActiveSelf == true);
        // Both bounds are taken relative to the box, which lets them be compared directly.
        var inset = WidgetBounds.Relative(box.Transform, box.spriteInnerFrame.Transform);
        var shortcut = WidgetBounds.Relative(box.Transform, box.Transform.Find(UIPopup.ShortcutName)!);
        Assert.True(
            Inspection.Within(shortcut, inset),
            $"the shortcut spans {shortcut.Min.X:0} to {shortcut.Max.X:0} in an inset of {inset.Min.X:0} to {inset.Max.X:0}"
        );
        // The offset of the words' middle plus half their printed width gives their right edge: an
        // offset of -20 and a width of 200 end at 80.
        var wordsEnd = Inspection.WordsOffMiddle(box.content) + box.content.PrintedSize.X / 2;
        Assert.True(
            wordsEnd < shortcut.Min.X,
            $"the words end at {wordsEnd:0}, past the shortcut's edge at {shortcut.Min.X:0}"
        );
    }

    [Fact]
    public void ShortagesAndLimitsSayWhatIsMissing() =>
        Journey.Run(game =>
        {
            game.LogIn();
            (User.silver, User.crystal, User.characterSlotCount, User.weaponSlotCount) = (500, 0, 112, 200);
            // Holding exactly the amount is enough: 500 silver covers 500. The first case below
            // then lacks silver, as 112 slots ask for 3,900.
            Assert.True(CommonTools.CheckMoney(MoneyType.Silver, 500));
            (Action Open, string Text)[] cases =
            [
                (
                    () => CommonTools.ExpandCharacterSlot(_ => Assert.Fail("There is no price box.")),
                    FirstLine("COMMONTOOLS_MSG07", "3,900")
                ),
                (
                    () => Assert.False(CommonTools.CheckMoney(MoneyType.Crystal, 30)),
                    FirstLine("COMMONTOOLS_MSG06", 30L)
                ),
                (() => CommonTools.ExpandWeaponSlot(_ => Assert.Fail("There is no price box.")), "200"),
                (
                    () => CommonTools.ShowMessageBoxLackVipIf(-1, "VIP_LACK_BUY_AP", "VIP_LACK_BUY_AP_MAX"),
                    Localization.Localize("VIP_LACK_BUY_AP_MAX")
                ),
            ];
            foreach (var (open, text) in cases)
            {
                open();
                game.WaitForText(text);
                game.Back();
                // The popup must be gone before the next case, or its words could be mistaken for
                // that case's.
                game.WaitUntil(() => SceneObject.FindFirst<UIPopup>() == null);
            }
        });

    [Fact]
    public void ApIsBoughtUntilTheDaysAllowanceIsUsed() =>
        Journey.Run(game =>
        {
            game.LogIn();
            var crystals = User.crystal;
            CommonTools.MessageBoxLackAP();
            game.Wait(0.5f);
            game.Screenshot("buy-ap");
            game.Tap("SubmitButton");
            game.WaitForText(Localization.Localize("NETWORKCOMMON_MSG01"));
            game.Tap("SubmitButton");
            // One purchase costs 20 crystals and counts once towards the day's allowance.
            Assert.Equal((crystals - 20, 1), (User.crystal, User.buyApCount));
            Assert.True(User.ap > 60);

            // With the count raised to what the VIP level allows, the same call must bring the VIP
            // question instead of another purchase.
            User.buyApCount = User.vipLevelInfo!.reward_buy_ap;
            CommonTools.MessageBoxLackAP();
            game.WaitForText(Localization.Localize("INQUIRE_VIP"));
        });

    [Theory]
    [InlineData("SubmitButton")]
    [InlineData("CancelButton")]
    public void APurchaseCutOffByTheServerIsRetriedOnceOrGivenUpForARelaunch(string retryAnswer) =>
        Journey.Run(
            retryAnswer,
            (game, button) =>
            {
                game.LogIn();
                var crystals = User.crystal;
                CommonTools.MessageBoxLackAP();
                // The server stops only after the box is open, so the purchase itself is what
                // fails. It is back before the answer is tapped, so that a retry or a new login
                // can reach it.
                game.StopServer();
                game.Tap("SubmitButton");
                game.WaitForObject("RetryPopup");
                game.StartServer();
                game.Tap(button);

                // This doubles as the expected count and as the factor of the price: a retry
                // expects 20 crystals less and a count of 1, giving up expects no change and 0.
                var bought = button == "SubmitButton" ? 1 : 0;
                if (bought > 0)
                    game.Answer("NETWORKCOMMON_MSG01");
                else
                {
                    // The number falls to 0 when the client drops its user; only then can the
                    // login be finished and the figures loaded again.
                    game.WaitUntil(() => User.gsn == 0);
                    game.FinishLogin();
                }
                Assert.Equal((crystals - 20 * bought, bought), (User.crystal, User.buyApCount));
                // Comparing with the saved wallet shows a charge that the client doesn't know of,
                // such as one taken twice.
                game.OnServer(saved => Assert.Equal(User.crystal, saved.Player.Wallet[Currency.Crystal]));
            }
        );

    /// <summary>A shortage's first line, which names what is missing; the second asks the way to the shop.</summary>
    private static string FirstLine(string key, object amount) =>
        Localization.LocalizeFormat(key, amount).Split('\n')[0];
}

/*
 * Plays the sale of heroes from the selling screen and compares the outcome on the client, in
 * UserDB, with the server's account. OpenSelling leads there from the lobby, heroes are picked by
 * rule or by tapping their cards, and Sell confirms the question, after which a result box or an
 * error appears. Sell returns when the question closes, so the journeys wait for the outcome
 * themselves before checking it. Listed and Picked read the live screen, so whatever a sale will
 * change has to be held in a local beforehand. The Bands helpers measure the layout of the
 * question and the result.
 */
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class SellingJourneys
{
    private const int Marlo = 1070;
    private const int Fennick = 1230;
    /// <summary>
    /// More than the 18 that one sale takes, so unpicked cards are left to tap once the rule has
    /// filled the tray.
    /// </summary>
    private const int Heroes = 22;

    /// <summary>
    /// Found anew at every read; it is null, and using it fails, unless the selling scene is open.
    /// </summary>
    private static UnitSellingScene Screen => SceneObject.FindFirst<UnitSellingScene>()!;

    /// <summary>The total's coin stands a small gap before its figure: it stood some 130 units from a short total.</summary>
    private static void CoinStandsByTheTotal()
    {
        var total = Screen.unitSellingUI.sellingPriceLabel;
        var row = total.Transform.Parent!;
        var coin = WidgetBounds.Relative(row, row.Find("Icon")!);
        // The printed right edge less the printed width gives where the figure starts: one ending
        // at 200 and 60 wide starts at 140. The printed words are measured because the label's own
        // box may be wider than they are.
        var gap = total.PrintedRight - total.PrintedSize.X - coin.Max.X;
        Assert.InRange(gap, Theme.TightGap - 1, Theme.TightGap + 1);
    }

    /// <summary>
    /// The picked cards whose check meets one of the card's marks: at the card's top right corner it stood over the
    /// element icon.
    /// </summary>
    private static List<string> ChecksOverMarks() =>
        [
            .. Screen
                .unitInventory.GetUnitInvenItemList()
                .Select(entry => entry.ui)
                .OfType<UnitInvenItem>()
                .Where(cell => cell.Owner.ActiveInHierarchy && cell.selected)
                .SelectMany(cell =>
                    Inspection.CheckOverMarks(
                        cell.unitSlot,
                        cell.Owner.GetAllInChildren<Sprite>().Single(sprite => sprite.Owner.Name == "Check"),
                        cell.newMark,
                        cell.arrangedMark,
                        cell.expMaterialMark
                    )
                ),
        ];

    /// <summary>
    /// Serials in the list's own order, copied into a new list at each read.
    /// </summary>
    private static List<long> Listed =>
        [.. Screen.unitInventory.GetUnitInvenItemList().Select(item => item.characterSerial)];

    /// <summary>
    /// A new list at each read, so a copy kept earlier does not follow later taps; the checks of an
    /// unchanged selection rely on that.
    /// </summary>
    private static List<long> Picked =>
        [.. Screen.unitInventory.GetSelectedInvenItems().Select(item => item.characterSerial)];

    /// <summary>
    /// Follows one long visit: pick by rule, swap a pick, run into the limit, sell, then buy more
    /// room for heroes.
    /// </summary>
    [Fact]
    public void SellByRuleThenBuyRoom() =>
        Journey.Run(static game =>
        {
            long locked = 0,
                strong = 0;
            game.LogIn(account =>
            {
                for (var i = 0; i < Heroes; i++)
                    account.GiveHero(Marlo);
                // Besides the plain heroes there is one strengthened hero, which the rule must
                // pass over, and one locked hero, which must not be listed at all.
                strong = account.GiveHero(Fennick, strength: 1).Serial;
                var hero = account.GiveHero(Fennick);
                (hero.IsLocked, locked) = (true, hero.Serial);
            });
            OpenSelling(game);
            Assert.False(Screen.unitSellingUI.characterInfo!.statPanel.ActiveSelf);
            Assert.DoesNotContain(locked, Listed);
            // Heroes placed in the active team are kept off the list, so they cannot be sold from
            // it.
            Assert.DoesNotContain(Listed, UserDB.instance.IsActiveUnitArrangedCharcterSrl);

            PickByRule(game, "selling-rule");
            // The 22 plain heroes outnumber the limit, so the rule stops at 18.
            Assert.Equal(18, Picked.Count);
            Assert.DoesNotContain(strong, Picked);
            Assert.Equal(Localization.LocalizeFormat("SELL_CHARACTER_COUNT", 18), game.TextOf("UnitSellingUI/Count"));
            // Summed from each hero's own price, so the label is checked against the picks and not
            // against itself.
            var total = Picked.Sum(serial => UnitSlotHelper.GetCharacterSalePrice(serial).silver);
            Assert.Equal(CommonTools.CostString(total), game.TextOf("UnitSellingUI/Price/Label"));
            // The panel describes the hero picked last, which is the last slot in the tray.
            var lastPicked = UserDB.instance.GetUserOwnedCharacter(
                Screen.unitSellingUI.unitSellingSlotItems[^1].characterSrl
            )!;
            Assert.Equal(lastPicked.characterInfo.name, Screen.unitSellingUI.characterInfo!.charNameLabel.Text);
            Assert.True(Screen.unitSellingUI.characterInfo.statPanel.ActiveSelf);
            var checksOver = ChecksOverMarks();
            Assert.True(checksOver.Count == 0, string.Join("\n", checksOver));
            game.WaitForTapSparkles();
            game.Screenshot("selling-picked");
            CoinStandsByTheTotal();

            // Tapping a hero in the tray puts it back, taking 18 to 17; tapping an unpicked card
            // in the list then fills the place again.
            game.Tap(Screen.unitSellingUI.unitSellingSlotItems[0].unitInvenItem);
            Assert.Equal(17, Picked.Count);
            game.Tap(Screen.unitInventory.GetUnitInvenItemList().First(item => !item.selected).ui!);
            Assert.Equal(18, Picked.Count);
            var kept = Picked;
            // A nineteenth pick must bring the limit's message and leave the selection as it was,
            // order included.
            game.Tap(Screen.unitInventory.GetUnitInvenItemList().First(item => !item.selected).ui!);
            game.WaitForText(Localization.LocalizeFormat("CHARACTER_SALE_MAX_COUNT_MSG", 18));
            Assert.Equal(kept, Picked);
            game.ConfirmBox();

            // Taken before the sale, which changes all three. The total was summed before one pick
            // was swapped, so the wait below needs the hero swapped in to fetch the same silver as
            // the one put back.
            var (silver, sold, before) = (UserDB.instance.silver, Picked, Listed.Count);
            Sell(game);
            game.WaitUntil(() => UserDB.instance.silver == silver + total);
            Assert.Equal(before - 18, Listed.Count);
            Assert.All(sold, serial => Assert.Null(UserDB.instance.GetUserOwnedCharacter(serial)));
            // The client's copy alone would not prove the sale, so the server's roster is asked
            // too.
            game.OnServer(account =>
                Assert.DoesNotContain(account.Player.Roster.Characters, unit => sold.Contains(unit.Serial))
            );
            Assert.Equal(Localization.LocalizeFormat("SELL_CHARACTER_COUNT", 0), game.TextOf("UnitSellingUI/Count"));
            Assert.False(Screen.unitSellingUI.characterInfo.statPanel.ActiveSelf);
            game.WaitFor<CommonSaleResultUI>();
            game.Wait(0.5f);
            game.Screenshot("selling-sold");
            Assert.Empty(BandsInTheResult(CommonSaleResultUI.instance!));
            // Measured again with nothing picked, because a figure of another width starts
            // elsewhere and the coin must follow it.
            CoinStandsByTheTotal();
            game.Tap(CommonSaleResultUI.instance!.Transform.Find("OkButton")!.Owner);
            // The result box has to be gone before the button on the screen beneath it is tapped.
            game.WaitUntil(() => SceneObject.FindFirst<CommonSaleResultUI>() == null);

            var room = UserDB.instance.characterSlotCount;
            game.Tap("ExpandButton");
            game.ConfirmBox();
            game.WaitUntil(() => UserDB.instance.characterSlotCount > room);
            // Compares the part up to the slash, the number of heroes owned; the capacity is
            // checked against the server next.
            Assert.StartsWith($"{UserDB.instance.userOwnedCharacterCount}/", game.TextOf("InvenExpandUI/Count/Label"));
            game.OnServer(account => Assert.Equal(UserDB.instance.characterSlotCount, account.Player.Roster.Capacity));
        });

    /// <summary>
    /// One hero that the server will not sell must stop the whole sale, not just its own part.
    /// </summary>
    [Fact]
    public void ARefusedSaleLeavesEveryUnit() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                for (var i = 0; i < 4; i++)
                    account.GiveHero(Marlo);
            });
            OpenSelling(game);
            PickByRule(game, "selling-rule-refused");
            var (picked, silver) = (Picked, UserDB.instance.silver);
            // Locked on the server after the picking, so the client still offers the hero and the
            // refusal has to come from the server.
            game.OnServer(account => account.Player.Roster.Get(picked[^1]).IsLocked = true);

            Sell(game);
            // The error text shows that the answer has arrived; without this wait the checks below
            // would pass on a sale still under way.
            game.WaitForText(Localization.Localize("GAMEERR_90061"));
            game.Wait(0.5f);
            game.Screenshot("selling-refused");
            Assert.Equal(silver, UserDB.instance.silver);
            Assert.Equal(picked, Picked);
            Assert.All(picked, serial => Assert.Contains(serial, Listed));
            game.OnServer(account =>
                Assert.All(
                    picked,
                    serial => Assert.Contains(account.Player.Roster.Characters, unit => unit.Serial == serial)
                )
            );
        });

    /// <summary>Once the last hero free to sell is gone, the list says why it is empty: it stood bare with no words.</summary>
    [Fact]
    public void SellingTheLastFreeHeroLeavesAListThatSaysWhy() =>
        Journey.Run(static game =>
        {
            long free = 0;
            game.LogIn(account => free = account.GiveHero(Marlo).Serial);
            OpenSelling(game);
            var why = Localization.Localize("SELL_CHARACTER_NO_HERO");
            // The heroes that the account starts with are not listed, so the one given here is the
            // last that can be sold.
            Assert.Equal([free], Listed);
            // The words must be absent while a hero is listed, or finding them after the sale
            // would prove nothing.
            Assert.False(game.Shows(why));
            game.Tap(Screen.unitInventory.GetInvenItemData(free)!.ui!);
            Sell(game);
            game.WaitUntil(() => UserDB.instance.GetUserOwnedCharacter(free) is null);
            game.WaitFor<CommonSaleResultUI>();
            game.Tap(CommonSaleResultUI.instance!.Transform.Find("OkButton")!.Owner);
            game.WaitUntil(() => SceneObject.FindFirst<CommonSaleResultUI>() == null);
            Assert.Empty(Listed);
            Assert.True(game.Shows(why), "the empty list says nothing");
            var tray = SceneObject.FindFirst<UnitSellingCharacterInfoUI>()!;
            Assert.False(
                tray.Transform.Find("CharacterInfoUI/UnitInfo/StrengthBG")!.Owner.ActiveInHierarchy,
                "the tray with no hero picked shows a strength chip with no number on it"
            );
            game.WaitForTapSparkles();
            game.Screenshot("selling-no-hero-free");
        });

    /// <summary>
    /// With only a hero who defends in the war beside the team, the list stood empty under "No hero matches this
    /// filter.", on a screen that has no filter to show heroes by.
    /// </summary>
    [Fact]
    public void AListEmptiedByTheWarsDefenderSaysWhyAndBlamesNoFilter() =>
        Journey.Run(static game =>
        {
            long defender = 0;
            game.LogIn(account => defender = account.GiveHero(Marlo).Serial);
            // Set in the client's data before the screen opens, so that the list is built with the
            // defender already known.
            UserDB.instance.pvpWarUserInfo.defenseUnit[0] = defender;
            OpenSelling(game);
            Assert.Empty(Listed);
            Assert.False(
                game.Shows(Localization.Localize("UNIT_FILTER_EMPTY_RESULT")),
                "the list blames a filter that is not set"
            );
            Assert.True(game.Shows(Localization.Localize("SELL_CHARACTER_NO_HERO")), "the empty list says nothing");
            game.Wait(1);
            game.WaitForTapSparkles();
            game.Screenshot("selling-no-hero-but-the-defender");
        });

    /// <summary>
    /// A hero sold with a weapon on gives the weapon's strength stone that the question promised: the weapon went
    /// with the hero and the result, and the bag, showed no stone.
    /// </summary>
    [Fact]
    public void SellingAnArmedHeroGivesTheStoneThatTheQuestionShows() =>
        Journey.Run(static game =>
        {
            const int BronzeStone = (int)ITEMID.STRENGTH_STONE_BRONZE;
            long armed = 0;
            game.LogIn(account =>
            {
                armed = account.GiveHero(Marlo).Serial;
                // The weapon counts as worn by naming the hero's serial as its wearer.
                account.Give(GiftType.WEAPON, 1000).Weapons[0].Wearer = armed;
            });
            // Counted before the sale, so stones already in the bag do not disturb the check for
            // one more.
            var stones = UserDB.instance.GetItemCount(BronzeStone);
            OpenSelling(game);
            game.Tap(Screen.unitInventory.GetInvenItemData(armed)!.ui!);
            // Confirms the question step by step instead of through Sell, which would close it
            // before its stone count could be read.
            game.Tap("UnitSellingUI/SellingButton");
            game.WaitFor<CommonSellUI>();
            Assert.Equal("1", CommonSellUI.instance!.bronzeStrengthStoneLabel.Text);
            game.Tap(CommonSellUI.instance!.Transform.Find("Buttons/OkButton")!.Owner);

            game.WaitFor<CommonSaleResultUI>();
            var result = CommonSaleResultUI.instance!;
            Assert.True(result.strengthStoneInfo.ActiveInHierarchy, "the result shows no stones");
            Assert.Equal("1", result.bronzeStrengthStoneLabel.Text);
            // The one stone is checked in four places: the question, the result, the client's bag
            // and the server's.
            Assert.Equal(stones + 1, UserDB.instance.GetItemCount(BronzeStone));
            game.OnServer(account => Assert.Equal(stones + 1, account.Player.Bag.Items[BronzeStone]));
            game.Wait(0.5f);
            game.Screenshot("selling-armed-hero-sold");
        });

    /// <summary>
    /// Starts from the lobby and passes through the hero screen, whose button opens the selling
    /// screen. Returns once the inventory has started and two further steps have run, so its cards
    /// can be read and tapped.
    /// </summary>
    internal static void OpenSelling(Journey game)
    {
        game.Tap("MenuUnitMgr");
        game.WaitForScene(SceneNames.UnitMgrScene);
        game.Tap("SellButton");
        game.WaitForScene(SceneNames.UnitSellingScene);
        game.WaitUntil(() => SceneObject.FindFirst<UnitSellingScene>() is { unitInventory.isStarted: true });
        game.Step(2);
    }

    /// <summary>Picks every grade-1 hero, keeping the strengthened and the equipped ones out.</summary>
    private static void PickByRule(Journey game, string picture)
    {
        // Taps nothing but the first grade's box, so leaving out strengthened and equipped heroes
        // rests on the choices that the popup opens with.
        game.Tap("UnitSellingUI/FilterButton");
        game.WaitFor<UnitSellingFilterPopup>();
        game.Tap("Contents/Inclusion/Grade/List/0");
        game.WaitForTapSparkles();
        game.Screenshot(picture);
        game.Tap("UnitSellingFilterPopup/OkButton");
        game.Step(2);
    }

    /// <summary>
    /// Needs at least one hero picked. It leaves the result open, as a refused sale brings an error
    /// in its place.
    /// </summary>
    private static void Sell(Journey game)
    {
        game.Tap("UnitSellingUI/SellingButton");
        game.WaitFor<CommonSellUI>();
        game.Wait(0.5f);
        game.WaitForTapSparkles();
        // A sale of one hero gets a picture of its own, so that it does not overwrite the one of
        // several.
        game.Screenshot(CommonSellUI.instance!.srlList.Count == 1 ? "selling-confirm-one" : "selling-confirm");
        // Measured while the question is still open; the tap that follows closes it.
        Assert.Empty(BandsInTheQuestion(CommonSellUI.instance!));
        game.Tap(CommonSellUI.instance!.Transform.Find("Buttons/OkButton")!.Owner);
        game.WaitUntil(() => SceneObject.FindFirst<CommonSellUI>() == null);
    }

    /// <summary>
    /// The wide empty bands between the shown parts of the sale question, from its ribbon down to its buttons: the
    /// hidden slot, name and rune note kept their room, leaving the question and the amounts apart in a tall frame.
    /// </summary>
    internal static List<string> BandsInTheQuestion(CommonSellUI question) =>
        Bands(question.Transform, "Slot", "NameLabel", "DescLabel", "GetInfo", "RuneLabel", "CautionPanel", "Buttons");

    /// <summary>
    /// The same bands in the sale's result: the hidden strength stones kept their room under the silver and honour.
    /// </summary>
    internal static List<string> BandsInTheResult(CommonSaleResultUI result) =>
        Bands(result.Transform, "DescLabel", "Layout", "OkButton");

    /// <summary>The rooms wider than a dialog's gap between the shown ones of its parts, from its ribbon down.</summary>
    private static List<string> Bands(Transform dialog, params string[] parts)
    {
        // A dialog's usual gap with 12 units to spare, so that small differences in layout are not
        // reported as bands.
        const float MostRoom = Vocabulary.DialogGap + 12;
        // Hidden parts are dropped, so the room is measured across the place where they would
        // stand. The names must be given from top to bottom, and a name that the dialog lacks
        // fails here.
        List<string> shown = ["Ribbon", .. parts.Where(part => dialog.Find(part)!.Owner.ActiveSelf)];
        // Pairs each shown part with the next: Ribbon, DescLabel and OkButton give Ribbon with
        // DescLabel and DescLabel with OkButton. An empty list means that no room is too wide;
        // otherwise each entry names the two parts and the room between them.
        return
        [
            .. shown
                .Zip(shown.Skip(1))
                .Select(pair => (pair, room: Inspection.RoomBetween(dialog, pair.First, pair.Second)))
                .Where(apart => apart.room > MostRoom)
                .Select(apart => $"{apart.room:0} between {apart.pair.First} and {apart.pair.Second}"),
        ];
    }
}

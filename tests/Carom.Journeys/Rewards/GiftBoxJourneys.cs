/*
 * Plays the gift box through a running game and checks that what the client shows and counts
 * agrees with the account the server keeps. Each test prepares the mailbox during login, opens the
 * box as its own scene or as a popup over the lobby, and waits for the list, which comes over the
 * network, before it acts. Taps and waits then drive the client, whose balances are read through
 * User, while OnServer gives the server's side for comparison. Balances are noted before a gift is
 * taken, so the checks rest on differences and not on what a new account happens to own.
 */
using Carom.Server.Arena;
using Carom.Server.Events;
using Carom.Server.Players;
using Carom.Server.Rewards;

namespace Carom.Journeys;

public sealed class GiftBoxJourneys
{
    /// <summary>
    /// The same hero is named when the stones are sent and when the two sides' stone counts are
    /// compared, so both must use this value.
    /// </summary>
    private const int SoulStoneHero = 1164;
    /// <summary>
    /// Each of these tickets draws one hero when its gift is taken: three of them raise the hero
    /// count by 3.
    /// </summary>
    private const int HeroTicket = 1003;
    /// <summary>
    /// Each of these tickets draws one weapon when its gift is taken: two of them raise the weapon
    /// count by 2.
    /// </summary>
    private const int WeaponTicket = 1101;

    /// <summary>
    /// Asks for the instance at each use, so a test holds no reference from before the login.
    /// </summary>
    private static UserDB User => UserDB.instance;

    /// <summary>The popup form of the box, over the lobby of an account sent six gifts, once their list is in.</summary>
    private static (GiftBoxPopupUI Popup, GiftBox Box) OpenPopupOfSixGifts(Journey game)
    {
        // The gifts go in as part of the login, so they are in the mailbox before the popup asks
        // for its list.
        game.LogIn(SendGifts);
        game.WaitForLobby();
        var popup = GiftBoxPopupUI.Show(null, null, -60);
        var box = popup.GetInChildren<GiftBox>()!;
        // The popup is up before its list has arrived; returning earlier would hand the test a box
        // with no rows to tap.
        game.WaitUntil(() => box.giftCount == 6);
        return (popup, box);
    }

    /// <summary>
    /// Sends six gifts, each of a different type, so that a test can pick out one row by its type
    /// with Single. The tests repeat the numbers from here: 6 gifts, 5 once the silver is taken,
    /// 1,500 silver, 4 strength stones, one hero and one weapon. A gift added or changed here must
    /// be carried into them.
    /// </summary>
    private static void SendGifts(SavedAccount account)
    {
        var context = account.Context;
        var mailbox = account.Player.Mailbox;
        // The day's login rewards are counted already, so that the login sends none of its own.
        account.Player.State<LoginDayCounts>().LastDay = context.Today;
        // Anything the account already holds would push the count past six, and the waits for
        // exactly 6 would not end.
        mailbox.Gifts.Clear();
        // The server's own reasons, as its gifts give them, read in the player's language.
        mailbox.SendSaying(context, new Reward(GiftType.SILVER, 1500), "GIFT_FIRST_VICTORY");
        // The message is a localization key: the row is expected to show its localized text, not
        // the key itself.
        mailbox.Send(context, new Reward(GiftType.CRYSTAL, 1200), "ITEMSHOP");
        mailbox.SendSaying(context, new Reward(GiftType.CHARACTER, 1013), "GIFT_COLLECTION_SET", 3);
        mailbox.SendSaying(context, new Reward(GiftType.SOULSTONE, SoulStoneHero, 12), "GIFT_TRAINED_TO_TOP");
        mailbox.Send(context, new Reward(GiftType.WEAPON, 1003), "RECOMMEND_NAMED_GIFT", from: "Tamsin");
        mailbox.SendSaying(context, new Reward(GiftType.STRENGTH_STONE, 1, 4), "GIFT_REGION_STARS", 2);
    }

    /// <summary>
    /// Takes one gift by its row, then the other five together, and compares the client with the
    /// save only at the end, when both ways of taking have added to the same balances.
    /// </summary>
    [Fact]
    public void GiftsAreTakenOneAtATimeOrAllAtOnceAndTheClientAgreesWithTheSave() =>
        Journey.Run(static game =>
        {
            game.LogIn(SendGifts);
            game.WaitForLobby();
            var box = game.OpenGiftBox();
            game.WaitUntil(() => box.giftCount == 6);
            game.Wait(0.5f);
            Assert.Equal("6", box.uiGiftCount.Text);
            Assert.True(box.getAllGiftItemsButton.Get<ImageButton>()!.IsEnabled);
            Assert.True(game.Shows("Tamsin"));
            Assert.True(game.Shows(Localization.Localize("ITEMSHOP")));
            game.Screenshot("gift-box");
            // The first tab once stood on the panel's frame: its row ran 990 units in the 920 it is given.
            var tabs = WidgetBounds.Relative(box.Transform, box.Owner.GetInChildren<UITabList>()!.Transform);
            // Both bounds are measured in the box's own space, so their left edges can be compared
            // directly.
            var panel = WidgetBounds.Relative(box.Transform, box.Transform.Find("GiftBoxPanel")!);
            Assert.True(
                tabs.Min.X >= panel.Min.X + Theme.Gap,
                $"the tabs start at {tabs.Min.X:0} in a panel from {panel.Min.X:0}"
            );
            // Pins the wording at the edges between units, the two lists pairing by position. Two
            // days and an hour count up to 3 days, exactly one day reads as 24 hours, 59 minutes
            // stay 59, exactly one hour reads as minute 0, and no time left reads as expired.
            Assert.Equal(
                [
                    Localization.LocalizeFormat("HOWLONG_DAY", 3),
                    Localization.LocalizeFormat("HOWLONG_TIME", 24),
                    Localization.LocalizeFormat("HOWLONG_MINUTE", 59),
                    Localization.LocalizeFormat("HOWLONG_MINUTE", 0),
                    Localization.Localize("EXPIRATION_OF_PERIOD"),
                ],
                new[]
                {
                    new TimeSpan(2, 1, 0, 0),
                    TimeSpan.FromDays(1),
                    TimeSpan.FromMinutes(59),
                    TimeSpan.FromHours(1),
                    TimeSpan.Zero,
                }.Select(GiftBoxGridItem.RemainingText)
            );

            // The gifts all wait as long, so the other order shows the oldest first.
            game.Tap("GiftBox/GiftBoxPanel/Sort");
            // Sorting fills the list again, so the silver row is looked up only after the network
            // is idle; a row found sooner could be one about to be replaced.
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            Assert.Equal(GiftBox.SortType.Remain, box.sortType);

            // The silver floats up from its row, and the row goes when it has.
            var silver = User.silver;
            var silverRow = SceneObject.FindAll<GiftBoxGridItem>().Single(row => row.giftType == (int)GiftType.SILVER);
            game.Tap(silverRow.Transform.Find("GetGift")!.Owner);
            game.WaitUntil(() => User.silver == silver + 1500);
            Assert.Equal(5, box.giftCount);
            // Short enough to catch the silver while it still floats, since the row is only
            // awaited to vanish after the screenshot.
            game.Wait(0.3f);
            game.Screenshot("gift-box-taking");
            // The local is never assigned again, so this comes true only because a destroyed
            // object compares equal to null.
            game.WaitUntil(() => silverRow == null);

            // Noted after the silver and before the rest, so the differences below come from the
            // five remaining gifts alone.
            var (heroes, weapons, stones) = (
                User.userOwnedCharacterCount,
                User.GetTotalWeaponCount(),
                User.strengthStone
            );
            game.Tap("GetAll");
            var summary = game.WaitFor<GiftBoxDetailPopup>();
            game.Wait(0.8f);
            // Five gifts are taken but four rows are expected, in the order they were sent: the
            // strength stones have no row here and are checked by their balance below.
            Assert.Equal(
                [(int)GiftType.CRYSTAL, (int)GiftType.CHARACTER, (int)GiftType.SOULSTONE, (int)GiftType.WEAPON],
                summary.Rows().Select(row => row.Type)
            );
            // Amounts keep their separators, as they do everywhere else.
            Assert.Equal(
                Localization.LocalizeFormat("SELLCHARACTERMGR_MSG03", "1,200"),
                SceneObject.FindAll<ItemShopDetailPopupItem>().First().countLabel.Text
            );
            game.Screenshot("gift-box-received");
            // The box's own cross hides under the summary, which has its own, and comes back after it.
            Covering.AssertBare(box);
            // Checked while the summary is still open, so the balances must not depend on its Ok.
            // Only the CHARACTER gift adds a hero; the 12 soul stones do not.
            Assert.Equal(heroes + 1, User.userOwnedCharacterCount);
            Assert.Equal(weapons + 1, User.GetTotalWeaponCount());
            Assert.Equal(stones + 4, User.strengthStone);
            game.Tap(summary.Transform.Find("Ok")!.Owner);
            game.WaitUntil(() => summary == null);
            Covering.AssertWhole(box);
            // The count alone could reach 0 with a request still under way, so the idle network is
            // awaited as well.
            game.WaitUntil(() => box.giftCount == 0 && NetworkManager.instance.IsIdle);
            game.Wait(0.5f);
            // Only the message's first line is looked for; a text with no line break comes back
            // whole from Split.
            Assert.True(game.Shows(Localization.Localize("GIFTBOX_EMPTY").Split('\n')[0]));
            Assert.False(User.newGift);
            // "Take all" once stood lit over the empty box, with nothing to take.
            Assert.False(box.getAllGiftItemsButton.Get<ImageButton>()!.IsEnabled);
            game.WaitForTapSparkles();
            game.Screenshot("gift-box-empty");

            game.OnServer(account =>
            {
                var player = account.Player;
                Assert.Empty(player.Mailbox.Gifts);
                Assert.Equal(player.Wallet[Currency.Silver], User.silver);
                Assert.Equal(player.Wallet[Currency.Crystal], User.crystal);
                Assert.Equal(player.Wallet[Currency.StrengthStone], User.strengthStone);
                Assert.Equal(player.Roster.Characters.Count, User.userOwnedCharacterCount);
                Assert.Equal(player.Armory.Weapons.Count, User.GetTotalWeaponCount());
                // A hero missing from the client's dictionary reads as 0, so a lost update fails
                // as an unequal count and not as a missing key.
                Assert.Equal(player.Bag.SoulStones[SoulStoneHero], User.soulstoneinfo.GetValueOrDefault(SoulStoneHero));
            });

            game.Tap("GiftBox/GiftBoxPanel/CloseButton");
            game.WaitForScene(SceneNames.MainMenu);
        });

    /// <summary>
    /// One gift is enough to reach the empty state through a row's own button, without the summary
    /// that taking all brings up.
    /// </summary>
    [Fact]
    public void TakingTheLastGiftByItsOwnButtonSaysTheBoxIsEmpty() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.Player.State<LoginDayCounts>().LastDay = account.Context.Today;
                account.Player.Mailbox.Gifts.Clear();
                account.Player.Mailbox.Send(account.Context, new Reward(GiftType.CRYSTAL, 10), "ITEMSHOP");
            });
            game.WaitForLobby();
            var box = game.OpenGiftBox();
            game.WaitUntil(() => box.giftCount == 1);
            var empty = Localization.Localize("GIFTBOX_EMPTY").Split('\n')[0];
            // The message must be absent first, or finding it later would not show that taking the
            // gift brought it up.
            Assert.False(game.Shows(empty));

            game.Tap(SceneObject.FindAll<GiftBoxGridItem>().Single().Transform.Find("GetGift")!.Owner);
            game.WaitUntil(() => box.giftCount == 0 && NetworkManager.instance.IsIdle);
            // The row floats its reward up before it goes.
            game.WaitUntil(() => SceneObject.FindAll<GiftBoxGridItem>().Count == 0);
            game.Wait(0.3f);
            Assert.True(game.Shows(empty), "the emptied box says nothing");
            game.Screenshot("gift-box-emptied-by-row");
        });

    /// <summary>
    /// Covers the popup's own life: the depth it is given, its replacement by a second one, and
    /// Back closing it without leaving the lobby.
    /// </summary>
    [Fact]
    public void ThePopupFormShowsTheSameBoxOverTheScreenThatStays() =>
        Journey.Run(static game =>
        {
            var (popup, box) = OpenPopupOfSixGifts(game);
            // The third argument of Show becomes the popup's local Z, which lets a caller choose
            // how near it stands.
            Assert.Equal(-60, popup.Transform.LocalPosition.Z);
            game.Wait(0.5f);
            game.Screenshot("gift-box-popup");

            // A second popup replaces the first.
            var second = GiftBoxPopupUI.Show(null, null, -30);
            game.Step();
            // Compared with == and not with Assert.Null, because the variable still holds a
            // reference; it is the object's own equality that reports it destroyed. The one step
            // before this lets the replacement happen.
            Assert.True(popup == null);
            Assert.Same(second, GiftBoxPopupUI.instance);
            game.Wait(0.5f);
            game.Screenshot("gift-box-popup-second");
            game.Back();
            game.WaitUntil(() => GiftBoxPopupUI.instance == null);
            // Back has closed the popup only: the scene beneath is still the main menu.
            Assert.Equal(SceneNames.MainMenu, SceneMgr.CurrentLevelName);
        });

    /// <summary>
    /// A room's clear notice opens the box nearer than the summary's own depth: the summary once stood behind the box,
    /// so taking all seemed to give nothing until the box was closed.
    /// </summary>
    [Fact]
    public void TakingAllFromTheRoomsBoxShowsTheSummaryInFrontOfIt() =>
        Journey.Run(static game =>
        {
            var (popup, box) = OpenPopupOfSixGifts(game);
            game.Wait(0.5f);
            game.Tap(box.getAllGiftItemsButton);
            var summary = game.WaitFor<GiftBoxDetailPopup>();
            game.Wait(0.8f);
            game.Screenshot("gift-box-popup-received");
            game.Tap(summary.Transform.Find("Ok")!.Owner);
            game.WaitUntil(() => summary == null);
            // Ok closes the summary alone, leaving the very same popup open behind it.
            Assert.Same(popup, GiftBoxPopupUI.instance);
        });

    /// <summary>
    /// Closes the popup with a request outstanding. No value is checked after the reply; the test
    /// rests on the journey running on through its arrival without a fault.
    /// </summary>
    [Fact]
    public void AListThatComesAfterThePopupHasGoneIsLeftAlone() =>
        Journey.Run(static game =>
        {
            var (popup, box) = OpenPopupOfSixGifts(game);
            // The box goes while its list is on the way, as when a room that starts takes the player elsewhere.
            box.RequestList();
            // The close must follow the request at once: a wait between them could let the list
            // arrive while the box is still there.
            popup.OnClose();
            game.Step();
            Assert.True(popup == null);
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.Wait(0.5f);
        });

    [Fact]
    public void TheRowCountersFollowEachFillingAndAHeroItemShowsTheHeroItGives() =>
        Journey.Run(static game =>
        {
            game.LogIn(SendGifts);
            game.WaitForLobby();
            var box = game.OpenGiftBox();
            game.WaitUntil(() => box.giftCount == 6);
            // One CHARACTER and one WEAPON gift were sent; the soul stones, though a hero's, do
            // not count as a hero.
            Assert.Equal((1, 1), (box.giftCharacterCount, box.giftWeaponCount));
            // Filled again, the list counts its rows afresh rather than on top of the last filling.
            game.Tap("GiftBox/GiftBoxPanel/Sort");
            // An idle network alone could be seen before the tap has sent anything, so the new
            // sort order is awaited too.
            game.WaitUntil(() => NetworkManager.instance.IsIdle && box.sortType == GiftBox.SortType.Remain);
            // Counters that were not reset would read (2, 2) here.
            Assert.Equal((1, 1), (box.giftCharacterCount, box.giftWeaponCount));

            // The big display of a hero item shows the hero that the item gives.
            var big = BigDisplayRewardPopUp.Show(null, null);
            // Item 1502 is the one whose hero is 1013, the id expected below.
            big.Init((int)GiftType.ITEM, 1502, 1, 0);
            game.Wait(0.8f);
            var hero = big.rewardItem.Get<BigDisplayRewardSlot>()!.characterReward!;
            Assert.Equal(1013, hero.characterId);
            game.Screenshot("big-display-hero-item");
            // The grade's glow lights the hero from behind: laid over it, it changed 24,412 of the portrait's 32,400
            // pixels, and washed the name teal. Behind it, only the rounded corners let a few through.
            var portrait = hero.illust.Owner;
            // The allowance is a hundredth of the portrait's shown pixels: for 32,400 of them,
            // 324.
            Assert.All(
                big.GetAllInChildren<EffectRoot>(),
                effect =>
                    Assert.InRange(
                        Journey.PixelsChangedWithin(portrait, effect.Owner),
                        0,
                        Journey.PixelsShownBy(portrait) / 100
                    )
            );
        });

    /// <summary>
    /// The box is never reopened here: the same object must fetch its list again once the shop over
    /// it has closed.
    /// </summary>
    [Fact]
    public void TheBoxBehindTheShopShowsWhatArrivedWhileTheShopWasOpen() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.Player.State<LoginDayCounts>().LastDay = account.Context.Today;
                account.Player.Mailbox.Gifts.Clear();
            });
            game.WaitForLobby();
            var box = game.OpenGiftBox();
            // A count of 0 is also what a box without its list would give, so the end of loading
            // is read from the hidden wait text.
            game.WaitUntil(() => NetworkManager.instance.IsIdle && !box.waitText.ActiveSelf);
            Assert.Equal(0, box.giftCount);

            game.Tap("MenuShop");
            game.WaitFor<ItemShopUI>();
            // Sent on the server's side, so the client learns of the gift only when the box asks
            // for its list again.
            game.OnServer(account =>
                account.Player.Mailbox.Send(account.Context, new Reward(GiftType.SILVER, 50000), "ITEMSHOP")
            );
            game.Tap("BackButton");
            game.WaitUntil(() => ItemShopUI.instance == null);
            game.WaitUntil(() => box.giftCount == 1 && NetworkManager.instance.IsIdle);
            game.Wait(0.5f);
            Assert.Equal(SceneNames.GiftBox, SceneMgr.CurrentLevelName);
            game.Screenshot("gift-box-after-shop");
        });

    /// <summary>The arena's daily reward pays arena points beside crystals and silver: the summary once left them out.</summary>
    [Fact]
    public void TakingTheArenasRewardAllAtOnceSumsUpItsArenaPoints() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                var (context, mailbox) = (account.Context, account.Player.Mailbox);
                account.Player.State<LoginDayCounts>().LastDay = context.Today;
                mailbox.Gifts.Clear();
                // Each reward of the tier goes out as a gift of its own; the waited count of 3 and
                // the three summary rows below follow from this tier's contents.
                foreach (var reward in ArenaRewards.Tier(context, 1))
                    mailbox.Send(context, reward, ArenaRewards.GiftMessage);
            });
            game.WaitForLobby();
            var box = game.OpenGiftBox();
            game.WaitUntil(() => box.giftCount == 3 && NetworkManager.instance.IsIdle);
            var points = User.arenaPoint;

            game.Tap("GetAll");
            var summary = game.WaitFor<GiftBoxDetailPopup>();
            game.Wait(0.8f);
            // For a currency the middle number is the amount and the last is 1; for an item, as in
            // the ticket test, they are the item's id and how many.
            Assert.Equal(
                [
                    ((int)GiftType.CRYSTAL, 150, 1),
                    ((int)GiftType.SILVER, 30000, 1),
                    ((int)GiftType.ARENA_POINT, 450, 1),
                ],
                summary.Rows()
            );
            // Counts the entries built on the screen, beside the rows that the summary reports.
            Assert.Equal(3, SceneObject.FindAll<ItemShopDetailPopupItem>().Count);
            Assert.Equal(points + 450, User.arenaPoint);
            game.Screenshot("gift-box-arena-reward");
            game.OnServer(account => Assert.Equal(account.Player.Wallet[Currency.ArenaPoint], User.arenaPoint));
        });

    /// <summary>A gift of several tickets brings every hero or weapon they draw, taken alone or with the rest.</summary>
    [Fact]
    public void AGiftOfSeveralTicketsBringsEveryDrawTakenAloneOrWithTheRest() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                var (context, mailbox) = (account.Context, account.Player.Mailbox);
                account.Player.State<LoginDayCounts>().LastDay = context.Today;
                mailbox.Gifts.Clear();
                mailbox.Send(context, new Reward(GiftType.ITEM, HeroTicket, 3), "For a week of visits");
                mailbox.Send(context, new Reward(GiftType.ITEM, WeaponTicket, 2), "Found in an ancient dungeon");
            });
            game.WaitForLobby();
            var box = game.OpenGiftBox();
            // Five tickets make two gifts: the box counts gifts, not what is in them.
            game.WaitUntil(() => box.giftCount == 2 && NetworkManager.instance.IsIdle);
            var (heroes, weapons) = (User.userOwnedCharacterCount, User.GetTotalWeaponCount());

            var tickets = SceneObject.FindAll<GiftBoxGridItem>().Single(row => row.giftValue == HeroTicket);
            game.Tap(tickets.Transform.Find("GetGift")!.Owner);
            game.WaitUntil(() => User.userOwnedCharacterCount == heroes + 3);
            var reveal = game.WaitFor<OpenCharacterResultOne>(20);
            // The reveal's button is tapped only once it is active, and the reveal must be gone
            // before the box beneath is used again.
            game.WaitUntil(() => reveal.closeBtn.ActiveSelf, 10);
            game.Screenshot("gift-box-hero-tickets");
            game.Tap(reveal.closeBtn);
            game.WaitUntil(() => reveal == null);

            game.Tap("GetAll");
            var summary = game.WaitFor<GiftBoxDetailPopup>();
            game.Wait(0.8f);
            // Only the weapon gift is left to take. Its two tickets make one row with a count of
            // 2, while the weapons they draw show in the total below.
            Assert.Equal([((int)GiftType.ITEM, WeaponTicket, 2)], summary.Rows());
            Assert.Equal(weapons + 2, User.GetTotalWeaponCount());
            game.Screenshot("gift-box-weapon-tickets");
            game.OnServer(account =>
            {
                // Comparing serials and not just counts catches a wrong or repeated hero; both
                // sides are sorted because their order need not agree.
                Assert.Equal(
                    account.Player.Roster.Characters.Select(unit => unit.Serial).Order(),
                    User.GetAllUserOwnedCharacters().Select(unit => unit.characterSerial).Order()
                );
                Assert.Equal(account.Player.Armory.Weapons.Count, User.GetTotalWeaponCount());
                // The tickets are spent in the taking and leave none behind in the bag.
                Assert.Equal(0, account.Player.Bag.Items[WeaponTicket]);
            });
        });
}

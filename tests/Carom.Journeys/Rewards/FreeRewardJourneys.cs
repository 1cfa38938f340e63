using Carom.Server.Events;
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class FreeRewardJourneys
{
    private static UserDB User => UserDB.instance;

    /// <summary>Slides out the lobby's top menu and finds the free rewards' entry in it.</summary>
    internal static TopSlideMenuItem SlideOutTheEntry(Journey game)
    {
        game.Tap("SlideMenuBtn");
        game.Wait(0.5f);
        return SceneObject
            .FindAll<TopSlideMenuItem>()
            .Single(item => item.m_slideMenuType == TopSlideMenuItem.SlideMenuType.FREE_REWARD);
    }

    [Fact]
    public void ReceiveAllTakesEachFreeRewardInTurnAndStartsItsCountdown() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.ClearStagesThrough(1102);
                account.SetAp(10);
            });
            game.WaitForLobby();
            var entry = SlideOutTheEntry(game);
            Assert.True(entry.isActiveNewMark);
            game.Tap(entry.Owner);
            var panel = game.WaitFor<MainmenuRewardPenel>();
            game.Wait(1.2f);
            var rows = panel.gridView.Rows.ToList();
            Frames.UnderTheTopBar(panel);
            Assert.Equal(["meal", "purse", "vip_tickets"], rows.Select(row => row.info.key));
            // At noon the meal is served and the purse has never been taken; VIP level 0 has no tickets to give.
            Assert.Equal([true, true, false], rows.Select(row => row.EnableRcvBtn()));
            // The meal's hours are the server's, whose day turns at midnight in its own zone: a player is told so.
            Assert.Contains(Journey.PlaysInKorean ? "서버 시간" : "server time", rows[0].desc.Text);
            // A purse that is ready says so rather than counting down from zero.
            Assert.Contains(Localization.Localize("FREE_REWARD_READY"), rows[1].desc.Text);
            Assert.DoesNotContain("00:00:00", rows[1].desc.Text);
            // The tickets that VIP level 0 lacks show as the count of the level that the guide names, in the slot and
            // in the words under the guide, never as a slot of 0.
            var promised = GameDB
                .instance.GetVipLevelInfoByLevel(VipRequisiteLevel.reward_quickbattle_ticket())!
                .reward_quickbattle_ticket;
            var slotTexts = rows[2]
                .enterRewardSlot.Owner.GetAllInChildren<Label>()
                .Where(label => label.Text.Length > 0 && Inspection.IsShown(label))
                .Select(label => Journey.Plain(label.Text));
            Assert.Equal([$"{promised}"], slotTexts);
            Assert.Contains($"({string.Format(rows[2].info.desc, promised)})", Journey.Plain(rows[2].desc.Text));
            game.Screenshot("free-rewards");

            var (ap, silver) = (User.ap, User.silver);
            game.Tap(panel.rcvAllBtn.Owner);
            game.Answer("FREE_AP_DESC");
            game.Answer("RECIEVE_REWARD");
            Assert.Equal(ap + 30, User.ap);
            game.Answer("RECIEVE_REWARD");
            Assert.Equal(silver + 2000, User.silver);
            game.Wait(1.2f);
            Assert.All(rows, row => Assert.False(row.EnableRcvBtn()));
            Assert.Matches(@"03:59:\d\d", rows[1].desc.Text);
            Assert.False(panel.rcvAllBtn.IsEnabled);
            game.Screenshot("free-rewards-taken");

            // No free reward of the local server pays crystals; one that did would send a crystal up to the top bar.
            rows[1].info.rewardType = (int)GiftType.CRYSTAL;
            rows[1].ShowEffect();
            game.Wait(0.3f);
            Assert.NotNull(rows[1].Transform.Find("CrystalGotoTopPanelPrefab(Clone)"));
            game.Screenshot("sweep-free-reward-crystal");
        });

    /// <summary>
    /// A VIP player's daily tickets are a free reward like the others: the entry's mark once left them out for every
    /// player, since every VIP level, the first included, has its row.
    /// </summary>
    [Fact]
    public void TheEntryIsMarkedWhileOnlyTheVipTicketsWait() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.ClearStagesThrough(1102);
                account.Player.Profile.VipPoints = 100;
                // The meal and the purse are taken already, so that only the tickets wait.
                var taken = account.Player.State<FreeRewardReceipts>().Last;
                (taken[1], taken[2]) = (account.Context.Now, account.Context.Now);
            });
            game.WaitForLobby();
            var entry = SlideOutTheEntry(game);
            game.Wait(0.6f);
            Assert.True(entry.isActiveNewMark);
            game.Tap(entry.Owner);
            var panel = game.WaitFor<MainmenuRewardPenel>();
            game.Wait(1.2f);
            Assert.Equal([false, false, true], panel.gridView.Rows.Select(row => row.EnableRcvBtn()));

            // Once taken, nothing waits and the mark goes.
            game.Tap(panel.rcvAllBtn.Owner);
            game.Answer("RECIEVE_REWARD");
            game.Tap(panel.Owner.GetAllInChildren<BackButtonManager>().Single());
            game.WaitUntil(() => panel == null);
            game.Wait(0.6f);
            Assert.False(entry.isActiveNewMark);
        });

    /// <summary>The shop's bar leads to the free rewards as the lobby's does, and the panel comes up in front of it.</summary>
    [Fact]
    public void ThePanelOpensInFrontOfTheShop() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            game.Tap("MenuShop");
            game.WaitFor<ItemShopUI>();
            game.Wait(1);
            game.Tap(SlideOutTheEntry(game).Owner);
            var panel = game.WaitFor<MainmenuRewardPenel>();
            game.Wait(1.2f);
            // It lay behind the shop, of which only its dimmer over the bar showed, and none of its buttons took a tap.
            Assert.Contains(game.Tappable(), tappable => tappable.Control == panel.rcvAllBtn.Owner);
            game.Screenshot("free-rewards-over-shop");
        });

    /// <summary>Quitting with the panel open tears it down after the popup tracker has gone, and faults nowhere.</summary>
    [Fact]
    public void ThePanelOpenAtQuittingLetsGoQuietly() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            game.Tap(SlideOutTheEntry(game).Owner);
            var panel = game.WaitFor<MainmenuRewardPenel>();
            Assert.True(SceneMgr.IsOpenedPopup);
            App.Shutdown();
            Assert.False(panel.IsActiveAndEnabled);
            Assert.False(UIPopupTracker.HasInstance);
        });
}

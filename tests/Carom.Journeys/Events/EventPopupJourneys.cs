using Carom.Server.Events;

namespace Carom.Journeys;

public sealed class EventPopupJourneys
{
    private const long Satchels = 9101;
    private static UserDB User => UserDB.instance;

    /// <summary>The lobby's greeting opens the popup on the package offers once a session.</summary>
    private static CommonEventPopup OpenFromLobby(Journey game, Action<SavedAccount>? prepare = null)
    {
        game.LogIn(account =>
        {
            // Offers greet only a player past the first stages.
            account.ClearStagesThrough(1102);
            prepare?.Invoke(account);
        });
        var popup = game.WaitFor<CommonEventPopup>();
        game.WaitUntil(() => !CommonTools.IsLockInputForUI());
        game.Wait(1);
        return popup;
    }

    private static void ShowTab(Journey game, CommonEventPopup popup, long serial)
    {
        var tab = popup._TitleGrid.Transform.Select(child => child.Get<CommonEventTitleItem>()!)
            .Single(title => title.GetEventInfo()!.eventSrl == serial);
        game.Tap(tab._Button);
        game.WaitUntil(() => popup.SelectedEventSrl == serial);
        game.Wait(0.5f);
    }

    private static void Confirm(Journey game)
    {
        var box = game.WaitFor<UIPopup>();
        game.Wait(0.5f);
        game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
        game.WaitUntil(() => box == null && NetworkManager.instance.IsIdle);
        game.Wait(0.5f);
    }

    [Fact]
    public void APackageSellsUpToItsLimitAndThenShowsSoldOut() =>
        Journey.Run(static game =>
        {
            var popup = OpenFromLobby(game, account => account.Give(GiftType.CRYSTAL, 1000));
            Assert.Equal(EventRewardMgr.EventType.PACKAGEITEM, popup.dicEventType[(int)popup.SelectedEventSrl]);
            game.Screenshot("event-popup");

            ShowTab(game, popup, Satchels);
            var banner = popup.dicBanner[EventRewardMgr.EventType.PACKAGEITEM].Get<PackageEventBanner>()!;
            game.Screenshot("event-popup-package");
            var crystals = User.crystal;
            for (var bought = 1; bought <= 2; bought++)
            {
                game.Tap(banner._PurchaseCollider[1]);
                if (bought == 1)
                    game.Screenshot("event-popup-package-cost");
                Confirm(game);
                Assert.Equal(crystals - bought * 120, User.crystal);
            }
            Assert.Equal(Satchels, popup.SelectedEventSrl);
            Assert.True(banner._SoldOut[1].ActiveSelf);
            Assert.False(banner._PurchaseCollider[1].Enabled);
            Assert.True(banner._PurchaseCollider[2].Enabled);
            Assert.Equal(2, User.GetItemCount(10030) / 3);
            game.Screenshot("event-popup-package-sold-out");

            game.Tap(popup.Owner.Transform.Find("PopUp/CloseButton")!.Owner);
            game.WaitUntil(() => popup == null);
        });
}

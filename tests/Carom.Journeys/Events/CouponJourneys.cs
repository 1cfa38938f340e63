namespace Carom.Journeys;

public sealed class CouponJourneys
{
    private static CouponInput Open(Journey game, CouponEvent screen, string eventName)
    {
        var item = screen
            .couponeventpanel.gridList.GetAllInChildren<CouponEventItem>()
            .Single(item => item.title.Text == eventName);
        game.Tap(item.Owner);
        var input = game.WaitFor<CouponInput>();
        game.Wait(0.5f);
        return input;
    }

    private static void Enter(Journey game, CouponInput input, string key)
    {
        input.couponKey.text = "";
        game.Tap(input.couponKey.Owner);
        game.Type(key);
        game.Tap(input.Owner.Transform.Find("EnterButton")!.Owner);
    }

    [Fact]
    public void ACouponPaysOnceAndAWrongKeyKeepsTheEntryOpenWithItsMessage() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            var bar = game.OpenEventBar();
            game.Tap(bar.GetInChildren<CouponEventBtn>()!.Owner);
            game.WaitForScene(SceneNames.CouponeScene);
            var screen = game.WaitFor<CouponEvent>();
            game.Wait(0.5f);
            // The newest event comes first.
            var listed = screen.couponeventpanel.gridList.GetAllInChildren<CouponEventItem>();
            Assert.Equal([9703L, 9702L, 9701L], listed.Select(item => item.event_srl));
            game.Screenshot("coupons");

            var input = Open(game, screen, "Welcome Coupon");
            Enter(game, input, "WRONG-KEY");
            game.Wait(0.5f);
            game.Screenshot("coupon-refused");
            game.Answer("GAMEERR_90680");
            Assert.True(input != null);

            Enter(game, input, "carom-welcome");
            game.WaitUntil(() => input == null);
            var box = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            Assert.Contains(Localization.Localize("COUPONEVENT_RESULT_DESC"), box.mainText, StringComparison.Ordinal);
            game.Screenshot("coupon-redeemed");
            game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => box == null);
            Assert.True(UserDB.instance.newGift);

            // The same key again is refused.
            input = Open(game, screen, "Welcome Coupon");
            Enter(game, input, "CAROM-WELCOME");
            game.Answer("GAMEERR_90681");
            game.Tap(input.Owner.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => input == null);

            // A level below the tokens' range opens no entry.
            game.Tap(listed.Single(item => item.event_srl == 9702).Owner);
            var refused = game.WaitFor<UIPopup>();
            Assert.Contains("levels 5 to", refused.mainText, StringComparison.Ordinal);
            game.Tap(refused.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => refused == null);
            Assert.Null(SceneObject.FindFirst<CouponInput>());

            // A friend's invitation pays into the gift box and says so; the entry closes once that is read.
            var invitation = Open(game, screen, "Friend's Invitation");
            Enter(game, invitation, "invite-lantern");
            var told = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            Assert.Equal(Localization.Localize("REWARD_TO_GIFT_MSG"), told.mainText);
            game.Screenshot("coupon-invitation");
            game.Tap(told.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => invitation == null);
        });
}

namespace Carom.Journeys;

public sealed class CouponJourneys
{
    private const long Welcome = 9701;
    private const long Invitation = 9703;

    private static CouponInput Open(Journey game, CouponEvent screen, long serial)
    {
        var item = screen
            .couponeventpanel.gridList.GetAllInChildren<CouponEventItem>()
            .Single(item => item.event_srl == serial);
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

            var input = Open(game, screen, Welcome);
            game.Screenshot("coupon-entry");
            // The screen's own cross hides under the entry, which has its own, until the entry closes.
            Covering.AssertBare(screen.couponeventpanel);
            Enter(game, input, "WRONG-KEY");
            game.Wait(0.5f);
            game.WaitForTapSparkles();
            game.Screenshot("coupon-refused");
            // The back key closes the refusal as its button does, and leaves the entry open under it.
            var wrong = game.WaitFor<UIPopup>();
            Assert.Contains(Localization.Localize("GAMEERR_90680"), wrong.mainText, StringComparison.Ordinal);
            // The refusal stands over the entry, whose ribbon, title and close button it hides until the back key
            // closes it.
            Covering.AssertBare(input);
            game.Back();
            game.WaitUntil(() => wrong == null, what: "the refusal closed by the back key");
            Assert.True(input != null);
            Covering.AssertWhole(input);

            Enter(game, input, "carom-welcome");
            game.WaitUntil(() => input == null);
            var box = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            Assert.Contains(Localization.Localize("COUPONEVENT_RESULT_DESC"), box.mainText, StringComparison.Ordinal);
            game.Screenshot("coupon-redeemed");
            // The rewards' lines were shrunk to fit the room under the slot; the box grows to hold them whole.
            Assert.Equal(1, box.messageBox.content.Shrink);
            var (space, words) = (box.messageBox.Transform, box.messageBox.content.Transform);
            var inset = WidgetBounds.Relative(space, box.messageBox.spriteInnerFrame.Transform);
            var (lines, slot) = (
                WidgetBounds.Relative(space, words),
                WidgetBounds.Relative(space, box.messageBox.innerObject!.Transform)
            );
            Assert.True(
                lines.Min.Y >= inset.Min.Y && lines.Max.Y <= slot.Min.Y && slot.Max.Y <= inset.Max.Y,
                $"the rewards' lines {lines} and their slot {slot} in the inset {inset}"
            );
            game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => box == null);
            Covering.AssertWhole(screen.couponeventpanel);
            Assert.True(UserDB.instance.newGift);

            // The same key again is refused.
            input = Open(game, screen, Welcome);
            Enter(game, input, "CAROM-WELCOME");
            game.Answer("GAMEERR_90681");
            game.Tap(input.Owner.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => input == null);

            // A level below the tokens' range opens no entry.
            game.Tap(listed.Single(item => item.event_srl == 9702).Owner);
            var refused = game.WaitFor<UIPopup>();
            Assert.Contains(
                Localization.LocalizeFormat("COUPON_LIMIT_LEVEL_ERROR", 5, 60),
                refused.mainText,
                StringComparison.Ordinal
            );
            game.Back();
            game.WaitUntil(() => refused == null, what: "the level's refusal closed by the back key");
            Assert.Equal(SceneNames.CouponeScene, SceneMgr.CurrentLevelName);
            Assert.Null(SceneObject.FindFirst<CouponInput>());

            // A friend's invitation pays into the gift box and says so; the entry closes once that is read.
            var invitation = Open(game, screen, Invitation);
            Enter(game, invitation, "invite-lantern");
            var told = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            Assert.Equal(Localization.Localize("REWARD_TO_GIFT_MSG"), told.mainText);
            game.Screenshot("coupon-invitation");
            game.Tap(told.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => invitation == null);
        });

    /// <summary>
    /// The battle's settings lead to the coupons while a run of automatic battles plays: the back key works there as
    /// it does anywhere, where it did nothing until the run ended, not even on the box that refuses a key.
    /// </summary>
    [Fact]
    public void TheCouponsOpenedFromARunsBattleTakeTheBackKey() =>
        Journey.Run(static game =>
        {
            var screen = OpenTheCouponsFromARunsBattle(game);
            Assert.True(UserDB.instance.autoMaticBattle.isPlaying);

            var input = Open(game, screen, Welcome);
            Enter(game, input, "WRONG-KEY");
            game.Wait(0.5f);
            var wrong = game.WaitFor<UIPopup>();
            Assert.Contains(Localization.Localize("GAMEERR_90680"), wrong.mainText, StringComparison.Ordinal);
            game.Back();
            game.WaitUntil(() => wrong == null, what: "the refusal closed by the back key");
            Assert.True(input != null);
            game.Back();
            game.WaitUntil(() => input == null, what: "the key entry closed by the back key");
            game.Back();
            game.WaitUntil(() => SceneMgr.CurrentLevelName != SceneNames.CouponeScene, what: "the coupons left");
            // Back leads to the run's map, which ends it and tells so.
            game.WaitFor<AutomaticResultPopup>();
            Assert.Equal(SceneNames.PvE, SceneMgr.CurrentLevelName);
            Assert.False(UserDB.instance.autoMaticBattle.isPlaying);
        });

    /// <summary>
    /// A run left from its battle through the settings' coupons ends when the player goes home from them. In the lobby
    /// it counted as playing still, which held back the lobby's lessons and a new hero's reveal, until the next battle;
    /// and the campaign map opened from there later told of the run's end as if it had just come back from it.
    /// </summary>
    [Fact]
    public void ARunLeftThroughTheCouponsEndsInTheLobby() =>
        Journey.Run(static game =>
        {
            OpenTheCouponsFromARunsBattle(game);
            game.Tap("GoHomeBtn");
            game.WaitForLobby();
            Assert.False(UserDB.instance.autoMaticBattle.isPlaying);
            game.Tap("MenuAdventure");
            game.WaitForMap();
            game.Wait(1);
            Assert.Null(SceneObject.FindFirst<AutomaticResultPopup>());
        });

    private static CouponEvent OpenTheCouponsFromARunsBattle(Journey game)
    {
        game.OpenCampaign(account =>
        {
            account.SetLevel(10);
            account.ClearStagesThrough(1102);
        });
        game.TapAndWait("Region_0");
        game.OpenStage(1);
        game.TapAndWait("AutomaticBattleButton");
        game.Tap("AutoMaticBattleUI/MenuPanel/StartButton");
        game.WaitUntil(() => game.CanTap("MenuButton"), 300);
        game.Tap("MenuButton");
        game.Tap("OptionButton");
        game.WaitFor<Setting>();
        game.Wait(0.5f);
        game.Tap("CouponButton");
        game.WaitForScene(SceneNames.CouponeScene);
        var screen = game.WaitFor<CouponEvent>();
        game.Wait(0.5f);
        return screen;
    }
}

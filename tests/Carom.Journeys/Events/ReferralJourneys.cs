using Carom.Server.Events;
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class ReferralJourneys
{
    /// <summary>The first made-up player, whom the journeys name as the one who brought them.</summary>
    private static void NoteReferrer(SavedAccount account, Journey game) =>
        game.Notes["referrer"] = account.Context.Store.Where<Profile>(nameof(Profile.IsMadeUp), true)[0].Document.Name;

    private static RecommendEvent OpenReferrals(Journey game)
    {
        game.Tap("MenuFriend");
        var screen = game.WaitFor<FriendUI>();
        var panel = screen.recommendEvent!;
        game.WaitUntil(() => NetworkManager.instance.IsIdle && panel.uiEventOn.ActiveSelf);
        game.Tap("TabBtn4");
        game.WaitUntil(() => panel.uiEventOn.ActiveInHierarchy);
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
        game.Wait(0.5f);
        return panel;
    }

    private static void Name(Journey game, RecommendEvent panel, string name)
    {
        game.Tap(panel.recommendBtn1);
        game.WaitUntil(() => panel.recommendPopup.ActiveInHierarchy);
        game.Wait(0.3f);
        game.Tap(panel.username);
        game.Type(name);
    }

    [Fact]
    public void APlayerNamesHisReferrerOnceAndTheGaugeMovesAsNewcomersNameHim() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.ClearStagesThrough(1102);
                NoteReferrer(account, game);
            });
            game.WaitForLobby();
            // The invitation is off in the shipped settings; a server's game setup may switch it on.
            GameDB.instance.EditBalanceSetting("sns_invite", "1");
            var panel = OpenReferrals(game);
            Assert.Equal("0/50", panel.progressLabel.Text);
            Assert.True(panel.recommendBtn1.IsEnabled);
            Assert.Equal(5, panel.rewardInfo.Count(step => step.Owner.ActiveSelf));
            Assert.False(panel.recommendSlide.gauge.ActiveSelf);
            game.Screenshot("referral-panel");

            // The invitation tells how many friends may name the player, and its OK closes it.
            game.Tap(panel.inviteBtn);
            game.WaitUntil(() => panel.invitePopup.ActiveInHierarchy);
            game.WaitForTapSparkles();
            Assert.True(game.Shows(Localization.LocalizeFormat("FRIENDSCENE_INVITE_POPUP_DESC_2", 50)));
            game.Screenshot("referral-invite");
            game.Tap(panel.invitePopup.Transform.Find("OkButton")!.Owner);
            Assert.False(panel.invitePopup.ActiveSelf);

            // A name that nobody has is refused by the server, and nothing is named.
            Name(game, panel, "Nobody");
            game.Tap(panel.recommendPopup.Transform.Find("ConfirmButton")!.Owner);
            game.Answer("GAMEERR_90656");
            Assert.True(panel.recommendBtn1.IsEnabled);

            // Twelve letters fit, and the thirteenth is not taken.
            Name(game, panel, "Abcdefghijklm");
            Assert.Equal("Abcdefghijkl", panel.username.text);
            panel.username.text = "";
            game.Type((string)game.Notes["referrer"]);
            game.WaitForTapSparkles();
            game.Screenshot("referral-entry");
            game.Tap(panel.recommendPopup.Transform.Find("ConfirmButton")!.Owner);
            game.WaitUntil(() => SceneObject.FindFirst<UIPopup>() != null);
            game.Wait(0.5f);
            game.WaitForTapSparkles();
            game.Screenshot("referral-named");
            game.ConfirmBox();
            Assert.False(panel.recommendBtn1.IsEnabled);
            Assert.True(UserDB.instance.newGift);

            // Made-up newcomers name the player as time passes: the gauge reaches the second step's target.
            game.Clock.Advance(ReferralHandlers.MadeUpReferralInterval * 3);
            game.Back();
            game.WaitForLobby();
            panel = OpenReferrals(game);
            Assert.Equal("3/50", panel.progressLabel.Text);
            Assert.False(panel.recommendBtn1.IsEnabled);
            Assert.Equal([true, true, false, false, false], panel.rewardInfo.Select(step => step.complete.ActiveSelf));
            Assert.True(panel.recommendSlide.gauge.ActiveSelf);
            game.Screenshot("referral-gauge");

            // A suggested player beside the panel is asked to be a friend, and leaves the list.
            var rows = panel.Owner.Transform.Parent!.Owner.GetAllInChildren<RecommendFriendItem>();
            Assert.NotEmpty(rows);
            var first = rows[0];
            game.Tap(first.Owner.Transform.Find("RequestButton")!.Owner);
            game.WaitUntil(() => SceneObject.FindFirst<UIPopup>() != null);
            game.Wait(0.5f);
            game.Screenshot("referral-suggested-asked");
            game.ConfirmBox();
            game.WaitUntil(() => first == null);
        });

    [Fact]
    public void ANewAccountNamesTheFriendWhoBroughtItBeforeTheIntro() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => NoteReferrer(account, game));
            game.WaitForLobby();
            // The balance settings send new accounts to the friends screen's entry instead, so the screen is run alone.
            SceneMgr.instance.LoadLevel(SceneNames.RecommendUserScene, push: false, clearStack: true);
            var screen = game.WaitFor<RecommendUser>();
            game.Wait(0.5f);
            Assert.Contains("50", screen.rewardDesc.Text, StringComparison.Ordinal);
            game.Screenshot("referral-new-account");

            game.Tap("RecommendUserPopup/ConfirmButton");
            game.Answer("RECOMMEND_FRIEND_WRONGNAME");
            game.Tap(screen.username);
            game.Type((string)game.Notes["referrer"]);
            game.Tap("RecommendUserPopup/ConfirmButton");
            game.WaitUntil(() => SceneObject.FindFirst<UIPopup>() != null);
            game.Wait(0.5f);
            game.Screenshot("referral-new-account-named");
            game.ConfirmBox();
            game.WaitUntil(() => SceneMgr.CurrentLevelName != SceneNames.RecommendUserScene);
            game.OnServer(account => Assert.True(account.Player.State<Referrals>().HasNamed));
        });
}

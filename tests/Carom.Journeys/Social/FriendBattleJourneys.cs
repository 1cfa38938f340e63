/*
 * Plays the battle against a friend from the friends screen, once to a win and once refused. Both
 * journeys log in with the two friendships that FriendJourneys.TwoFriends writes, open the screen
 * through FriendJourneys.Open and tap the first row's battle button. They then compare three
 * places: the row on the screen, the values the client holds in UserDB and MemPlayerPrefs, and the
 * bonds in the server's store. The AP is noted before the tap, since the checks rest on the
 * difference.
 */
using Carom.Server.Friends;

namespace Carom.Journeys;

public sealed class FriendBattleJourneys
{
    private static UserDB User => UserDB.instance;

    /// <summary>
    /// Finds the row by gsn, so its place in the list does not matter. Single throws if the friend
    /// has no row or more than one.
    /// </summary>
    private static FriendGridItem Row(FriendUI screen, long gsn) =>
        screen.friendListPanel.gridView.Rows.Single(row => row.gsn == gsn);

    /// <summary>The friend's side of the friendship, as the server keeps it.</summary>
    private static Friendships.Bond? TheirBond(Journey game, long friend) =>
        game.Server.World.Run(context =>
            context.Store.FindPlayer(friend)!.State<Friendships>().Bonds.GetValueOrDefault(User.gsn)
        );

    [Fact]
    public void AFriendIsFoughtFromTheRowAndBothSeeTheLastMatch() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => FriendJourneys.TwoFriends(account, game));
            game.WaitForLobby();
            var screen = FriendJourneys.Open(game);
            var row = screen.friendListPanel.gridView.Rows.First();
            var (friend, name) = (row.gsn, row.friendInfo.name);
            // No match has been fought yet, so the row's match part is hidden; the win must bring
            // it out.
            Assert.False(row.match.ActiveSelf);
            var ap = User.ap;

            game.Tap(row.objBattleButton);
            game.WaitForScene(SceneNames.BattleTestScene);
            game.WaitForReady();
            Assert.IsType<BattleController_FriendBattle>(game.Battle);
            var slots = MemPlayerPrefs.instance.GetObject<List<long>>("PvPOppUserSlotInfo")!;
            // Only serials above zero count as heroes: slots of 5, 0 and 8 call for two enemies.
            Assert.Equal(slots.Count(serial => serial > 0), game.Enemies.Count);
            Assert.Equal(name, MemPlayerPrefs.instance.GetString("PvPOppUserName"));
            // The price comes from the game's balance settings, so the check holds when that
            // setting changes.
            Assert.Equal(ap - GameDB.instance.GetBalanceSettingValue("friend_attack_ap"), User.ap);
            game.Wait(0.5f);
            game.Screenshot("friends-battle-ready");

            game.PressStart();
            game.Screenshot("friends-battle");
            game.WinBattle();
            game.WaitForButton("OkButton");
            game.Wait(1);
            game.Screenshot("friends-battle-won");

            // The friends screen comes back with the match on the row; the friend's side keeps it as a loss.
            game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.Friend);
            // The scene was left for the battle, so the screen and its row are looked up again;
            // the friend's gsn carries over from before.
            screen = game.WaitFor<FriendUI>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle && screen.sendApAllBtn.ActiveSelf);
            row = Row(screen, friend);
            Assert.Equal(("WIN", true), (row.friendInfo.matchResult, row.match.ActiveSelf));
            Assert.Equal(Localization.Localize("WIN"), row.uiMatchResultLabel.Text);
            Assert.Equal(FriendGridItem.MatchDay(TimeTool.ServerNow), row.uiMatchDate.Text);
            Assert.False(TheirBond(game, friend)!.MatchWon);
            game.Wait(0.3f);
            game.Screenshot("friends-last-match");
        });

    [Fact]
    public void APlayerWhoIsNoLongerAFriendCannotBeFought() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => FriendJourneys.TwoFriends(account, game));
            game.WaitForLobby();
            var screen = FriendJourneys.Open(game);
            var row = screen.friendListPanel.gridView.Rows.First();
            var friend = row.gsn;

            // The friend has ended the friendship meanwhile; the row is still on the screen.
            game.Server.World.Run(context =>
            {
                // The bond goes from both players' records, while the client is told nothing and
                // keeps its row.
                context.Store.FindPlayer(User.gsn)!.State<Friendships>().Bonds.Remove(friend);
                context.Store.FindPlayer(friend)!.State<Friendships>().Bonds.Remove(User.gsn);
                return 0;
            });
            var ap = User.ap;
            game.Tap(row.objBattleButton);
            game.WaitUntil(() => SceneObject.FindFirst<UIPopup>() != null, what: "the refusal");
            game.Wait(0.3f);
            game.WaitForTapSparkles();
            game.Screenshot("friends-battle-refused");
            game.Answer("GAMEERR_90706");
            // The checks below wait for pending requests to end, so that a late reply cannot
            // change what they read.
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            Assert.Equal(SceneNames.Friend, SceneMgr.CurrentLevelName);
            Assert.Equal(ap, User.ap);
            // The refusal must leave nothing of a battle behind: no AP spent, no opponent's slots
            // stored, and the button open to another tap.
            Assert.False(MemPlayerPrefs.instance.HasKey("PvPOppUserSlotInfo"));
            Assert.True(game.CanTap("BattleButton"));
        });
}

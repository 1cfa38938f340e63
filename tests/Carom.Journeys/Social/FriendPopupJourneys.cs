using Carom.Journeys.Modes;

namespace Carom.Journeys;

public sealed class FriendPopupJourneys
{
    /// <summary>
    /// While the player waits in a room for a party, the top menu's friends entry opens the friends screen as a popup
    /// over the room, with its own close button, so that the room stays where it is.
    /// </summary>
    [Fact]
    public void InARoomTheFriendsScreenOpensOverItAndClosesBackToIt() =>
        Journey.Run(game =>
        {
            game.LogIn(Rooms.Unlock);
            game.WaitForLobby();
            Rooms.Open(game, password: 2468);
            game.Tap("SlideMenuBtn");
            game.Wait(0.5f);
            game.Tap("FRIEND");
            var screen = game.WaitFor<FriendUI>();
            // A new player has no friends yet: the screen ends its start with the empty list.
            game.WaitUntil(() => NetworkManager.instance.IsIdle && screen.emptyFriends.ActiveSelf);
            Assert.False(screen.isFriendScene);
            Assert.True(screen.anchorTopInfoPopupVer.ActiveSelf);
            Assert.False(screen.anchorTopInfoSceneVer.ActiveSelf);
            // The invitation tab belongs to the scene only.
            Assert.False(screen.friendInviteEventTabButton.ActiveSelf);
            game.Wait(0.5f);
            game.Screenshot("friends-popup-in-room");
            // The notice of the empty list stands in the middle of the list's window, not at its foot.
            var window = screen.Owner.GetAllInChildren<Panel>(true).First(panel => panel.Owner.Name == "FriendList");
            var middle = screen.Transform.InverseTransformPoint(
                window.Transform.TransformPoint(new Vector3(window.ClipCenter, 0))
            );
            var notice = WidgetBounds.Relative(screen.Transform, screen.emptyFriends.Transform);
            Assert.Equal(middle.Y, notice.Center.Y, 2f);
            // The friends page's sort buttons stand clear below the tabs.
            var tabs = WidgetBounds.Relative(screen.Transform, screen.uiTabList.Transform);
            var sort = WidgetBounds.Relative(screen.Transform, screen.objFriendPanel.Transform.Find("Sort")!);
            Assert.True(sort.Max.Y <= tabs.Min.Y - 2, $"the sort row {sort} reaches the tabs {tabs}");

            game.Tap("PopupCloseButton");
            game.WaitUntil(() => FriendUI.instance == null);
            Assert.Equal(SceneNames.MultiCharacterSelect, SceneLoader.Active.Name);
        });
}

namespace Carom.Journeys;

public sealed class MessengerInviteJourneys
{
    /// <summary>
    /// The friends screen's invitation page lists the messenger's friends who do not play; each invitation goes out
    /// through the messenger, counts on the server and marks the reward steps that it reaches, and a friend just
    /// invited waits.
    /// </summary>
    [Fact]
    public void APlayerInvitesMessengerFriendsAndReachesTheRewardSteps() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.Tap("MenuFriend");
            var screen = game.WaitFor<FriendUI>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle && screen.friendInviteEventTabButton.ActiveSelf);

            game.Tap("TabBtn5");
            game.WaitUntil(() => screen.kakaoRewardListPanel.gridView.Transform.Count() == 5);
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            Assert.Equal(8, SceneObject.FindAll<MessengerContactRow>().Count);
            Assert.Equal(Localization.LocalizeFormat("PERSON_COUNT", 0), screen.uiKakaoInvitedCount.Text);
            game.Wait(0.5f);
            game.Screenshot("friends-invite-page");
            // The contacts' window ends level with the box row beside it, the foot of the reward column.
            var window = screen.contactList.grid.Transform.Parent!.Owner.Get<ScrollView>()!.panel;
            var windowFoot = new Vector3(window.ClipCenter.X, window.ClipCenter.Y - window.ClipSize.Y / 2, 0);
            var (contactsFoot, boxesFoot) = (
                CommonTools.UiCamera!.Transform.InverseTransformPoint(window.Transform.TransformPoint(windowFoot)).Y,
                Frames.OnScreen(screen.objInviteReward).Min.Y
            );
            Assert.True(
                MathF.Abs(contactsFoot - boxesFoot) <= 2,
                $"the contacts' window ends at {contactsFoot:0.#}, the box row at {boxesFoot:0.#}"
            );
            // A step's reward stands under its words, from the same left edge.
            foreach (var step in SceneObject.FindAll<KakaoInviteRewardGridItem>())
                if (step.rewardLabel.Owner.ActiveInHierarchy)
                    Assert.InRange(
                        Frames.OnScreen(step.rewardLabel.Owner).Min.X - Frames.OnScreen(step.descLabel.Owner).Min.X,
                        -1,
                        1
                    );

            for (var invited = 0; invited < 2; invited++)
            {
                // The rows are drawn again after each invitation.
                game.Tap(SceneObject.FindAll<MessengerContactRow>()[invited].inviteButton);
                game.WaitUntil(() => NetworkManager.instance.IsIdle && screen.kakaoInvitedCount == invited + 1);
                game.Step(2);
            }
            game.WaitUntil(() => screen.kakaoInvitedCount == 2);
            // The invitation names the friend and asks them in, in the player's language.
            Assert.Matches(TextPattern.Of("DESKTOP_MESSENGER_INVITATION", ".+"), App.Clipboard);
            Assert.Equal(
                2,
                SceneObject.FindAll<MessengerContactRow>().Count(row => !row.inviteButton.Owner.ActiveSelf)
            );
            var steps = SceneObject.FindAll<KakaoInviteRewardGridItem>();
            // The step of one invitation pays every invitation and is never done; the step of two is.
            Assert.False(steps[0].objComplete.ActiveSelf);
            Assert.True(steps[1].objComplete.ActiveSelf);
            Assert.False(steps[2].objComplete.ActiveSelf);
            Assert.True(UserDB.instance.newGift);
            game.Wait(1.5f);
            game.Screenshot("friends-invite-two-sent");
            // The ground that marks a reached step once lay under the card's opaque ground: only its rim showed.
            var (marked, row) = (Journey.PixelsShownBy(steps[1].objBgComplete), Journey.PixelsShownBy(steps[1].Owner));
            Assert.True(marked > row / 2, $"the reached step's mark shows {marked} of its row's {row} pixels");
        });

    /// <summary>
    /// The messenger's contacts who play become friends when the messenger's tab is first opened: their rows show the
    /// messenger's names and photos, keep no delete button, and stay off the game's own list.
    /// </summary>
    [Fact]
    public void TheMessengersPlayersAppearAsFriendsWithTheirPhotos() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.Tap("MenuFriend");
            var screen = game.WaitFor<FriendUI>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle && screen.friendInviteEventTabButton.ActiveSelf);
            Assert.Empty(screen.friendListPanel.gridView.Rows);

            game.Tap("TabBtn6");
            game.WaitUntil(() => NetworkManager.instance.IsIdle && screen.friendListPanel.gridView.Rows.Count() == 4);
            var rows = screen.friendListPanel.gridView.Rows.ToList();
            Assert.All(rows, row => Assert.True(row.friendInfo.IsKakaoFriend()));
            Assert.All(rows, row => Assert.False(row.objDeleteButton.ActiveSelf));
            Assert.Contains(rows, row => row.uiName.Text == "Firefly");
            game.WaitUntil(() =>
                rows.All(row => row.profilePhoto.finishLoad && row.profilePhoto.photoTextureObj.Owner.ActiveSelf)
            );
            Assert.Equal(4, UserDB.instance.friendList.Count);
            game.Wait(0.5f);
            game.Screenshot("friends-messenger");

            game.Tap("TabBtn1");
            game.Step(2);
            Assert.Empty(screen.friendListPanel.gridView.Rows);
            game.Tap("TabBtn6");
            game.WaitUntil(() => NetworkManager.instance.IsIdle && screen.friendListPanel.gridView.Rows.Count() == 4);
        });
}

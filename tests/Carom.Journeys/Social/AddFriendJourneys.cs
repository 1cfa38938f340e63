namespace Carom.Journeys;

public sealed class AddFriendJourneys
{
    /// <summary>
    /// The name-entry popup of the helper list offers the players whom the server suggests; one picked is sent a
    /// request. The messenger's tab says that none of its contacts plays yet, as the desktop's messenger is pretend.
    /// </summary>
    [Fact]
    public void TheNameEntryOffersSuggestedPlayersAndTheMessengersContactsWhoPlay() =>
        Journey.Run(game =>
        {
            game.OpenCampaign();
            game.TapAndWait("Region_0");
            game.OpenStage(1);
            game.OpenHelpers();
            game.Tap("InviteButton");
            var popup = game.WaitFor<AddFriendUI>();
            game.WaitUntil(() => popup.OfferedNames.Any());
            game.Wait(0.5f);
            var offered = popup.OfferedNames.ToList();
            Assert.InRange(offered.Count, 1, AddFriendUI.ShownNames);
            Assert.DoesNotContain(
                offered,
                name => UserDB.instance.friendList.Values.Any(friend => friend.name == name)
            );
            game.Screenshot("add-friend-suggested");

            game.Tap("MessengerTab");
            game.Step(2);
            Assert.Empty(popup.OfferedNames);
            Assert.True(game.Shows(Localization.Localize("ADD_FRIEND_NO_MESSENGER_PLAYER")));
            game.WaitForTapSparkles();
            game.Screenshot("add-friend-messenger");

            game.Tap("RecommendTab");
            game.WaitUntil(() => popup.OfferedNames.Any());
            var asked = UserDB.instance.recommendFriendList.Values.Single(player => player.name == offered[0]).gsn;
            game.Tap("Pick0");
            Assert.Equal(offered[0], popup.GetInChildren<TextInput>()!.text);
            game.Tap("BtnOk");
            game.WaitUntil(() => NetworkManager.instance.IsIdle && popup == null);
            game.WaitUntil(() => game.Shows(Localization.LocalizeFormat("RECOMMENDITEM_MSG01", offered[0])));
            // The notice fades in and grows into place first.
            game.Wait(0.3f);
            Assert.NotNull(SceneObject.FindFirst<UIPopup>());
            game.WaitForTapSparkles();
            game.Screenshot("add-friend-sent");

            // Asked, the player is no stranger any more: the next helper list offers them as none, whose help would
            // take no rest and end in a second request that the server refuses.
            game.ConfirmBox();
            game.Back();
            game.WaitUntil(() => SceneObject.FindFirst<RentalFriendCharacterUI>() == null);
            game.OpenHelpers();
            Assert.DoesNotContain(SceneObject.FindAll<RentalFriendCharacterGridItem>(), card => card.gsn == asked);

            // A minute on, the made-up player has accepted: the next helper list offers them as a friend, where it
            // said there were none until the friend screen was opened.
            game.Back();
            game.WaitUntil(() => SceneObject.FindFirst<RentalFriendCharacterUI>() == null);
            game.PassTime(TimeSpan.FromMinutes(1));
            game.OpenHelpers();
            Assert.Contains(SceneObject.FindAll<RentalFriendCharacterGridItem>(), card => card.gsn == asked);
            Assert.False(game.Shows(Localization.Localize("RENTAL_NO_FRIENDS")));
            game.Screenshot("helpers-new-friend");
        });
}

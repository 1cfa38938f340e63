using Carom.Server.Friends;
using Carom.Server.Players;
using Carom.Server.Rewards;

namespace Carom.Journeys;

public sealed class InvitationBoxJourneys
{
    private static UserDB User => UserDB.instance;

    /// <summary>
    /// The first invitation brings an invitation box, and the friend who joins brings its key: the box opens on the
    /// friends screen, after its help has shown what it holds, and the hero ticket among its gifts brings a hero.
    /// </summary>
    [Fact]
    public void TheFirstInvitationBringsABoxThatOpensWithTheKeyOfAFriendWhoJoined() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var screen = InvitePage(game);
            Assert.Equal(("X 0", "X 0"), (screen.uiInvitationBoxCount.Text, screen.uiInvitationKeyCount.Text));
            game.Tap(SceneObject.FindAll<MessengerContactRow>()[0].inviteButton);
            game.WaitUntil(() => NetworkManager.instance.IsIdle && screen.kakaoInvitedCount == 1);
            // The box that the invitation brought shows at once; its key waits for the friend to join.
            Assert.Equal(("X 1", "X 0"), (screen.uiInvitationBoxCount.Text, screen.uiInvitationKeyCount.Text));
            // The message on the clipboard is good news: a check mark, not the alert's warning triangle.
            var toast = game.WaitFor<ToastMsgBox>();
            Assert.Equal(ToastMsgBox.NoticeIcon, toast.Transform.Find("Body/Icon")!.Owner.Get<Sprite>()!.SpriteName);

            game.Tap("BoxHelpButton");
            var help = game.WaitFor<InvitationCouponBoxHelper>();
            Assert.All(
                new[] { help.slot_0, help.slot_1, help.slot_2 },
                slot => Assert.True(slot.itemSlot.Owner.ActiveSelf)
            );
            game.Wait(0.5f);
            game.Screenshot("friends-invitation-box-help");
            game.Tap("OkButton");
            game.WaitUntil(() => InvitationCouponBoxHelper.instance == null);

            // The friend has joined meanwhile; the screen learns of its key when it opens again.
            game.OnServer(account =>
            {
                var boxes = account.Player.State<InvitationBoxes>();
                foreach (var contact in boxes.Joining.Keys.ToList())
                    boxes.Joining[contact] = account.Context.Now;
            });
            game.Tap("MenuBackButton");
            game.WaitForLobby();
            screen = InvitePage(game);
            game.WaitUntil(() => screen.uiInvitationKeyCount.Text == "X 1");
            Assert.Equal("X 1", screen.uiInvitationBoxCount.Text);
            game.Wait(0.5f);
            game.Screenshot("friends-invitation-box");

            game.Tap("OpenBoxButton");
            game.ConfirmBox();
            game.WaitUntil(() => User.invitationCouponBox == 0 && User.openInvitationBoxCount == 1);
            Assert.Equal(("X 0", "X 0"), (screen.uiInvitationBoxCount.Text, screen.uiInvitationKeyCount.Text));
            Assert.True(User.newGift);
            game.Wait(0.3f);
            game.Screenshot("friends-invitation-box-opened");
            game.OnServer(account =>
                Assert.Equal(
                    InvitationCouponBoxHelper.Contents,
                    account.Player.Mailbox.Gifts.TakeLast(3).Select(gift => gift.Reward.Value)
                )
            );
            game.Tap(SceneObject.FindAll<UIPopup>().Last().messageBox.Transform.Find("SubmitButton")!.Owner);

            // The hero ticket is drawn when it is taken from the gift box.
            game.OpenGiftBox();
            game.WaitUntil(() => NetworkManager.instance.IsIdle && SceneObject.FindAll<GiftBoxGridItem>().Count > 0);
            var heroes = User.userOwnedCharacterCount;
            var ticket = SceneObject
                .FindAll<GiftBoxGridItem>()
                .Single(row => row.giftType == (int)GiftType.ITEM && row.giftValue == 1003);
            game.Tap(ticket.Transform.Find("GetGift")!.Owner);
            game.WaitUntil(() => User.userOwnedCharacterCount == heroes + 1);
            game.Wait(3f);
            // The hero's reveal stands in front of the gift box's list, its backdrop too.
            var reveal = game.WaitFor<OpenCharacterResultOne>();
            Assert.True(
                reveal.Transform.Position.Z < SceneObject.FindFirst<GiftBoxGridView>()!.Transform.Position.Z,
                "the reveal lies behind the gift box"
            );
            // The picture shows the reveal at its end, with its buttons.
            game.WaitUntil(() => reveal.closeBtn.ActiveSelf);
            game.WaitForTapSparkles();
            game.Screenshot("friends-invitation-hero-ticket");
        });

    // An opened box whose reply leaves out the new-gift mark brings no new gift, rather than failing the reply.
    [Fact]
    public void AnOpenedBoxWithoutTheNewGiftMarkBringsNoNewGift() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var screen = InvitePage(game);
            User.newGift = true;
            screen.OnOpenInvitationCouponBoxResult(
                new()
                {
                    ["OPEN_BOX"] = new JsonObject
                    {
                        ["REWARD_BOX"] = 2,
                        ["OPEN_KEY"] = 1,
                        ["OPEN_COUNT"] = 3,
                    },
                },
                null
            );
            Assert.False(User.newGift);
            Assert.Equal(("X 2", "X 1"), (screen.uiInvitationBoxCount.Text, screen.uiInvitationKeyCount.Text));
        });

    private static FriendUI InvitePage(Journey game)
    {
        game.Tap("MenuFriend");
        var screen = game.WaitFor<FriendUI>();
        game.WaitUntil(() => NetworkManager.instance.IsIdle && screen.friendInviteEventTabButton.ActiveSelf);
        game.Tap("TabBtn5");
        game.WaitUntil(() => NetworkManager.instance.IsIdle && screen.objInviteReward.ActiveSelf);
        return screen;
    }
}

/*
 * Plays one journey through a hero choice box. The server account is left with the box as its sole
 * gift, and the client takes it from the gift box, picks a choice, takes the pick back, picks
 * again and confirms. The client's counts must then show one hero more and no gift left. Last, the
 * result box is measured, with all edges brought into the message box's own space before they are
 * compared.
 */
using Carom.Server.Events;
using Carom.Server.Players;
using Carom.Server.Rewards;

namespace Carom.Journeys;

public sealed class ChoiceBoxJourneys
{
    private const int HeroBox = 21001;

    [Fact]
    public void ABoxInTheGiftBoxIsPickedFromAndTellsWhatCame() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.Player.State<LoginDayCounts>().LastDay = account.Context.Today;
                // Emptied first, so that the wait for exactly one gift and the search for the
                // first grid item can only mean this box.
                account.Player.Mailbox.Gifts.Clear();
                account.Player.Mailbox.SendSaying(
                    account.Context,
                    new Reward(GiftType.ITEM, HeroBox),
                    "GIFT_FIRST_VICTORY"
                );
            });
            game.WaitForLobby();
            var gifts = game.OpenGiftBox();
            game.WaitUntil(() => gifts.giftCount == 1);
            game.Wait(0.5f);
            game.Tap(SceneObject.FindFirst<GiftBoxGridItem>()!.Transform.Find("GetGift")!.Owner);

            var box = game.WaitFor<ChoiceBoxOpenUI>();
            game.Wait(0.6f);
            Frames.UnderTheTopBar(box);
            var first = box.Owner.GetAllInChildren<ChoiceBoxItem>()[0];
            game.Tap(first.selectBtn);
            game.WaitUntil(() => box.btnOK.IsEnabled);
            // A second tap on the same choice takes it back.
            game.Tap(first.selectBtn);
            game.WaitUntil(() => !box.btnOK.IsEnabled);
            game.Tap(first.selectBtn);
            game.WaitUntil(() => box.btnOK.IsEnabled);
            // Read before OK is tapped, since that tap brings the hero and a later reading would
            // already include it.
            var heroes = UserDB.instance.userOwnedCharacterCount;
            game.Tap(box.btnOK);

            game.WaitForText(Localization.Localize("ACQUIRE_ITEM_CHOICED"));
            game.Wait(0.8f);
            Assert.Equal(heroes + 1, UserDB.instance.userOwnedCharacterCount);
            Assert.Equal(0, gifts.giftCount);
            game.Screenshot("choice-box-result");
            // The chosen reward stands clear under the box's ribbon, and its name clear above the box's words.
            var message = SceneObject.FindFirst<MessageBox>()!;
            var result = SceneObject.FindFirst<ResultRewardItem>()!;
            // Y grows upwards here, so a foot is a Min and a top is a Max.
            var ribbonFoot = WidgetBounds.Relative(message.Transform, message.objTitle.Transform).Min.Y;
            var rewardTop = WidgetBounds.Relative(message.Transform, result.Transform.Find("Reward")!).Max.Y;
            var nameFoot = WidgetBounds.Relative(message.Transform, result.Transform.Find("Name")!).Min.Y;
            var words = Legibility.LetterArea(message.content);
            // The letters' area is in the label's own units, so its top goes through world space
            // into the message box's.
            var wordsTop = message
                .Transform.InverseTransformPoint(
                    message.content.Transform.TransformPoint(new Vector3(0, words.YMax, 0))
                )
                .Y;
            // With the ribbon's foot at 100, a reward's top at 96 passes and one at 97 fails.
            Assert.True(
                rewardTop <= ribbonFoot - 4,
                $"the reward's top at {rewardTop:0.#}, the ribbon's foot at {ribbonFoot:0.#}"
            );
            Assert.True(
                nameFoot >= wordsTop + 4,
                $"the name's foot at {nameFoot:0.#}, the words' top at {wordsTop:0.#}"
            );
        });
}

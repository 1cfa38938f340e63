namespace Carom.Journeys;

/// <summary>A box that holds a hero new to the player stops the opening for the hero's large reveal.</summary>
public sealed class DropBoxHeroJourneys
{
    [Fact]
    public void ANewHeroInALootBoxIsShownLargeAndTheBoxesGoOnOnceItIsClosed() =>
        Journey.Run(game =>
        {
            game.LogIn();
            var newcomer = UserDB.instance.GetSlotCharacters()[0];
            List<DropBoxItem.DropBoxInfo> boxes =
            [
                new() { rewardType = (int)GiftType.SILVER, rewardValue = 500 },
                new()
                {
                    rewardType = (int)GiftType.CHARACTER,
                    rewardValue = newcomer.characterID,
                    characterId = newcomer.characterID,
                    CharSRL = newcomer.characterSerial,
                    newGet = true,
                },
                new() { rewardType = (int)GiftType.SILVER, rewardValue = 700 },
            ];
            DropBoxOpenUI.OpenDropBoxUI(boxes, null, null, centerArrange: true, keepBgCollider: false);

            var hero = game.WaitFor<OpenCharacterResultOne>(20);
            game.WaitUntil(() => hero.closeBtn.ActiveSelf, 20);
            game.Screenshot("dropbox-new-hero");
            Assert.False(game.CanTap("DropBoxOpenUI(Clone)/CloseButton"));
            game.Tap(hero.closeBtn);

            game.WaitForButton("DropBoxOpenUI(Clone)/CloseButton");
            Assert.False(hero.Owner.ActiveSelf);
            var opened = SceneObject.FindFirst<DropBoxOpenUI>()!.Owner.GetAllInChildren<DropBoxOpenItem>();
            Assert.Equal(3, opened.Count(box => box.isOpened));
            game.Screenshot("dropbox-after-hero");
        });
}

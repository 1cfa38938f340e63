/*
 * Plays the gift of a newly opened team place from the login message to the hero it gives, and the
 * expand button that stands inside a message box. Three journeys set the account's NewTeamSlot
 * flag before login, answer the message that follows, and press the open button on the hero
 * screen; they differ in whether the place is empty, filled by hand, or barred because the team
 * already has that hero. Results are read from the client's UserDB, and in the first journey from
 * the server's account as well. Places are counted from one in the flag and from zero in slot
 * indexes, so the fourth place is 4 in one and 3 in the other. The last journey needs no gift and
 * takes the expand button through a refusal, a cancel and a purchase.
 */
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class NewSlotJourneys
{
    /// <summary>
    /// The character id that opening the fourth place must give. The journeys find the given hero
    /// by it, so it has to agree with the game data's reward for that place.
    /// </summary>
    private const int FourthSlotHero = 1630;
    private const int Fennick = 1230;

    [Fact]
    public void AnOpenedSlotGivesItsHeroAndALockedOneShowsWhatItGives() =>
        Journey.Run(static game =>
        {
            // Level 3 opens the fourth place, as a player meets the pointer.
            game.LogIn(account =>
            {
                account.SetLevel(3);
                // The value is the place's number counted from one: 4 here is slotIdx 3 on the
                // board, and index 3 in both GetCharacterSlotInfo and the server's Slots[0].
                account.Player.Flags.Set(AccountFlags.NewTeamSlot, 4, account.Context.Now);
            });
            game.Answer("INCREASE_CHAR_SLOT");
            game.WaitForScene(SceneNames.UnitMgrScene);
            game.Step(2);

            // The team board points at the card of the slot that has just opened.
            game.WaitFor<UnitOpenNewSlot>();
            game.Wait(0.5f);
            // The button stands on the card it opens, inside the board rather than across its edge.
            var opened = SceneObject.FindAll<UnitArrangeSlotItem>().Single(card => card.slotIdx == 3);
            // Both are taken as screen points, so the two heights can be compared wherever each
            // object hangs in the scene. The range allows the button's middle to stand a quarter
            // of the card's height to the negative side of the card's middle and half of it to the
            // positive side.
            var (button, card) = (
                game.ScreenPoint(game.WaitForObject("NewSlot/OpenButton")),
                game.ScreenPoint(opened.Owner)
            );
            Assert.InRange(button.Y - card.Y, -UnitArrangeSlotItem.Height / 4, UnitArrangeSlotItem.Height / 2);
            game.Screenshot("new-slot-pointer");
            game.Tap("NewSlot/OpenButton");
            // The summon scene reveals the hero, and its close leads back to the board.
            game.WaitForScene(SceneNames.RandomCharacterAnimation);
            var reveal = game.WaitFor<OpenCharacterResultOne>();
            // The close button is not active from the start of the reveal, so the tap on it has to
            // wait.
            game.WaitUntil(() => reveal.closeBtn.ActiveSelf);
            Assert.False(reveal.unitmgrBtn.ActiveSelf);
            game.Screenshot("new-slot-reveal");
            game.Tap(reveal.closeBtn);
            game.WaitForScene(SceneNames.UnitMgrScene);
            game.Step(2);
            // Single fails on a second copy as well as on none, so this also proves that the gift
            // was given once.
            var hero = UserDB.instance.GetAllUserOwnedCharacters().Single(unit => unit.characterID == FourthSlotHero);
            Assert.Equal(hero.characterSerial, UserDB.instance.GetCharacterSlotInfo()[3]);
            var place = SceneObject.FindAll<UnitArrangeSlotItem>().Single(card => card.slotIdx == 3);
            // The board must agree with the stored team: the card holds the new hero's serial and
            // shows its hero panel.
            Assert.Equal((hero.characterSerial, true), (place.characterSrl, place.characterInfoPanel.ActiveSelf));
            // The list shows the new hero and counts it.
            var list = SceneObject.FindFirst<UnitManagerScene>()!.unitInventory;
            Assert.Contains(list.GetUnitInvenItemList(), item => item.characterSerial == hero.characterSerial);
            Assert.StartsWith(
                $"{UserDB.instance.userOwnedCharacterCount}/",
                SceneObject.FindFirst<InvenExpandUI>()!.countLabel.Text
            );
            // The picture waits for the menu bars to slide in after the reveal: the back button stands on the screen.
            game.WaitUntil(() =>
                Secretary.ViewportArea(game.WaitForObject("MenuBackButton").Transform) is { } back
                && back.Min.Y >= 0
                && back.Max.Y <= 1
            );
            game.WaitForTapSparkles();
            game.Screenshot("new-slot-claimed");
            // Zero here and in the server's flag below means that no opened place waits for its
            // gift any more. The flag's entry itself stays on the account, only its value is
            // cleared.
            Assert.Equal(0, UserDB.instance.universalInfo.openNewSlotIndex);
            game.OnServer(account =>
            {
                Assert.Equal(hero.characterSerial, account.Player.Teams.Slots[0][3]);
                Assert.Equal(0, account.Player.Flags.Find(AccountFlags.NewTeamSlot)!.Value);
            });

            game.Back();
            game.WaitForLobby();
            var locked = SceneObject.FindAll<MainMenuCharacterSlot>().First(slot => slot.lockPanel.ActiveSelf);
            game.Tap(locked);
            var preview = game.WaitFor<UnitOpenNewSlotRewards>();
            // slotIndex counts from zero and the rewards are looked up by a number counted from
            // one, so index 4 asks for the rewards of place 5. The order of the cards is compared
            // too.
            Assert.Equal(
                GameDB.instance.GetSlotOpenRewards(locked.slotIndex + 1),
                preview.unitInfos.Select(card => card.CharacterID)
            );
            Assert.False(preview.leftButton.ActiveSelf || preview.rightButton.ActiveSelf);
            game.Wait(1);
            game.Screenshot("new-slot-rewards");
            // A hero of the rewards opens its details in front, under the lobby's top bar.
            game.Tap(preview.unitInfos[0].Owner);
            var details = game.WaitFor<CharacterInfoUI>();
            game.Wait(0.5f);
            Frames.UnderTheTopBar(details);
            details.OnCloseClick();
            // The details stand in front of the rewards, so they must be gone before the button
            // beneath is tapped.
            game.WaitUntil(() => CharacterInfoUI.instance.OrNull() == null);
            game.Tap(preview.Transform.Find("OkButton")!.Owner);
            game.WaitUntil(() => SceneObject.FindFirst<UnitOpenNewSlotRewards>() == null);

            // five rewards page three at a time: pages 0 to 2, the right button gone on the last
            var paged = CommonTools.AddChild(
                CommonTools.PopupParent()!,
                Resources.Require<SceneObject>(UnitOpenNewSlotRewards.TemplatePath),
                new Vector3(0, 0, -115)
            );
            paged.SetActive(true);
            var pages = paged.Get<UnitOpenNewSlotRewards>()!;
            // Five heroes are handed to a popup built by hand, so paging is tried whatever number
            // of rewards the game data gives a place.
            int[] five = [1070, 1230, 1212, 1253, 1630];
            pages.Init([.. five.Select(id => GameDB.instance.GetCharacterInfo(id)!)]);
            pages.Refresh();
            game.Step(2);
            Assert.Equal((false, true), (pages.leftButton.ActiveSelf, pages.rightButton.ActiveSelf));
            // Each tap moves the window on by one hero, not by three: page 0 shows the heroes at 0
            // to 2, page 1 those at 1 to 3, page 2 those at 2 to 4. With five heroes the last page
            // is therefore 5 - 3 = 2, and it shows 1212, 1253 and 1630.
            game.Tap(pages.rightButton);
            game.Tap(pages.rightButton);
            Assert.Equal(2, pages.currentIndex);
            Assert.Equal((true, false), (pages.leftButton.ActiveSelf, pages.rightButton.ActiveSelf));
            Assert.Equal(five[2..], pages.unitInfos.Select(card => card.CharacterID));
            game.WaitForTapSparkles();
            game.Screenshot("new-slot-rewards-paged");
        });

    // "Fill it" put a hero in the place before its gift was opened, and the button stood over the hero's face.
    [Fact]
    public void TheOpenButtonLeavesTheFaceOfAHeroPutInThePlaceInView() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.SetLevel(3);
                account.GiveHero(Fennick, level: 12);
                account.Player.Flags.Set(AccountFlags.NewTeamSlot, 4, account.Context.Now);
            });
            game.Answer("INCREASE_CHAR_SLOT");
            game.WaitForScene(SceneNames.UnitMgrScene);
            // The pattern fails on a missing scene as well as on a list that has not started, so
            // the wait covers both.
            game.WaitUntil(() => SceneObject.FindFirst<UnitManagerScene>() is { unitInventory.isStarted: true });
            game.Step(2);
            game.WaitFor<UnitOpenNewSlot>();
            game.Tap("AutoArrangeButton");
            game.WaitFor<AutoArrangePopup>();
            game.Tap("Meta/0");
            game.Tap("ConfirmButton");
            // The popup's closing alone is not enough: the network must be idle too, so that no
            // request is still under way when the card is read.
            game.WaitUntil(() => SceneObject.FindFirst<AutoArrangePopup>() == null && NetworkManager.instance.IsIdle);
            var card = SceneObject.FindAll<UnitArrangeSlotItem>().Single(card => card.slotIdx == 3);
            game.WaitUntil(() => card.characterInfoPanel.ActiveSelf);
            game.Wait(0.5f);
            var button = game.WaitForObject("NewSlot/OpenButton").Transform;
            // All three boxes are measured in the card's own space, with its middle at zero and Y
            // growing upwards, so the card's lower edge lies at -Height / 2.
            var (open, level, stars) = (
                WidgetBounds.Relative(card.Transform, button),
                WidgetBounds.Relative(card.Transform, card.levelLabel.Transform),
                WidgetBounds.Relative(card.Transform, card.gradeUI.Transform)
            );
            game.Screenshot("new-slot-pointer-over-a-hero");
            // Over the foot, where the level and name are.
            Assert.True(open.Max.Y <= level.Max.Y + 4, $"the button {open} reaches above the level {level}");
            Assert.True(open.Min.Y >= -UnitArrangeSlotItem.Height / 2, $"the button {open} hangs below the card");
            Assert.True(Inspection.Apart(open, stars));
            // The gift's hero joins the list, and the one put in the place stays there.
            var placed = card.characterSrl;
            game.Tap("NewSlot/OpenButton");
            game.WaitForScene(SceneNames.RandomCharacterAnimation);
            Assert.Contains(UserDB.instance.GetAllUserOwnedCharacters(), unit => unit.characterID == FourthSlotHero);
            // Compared with the serial read before the tap, since the board and its card are left
            // behind when the reveal scene opens.
            Assert.Equal(placed, UserDB.instance.GetCharacterSlotInfo()[3]);
        });

    /// <summary>
    /// The gift and its place part ways here: the player receives a second copy of the hero, but
    /// the place stays empty. UnitOpenNewSlot._HasSameChar carries the reason across the scene
    /// change, from the opening to the message on the hero screen.
    /// </summary>
    [Fact]
    public void AHeroTheTeamHasAlreadyIsGivenAndTheHeroScreenSaysWhyItStaysOut() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                // The same hero takes the team's second place before login, which is what keeps
                // the gift's copy out of the fourth.
                account.Player.Teams.Slots[0][1] = account.GiveHero(FourthSlotHero).Serial;
                account.Player.Flags.Set(AccountFlags.NewTeamSlot, 4, account.Context.Now);
            });
            game.Answer("INCREASE_CHAR_SLOT");
            game.WaitForScene(SceneNames.UnitMgrScene);
            game.Step(2);
            var card = SceneObject.FindFirst<UnitManagerScene>()!.unitInventory.GetUnitInvenItemList()[0].ui!;
            // The journey puts up the pointer itself, over the first card of the list. Where it
            // stands does not matter here, only that its button can be tapped.
            UnitOpenNewSlot.Show(card.Transform.Position);
            game.Tap("NewSlot/OpenButton");
            game.WaitUntil(() => UnitOpenNewSlot._HasSameChar);
            var reveal = game.WaitFor<OpenCharacterResultOne>();
            game.WaitUntil(() => reveal.closeBtn.ActiveSelf);
            // One copy was given before login and the other is the gift.
            Assert.Equal(
                2,
                UserDB.instance.GetAllUserOwnedCharacters().Count(unit => unit.characterID == FourthSlotHero)
            );
            // -1 marks an empty place; a filled one holds its hero's serial.
            Assert.Equal(-1, UserDB.instance.GetCharacterSlotInfo()[3]);

            // The hero screen that the reveal leads back to says why the hero stays out.
            game.Tap(reveal.closeBtn);
            game.WaitForScene(SceneNames.UnitMgrScene);
            game.Answer("CANNOT_ARRANGE_SAME_CHARACTER");
            // The mark is static and outlives the scene, so it must be cleared once the message is
            // answered, or it would still stand on a later visit.
            Assert.False(UnitOpenNewSlot._HasSameChar);
        });

    /// <summary>
    /// Three clicks cover the three outcomes for the box underneath: it stays when no more room can
    /// be bought, hides and returns when the purchase is cancelled, and is destroyed when the
    /// purchase goes through.
    /// </summary>
    [Fact]
    public void AnExpandButtonInABoxBringsTheBoxBackWhenThePurchaseIsNotMade() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            var box = CommonTools.MessageBox(Localization.Localize("HELPERCLASS_MSG18"), UIPopupType.YN);
            var button = box.messageBox.Transform.Find("SubmitButton")!;
            // An expand button sits three levels below its box, as the box's own buttons' labels do.
            var expand = new SceneObject("Expand").Add<ExpandSlot>();
            expand.Transform.SetParent(button);
            // Kept in a variable of its own so that the box can still be asked about after it has
            // closed.
            var holder = box.Owner;
            game.Step(2);

            var room = UserDB.instance.characterSlotCount;
            // Only the client's count is raised to the limit, which makes the first click a
            // refusal. The true count is put back before the next click, which would otherwise be
            // refused too.
            UserDB.instance.characterSlotCount = InvenExpandUI.MostSlots;
            expand.OnClick();
            Assert.True(holder.ActiveSelf);
            Press(game, box, "SubmitButton");
            UserDB.instance.characterSlotCount = room;
            game.WaitForTapSparkles();
            game.Screenshot("expand-slot-refused");

            expand.OnClick();
            Assert.False(holder.ActiveSelf);
            Press(game, box, "CancelButton");
            game.WaitUntil(() => holder.ActiveSelf);

            expand.OnClick();
            Press(game, box, "SubmitButton");
            // Asks only that the room has grown, not by how much.
            game.WaitUntil(() => UserDB.instance.characterSlotCount > room);
            // The variable still holds its reference; the comparison is true because the object
            // has been destroyed, not merely hidden as after the cancelled purchase.
            Assert.True(holder == null);
        });

    /// <summary>Presses a button of the box that came over the one holding the expand button.</summary>
    private static void Press(Journey game, UIPopup box, string button)
    {
        // Searches anew on each call, so the wait below sees the popup as soon as it appears.
        UIPopup? Other() => SceneObject.FindAll<UIPopup>().LastOrDefault(other => other != box);
        game.WaitUntil(() => Other() != null);
        // Held from here on, so that the last wait follows the popup that was tapped and not
        // whichever one a new search would find.
        var other = Other()!;
        game.Tap(other.messageBox.Transform.Find(button)!.Owner);
        // Returning only once the popup is gone keeps the next press from picking the one just
        // answered.
        game.WaitUntil(() => other == null);
    }
}

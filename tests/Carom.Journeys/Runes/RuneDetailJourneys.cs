/*
 * Follows one rune through the hero's popup, the client's rune store and the server. The leader
 * wears two runes of one set, so the section first shows the set's name and bonus, then the rune
 * in slot 0, which is locked there. The same popup is then switched to a hero without runes, to
 * prove that the section keeps no selection from the hero before.
 */
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class RuneDetailJourneys
{
    private const int OakSet = 1;

    private static UserDB User => UserDB.instance;

    [Fact]
    public void AHeroShowsItsRunesAndSetsLocksOneAndForgetsItWhenAnotherHeroShows() =>
        Journey.Run(static game =>
        {
            // Filled in by the login's setup, so it holds the rune's serial only after LogIn has
            // run.
            long first = 0;
            game.LogIn(account =>
            {
                var leader = account.LobbyHero();
                // This rune fills slot 0, the one tapped below; the second rune only completes the
                // pair.
                first = account.GiveRune(11, rarity: 2, wearer: leader).Serial;
                account.GiveRune(12, rarity: 1, wearer: leader);
            });
            game.WaitForLobby();
            game.Tap("Slot1/Touch");
            var popup = game.WaitFor<CharacterInfoUI>();
            game.Wait(0.8f);
            RuneSteps.ScrollToRunes(game);
            var section = game.WaitForObject("ManageView/Scroll/RuneInfo").Get<CharacterRuneInfo>()!;
            var oak = GameDB.instance.GetRuneSetInfo(OakSet)!.name;
            Assert.Equal($"{Localization.LocalizeFormat("RUNE_SET_PREFIX", 2)} {oak}", section._setName[0].Text);
            Assert.Equal($"{Localization.Localize("HELPERCLASS_HEALTH")} 10%", section._setOption[0].Text);
            // Two runes make one set, so the first row is filled and the second stays blank.
            Assert.Equal("", section._setName[1].Text);
            Assert.True(section._manageButton.ActiveSelf);

            RuneSteps.ScrollToRunes(game);
            game.Tap(section._runeCircle.Transform.Find("Slots/Slot0")!.Owner);
            game.WaitUntil(() => section._runeInfo.ActiveSelf);
            Assert.StartsWith(Localization.LocalizeFormat("RUNE_NAME", oak), section._runeName.Text);
            Assert.StartsWith("[00FF00]", section._setOptionText.Text);
            RuneSteps.ScrollToRunes(game);
            game.Screenshot("rune-hero-runes");
            game.Tap(section._lockSprite);
            // The client's own copy of the rune has to show the lock before the icon is checked.
            game.WaitUntil(() => User.userRuneDB.GetUserRuneBySrl(first)!.isConsumptionLocked);
            Assert.Equal("rune_lock", section._lockSprite.SpriteName);

            // another hero shows nothing selected, so the lock cannot act on the rune of the one before
            var other = User.GetSlotCharacters().First(unit => unit.characterSerial != popup.characterSrl);
            popup.SetCharacter(other, true, false);
            Assert.False(section._runeInfo.ActiveSelf);
            // Called directly because the hidden card offers nothing to tap. The rune is already
            // locked, so a press that still reached it would show as a change; the wait leaves
            // time for one to arrive.
            section.OnClickLockButton();
            game.Wait(0.5f);
            Assert.True(User.userRuneDB.GetUserRuneBySrl(first)!.isConsumptionLocked);
            game.OnServer(account => Assert.True(account.Player.Runes.Get(first).IsLocked));
            // Only the leader was given runes, so slot 0 is empty for this hero and there is
            // nothing to lock.
            section.OnClickRune(0);
            Assert.False(section._lockSprite.Owner.ActiveSelf);
            // An empty slot says so, where its card stood bare but for the slot's number.
            Assert.Equal(Localization.Localize("RUNE_SLOT_EMPTY"), section._runeName.Text);
            // The card takes no tap, so its first line says where a rune goes on.
            Assert.Equal(
                Localization.LocalizeFormat("RUNE_SLOT_EMPTY_HINT", Localization.Localize("RUNE_MANAGE")),
                section._optionText[0].Text
            );
            game.Wait(0.5f);
            RuneSteps.ScrollToRunes(game);
            game.Screenshot("rune-hero-empty-slot");
        });
}

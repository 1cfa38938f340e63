namespace Carom.Journeys;

/// <summary>
/// The veteran switch's account was seen with bare heroes and empty rune and weapon lists: its heroes wear the gear of
/// its level, and its bags keep spares to work on.
/// </summary>
public sealed class VeteranGearJourneys
{
    [Fact]
    public void AVeteransHeroWearsRunesAndTheRuneListHasSpares() =>
        Journey.Run(static game =>
        {
            game.ServerSetup = options => options with { GuestsStartAsVeterans = true };
            game.LogIn();
            game.WaitForLobby();
            game.Tap("Slot1/Touch");
            game.WaitFor<CharacterInfoUI>();
            game.Wait(0.8f);
            game.Screenshot("veteran-hero");
            RuneSteps.ScrollToRunes(game, "ManageView/Scroll/RuneInfo/Head/ManageButton");
            game.Screenshot("veteran-hero-runes");
            game.Tap("RuneInfo/Head/ManageButton");
            var manager = RuneSteps.WaitForManager(game);
            game.Wait(0.5f);
            game.Screenshot("veteran-rune-manager");
            var runes = UserDB.instance.userRuneDB.userOwnedRunes.Values;
            Assert.Contains(runes, rune => rune.equipCharSrl == 0 && rune.runeId is not (11 or 12));
            Assert.Contains(runes, rune => rune.equipCharSrl != 0);
            Assert.InRange(manager._runeInvenPanel.itemInfoList.Count, 3, int.MaxValue);
        });

    [Fact]
    public void AVeteransHeroWearsWeaponsAndTheWeaponListHasSpares() =>
        Journey.Run(static game =>
        {
            game.ServerSetup = options => options with { GuestsStartAsVeterans = true };
            game.LogIn();
            WeaponSteps.OpenHub(game);
            game.Screenshot("veteran-weapons");
            var slots = SceneObject.FindAll<WeaponSlot>().ToList();
            Assert.All(
                (WeaponSlotType[])[WeaponSlotType.Attack, WeaponSlotType.Defense, WeaponSlotType.Accessory],
                kind => Assert.Contains(slots, slot => slot.slotType == kind && slot.userOwnedWeapon is not null)
            );
            Assert.Contains(
                slots,
                slot => slot.slotType == WeaponSlotType.ListItem && slot.userOwnedWeapon is not null
            );
        });
}

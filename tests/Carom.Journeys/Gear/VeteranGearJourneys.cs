/*
 * Logs in as a guest who starts as a veteran and checks, through the screens a player would open,
 * that the account has gear in use and gear to spare. Every journey turns the option on before it
 * logs in, then walks from the lobby or the weapon screen to the lists it checks. One covers
 * runes, one the weapon slots and list, and one goes as far as the upgrade and evolution screens
 * to see that their materials are there.
 */
namespace Carom.Journeys;

/// <summary>
/// The veteran switch's account was seen with bare heroes and empty rune and weapon lists, then with heroes at +0 and
/// no whetstones: its heroes wear the gear of its level and bear strength grades, and its bags keep spares to work on.
/// </summary>
public sealed class VeteranGearJourneys
{
    [Fact]
    public void AVeteransHeroWearsRunesAndTheRuneListHasSpares() =>
        Journey.Run(static game =>
        {
            // Set before LogIn, since the account is made with these options; the copy leaves the
            // other options as they were.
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
            // An equipCharSrl of 0 means that nobody wears the rune. Runes 11 and 12 do not count,
            // so a spare of another kind must exist.
            Assert.Contains(runes, rune => rune.equipCharSrl == 0 && rune.runeId is not (11 or 12));
            Assert.Contains(runes, rune => rune.equipCharSrl != 0);
            // Serves as "at least three": the upper bound is the largest int.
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
            // Each of the three kinds needs a filled slot of its own; the list's cells are of kind
            // ListItem and cannot stand in for one.
            Assert.All(
                (WeaponSlotType[])[WeaponSlotType.Attack, WeaponSlotType.Defense, WeaponSlotType.Accessory],
                kind => Assert.Contains(slots, slot => slot.slotType == kind && slot.userOwnedWeapon is not null)
            );
            Assert.Contains(
                slots,
                slot => slot.slotType == WeaponSlotType.ListItem && slot.userOwnedWeapon is not null
            );
        });

    [Fact]
    public void AVeteransWeaponsHaveWhetstonesAndAHeroToGiveUpForTheirEvolution() =>
        Journey.Run(static game =>
        {
            game.ServerSetup = options => options with { GuestsStartAsVeterans = true };
            game.LogIn();
            // Empty places in the team hold no positive serial and are dropped before the heroes
            // are looked up.
            var team = UserDB.instance.GetCharacterSlotInfo(0).Where(serial => serial > 0);
            Assert.All(team, serial => Assert.True(UserDB.instance.GetUserOwnedCharacter(serial)!.strengthGrade > 0));
            WeaponSteps.OpenHub(game);
            // The pattern skips cells without a weapon and weapons at +10, as the upgrade button
            // is expected to be enabled for the one picked.
            var spare = SceneObject
                .FindAll<WeaponSlot>()
                .First(slot =>
                    slot.slotType == WeaponSlotType.ListItem && slot.userOwnedWeapon is { strengthGrade: < 10 }
                );
            game.Tap(spare);
            game.Step();
            game.Tap(WeaponSteps.Hub.strengthButton);
            var upgrade = game.WaitFor<WeaponUpgradePanel>();
            game.Wait(0.5f);
            game.Screenshot("veteran-weapon-upgrade");
            Assert.True(upgrade.objStrengthButton.IsEnabled);
            game.Tap(upgrade.objCancelButton);
            // The upgrade panel must be gone before the next weapon is picked on the screen
            // beneath it.
            game.WaitUntil(() => SceneObject.FindFirst<WeaponUpgradePanel>() == null);

            WeaponSteps.Pick(game, FabledSword);
            game.Tap(WeaponSteps.Hub.evolveButton);
            var screen = game.WaitFor<WeaponEvolution>();
            game.Wait(0.6f);
            // The two checks belong together: the note about missing material stays hidden, and
            // the list offers at least one hero.
            Assert.False(screen.noMaterialDescPanel.ActiveSelf);
            Assert.NotEmpty(screen.unitInventory.GetUnitInvenItemList());
            game.Screenshot("veteran-weapon-exclusive-evolution");
        });

    /// <summary>
    /// Its evolve button leads to the WeaponEvolution screen, where a hero is the material.
    /// </summary>
    private const int FabledSword = 1004;
}

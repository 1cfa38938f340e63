/*
 * Plays one account through two runs in order to check that using up a hero in training frees its
 * gear on the client without a new login. The first run dresses a hero, feeds it to another as
 * training material, checks that nothing is worn any more and stores a text snapshot of the gear
 * under a note. The second logs in again and builds the same snapshot from the newly loaded data,
 * so it depends on the note that the first leaves behind.
 */
using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>The runes and weapons of a hero used up in training come off at once, as the next login would show them.</summary>
public sealed class ConsumedGearJourneys
{
    private const int Marlo = 1070;
    private const int Wren = 1220;
    private const int Sword = 1000;
    private const int Rune = 11;

    private static UserDB User => UserDB.instance;

    [Fact]
    public void TheGearOfAHeroUsedUpInTrainingIsFreeAtOnceAsAfterALogin() => Journey.Run([Train, LogInAgain]);

    private static void Train(Journey game)
    {
        // Set inside the login callback, since the serial exists only once the hero has been
        // given; the steps after the login find the hero by it.
        long material = 0;
        game.LogIn(account =>
        {
            var hero = account.GiveHero(Marlo, level: 2);
            account.Player.Teams.Arrange(0, [hero]);
            var worn = account.GiveHero(Wren);
            material = worn.Serial;
            var gear = account.Give(GiftType.WEAPON, Sword);
            gear.Weapons[0].Wearer = worn.Serial;
            account.Give(GiftType.RUNE, Rune).Runes[0].Wearer = worn.Serial;
            account.Give(GiftType.SILVER, 50_000);
        });
        game.WaitForLobby();
        // Proves that the gear starts out worn; without this the checks after training would pass
        // even if nothing had ever been equipped.
        Assert.Contains(User.GetAllOwnedWeaponList(), weapon => weapon.equipCharacterSrl == material);
        Assert.Contains(User.userRuneDB.userOwnedRunes.Values, rune => rune.equipCharSrl == material);

        game.OpenFromHero(HeroScreens.Training, SceneNames.UnitTrainingScene);
        var screen = SceneObject.FindFirst<UnitTrainingScene>()!;
        var item = screen.unitInventory.GetInvenItemData(material)!;
        screen.unitInventory.FocusItem(item);
        game.Step(2);
        // The item is looked up afresh after the focus and the two steps, and its cell is what
        // gets tapped.
        game.Tap(screen.unitInventory.GetInvenItemData(material)!.ui!);
        Assert.Contains(material, screen.unitTrainingMaterialUI.FilledSerials());
        game.Tap(screen.trainingButton);
        game.Answer("UNITTRAININGSCENE_MSG04");
        game.WaitFor<CharacterGrowthResultUI>();
        // The gear is read only once the client has dropped the used-up hero.
        game.WaitUntil(() => User.GetUserOwnedCharacter(material) is null);

        Assert.DoesNotContain(User.GetAllOwnedWeaponList(), weapon => weapon.IsEquip());
        Assert.DoesNotContain(User.userRuneDB.userOwnedRunes.Values, rune => rune.equipCharSrl != 0);
        // Entries are sorted by serial, so load order cannot make the snapshots differ; a free
        // rune of serial 7 reads r7:0.
        game.Notes["gear"] = Gear();
    }

    private static void LogInAgain(Journey game)
    {
        game.LogIn();
        game.WaitForLobby();
        Assert.Equal(game.Notes["gear"], Gear());
    }

    /// <summary>Every weapon and rune with the hero it is on, and every hero with what it wears.</summary>
    private static string Gear() =>
        string.Join(
            ';',
            [
                .. User.GetAllOwnedWeaponList()
                    .OrderBy(weapon => weapon.weaponSrl)
                    .Select(weapon => $"w{weapon.weaponSrl}:{weapon.equipCharacterSrl}"),
                .. User
                    .userRuneDB.userOwnedRunes.Values.OrderBy(rune => rune.runeSrl)
                    .Select(rune => $"r{rune.runeSrl}:{rune.equipCharSrl}"),
                .. User.GetAllUserOwnedCharacters()
                    .OrderBy(unit => unit.characterSerial)
                    .Select(unit =>
                        $"u{unit.characterSerial}:{unit.weaponSlot.GetWeaponCount()}:{string.Join(',', unit.rune_srl.Where(serial => serial != 0))}"
                    ),
            ]
        );
}

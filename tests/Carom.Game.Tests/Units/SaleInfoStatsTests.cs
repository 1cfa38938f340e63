/*
 * Compares the five figures of the sale tray, in the order HP, Defence, Mass, Power, Speed, with
 * what the hero screen works out for the same unit without its rune share.
 */
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Units;

public sealed class SaleInfoStatsTests
{
    private const int Marlo = 1070;
    private const long Serial = 7;
    private const int Sword = 1000;

    [Fact]
    public void TheSaleTrayCountsTheWornWeaponsAsTheHeroScreenDoes()
    {
        StaticData.Load();
        var player = UserDB.instance;
        player.RemoveAllUserOwnedCharacter();
        player.AddUserOwnedCharacter(new(Serial, Marlo, strengthGrade: 0, exp: 0));
        var unit = player.GetUserOwnedCharacter(Serial)!;
        // Read before the sword goes on: the two screens could also agree by both leaving the
        // weapon out, and only the last assertion, against these figures, rules that out.
        var bare = UnitSellingCharacterInfoUI.ShownStats(unit);
        unit.weaponSlot.EquipWeapon(WeaponSlotType.Attack, new UserDB.WeaponSlotData(Sword, 0));

        var hero = CharacterInfoUI.OwnedStats(unit, runeShare: false);
        Assert.Equal(
            [
                hero[eStatType.HP],
                hero[eStatType.Defence],
                hero[eStatType.Mass],
                hero[eStatType.Power],
                hero[eStatType.Speed],
            ],
            UnitSellingCharacterInfoUI.ShownStats(unit)
        );
        Assert.NotEqual(bare, UnitSellingCharacterInfoUI.ShownStats(unit));
    }
}

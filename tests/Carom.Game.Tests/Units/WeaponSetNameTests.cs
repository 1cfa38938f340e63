/*
 * Checks that the sale screen names a set bound to one hero through WeaponHelper.CustomSetName.
 */
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Units;

public sealed class WeaponSetNameTests
{
    private const int Marlo = 1070;
    private const int Sword = 1000;

    [Fact]
    public void TheSaleNamesAHerosOwnSetAsTheOtherWeaponScreensDo()
    {
        var tables = StaticData.Load();
        var hero = tables.GetCharacterInfo(Marlo)!.name;
        // Only the hero's id is given, so SetName must look up the name itself.
        var set = new GameDB.WeaponSetInfo { name = "Dawn Regalia", set_character_id = Marlo };
        Assert.Equal(WeaponHelper.CustomSetName(set.name, hero), WeaponSale.SetName(set, tables.GetWeaponInfo(Sword)!));
    }
}
